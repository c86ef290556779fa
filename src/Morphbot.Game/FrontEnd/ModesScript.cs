/*
 * Stores the chosen game mode by name in the preferences and moves on from the mode panel. The
 * mode buttons call SetMode first and NextButton second, because NextButton picks the next panel
 * from the stored name, not from an argument. Open world continues in the panels of
 * MainMenuHandler, while robot shooting uses the panels assigned here.
 */
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>The mode panel: stores the game mode and opens the next panel of the menu chain.</summary>
public class ModesScript : Behaviour
{
    public GameObject? thisPanel;
    public GameObject? mainPanel;
    public GameObject? levelsPanel;
    public GameObject? mode2Levels;

    public const string OpenWorld = "OpenWorld";
    public const string RobotShooting = "RobotShooting";
    public const string Rescue = "Rescue";

    protected override void Start()
    {
        if (!Prefs.HasKey(Keys.Mode)) Prefs.SetString(Keys.Mode, RobotShooting);
    }

    public void OpenWorldModeButton()
    {
        SetMode(OpenWorld);
        Prefs.SetInt(Keys.InLevelNow, 0);
        Prefs.SetInt(Keys.LevelStarted, 0);
        NextButton();
    }

    public void RobotShootingModeButton()
    {
        SetMode(RobotShooting);
        NextButton();
    }

    public void RescueStoryModeButton()
    {
        SetMode(Rescue);
        NextButton();
    }

    public void SetMode(string modeName)
    {
        Prefs.SetString(Keys.Mode, modeName);
        Log.Info(Prefs.GetString(Keys.Mode));
    }

    /// <summary>
    /// Does nothing while the menu's countdown runs, though a mode button has stored its mode by
    /// then. The open-world case needs a live MainMenuHandler; the robot case works without one.
    /// </summary>
    public void NextButton()
    {
        var menu = MainMenuHandler.Instance;
        if (menu && menu!.loadPending) return;
        switch (Prefs.GetString(Keys.Mode))
        {
            case OpenWorld:
                Prefs.SetInt(Keys.LevelStarted, 0);
                Prefs.SetInt(Keys.InLevelNow, 0);
                menu!.ModeSelectionPanal!.SetActive(false);
                menu.WeatherSelectionPanal!.SetActive(true);
                break;
            case RobotShooting:
                thisPanel!.SetActive(false);
                levelsPanel!.SetActive(true);
                mode2Levels!.SetActive(true);
                break;
                // any other mode has no next panel yet: the player stays here
        }
    }

    public void BackToMainMenu()
    {
        thisPanel!.SetActive(false);
        mainPanel!.SetActive(true);
    }
}
