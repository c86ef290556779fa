/*
 * Drives the mission menu from its first panel to the start of the gameplay scene. Enabling it
 * brings the stored progress into range, selects the highest unlocked mission and sets the locks
 * from it. From there selection shows the ad panel, wait swaps it for the season panel,
 * modeselected returns to the highest mission, and StartMissionButton begins loading. The methods
 * share selectedlevel, which counts from 1, and n, the same mission counted from 0. Locks are
 * drawn from selectedlevel, so selected_level has to run before afterseason.
 */
#pragma warning disable CS8981 // the game's own lower-case class names
using System.Collections;
using System.Globalization;
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using static Morphbot.FrontEnd.OldScreens;

namespace Morphbot.FrontEnd;

/// <summary>
/// The older mission grid: a first step, a short wait behind the menu's loading-for-ad panel, a mode
/// step whose later modes open with the missions unlocked, then the grid itself. Missions up to
/// "unlockedlevels" can be picked; the chosen one is stored in "selectedlevel" and the gameplay scene
/// loads in the background.
/// </summary>
public class levelselection : Behaviour
{
    public const float SelectedScale = 1.18f;
    public const float SeasonWaitSeconds = 3f;

    public Button[] levels = [];
    public int selectedlevel;
    public int n;
    public AudioClip? buttonSound, typingsound;
    public Text? missiontext, missionhead;
    public string[] headstatements = [];
    public GameObject? lvlselection, daynightselection, seasonselection;
    public Button[] modes = [];
    public GameObject[] modelocks = [];
    public GameObject? contentarea;

    protected override void OnEnable()
    {
        Show(daynightselection, true);
        Time.Scale = 1f;
        int unlocked = Prefs.GetInt(Keys.UnlockedLevels);
        // Brings the stored count into the grid's range and writes it back, so modeselected later
        // reads a usable number: on a grid of 25, a stored 0 becomes 1 and 40 becomes 25. The
        // upper limit comes second, so an empty grid ends at 0, which selected_level refuses.
        if (unlocked <= 0) unlocked = 1;
        if (unlocked > levels.Length) unlocked = levels.Length;
        Prefs.SetInt(Keys.UnlockedLevels, unlocked);
        UnlockModes(unlocked);
        selectedlevel = unlocked;
        if (missiontext) missiontext!.Value = MissionLabel(selectedlevel);
        selected_level(unlocked);
        afterseason();
    }

    protected override void OnDisable()
    {
        Show(daynightselection, false);
        Show(seasonselection, false);
        Show(lvlselection, false);
    }

    /// <summary>Modes 1, 2 and 3 open past 10, 20 and 30 missions; mode 0 is as the scene has it.</summary>
    void UnlockModes(int unlocked)
    {
        for (int m = 1; m <= 3; m++)
        {
            // The limit is exclusive: 10 unlocked missions open no mode here, 11 open mode 1, and
            // 25 open modes 1 and 2.
            if (unlocked <= m * 10) continue;
            if (m < modes.Length && modes[m]) modes[m].Interactable = true;
            if (m < modelocks.Length && modelocks[m]) modelocks[m].SetActive(false);
        }
    }

    public void selected_level(int lvl)
    {
        // Stops a heading still being typed, which would otherwise go on adding letters to the
        // text cleared below.
        StopAllCoroutines();
        if (missionhead) missionhead!.Value = "";
        PlayOnce(buttonSound);
        if (lvl < 1 || lvl > levels.Length)
        {
            Log.Warning($"No mission {lvl} on a grid of {levels.Length}");
            return;
        }
        selectedlevel = lvl;
        if (missiontext) missiontext!.Value = MissionLabel(lvl);
        Prefs.SetInt(Keys.SelectedLevel, lvl);
        MarkSelected(lvl - 1);
        n = lvl - 1;
    }

    /// <summary>
    /// Uses selectedlevel as the unlock limit, so it is right only while the highest unlocked
    /// mission is selected; after a lower pick it would lock the missions above that one. Both
    /// callers here select the stored maximum first.
    /// </summary>
    public void afterseason()
    {
        for (int i = 0; i < levels.Length; i++)
        {
            var button = levels[i];
            if (!button) continue;
            // Index from 0 against a mission number from 1: with selectedlevel 3, buttons 0, 1 and
            // 2 are open and button 3 is locked.
            button.Interactable = i < selectedlevel;
            var lockIcon = LockIcon(button);
            if (lockIcon) lockIcon!.SetActive(i >= selectedlevel);
        }
        if (selectedlevel >= 1 && selectedlevel <= levels.Length) MarkSelected(selectedlevel - 1);
    }

    public void modeselected()
    {
        Show(seasonselection, false);
        selected_level(Prefs.GetInt(Keys.UnlockedLevels));
        afterseason();
    }

    public void selection()
    {
        Show(daynightselection, false);
        if (Menu() is { } menu) Show(menu.loadingForAdPanel, true);
        // The wait method is called by name after the delay and replaces the ad panel with the
        // season panel.
        Invoke(nameof(wait), SeasonWaitSeconds);
    }

    public void wait()
    {
        Show(seasonselection, true);
        if (Menu() is { } menu) Show(menu.loadingForAdPanel, false);
    }

    public void SetMode(string modeName)
    {
        Prefs.SetString(Keys.ModeName, modeName);
        Log.Info(Prefs.GetString(Keys.ModeName));
    }

    public void SetMode1(string modeName)
    {
        Prefs.SetString(Keys.ModeName1, modeName);
        Log.Info(Prefs.GetString(Keys.ModeName1));
    }

    public void StartMissionButton()
    {
        PlayOnce(buttonSound);
        // The panel goes up before loading starts, so it covers the menu while the scene loads in
        // the background.
        if (Menu() is { } menu) Show(menu.loadingPanel, true);
        StartCoroutine(nameof(LoadYourAsyncScene));
    }

    public IEnumerator LoadYourAsyncScene() => MainMenu.LoadInBackground(SceneNames.GamePlayIndex);

    /// <summary>Types the chosen mission's heading out letter by letter.</summary>
    public IEnumerator missionheadread()
    {
        if (missionhead) missionhead!.Value = "";
        yield return Wait.Seconds(0.5f);
        // A mission without a heading ends here and leaves the text blank.
        if (n < 0 || n >= headstatements.Length) yield break;
        var line = headstatements[n] ?? "";
        for (int c = 0; c < line.Length; c++)
        {
            if (missionhead) missionhead!.Value += line[c];
            PlayOnce(typingsound);
            // At 0.08 s a letter, a heading of 25 letters takes about 2 s.
            yield return Wait.Seconds(0.08f);
        }
    }

    // every mission button stands a little larger; only the chosen one pulses
    void MarkSelected(int index)
    {
        for (int i = 0; i < levels.Length; i++)
        {
            var button = levels[i];
            if (!button) continue;
            var tween = button.GetComponent<TweenScale>();
            if (tween) tween!.Enabled = false;
            button.Transform.LocalScale = new Vector3(SelectedScale);
        }
        var chosen = levels[index] ? levels[index].GetComponent<TweenScale>() : null;
        if (chosen) chosen!.Enabled = true;
    }

    /// <summary>
    /// The lock is the button's second child; a button with fewer than two children has none, and
    /// afterseason skips it.
    /// </summary>
    static GameObject? LockIcon(Button button) =>
        button.Transform.ChildCount > 1 ? button.Transform.GetChild(1).GameObject : null;

    static string MissionLabel(int number) => "MISSION " + number.ToString(CultureInfo.InvariantCulture);

    // the older menu holds the loading panels; without it the grid still works and says so
    static MainMenu? Menu()
    {
        if (MainMenu.Instance) return MainMenu.Instance;
        Log.Warning("The older main menu is not in this scene: no loading panel to show");
        return null;
    }

    void PlayOnce(AudioClip? clip) => OldScreens.PlayOnce(this, clip);
}
