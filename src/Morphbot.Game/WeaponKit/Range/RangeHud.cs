using System.Globalization;
using Morphbot.Engine;
using Morphbot.WeaponKit.Rounds;
using QZKWeaponSystem;

namespace Morphbot.WeaponKit.Range;

/// <summary>
/// The kit scenes' read-out: the current gun's name, its ammunition or reload, the kills of the round (of
/// the kills that win it) and the player's armour. With a fire bridge it shows only the first gun when the scene starts.
/// </summary>
public class RangeHud : Behaviour
{
    public GunHandle? handle;
    public QZK_WeaponController? weapons;
    public Text? weaponText, ammoText, killsText, armourText;
    /// <summary>The player's receiver, whose hit points the armour line shows.</summary>
    public QZK_DamageManager? player;
    /// <summary>Highlights behind the gun buttons, one per gun.</summary>
    public List<GameObject> selected = [];

    [NonSerialized] bool picked;
    [NonSerialized] int shownGun = -1, shownAmmo = int.MinValue, shownReload = -1, shownKills = -1, shownArmour = int.MinValue;

    protected override void Update()
    {
        ShowRound();
        if (!weapons) return;
        if (!picked) ShowFirstGun();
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
    }

    // the fire bridge shows only the first gun's object; a controller that hides unused guns shows only its current one's renderers
    void ShowFirstGun()
    {
        if (handle)
        {
            if (!handle!.weapon) return;
            handle.CurrentWeapon(0);
        }
        else if (weapons!.HideNoUse)
        {
            var list = weapons.WeaponLists;
            for (int i = 0; i < list.Length; i++)
                if (list[i]) weapons.HideWeapon(list[i]!.GameObject, i == weapons.CurrentWeapon);
        }
        picked = true;
    }

    void ShowRound()
    {
        var round = DemoRound.Instance;
        int kills = round ? round!.Kills : 0;
        if (killsText != null && kills != shownKills)
        {
            shownKills = kills;
            var text = "Kills " + kills.ToString(CultureInfo.InvariantCulture);
            if (round && round!.KillsToWin > 0) text += " / " + round.KillsToWin.ToString(CultureInfo.InvariantCulture);
            killsText.Value = text;
        }
        if (armourText == null) return;
        if (player == null)
        {
            // no armour: the line counts the enemies that got through, when that can lose the round
            int through = round && round!.EscapesToLose > 0 ? round.Escapes : -1;
            if (through < 0 || through == shownArmour) return;
            shownArmour = through;
            armourText.Value = "Got through " + through.ToString(CultureInfo.InvariantCulture) + " / " + round!.EscapesToLose.ToString(CultureInfo.InvariantCulture);
            return;
        }
        int armour = player ? Math.Max(0, player.HP) : 0;
        if (armour == shownArmour) return;
        shownArmour = armour;
        armourText.Value = "Armour " + armour.ToString(CultureInfo.InvariantCulture);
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
