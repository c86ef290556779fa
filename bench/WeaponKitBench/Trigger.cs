using Morphbot.Engine;
using QZKWeaponSystem;

/// <summary>Holds a controller's trigger down, as the fire button does.</summary>
sealed class Trigger : Behaviour
{
    public QZK_WeaponController? Weapon;

    protected override void Update() => Weapon!.LaunchWeapon();
}
