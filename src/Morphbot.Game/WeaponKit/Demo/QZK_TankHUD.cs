/*
 * Links the player to the weapon controller on the same object. Update turns wheel movement into a
 * new current index, and OnGui reads that index and its launcher back from the controller to draw
 * the labels. The controller owns the selection, so a switch made elsewhere shows up here too.
 * Without a controller only Escape still works.
 */
using System.Globalization;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>The demo tank's HUD: the current weapon and its ammunition, the controls; the wheel changes weapon, Esc leaves.</summary>
public class QZK_TankHUD : Behaviour
{
    [NonSerialized] int currentWeapon;
    [NonSerialized] QZK_WeaponController? weaponManager;
    /// <summary>
    /// The values the cached texts were built from; a text is rebuilt only when its value differs,
    /// which avoids allocating strings on each GUI pass.
    /// </summary>
    [NonSerialized] int shownIndex = -1, shownAmmo = int.MinValue, shownMax = int.MinValue;
    [NonSerialized] string indexText = "", ammoText = "";

    static readonly GuiStyle Small = new() { FontSize = 15 };
    static readonly GuiStyle Large = new() { FontSize = 25 };

    protected override void Start() => weaponManager = GetComponent<QZK_WeaponController>();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Scenes.Load("Menu");
            return;
        }
        if (!weaponManager) return;
        var m = weaponManager!;
        int count = m.WeaponLists.Length;
        float wheel = Input.GetAxis("Mouse ScrollWheel");
        if (count == 0 || wheel == 0) return;
        // Read afresh before stepping, because other scripts can change the controller's index
        // between wheel moves.
        currentWeapon = m.CurrentWeapon;
        // Only the sign of the wheel counts, one step per frame, wrapping at both ends: with 3
        // launchers, down from 0 gives 2 and up from 2 gives 0.
        if (wheel < 0) currentWeapon = currentWeapon - 1 < 0 ? count - 1 : currentWeapon - 1;
        else currentWeapon = currentWeapon + 1 >= count ? 0 : currentWeapon + 1;
        m.CurrentWeapon = currentWeapon;
    }

    protected override void OnGui(Gui gui)
    {
        if (!weaponManager) return;
        var m = weaponManager!;
        int index = m.CurrentWeapon;
        var launcher = m.GetCurrentWeapon();
        // With no current launcher the whole HUD is skipped, the control hints included.
        if (launcher == null) return;
        if (index != shownIndex) { shownIndex = index; indexText = "Weapon Index " + index.ToString(CultureInfo.InvariantCulture); }
        float h = gui.ScreenHeight;
        gui.Label(new GuiRect(20, 20, 300, 30), indexText, Small);
        gui.Label(new GuiRect(20, h - 95, 300, 30), "Esc back to mainmenu", Small);
        gui.Label(new GuiRect(20, h - 70, 300, 30), "W A S D to Move", Small);
        gui.Label(new GuiRect(20, h - 50, 300, 30), "Scroll Mouse to Change weapons", Small);
        if (launcher.InfinityAmmo) gui.Label(new GuiRect(20, 70, 300, 50), "Infinity ammo", Small);
        else
        {
            if (launcher.Ammo != shownAmmo || launcher.AmmoMax != shownMax)
            {
                shownAmmo = launcher.Ammo;
                shownMax = launcher.AmmoMax;
                ammoText = "Ammo " + shownAmmo.ToString(CultureInfo.InvariantCulture) + " / " + shownMax.ToString(CultureInfo.InvariantCulture);
            }
            gui.Label(new GuiRect(20, 70, 300, 50), ammoText, Small);
        }
        gui.Label(new GuiRect(20, 40, 300, 50), launcher.GameObject.Name, Large);
    }
}
