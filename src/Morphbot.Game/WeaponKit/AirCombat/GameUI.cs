/*
 * Runs the HUD and the end of an air-combat round through two callbacks: Update reads the keys and
 * tests the kill target, while OnGui draws the panels and refreshes the texts through Hud. Mode
 * holds the play or pause state, and its value 1 is set from outside this class; OnGui answers it
 * by scheduling death. Finish latches the result in over or won, after which both callbacks serve
 * just the result panel. Pausing and finishing set Time.Scale to 0, so Resume, MainMenu and
 * PlayAgain each put it back to 1.
 */
using System.Globalization;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.WeaponKit.Rounds;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>
/// The air-combat HUD and its overlay: kills, hit points, ammunition and reload, the weapon icons, and
/// the pause (<see cref="Mode"/> 2), game-over (1) and mission-complete panels, each leading back to the
/// menu or into the round again.
/// </summary>
public class GameUI : Behaviour
{
    public const string MenuScene = "Mainmenu_XYZ";

    public Text? killedtext, healthtext, Reloadingtext, ammotext;
    /// <summary>Kills that complete the round.</summary>
    public int totalenemies;
    public Sprite? weaponicon;
    public GameObject? weaponiconpos;
    public GuiSkin? skin;
    public Sprite? Logo;
    /// <summary>0 play, 1 over, 2 pause.</summary>
    public int Mode;
    public AirStrikeGameManager? game;
    public PlayerController? play;
    public WeaponController? weapon;
    public List<GameObject?> weaponicons = [];
    public AudioClip? buttonsound;
    public int i = 1;

    [NonSerialized] bool deathPending, over, won;
    /// <summary>
    /// Values last written to the texts, so strings are rebuilt on a change alone; the starting
    /// values lie outside the normal range to force the first write.
    /// </summary>
    [NonSerialized] int shownKilled = -1, shownHp = int.MinValue, shownAmmo = int.MinValue, shownReload = -1;
    [NonSerialized] string resultScore = "";

    /// <summary>The round is over or complete and its panel is up.</summary>
    public bool Finished => over || won;

    protected override void Start()
    {
        if (!game) game = FindObjectOfType<AirStrikeGameManager>();
    }

    protected override void Update()
    {
        if (Finished)
        {
            if (Input.GetKeyDown(Key.Enter)) PlayAgain();
            else if (Input.GetKeyDown(Key.Escape)) MainMenu();
            return;
        }
        if (Input.GetKeyDown(Key.Escape))
        {
            if (Mode == 2) Resume();
            else if (Mode == 0) Mode = 2;
        }
        // A totalenemies of 0 switches the kill goal off. Requiring Mode 0 keeps a kill made while
        // paused or after the player's loss from completing the round.
        if (Mode == 0 && game && totalenemies > 0 && game!.Killed >= totalenemies) Finish(true);
    }

    /// <summary>The game-over panel comes up (2 s after the player's plane went down).</summary>
    public void death()
    {
        deathPending = false;
        // A round already won stays won, even if this call was scheduled before.
        if (!won) Finish(false);
    }

    void Finish(bool complete)
    {
        won = complete;
        over = !complete;
        resultScore = "Score " + (game ? game!.Score : 0).ToString(CultureInfo.InvariantCulture);
        if (play) play!.Active = false;
        Time.Scale = 0f;
    }

    /// <summary>The HUD's pause button: the pause panel, as Esc brings it.</summary>
    public void Pause()
    {
        if (Mode == 0 && !Finished) Mode = 2;
    }

    public void Resume()
    {
        // Mode has to leave 2 here, or the next OnGui would stop time again.
        Mode = 0;
        Time.Scale = 1f;
    }

    public void MainMenu()
    {
        Time.Scale = 1f;
        Mode = 0;
        Morphbot.Engine.Scenes.Load(MenuScene);
    }

    public void PlayAgain()
    {
        Time.Scale = 1f;
        Morphbot.Engine.Scenes.Load(Morphbot.Engine.Scenes.Active.Name);
    }

    protected override void OnGui(Gui gui)
    {
        if (skin != null) gui.Skin = skin;
        if (Finished)
        {
            RoundPanel.Draw(gui, Logo, won ? "MISSION COMPLETE" : "GAME OVER", resultScore, "Play again  (Enter)", "Main menu  (Esc)", out bool again, out bool menu);
            if (again) PlayAgain();
            else if (menu) MainMenu();
            return;
        }
        if (Mode == 2)
        {
            if (play) play!.Active = false;
            Time.Scale = 0f;
            RoundPanel.Draw(gui, Logo, "Pause", "", "Resume  (Esc)", "Main menu", out bool resume, out bool menu);
            if (resume) Resume();
            else if (menu) MainMenu();
        }
        else if (Mode == 1 && !deathPending)
        {
            // OnGui runs repeatedly while Mode stays 1; the flag lets one call to death be
            // scheduled instead of one per pass.
            deathPending = true;
            Invoke(nameof(death), 2f);
        }
        Hud();
    }

    void Hud()
    {
        if (!play) play = FindObjectOfType<PlayerController>();
        if (play && !weapon) weapon = play!.GetComponent<WeaponController>();
        // Gives control back after a pause, since Resume itself leaves the controller inactive.
        if (play && Mode != 2) play!.Active = true;
        int killed = game ? game!.Killed : 0;
        // A count above totalenemies is not written: with a goal of 5, a sixth kill leaves "5/5"
        // standing.
        if (killedtext != null && totalenemies >= killed && killed != shownKilled)
        {
            shownKilled = killed;
            killedtext.Value = killed.ToString(CultureInfo.InvariantCulture) + "/" + totalenemies.ToString(CultureInfo.InvariantCulture);
        }
        if (healthtext != null && DamageManager.PlayerHp != shownHp)
        {
            shownHp = DamageManager.PlayerHp;
            healthtext.Value = Math.Max(0, shownHp).ToString(CultureInfo.InvariantCulture);
        }
        if (!weapon) return;
        // i is the weapon index awaited next, not the current one. Starting at 1, it matches when
        // the weapon switches from 0 to 1; ShowIcon then hides icon 0, shows icon 1 and waits for
        // 2.
        if (i == weapon!.CurrentWeapon) ShowIcon();
        var launcher = weapon.GetCurrentWeapon();
        if (launcher == null) return;
        ShowAmmo(launcher);
    }

    // the icons follow the weapon switches one by one, 0 to 3 and round again
    void ShowIcon()
    {
        int previous = i == 0 ? 3 : i - 1;
        SetShown(weaponicons, previous, false);
        if (Reloadingtext != null) Reloadingtext.GameObject.SetActive(false);
        SetShown(weaponicons, i, true);
        if (buttonsound != null) AudioSource.PlayClipAtPoint(buttonsound, Transform.Position, 0.5f);
        i = i + 1 >= 4 ? 0 : i + 1;
    }

    static void SetShown(List<GameObject?> icons, int index, bool shown)
    {
        // Lists shorter than four icons and empty slots are skipped.
        if (index >= 0 && index < icons.Count && icons[index]) icons[index]!.SetActive(shown);
    }

    void ShowAmmo(WeaponLauncher launcher)
    {
        bool reloading = !launcher.InfinityAmmo && launcher.Ammo <= 0 && launcher.Reloading;
        if (Reloadingtext != null)
        {
            // ReloadingProcess counts down from 1 to 0 as this reads it: 0.25 left gives 75%. From
            // 97% on, the text is hidden.
            int done = (int)((1f - launcher.ReloadingProcess) * 100f);
            bool show = reloading && done < 97;
            if (Reloadingtext.GameObject.ActiveSelf != show) Reloadingtext.GameObject.SetActive(show);
            if (show && done != shownReload)
            {
                shownReload = done;
                Reloadingtext.Value = "Reloading " + done.ToString(CultureInfo.InvariantCulture) + "%";
            }
        }
        if (ammotext == null) return;
        // The ammunition count gives way to the reload text, and stays hidden for a launcher with
        // infinite ammunition.
        bool showAmmo = !launcher.InfinityAmmo && !reloading;
        if (ammotext.GameObject.ActiveSelf != showAmmo) ammotext.GameObject.SetActive(showAmmo);
        if (showAmmo && launcher.Ammo != shownAmmo)
        {
            shownAmmo = launcher.Ammo;
            ammotext.Value = shownAmmo.ToString(CultureInfo.InvariantCulture);
        }
    }
}
