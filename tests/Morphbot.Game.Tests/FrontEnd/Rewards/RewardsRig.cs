using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Platform;
using Morphbot.Scenes;
using Morphbot.Scenes.FrontEnd;
using Zelmora;

namespace Morphbot.Game.Tests.FrontEnd.Rewards;

/// <summary>
/// A start of the real main menu on a clock the test moves, with its reward pieces at hand: the hub, the
/// three windows, the quest table and the login bonus. Coins are counted from what the menu's own start
/// left in "Cash".
/// </summary>
sealed class RewardsRig : GameFixture
{
    public static readonly int[] DayCoins = RewardTables.CalendarCoins;
    public static readonly int[] SegmentCoins = RewardTables.WheelCoins;
    public static readonly int[] BonusGold = RewardTables.BonusGold;

    public static readonly DateTime Evening = new(2025, 3, 10, 23, 0, 0);

    DateTime now;
    public DateTime Now { get => now; set => now = value; }

    public readonly int StartCash;
    public GameObject MenuPanel => Hub.MainMenu!;
    public readonly Main Hub;
    public DailyRewardsWindow Calendar => Hub.DailyRewardsWindow!;
    public DailyRewardItem[] Cells => Calendar.rewardItemComponents;
    public SpinWheelController Wheel => Hub.SpinWheelWindow!;
    public readonly Needle Needle;
    public readonly CircleCollider2D[] Pegs;
    public readonly QuestManager Quests;
    public QuestWindow QuestList => Hub.QuestWindow!;
    public readonly GUI_DailyBonus_Script Bonus;

    /// <summary>The menu started at <paramref name="start"/> over a store (kept from an earlier start when given).</summary>
    public RewardsRig(DateTime start, IPrefsStore? prefs = null) : base(GameCatalog.Create(), prefs)
    {
        now = start;
        PlatformServices.Current.Device.LocalClock = () => now;
        Game.Load(SceneNames.MainMenu);
        Game.Step();
        Hub = Main.instance!;
        Quests = QuestManager.instance!;
        Bonus = Obj.FindObjectOfType<GUI_DailyBonus_Script>()!;
        Needle = Wheel.GetComponentInChildren<Needle>(true)!;
        Pegs = Wheel.Wheel!.GameObject.GetComponentsInChildren<CircleCollider2D>(true);
        StartCash = Game.Prefs.GetInt(Keys.Cash);
    }

    /// <summary>Coins earned since the menu started.</summary>
    public int Earned => Game.Prefs.GetInt(Keys.Cash) - StartCash;

    public int Plays(string clip) => Game.Audio.Plays.Count(p => p.Clip == clip);
}
