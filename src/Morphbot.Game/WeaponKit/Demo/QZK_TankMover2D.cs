using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>The side-on demo's tank: "Fire1" fires, the stick drives it along the world x axis.</summary>
public class QZK_TankMover2D : Behaviour
{
    public float Speed = 20f;
    public float TurnSpeed = 100f;
    public QZK_WeaponController? weapon;

    protected override void Start() => weapon = GetComponentInChildren<QZK_WeaponController>();

    protected override void Update()
    {
        if (weapon && Input.GetButton("Fire1")) weapon!.LaunchWeapon();
        Transform.Position += new Vector3(Input.GetAxis("Horizontal") * Speed * Time.DeltaTime, 0, 0);
    }
}
