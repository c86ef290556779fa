using System.Collections;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;

namespace Zelmora;

/// <summary>
/// The daily-reward calendar: day d can be claimed once as soon as d − 1 whole 24-hour periods have passed
/// since the first launch. A claim pays the day's coins, marks the day, shows a popup for 3.3 s and closes.
/// </summary>
public class DailyRewardsWindow : Behaviour
{
    /// <summary>One calendar day as the scene sets it: element i must carry day i + 1.</summary>
    public class RewardData
    {
        public Sprite? icon;
        /// <summary>Coins paid.</summary>
        public int count;
        /// <summary>1-based day number.</summary>
        public int day;
    }

    public GameObject? ResultPanel;
    public Image? ResultIcon;
    public Text? ResultCount;
    public Button? ClaimButton;
    public RewardData[] rewards = [];
    public DailyRewardItem[] rewardItemComponents = [];

    /// <summary>Day 1 lasts the first 24 hours after sign-up; a missing or unreadable sign-up starts one now.</summary>
    public int GetDaysSinceSignUp()
    {
        var now = RewardClock.Now;
        if (!RewardClock.TryRead(Keys.SignUpTime, out var signUp))
        {
            RewardClock.Write(Keys.SignUpTime, now);
            signUp = now;
        }
        return RewardClock.WholeDays(signUp, now) + 1;
    }

    public bool IsDailyRewardClaimed(int day) => Prefs.GetInt(Keys.RewardClaimed(day)) == 1;

    public bool IsDailyRewardReadyToCollect(int day) => GetDaysSinceSignUp() >= day;

    public void ClaimDailyReward(int day)
    {
        Prefs.SetInt(Keys.RewardClaimed(day), 1);
        if (QuestManager.instance) QuestManager.instance!.OnAchieveQuestGoal(QuestManager.QuestGoals.COLLECT_DAILY_REWARDS);
        else Log.Warning("QuestManager.instance is NULL. Did you add QuestManager to the scene?");
    }

    public void Init() => ApplyValues();

    public void ApplyValues()
    {
        int n = Math.Min(rewards.Length, rewardItemComponents.Length);
        for (int i = 0; i < n; i++)
            if (rewardItemComponents[i]) rewardItemComponents[i].SetData(rewards[i], this);
        RefreshClaimButton();
    }

    public void RefreshClaimButton()
    {
        if (ClaimButton) ClaimButton!.Interactable = ClaimableDay() > 0;
    }

    /// <summary>The selected cell's day when it is reached and not claimed, else 0.</summary>
    int ClaimableDay()
    {
        var cell = DailyRewardItem.selectedItem;
        if (!cell) return 0;
        int day = cell!.GetDay();
        return day > 0 && GetDaysSinceSignUp() >= day && !IsDailyRewardClaimed(day) ? day : 0;
    }

    public void OnClickClaimButton()
    {
        int d = ClaimableDay();
        if (d > 0)
        {
            // coins first: a day is never marked without having paid
            int index = d - 1;
            if (index < rewards.Length) RewardPayout.Coins(rewards[index].count);
            ClaimDailyReward(d);
            ShowResult(index);

            var next = RewardClock.Now + TimeSpan.FromHours(24);
            RewardClock.Write(Keys.NextRewardTime, next);
            Prefs.Save();
            var hub = Main.instance;
            if (hub)
            {
                hub!.nextRewardTime = next;
                hub.rewardAvailable = false;
                hub.UpdateRewardTimerText();
            }
            ApplyValues();
        }
        SoundManager1.Click();
    }

    public void OnClickCloseButton()
    {
        Close();
        SoundManager1.Click();
    }

    /// <summary>The calendar off without showing the menu panel.</summary>
    public void offpanel() => GameObject.SetActive(false);

    public void Close()
    {
        if (Main.instance) Main.instance!.ShowDailyRewardsWindow(false);
    }

    public void ShowResult(int resultIndex)
    {
        StartCoroutine(_ShowResult(resultIndex));
        SoundController.Play("collection");
    }

    IEnumerator _ShowResult(int resultIndex)
    {
        if (resultIndex >= 0 && resultIndex < rewards.Length)
            ResultPopup.Show(ResultPanel, ResultIcon, ResultCount, rewards[resultIndex].icon, rewards[resultIndex].count);
        else if (ResultPanel) ResultPanel!.SetActive(true);
        yield return Wait.Seconds(ResultPopup.Seconds);
        HideResult();
        Close();
    }

    public void HideResult()
    {
        if (ResultPanel) ResultPanel!.SetActive(false);
    }

    // a window closed while its popup shows opens again without it
    protected override void OnDisable() => HideResult();
}
