using Morphbot.Core;
using Morphbot.Engine;

namespace Zelmora;

/// <summary>
/// The quest table: each quest has a goal kind, a target and one reward, and keeps its progress and claim
/// flag in the store ("quest_value_" and "quest_claimed_" with its index). A goal event raises every quest
/// of that kind by one, up to its target.
/// </summary>
public class QuestManager : Behaviour
{
    public enum QuestGoals
    {
        COMPLETE_MISSION = 0,
        DESTROY_ENEMY = 1,
        UPGRADE_HERO = 2,
        COLLECT_DAILY_REWARDS = 3,
    }

    /// <summary>What a quest shows as its reward; coins are paid on the claim.</summary>
    public class RewardItem
    {
        public enum Type { COIN = 0, GEM = 1, BLUE_STONE = 2, KEY = 3 }

        public Type type;
        public Sprite? icon;
        public int count;
    }

    /// <summary>One quest as the scene sets it: element i must carry index i.</summary>
    public class Quest
    {
        public int index;
        public QuestGoals goal;
        /// <summary>The target, at least 1.</summary>
        public int maxValue = 1;
        public string description = "";
        public RewardItem rewards = new();
    }

    public static QuestManager? instance;

    public Quest[] quests = [];

    protected override void Awake() => instance = this;

    public int GetQuestValue(int index) => Prefs.GetInt(Keys.QuestValue(index));
    public void SetQuestValue(int index, int value) => Prefs.SetInt(Keys.QuestValue(index), value);
    public bool IsQuestClaimed(int index) => Prefs.GetInt(Keys.QuestClaimed(index)) == 1;
    public void ClaimQuest(int index, bool isTrue) => Prefs.SetInt(Keys.QuestClaimed(index), isTrue ? 1 : 0);

    public void OnAchieveQuestGoal(QuestGoals goal)
    {
        foreach (var q in quests)
            if (q != null && q.goal == goal)
                SetQuestValue(q.index, Math.Clamp(GetQuestValue(q.index) + 1, 0, Math.Max(0, q.maxValue)));
    }

    /// <summary>Every quest's progress and claim flag back to 0 (a test hook).</summary>
    public void ResetAllDailyQuests()
    {
        foreach (var q in quests)
        {
            if (q == null) continue;
            SetQuestValue(q.index, 0);
            ClaimQuest(q.index, false);
        }
    }

    /// <summary>Counts a goal when the scene has a quest table; silent otherwise (scenes without the quest list).</summary>
    public static void Achieve(QuestGoals goal)
    {
        if (instance) instance!.OnAchieveQuestGoal(goal);
    }
}
