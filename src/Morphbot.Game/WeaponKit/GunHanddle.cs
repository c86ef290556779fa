using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>The kit's desktop bridge: "Fire1" held fires the controller, "Fire2" held switches launcher every frame.</summary>
public class GunHanddle : Behaviour
{
    public QZK_WeaponController? weapon;

    protected override void Start() => weapon = GetComponentInChildren<QZK_WeaponController>();

    protected override void Update()
    {
        if (Input.GetButton("Fire1") && weapon) weapon!.LaunchWeapon();
        if (Input.GetButton("Fire2") && weapon) weapon!.SwitchWeapon();
    }
}
