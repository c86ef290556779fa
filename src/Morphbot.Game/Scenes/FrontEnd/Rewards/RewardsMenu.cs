using System.Numerics;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.Kit;
using Zelmora;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>
/// The main menu's rewards: the quest table, the named-clip player, the calendar, wheel and quest windows
/// with the hub that switches them over the main panel, and the login bonus; the main panel's four reward
/// buttons are wired here and the calendar's button carries the countdown to the next reward.
/// </summary>
public static class RewardsMenu
{
    public const string DailyRewardsButton = "DailyRewardsButton";
    public const string SpinWheelButton = "SpinWheelButton";
    public const string QuestsButton = "QuestsButton";
    public const string DailyBonusButton = "DailyBonusButton";

    public static Main Build(Transform canvas, GameObject mainPanel, IReadOnlyDictionary<string, Button> mainButtons)
    {
        RewardTables.QuestTable();
        var sounds = new GameObject("RewardSounds").AddComponent<SoundController>();
        sounds.sounds = [Sounds.Collect, Sounds.WheelTick, Sounds.WheelWin];

        // the windows wake before the hub, which then hides them
        var calendar = CalendarBuilder.Build(canvas);
        var wheel = WheelBuilder.Build(canvas);
        var quests = QuestListBuilder.Build(canvas);

        var hub = new GameObject("RewardsHub").AddComponent<Main>();
        hub.MainMenu = mainPanel;
        hub.DailyRewardsWindow = calendar;
        hub.SpinWheelWindow = wheel;
        hub.QuestWindow = quests;

        var bonus = LoginBonusBuilder.Build(canvas);

        var calendarButton = mainButtons[DailyRewardsButton];
        calendarButton.OnClick.AddCall(hub, nameof(Main.OnClickDailyRewardsButton));
        mainButtons[SpinWheelButton].OnClick.AddCall(hub, nameof(Main.OnClickSpinwheelButton));
        mainButtons[QuestsButton].OnClick.AddCall(hub, nameof(Main.OnClickQuestButton));
        mainButtons[DailyBonusButton].OnClick.AddCall(bonus, nameof(GUI_DailyBonus_Script.ShowPanel));
        foreach (var name in new[] { DailyRewardsButton, SpinWheelButton, QuestsButton })
            mainButtons[name].OnClick.AddListener(SoundManager1.Click);
        hub.rewardTimerText = TimerLabel(calendarButton);
        return hub;
    }

    /// <summary>Moves the button's label up and puts the countdown under it.</summary>
    static Text TimerLabel(Button button)
    {
        var rt = button.GetComponent<RectTransform>()!;
        var label = button.Transform.Find("Label")!.GetComponent<RectTransform>()!;
        label.AnchoredPosition += new Vector2(0, 20);
        label.SizeDelta = new Vector2(label.SizeDelta.X, 60);
        return Ui.Label(button.Transform, "RewardTimer", "", 0.5f, 0.5f, new Vector2(label.AnchoredPosition.X, -28), new Vector2(label.SizeDelta.X, 40), 30, true);
    }
}
