using System.Globalization;
using Morphbot.Engine;
using Morphbot.WeaponKit.Rounds;
using QZKWeaponSystem;

namespace Morphbot.WeaponKit.Range;

/// <summary>
/// The kit scenes' weapon read-out: the current gun's name, its ammunition or reload, and the kills of
/// the round. It also shows only the first gun when the scene starts.
/// </summary>
public class RangeHud : Behaviour
{
    public GunHandle? handle;
    public QZK_WeaponController? weapons;
    public Text? weaponText, ammoText, killsText;
    /// <summary>Highlights behind the gun buttons, one per gun.</summary>
    public List<GameObject> selected = [];

    [NonSerialized] bool picked;
    [NonSerialized] int shownGun = -1, shownAmmo = int.MinValue, shownReload = -1, shownKills = -1;

    protected override void Update()
    {
        if (!weapons) return;
        if (!picked && handle && handle!.weapon)
        {
            picked = true;
            handle.CurrentWeapon(0);
        }
        var gun = weapons!.GetCurrentWeapon();
        if (gun == null) return;
        if (weapons.CurrentWeapon != shownGun)
        {
            shownGun = weapons.CurrentWeapon;
            if (weaponText != null) weaponText.Value = gun.GameObject.Name;
            for (int i = 0; i < selected.Count; i++) selected[i].SetActive(i == shownGun);
            shownAmmo = int.MinValue;
        }
        if (ammoText != null) ShowAmmo(gun);
        int kills = DemoRound.Instance ? DemoRound.Instance!.Kills : 0;
        if (killsText != null && kills != shownKills)
        {
            shownKills = kills;
            killsText.Value = "Kills " + kills.ToString(CultureInfo.InvariantCulture);
        }
    }

    void ShowAmmo(QZK_WeaponLauncher gun)
    {
        if (gun.Reloading)
        {
            int done = (int)((1f - gun.ReloadingProcess) * 100f);
            if (done == shownReload) return;
            shownReload = done;
            shownAmmo = int.MinValue;
            ammoText!.Value = "Reloading " + done.ToString(CultureInfo.InvariantCulture) + "%";
            return;
        }
        int ammo = gun.InfinityAmmo ? -1 : gun.Ammo;
        if (ammo == shownAmmo) return;
        shownAmmo = ammo;
        shownReload = -1;
        ammoText!.Value = gun.InfinityAmmo ? "Unlimited" : "Ammo " + gun.Ammo.ToString(CultureInfo.InvariantCulture) + " / " + gun.AmmoMax.ToString(CultureInfo.InvariantCulture);
    }
}
