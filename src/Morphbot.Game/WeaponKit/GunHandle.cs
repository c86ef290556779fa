using Morphbot.Engine;
using QZKWeaponSystem;

namespace Morphbot.WeaponKit;

/// <summary>
/// The game's fire button on the weapon kit: while the button is held it fires the scene's kit controller
/// every frame (the launcher's own gates set the rate), and a button can pick the current gun.
/// </summary>
public class GunHandle : Behaviour
{
    /// <summary>The fire latch, from a press to the next release; shared by every instance.</summary>
    public static bool fire;
    public QZK_WeaponController? weapon;

    protected override void Start()
    {
        fire = false;
        weapon = FindObjectOfType<QZK_WeaponController>();
    }

    // a release that never comes (button hidden while held, window left, scene changed) must not leave the gun firing
    protected override void OnDisable() => fire = false;

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) fire = false;
    }

    protected override void Update()
    {
        if (fire && weapon) weapon!.LaunchWeapon();
    }

    public void FireButtonPress() => fire = true;

    public void FireButtonRelease() => fire = false;

    /// <summary>Makes a gun current and shows only its object; no controller or no such gun: nothing.</summary>
    public void CurrentWeapon(int gunNumber)
    {
        if (!weapon) return;
        var list = weapon!.WeaponLists;
        if (gunNumber < 0 || gunNumber >= list.Length || !list[gunNumber]) return;
        weapon.CurrentWeapon = gunNumber;
        for (int i = 0; i < list.Length; i++)
            if (list[i]) list[i]!.GameObject.SetActive(false);
        list[gunNumber]!.GameObject.SetActive(true);
    }
}
