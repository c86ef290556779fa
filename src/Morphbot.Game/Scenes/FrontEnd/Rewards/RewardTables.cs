using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.Kit;
using Zelmora;
using Goal = Zelmora.QuestManager.QuestGoals;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>
/// The rewards' content: the calendar's seven days and the login bonus's seven days (both growing), the
/// wheel's eight segments in segment order, and the four quests. Each call makes fresh records.
/// </summary>
public static class RewardTables
{
    public static readonly int[] CalendarCoins = [100, 200, 300, 500, 750, 1000, 2000];
    public static readonly int[] WheelCoins = [100, 250, 50, 500, 150, 1000, 200, 2500];
    public static readonly int[] BonusGold = [200, 300, 400, 600, 800, 1200, 2500];

    public static DailyRewardsWindow.RewardData[] CalendarDays() =>
        CalendarCoins.Select((coins, i) => new DailyRewardsWindow.RewardData { icon = Sprite.Named(Icons.Coin), count = coins, day = i + 1 }).ToArray();

    public static SpinWheelController.RewardItem[] WheelSegments() =>
        WheelCoins.Select(coins => new SpinWheelController.RewardItem { icon = Sprite.Named(Icons.Coin), count = coins }).ToArray();

    public static GUI_DailyBonus_Script.Reward[] BonusDays() =>
        BonusGold.Select(gold => new GUI_DailyBonus_Script.Reward { gold = gold }).ToArray();

    public static QuestManager.Quest[] Quests() =>
    [
        Quest(0, Goal.COLLECT_DAILY_REWARDS, 3, "Collect 3 daily rewards", 500),
        Quest(1, Goal.COMPLETE_MISSION, 3, "Win 3 levels or missions", 1500),
        Quest(2, Goal.DESTROY_ENEMY, 10, "Destroy 10 enemies", 1000),
        Quest(3, Goal.DESTROY_ENEMY, 50, "Destroy 50 enemies", 5000),
    ];

    static QuestManager.Quest Quest(int index, Goal goal, int target, string text, int coins) => new()
    {
        index = index,
        goal = goal,
        maxValue = target,
        description = text,
        rewards = new QuestManager.RewardItem { type = QuestManager.RewardItem.Type.COIN, icon = Sprite.Named(Icons.Coin), count = coins },
    };

    /// <summary>The quest table a scene needs to count goals (the menu lists them; the gameplay scenes count kills and wins).</summary>
    public static QuestManager QuestTable()
    {
        var table = new GameObject("QuestManager").AddComponent<QuestManager>();
        table.quests = Quests();
        return table;
    }
}
