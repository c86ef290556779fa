using System.Collections;
using Morphbot.Core;
using Morphbot.Engine;
using Zelmora;

namespace Morphbot.FrontEnd;

/// <summary>
/// The seven-day login bonus: a claim pays the streak day's coins and moves the streak on; the next claim
/// opens 24 hours after the last one, and 48 hours or more restart the streak at its first day. After the
/// seventh claim the bonus is finished for good. Until the first claim the panel shows on every start.
/// </summary>
public class GUI_DailyBonus_Script : Behaviour
{
    public const int Days = 7;

    public class Reward
    {
        /// <summary>Coins of that day.</summary>
        public int gold;
    }

    /// <summary>Index = streak day; at least seven.</summary>
    public Reward[] rewards = [];
    /// <summary>The open and claimed marks of each day.</summary>
    public GameObject[] selections = [], claimed = [];
    public GameObject? thisPanel, rewardsPanel, rewardNotification;
    public Coins_Manager? goldCoinsManager;
    /// <summary>The claim button: pressable only while a claim is open.</summary>
    public Button? claimButton;
    /// <summary>Says whether a claim is open, or when the next one comes.</summary>
    public Text? statusText;

    [NonSerialized] public bool rewardTime;

    protected override void Start()
    {
        if (Prefs.GetInt(Keys.BonusComplete) != 1) StartCoroutine(nameof(DayCheck));
        else RefreshClaim();
    }

    public IEnumerator DayCheck()
    {
        if (Check()) ShowPanels();
        RefreshClaim();
        yield break;
    }

    /// <summary>Opens a claim when one is due; true when the panel should show.</summary>
    bool Check()
    {
        // a bonus never claimed (or a stored moment that does not read) stays on offer
        if (!RewardClock.TryRead(Keys.DailyBonus, out var last))
        {
            rewardTime = true;
            Marks();
            return true;
        }
        int d = RewardClock.WholeDays(last, RewardClock.Now);
        if (d >= 2) Prefs.SetInt(Keys.BonusDay, 0);
        if (d >= 1) rewardTime = true;
        Marks();
        return d >= 1;
    }

    /// <summary>Days before the streak day are ticked; the streak day is marked open while a claim is.</summary>
    void Marks()
    {
        bool complete = Prefs.GetInt(Keys.BonusComplete) == 1;
        int day = Math.Clamp(Prefs.GetInt(Keys.BonusDay), 0, Days - 1);
        int done = complete ? Days : day;
        for (int i = 0; i < Days; i++)
        {
            Set(claimed, i, i < done);
            Set(selections, i, i == day && rewardTime && !complete);
        }
    }

    public void ClaimButton()
    {
        if (!rewardTime || Prefs.GetInt(Keys.BonusComplete) == 1) return;
        int day = Math.Clamp(Prefs.GetInt(Keys.BonusDay), 0, Days - 1);
        int gold = day < rewards.Length && rewards[day] != null ? rewards[day].gold : 0;

        // coins first, then the claim is recorded
        if (goldCoinsManager) goldCoinsManager!.IncreaseCoins(gold);
        else CoinBalance.Add(gold);
        if (MainMenuHandler.Instance) MainMenuHandler.Instance!.RefreshCoin();
        RewardClock.Write(Keys.DailyBonus, RewardClock.Now);

        Set(selections, day, false);
        Set(claimed, day, true);
        rewardTime = false;
        if (day >= Days - 1) Prefs.SetInt(Keys.BonusComplete, 1);
        else Prefs.SetInt(Keys.BonusDay, day + 1);
        Prefs.Save();

        if (rewardsPanel) rewardsPanel!.SetActive(false);
        if (rewardNotification) rewardNotification!.SetActive(true);
        RefreshClaim();
        SoundManager1.Click();
    }

    public void CloseNotification()
    {
        if (thisPanel) thisPanel!.SetActive(false);
        if (rewardNotification) rewardNotification!.SetActive(false);
    }

    /// <summary>The main menu's way in: the day grid, with a claim when one is due.</summary>
    public void ShowPanel()
    {
        if (Prefs.GetInt(Keys.BonusComplete) != 1) Check();
        else Marks();
        ShowPanels();
        if (rewardNotification) rewardNotification!.SetActive(false);
        RefreshClaim();
        SoundManager1.Click();
    }

    void ShowPanels()
    {
        if (thisPanel) thisPanel!.SetActive(true);
        if (rewardsPanel) rewardsPanel!.SetActive(true);
    }

    void RefreshClaim()
    {
        bool complete = Prefs.GetInt(Keys.BonusComplete) == 1;
        bool open = rewardTime && !complete;
        if (claimButton) claimButton!.Interactable = open;
        if (statusText) statusText!.Value = complete ? "All seven days claimed!" : open ? "Today's bonus is ready" : "Come back tomorrow";
    }

    static void Set(GameObject[] marks, int i, bool on)
    {
        if (i >= 0 && i < marks.Length && marks[i]) marks[i].SetActive(on);
    }
}
