using System.Collections;
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>
/// The 40-level grid of the RobotShooting mode: opens the levels that follow a won level, marks the
/// chosen one and stores it under "LevelNumber", then hands over to the menu's day/night panel.
/// Arrays are indexed by level number; element 0 is unused.
/// </summary>
public class LevelsManager : Behaviour
{
    public const int LevelCount = 40;

    public int selectedLevel;
    public Button[]? mode2LevelButton;
    public LevelShine[]? mode2SelectedLevelShine;
    public GameObject[]? mode2SelectedLevelGlow;
    public GameObject[]? mode2LevelLocks;
    public Scrollbar? robotScrollBar;
    public float[]? robotScrollValue;

    // a stored level outside the grid would index past the arrays: hold it to 1..40
    static int Clamp(int level) => Math.Clamp(level, 1, LevelCount);

    protected override void Start()
    {
        if (Prefs.HasKey(Keys.LevelNumber))
        {
            selectedLevel = Clamp(Prefs.GetInt(Keys.LevelNumber));
            Prefs.SetInt(Keys.LevelNumber, selectedLevel);
            GlowAndShineActivationDeactivation();
            var glow = mode2SelectedLevelGlow![selectedLevel];
            var parent = glow.Transform.Parent;
            Log.Info("Selected Glow: " + (parent != null ? parent.GameObject.Name : "") + " -- Selected Shine: " + mode2SelectedLevelShine![selectedLevel]);
        }
        else
        {
            selectedLevel = 1;
            Prefs.SetInt(Keys.LevelNumber, 1);
            GlowAndShineActivationDeactivation();
        }
        if (robotScrollBar && robotScrollValue != null && selectedLevel < robotScrollValue.Length)
            robotScrollBar!.Value = robotScrollValue[selectedLevel];
        CheckLocks();
    }

    public void SelectedLevel(int levelNumber)
    {
        selectedLevel = Clamp(levelNumber);
        Prefs.SetInt(Keys.LevelNumber, selectedLevel);
        GlowAndShineActivationDeactivation();
    }

    public void StartMission()
    {
        var menu = MainMenuHandler.Instance!;
        if (menu.loadPending) return;
        menu.LevelSelectionPanal!.SetActive(false);
        menu.DayNightPanal!.SetActive(true);
        bool shortcut = MenuServices.SwitchesPresent && MenuServices.FirstPanelShortcut;
        menu.WeatherSelectionPanalAdtext!.SetActive(!shortcut);
    }

    /// <summary>A level opens when the one before it holds exactly 1; nothing is locked again.</summary>
    public void CheckLocks()
    {
        for (int n = 1; n < LevelCount; n++)
        {
            if (Prefs.GetInt(Keys.LevelWon(n)) != 1) continue;
            mode2LevelButton![n + 1].Interactable = true;
            mode2LevelLocks![n + 1].SetActive(false);
            Prefs.SetInt(Keys.LevelsPlayed, n);
        }
        if (Prefs.GetInt(Keys.LevelWon(LevelCount)) == 1) Prefs.SetInt(Keys.LevelsPlayed, LevelCount);
    }

    public void GlowAndShineActivationDeactivation()
    {
        var glows = mode2SelectedLevelGlow!;
        var shines = mode2SelectedLevelShine!;
        for (int i = 1; i < glows.Length; i++) glows[i].SetActive(false);
        for (int i = 1; i < shines.Length; i++) shines[i].Enabled = false;
        shines[selectedLevel].Enabled = true;
        glows[selectedLevel].SetActive(true);
    }

    /// <summary>Loads the gameplay scene in the background and lets it in at 90 %. The menu chain does not use it.</summary>
    public IEnumerator LoadYourAsyncScene()
    {
        var load = Engine.Scenes.LoadInBackground(SceneNames.GamePlay);
        load.AllowActivation = false;
        while (!load.IsDone)
        {
            if (load.Progress >= 0.9f) load.AllowActivation = true;
            yield return null;
        }
    }
}
