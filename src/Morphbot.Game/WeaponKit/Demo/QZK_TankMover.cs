using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>The demo tank: "Fire1" fires, "Fire2" switches weapon every frame it is held, the stick turns and drives.</summary>
public class QZK_TankMover : Behaviour
{
    public float Speed = 20f;
    public float TurnSpeed = 100f;
    public QZK_WeaponController? weapon;

    protected override void Start() => weapon = GetComponentInChildren<QZK_WeaponController>();

    protected override void Update()
    {
        if (weapon)
        {
            if (Input.GetButton("Fire1")) weapon!.LaunchWeapon();
            if (Input.GetButton("Fire2")) weapon!.SwitchWeapon();
        }
        float dt = Time.DeltaTime;
        Transform.Rotate(0, Input.GetAxis("Horizontal") * TurnSpeed * dt, 0);
        Transform.Translate(0, 0, Input.GetAxis("Vertical") * Speed * dt);
    }
}
