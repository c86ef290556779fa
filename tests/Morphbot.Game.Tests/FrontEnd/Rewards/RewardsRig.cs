using System.Numerics;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Platform;
using Zelmora;

namespace Morphbot.Game.Tests.FrontEnd.Rewards;

/// <summary>
/// The four reward features hung the way the main menu hangs them (menu panel, hub, three windows,
/// quest table, login bonus, named-clip player), on a clock the test moves. The wheel sits in the world
/// plane so its pegs and needle meet without a canvas: peg i at 90 + 45·i degrees, the needle at the top.
/// </summary>
sealed class RewardsRig : GameFixture
{
    public static readonly int[] DayCoins = [100, 150, 200, 300, 400, 600, 1000];
    public static readonly int[] SegmentCoins = [50, 100, 150, 200, 300, 500, 750, 1000];
    public static readonly int[] BonusGold = [200, 300, 400, 500, 700, 900, 1500];

    DateTime now;
    public DateTime Now { get => now; set => now = value; }

    public GameObject MenuPanel = null!;
    public Main Hub = null!;
    public DailyRewardsWindow Calendar = null!;
    public DailyRewardItem[] Cells = null!;
    public SpinWheelController Wheel = null!;
    public Needle Needle = null!;
    public CircleCollider2D[] Pegs = null!;
    public QuestManager Quests = null!;
    public QuestWindow QuestList = null!;
    public GUI_DailyBonus_Script Bonus = null!;

    /// <summary>A start of the menu at <paramref name="start"/> over a store (kept from an earlier start when given).</summary>
    public RewardsRig(DateTime start, IPrefsStore? prefs = null, Action<RewardsRig>? tweak = null) : base(null, prefs)
    {
        now = start;
        PlatformServices.Current.Device.LocalClock = () => now;
        Game.Build(() => { Build(); tweak?.Invoke(this); });
        Game.Step();
    }

    public static readonly DateTime Evening = new(2025, 3, 10, 23, 0, 0);

    public int Cash => Game.Prefs.GetInt("Cash");
    public int Plays(string clip) => Game.Audio.Plays.Count(p => p.Clip == clip);

    void Build()
    {
        MenuPanel = new GameObject("MainMenuPanal");

        var sound = new GameObject("RewardSounds").AddComponent<SoundController>();
        sound.sounds = [Tone("collection"), Tone("spin_tuk"), Tone("spin_win")];

        Quests = new GameObject("Quests").AddComponent<QuestManager>();
        Quests.quests =
        [
            Quest(0, QuestManager.QuestGoals.COLLECT_DAILY_REWARDS, 3, 500),
            Quest(1, QuestManager.QuestGoals.DESTROY_ENEMY, 5, 300),
            Quest(2, QuestManager.QuestGoals.DESTROY_ENEMY, 20, 1200),
            Quest(3, QuestManager.QuestGoals.COMPLETE_MISSION, 2, 800, QuestManager.RewardItem.Type.GEM),
        ];

        BuildCalendar();
        BuildWheel();
        BuildQuestWindow();
        BuildBonus();

        Hub = new GameObject("Rewards").AddComponent<Main>();
        Hub.MainMenu = MenuPanel;
        Hub.DailyRewardsWindow = Calendar;
        Hub.SpinWheelWindow = Wheel;
        Hub.QuestWindow = QuestList;
        Hub.rewardTimerText = new GameObject("RewardTimer").AddComponent<Text>();
    }

    static AudioClip Tone(string name) => ClipFactory.Tone(name, 660f, 0.1f);

    static QuestManager.Quest Quest(int index, QuestManager.QuestGoals goal, int max, int coins, QuestManager.RewardItem.Type type = QuestManager.RewardItem.Type.COIN) => new()
    {
        index = index, goal = goal, maxValue = max, description = goal + " x" + max,
        rewards = new QuestManager.RewardItem { type = type, count = coins },
    };

    static GameObject Child(GameObject parent, string name, bool active = true)
    {
        var go = new GameObject(name, parent.Transform);
        go.SetActive(active);
        return go;
    }

    void BuildCalendar()
    {
        var go = new GameObject("DailyRewardsWindow");
        Calendar = go.AddComponent<DailyRewardsWindow>();
        Calendar.ResultPanel = Child(go, "ResultPanel", false);
        Calendar.ResultCount = Child(Calendar.ResultPanel, "Count").AddComponent<Text>();
        Calendar.ClaimButton = Child(go, "ClaimButton").AddComponent<Button>();
        Calendar.rewards = DayCoins.Select((c, i) => new DailyRewardsWindow.RewardData { count = c, day = i + 1 }).ToArray();
        Cells = new DailyRewardItem[DayCoins.Length];
        for (int i = 0; i < Cells.Length; i++)
        {
            var cell = Child(go, "Day" + (i + 1)).AddComponent<DailyRewardItem>();
            cell.CountText = Child(cell.GameObject, "Count").AddComponent<Text>();
            cell.DayPanel = Child(cell.GameObject, "DayPanel").AddComponent<Image>();
            cell.GreenPanel = Child(cell.GameObject, "Green", false);
            cell.Glow = Child(cell.GameObject, "Glow", false);
            cell.TickMark = Child(cell.GameObject, "Tick", false);
            Cells[i] = cell;
        }
        Calendar.rewardItemComponents = Cells;
    }

    void BuildWheel()
    {
        var go = new GameObject("SpinWheelWindow");
        Wheel = go.AddComponent<SpinWheelController>();
        Wheel.rewards = SegmentCoins.Select(c => new SpinWheelController.RewardItem { count = c }).ToArray();
        var disc = Child(go, "Wheel");
        Wheel.Wheel = disc.Transform;
        Wheel.Curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Pegs = new CircleCollider2D[8];
        for (int i = 0; i < Pegs.Length; i++)
        {
            float a = (90 + 45 * i) * MathF.PI / 180f;
            var peg = Child(disc, "Peg" + i);
            peg.Transform.LocalPosition = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            Pegs[i] = peg.AddComponent<CircleCollider2D>();
            Pegs[i].Radius = 0.08f;
        }
        var needle = Child(go, "Needle");
        needle.Transform.LocalPosition = new Vector3(0, 1f, 0);
        Needle = needle.AddComponent<Needle>();
        var arrow = needle.AddComponent<BoxCollider2D>();
        arrow.IsTrigger = true;
        arrow.Size = new Vector2(0.1f, 0.3f);
        arrow.Enabled = false;
        Wheel.SpinWheelArrowCollider = arrow;
        Wheel.ResultPanel = Child(go, "ResultPanel", false);
        Wheel.ResultCount = Child(Wheel.ResultPanel, "Count").AddComponent<Text>();
        Wheel.SpinButton = Child(go, "SpinButton").AddComponent<Button>();
        Wheel.rewardItemComponents = Enumerable.Range(0, 8)
            .Select(i => { var l = Child(disc, "Label" + i).AddComponent<RewardItemComponent>(); l.CountText = l.GameObject.AddComponent<Text>(); return l; })
            .ToArray();
    }

    void BuildQuestWindow()
    {
        var go = new GameObject("QuestWindow");
        go.AddComponent<RectTransform>();
        QuestList = go.AddComponent<QuestWindow>();
        QuestList.RewardClaimingPanel = Child(go, "RewardPanel", false);
        QuestList.RewardClaimingCount = Child(QuestList.RewardClaimingPanel, "Count").AddComponent<Text>();

        var list = Child(go, "List");
        list.AddComponent<RectTransform>();
        var layout = list.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        QuestList.DataList = list.AddComponent<DataList>();

        var row = Child(go, "QuestRow", false);
        row.AddComponent<RectTransform>().SizeDelta = new Vector2(800, 120);
        var item = row.AddComponent<QuestItem>();
        item.BG = row.AddComponent<Image>();
        item.DescriptionText = Child(row, "Description").AddComponent<Text>();
        item.ProgressText = Child(row, "Progress").AddComponent<Text>();
        var bar = Child(row, "Bar");
        item.ProgressBar = bar.AddComponent<ProgressBar>();
        item.ProgressBar.slider = bar.AddComponent<Slider>();
        item.RewardIcon = Child(row, "RewardIcon").AddComponent<Image>();
        item.RewardCountText = Child(row, "RewardCount").AddComponent<Text>();
        item.GoButton = Child(row, "GoButton");
        item.ClaimButton = Child(row, "ClaimButton");
        item.ClaimedLabel = Child(row, "Claimed", false);
        QuestList.QuestItemPrefab = item;
    }

    void BuildBonus()
    {
        var go = new GameObject("DailyBonus");
        Bonus = go.AddComponent<GUI_DailyBonus_Script>();
        Bonus.rewards = BonusGold.Select(g => new GUI_DailyBonus_Script.Reward { gold = g }).ToArray();
        var panel = Child(go, "BonusPanel", false);
        Bonus.thisPanel = panel;
        Bonus.rewardsPanel = Child(panel, "Days");
        Bonus.rewardNotification = Child(panel, "Notice", false);
        Bonus.selections = Enumerable.Range(0, 7).Select(i => Child(Bonus.rewardsPanel, "Open" + i, false)).ToArray();
        Bonus.claimed = Enumerable.Range(0, 7).Select(i => Child(Bonus.rewardsPanel, "Claimed" + i, false)).ToArray();
        Bonus.claimButton = Child(Bonus.rewardsPanel, "ClaimButton").AddComponent<Button>();
        var first = go.AddComponent<MainMenuManager>();
        first.dailyRewardPanel = panel;
        first.dailyRewardScript = Bonus;
    }
}
