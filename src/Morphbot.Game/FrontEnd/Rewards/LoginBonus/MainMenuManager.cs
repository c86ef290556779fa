/*
 * Switches on the bonus panel and its first day's open mark while the stored FirstTime value is 0;
 * claiming stays with GUI_DailyBonus_Script.
 */
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>Opens the login bonus on the very first start of the main menu.</summary>
public class MainMenuManager : Behaviour
{
    public static MainMenuManager? Instance;

    public GameObject? dailyRewardPanel;
    public GUI_DailyBonus_Script? dailyRewardScript;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (Prefs.GetInt(Keys.FirstTime) != 0) return;
        if (dailyRewardPanel) dailyRewardPanel!.SetActive(true);
        if (dailyRewardScript && dailyRewardScript!.selections.Length > 0 && dailyRewardScript.selections[0])
            dailyRewardScript.selections[0].SetActive(true);
        // Set even when no panel is assigned, so later starts return at the check above.
        Prefs.SetInt(Keys.FirstTime, 1);
    }
}
