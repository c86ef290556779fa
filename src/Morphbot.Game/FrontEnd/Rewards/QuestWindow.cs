using System.Collections;
using Morphbot.Engine;
using Morphbot.FrontEnd;

namespace Zelmora;

/// <summary>
/// The quest list: one pooled row per quest of the table. A finished quest's claim pays its coins once,
/// marks it claimed and shows a 3.3 s popup.
/// </summary>
public class QuestWindow : Behaviour
{
    public static QuestWindow? instance;

    public QuestItem? QuestItemPrefab;
    public DataList? DataList;
    public GameObject? RewardClaimingPanel;
    public Image? RewardClaimingIcon;
    public Text? RewardClaimingCount;

    protected override void Awake()
    {
        instance = this;
        HideRewardClaiming();
    }

    public void Init() => _LoadItemsList();

    public void Refresh() => _LoadItemsList();

    public void _LoadItemsList()
    {
        if (!DataList) return;
        DataList!.Clear();
        var options = new DataListOptions();
        if (QuestManager.instance)
            foreach (var q in QuestManager.instance!.quests)
                if (q != null) options.list.Add(new ListItemBehaviourOptions { index = q.index });
        if (QuestItemPrefab) options.prefab = QuestItemPrefab;
        DataList.SetData(options);
    }

    public void ClaimQuest(QuestItem questItem)
    {
        var q = questItem ? questItem.GetQuest() : null;
        var table = QuestManager.instance;
        if (q == null || !table) return;
        // the row's button is the gate; a second press in the same frame must not pay twice
        if (table!.IsQuestClaimed(q.index) || table.GetQuestValue(q.index) < q.maxValue) return;
        if (q.rewards.type == QuestManager.RewardItem.Type.COIN) RewardPayout.Coins(q.rewards.count);
        table.ClaimQuest(q.index, true);
        StartCoroutine(_ShowRewardClaiming(q.rewards));
        _LoadItemsList();
        SoundManager1.Click();
    }

    /// <summary>Logs the goal and leads to where it is reached: the calendar for daily rewards, the mode choice for the rest.</summary>
    public void GoQuest(QuestItem questItem)
    {
        var q = questItem ? questItem.GetQuest() : null;
        if (q == null) return;
        Log.Info(q.goal.ToString());
        Log.Info("You can add your own logic here!");
        SoundManager1.Click();
        var hub = Main.instance;
        if (q.goal == QuestManager.QuestGoals.COLLECT_DAILY_REWARDS)
        {
            if (hub) hub!.OnClickDailyRewardsButton();
            return;
        }
        Close();
        if (MainMenuHandler.Instance) MainMenuHandler.Instance!.PlayBtnFun();
    }

    IEnumerator _ShowRewardClaiming(QuestManager.RewardItem? reward)
    {
        if (reward != null) ResultPopup.Show(RewardClaimingPanel, RewardClaimingIcon, RewardClaimingCount, reward.icon, reward.count);
        yield return Wait.Seconds(ResultPopup.Seconds);
        HideRewardClaiming();
        Log.Info("Reward claimed. You can do your own logic here!");
    }

    public void HideRewardClaiming()
    {
        if (RewardClaimingPanel) RewardClaimingPanel!.SetActive(false);
    }

    public void Close()
    {
        if (Main.instance) Main.instance!.ShowQuestWindow(false);
    }

    public void OnClickCloseButton()
    {
        Close();
        SoundManager1.Click();
    }

    // a window closed while its popup shows opens again without it
    protected override void OnDisable() => HideRewardClaiming();
}
