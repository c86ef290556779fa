using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;

namespace Zelmora;

/// <summary>
/// The rewards hub beside the main menu: switches the calendar, the quest list and the wheel over the
/// menu panel, and counts down the 24 hours to the next calendar reward (opening the calendar by itself
/// once they have run out).
/// </summary>
public class Main : Behaviour
{
    public static Main? instance;

    /// <summary>The menu panel that shows while no reward window is open.</summary>
    public GameObject? MainMenu;
    public DailyRewardsWindow? DailyRewardsWindow;
    public QuestWindow? QuestWindow;
    public SpinWheelController? SpinWheelWindow;
    public Text? rewardTimerText;

    [NonSerialized] public DateTime nextRewardTime;
    [NonSerialized] public bool rewardAvailable;

    // the label is only rewritten when the shown second changes
    [NonSerialized] long shownSecond = long.MinValue;

    protected override void Awake()
    {
        instance = this;
        var now = RewardClock.Now;
        if (RewardClock.TryRead(Keys.NextRewardTime, out var next)) nextRewardTime = next;
        else
        {
            rewardAvailable = true;
            nextRewardTime = now;
            RewardClock.Write(Keys.NextRewardTime, now);
        }
        if (!RewardClock.TryRead(Keys.SignUpTime, out _)) RewardClock.Write(Keys.SignUpTime, now);

        SetActive(DailyRewardsWindow, false);
        SetActive(QuestWindow, false);
        SetActive(SpinWheelWindow, false);
        ShowMainMenu(true);
    }

    protected override void OnEnable() => CheckAndShowDailyReward();

    protected override void Update() => UpdateRewardTimerText();

    static void SetActive(Behaviour? window, bool on)
    {
        if (window) window!.GameObject.SetActive(on);
    }

    // ---- the windows ----

    public void ShowDailyRewardsWindow(bool isTrue)
    {
        if (Switch(DailyRewardsWindow, isTrue)) DailyRewardsWindow!.ApplyValues();
    }

    public void ShowQuestWindow(bool isTrue)
    {
        if (Switch(QuestWindow, isTrue)) QuestWindow!._LoadItemsList();
    }

    public void ShowSpinWheelWindow(bool isTrue)
    {
        if (Switch(SpinWheelWindow, isTrue)) SpinWheelWindow!.ApplyValues();
    }

    /// <summary>Switches a window that is set; a hidden one shows the menu panel. True when it was shown.</summary>
    bool Switch(Behaviour? window, bool isTrue)
    {
        if (!window) return false;
        window!.GameObject.SetActive(isTrue);
        if (!isTrue) ShowMainMenu(true);
        return isTrue;
    }

    public void ShowMainMenu(bool isTrue)
    {
        if (MainMenu) MainMenu!.SetActive(isTrue);
    }

    // ---- the timer ----

    public void UpdateRewardTimerText()
    {
        var left = nextRewardTime - RewardClock.Now;
        if (left <= TimeSpan.Zero)
        {
            rewardAvailable = true;
            ShowTimer(-1, "Reward Ready!");
            return;
        }
        rewardAvailable = false;
        long second = left.Ticks / TimeSpan.TicksPerSecond;
        if (second == shownSecond || !rewardTimerText) return;
        ShowTimer(second, string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds));
    }

    /// <summary>Second −1 stands for "Reward Ready!".</summary>
    void ShowTimer(long second, string text)
    {
        if (second == shownSecond || !rewardTimerText) return;
        shownSecond = second;
        rewardTimerText!.Value = text;
    }

    void CheckAndShowDailyReward()
    {
        UpdateRewardTimerText();
        if (rewardAvailable) ShowDailyRewardsWindow(true);
    }

    // ---- the menu's buttons ----

    public void OnClickDailyRewardsButton()
    {
        ShowDailyRewardsWindow(true);
        ShowQuestWindow(false);
        ShowSpinWheelWindow(false);
        ShowMainMenu(false);
    }

    public void OnClickQuestButton()
    {
        ShowQuestWindow(true);
        ShowDailyRewardsWindow(false);
        ShowSpinWheelWindow(false);
        ShowMainMenu(false);
    }

    public void OnClickSpinwheelButton()
    {
        ShowQuestWindow(false);
        ShowDailyRewardsWindow(false);
        ShowSpinWheelWindow(true);
        ShowMainMenu(false);
    }

    public void OnClickCollectDailyRewards()
    {
        if (rewardAvailable) ShowDailyRewardsWindow(true);
        else Log.Info("Reward not ready yet!");
    }

    // ---- test hooks: wired in no shipped scene ----

    /// <summary>Forgets the calendar (its own keys only, never coins or other progress) and starts a new sign-up.</summary>
    public void OnClickResetDailyRewardsButton()
    {
        Prefs.DeleteKey(Keys.SignUpTime);
        Prefs.DeleteKey(Keys.NextRewardTime);
        if (DailyRewardsWindow)
        {
            foreach (var r in DailyRewardsWindow!.rewards)
                if (r != null) Prefs.DeleteKey(Keys.RewardClaimed(r.day));
        }
        nextRewardTime = RewardClock.Now;
        RewardClock.Write(Keys.NextRewardTime, nextRewardTime);
        if (DailyRewardsWindow) DailyRewardsWindow!.ApplyValues();
    }

    /// <summary>Moves the sign-up one day back, so the next day is reached.</summary>
    public void OnClickNextButton()
    {
        if (!DailyRewardsWindow) return;
        int d = DailyRewardsWindow!.GetDaysSinceSignUp();
        RewardClock.Write(Keys.SignUpTime, RewardClock.Now - TimeSpan.FromDays(d));
        Prefs.Save();
        DailyRewardsWindow.ApplyValues();
    }

    public void OnClickFinishMission() => Goal(QuestManager.QuestGoals.COMPLETE_MISSION);
    public void OnClickKillEnemy() => Goal(QuestManager.QuestGoals.DESTROY_ENEMY);
    public void OnClickUpgradeHero() => Goal(QuestManager.QuestGoals.UPGRADE_HERO);

    public void OnClickResetQuest()
    {
        if (QuestManager.instance) QuestManager.instance!.ResetAllDailyQuests();
    }

    static void Goal(QuestManager.QuestGoals goal)
    {
        if (QuestManager.instance) QuestManager.instance!.OnAchieveQuestGoal(goal);
    }
}
