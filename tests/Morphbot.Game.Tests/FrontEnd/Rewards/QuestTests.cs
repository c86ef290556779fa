/*
 * Checks the quest table and its list: goals raise quest values, rows show progress with a Go or
 * Claim button, and claims pay coins. Tests report goals through OnAchieveQuestGoal, call
 * _LoadItemsList to bring the rows up to date, then read or press a row. Values and claims live in
 * QuestManager, while the rows display them. By index, quest 0 counts calendar claims, 1 missions,
 * and 2 and 3 destroyed enemies.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Zelmora;
using static Morphbot.Game.Tests.FrontEnd.Rewards.RewardsRig;
using Goal = Zelmora.QuestManager.QuestGoals;

namespace Morphbot.Game.Tests.FrontEnd.Rewards;

public class QuestTests
{
    /// <summary>
    /// Opens the list through the hub's button, as a player would, so its rows exist before a test
    /// asks for one. The caller disposes the rig.
    /// </summary>
    static RewardsRig OpenQuests()
    {
        var rig = new RewardsRig(Evening);
        rig.Hub.OnClickQuestButton();
        return rig;
    }

    static QuestItem Row(RewardsRig rig, int index) => (QuestItem)rig.QuestList.DataList!.GetItem(index)!;

    [Fact]
    public void QuestsOfOneGoalAdvanceTogetherUpToTheirTargets()
    {
        using var rig = OpenQuests();
        // Twelve kills reach both enemy quests: quest 2 stops at its target of 10, while quest 3
        // has a higher one and takes all 12.
        for (int i = 0; i < 12; i++) rig.Quests.OnAchieveQuestGoal(Goal.DESTROY_ENEMY);
        Assert.Equal(10, rig.Quests.GetQuestValue(2)); // held at its target
        Assert.Equal(12, rig.Quests.GetQuestValue(3));
        Assert.Equal(0, rig.Quests.GetQuestValue(0));
        Assert.Equal(0, rig.Quests.GetQuestValue(1));
    }

    [Fact]
    public void ARowShowsProgressAndItsGoOrClaimButtonAsCalendarClaimsCountUp()
    {
        using var rig = OpenQuests();
        // This reference stays good through the reloads below because the list reuses its rows.
        var row = Row(rig, 0);
        Assert.Equal("0/3", row.ProgressText!.Value);

        rig.Quests.OnAchieveQuestGoal(Goal.COLLECT_DAILY_REWARDS);
        rig.QuestList._LoadItemsList();
        Assert.Equal(0.33f, row.ProgressBar!._currentVal, 3); // 1 of 3: 33, truncated

        rig.Quests.OnAchieveQuestGoal(Goal.COLLECT_DAILY_REWARDS);
        rig.QuestList._LoadItemsList();
        Assert.Equal("2/3", row.ProgressText.Value);
        // 2 of 3 is 66.67 percent, cut to 66 and not rounded to 67.
        Assert.Equal(0.66f, row.ProgressBar._currentVal, 3);
        Assert.True(row.GoButton!.ActiveSelf);
        Assert.False(row.ClaimButton!.ActiveSelf);
        rig.Game.Advance(1f);
        // _currentVal takes the new share at once, but the slider moves toward it over time, so it
        // is read after a second.
        Assert.Equal(0.66f, row.ProgressBar.slider!.Value, 3); // the bar has eased there

        rig.Quests.OnAchieveQuestGoal(Goal.COLLECT_DAILY_REWARDS);
        // A fourth report goes past the target of 3 and must leave the text at 3/3.
        rig.Quests.OnAchieveQuestGoal(Goal.COLLECT_DAILY_REWARDS);
        rig.QuestList._LoadItemsList();
        Assert.Equal("3/3", row.ProgressText.Value);
        Assert.False(row.GoButton.ActiveSelf);
        Assert.True(row.ClaimButton.ActiveSelf);
    }

    [Fact]
    public void AFinishedQuestPaysItsCoinsOnceAndShowsClaimed()
    {
        using var rig = OpenQuests();
        for (int i = 0; i < 10; i++) rig.Quests.OnAchieveQuestGoal(Goal.DESTROY_ENEMY);
        rig.QuestList._LoadItemsList();
        var row = Row(rig, 2);

        row.OnClickClaimButton();
        // The second press finds the quest claimed and adds nothing: 1000, not 2000.
        row.OnClickClaimButton();
        Assert.Equal(1000, rig.Earned);
        Assert.True(rig.Quests.IsQuestClaimed(2));
        Assert.Equal("x1000", rig.QuestList.RewardClaimingCount!.Value);
        Assert.True(row.ClaimedLabel!.ActiveSelf);
        Assert.Equal(row.ClaimedColor, row.BG!.Color);
        Assert.False(row.GoButton!.ActiveSelf);
        Assert.False(row.ClaimButton!.ActiveSelf);
        Assert.False(row.ProgressBar!.GameObject.ActiveSelf);

        // The popup hides itself after its time, and the log line is checked once it has gone.
        rig.Game.Advance(3.4f);
        Assert.False(rig.QuestList.RewardClaimingPanel!.ActiveSelf);
        Assert.True(rig.Game.Logged("Reward claimed. You can do your own logic here!"));
    }

    [Fact]
    public void EachRowAnswersToItsOwnNumberKey()
    {
        using var rig = OpenQuests();
        rig.Bonus.CloseNotification(); // the first start's bonus panel stands over the list
        for (int i = 0; i < 10; i++) rig.Quests.OnAchieveQuestGoal(Goal.DESTROY_ENEMY);
        rig.QuestList._LoadItemsList();
        // A frame runs before the key labels are read and before a key is tapped.
        rig.Game.Step();
        Assert.Equal(["1", "2", "3", "4"], Enumerable.Range(0, 4).Select(i => Row(rig, i).GoButton!.Transform.Find("Key")!.GetComponent<Text>()!.Value));

        // Keys count from 1 and rows from 0, so Alpha3 presses row 2, whose ten kills make it
        // claimable.
        rig.Game.Input.Tap(Key.Alpha3);
        rig.Game.Step();
        Assert.Equal(1000, rig.Earned);
        Assert.True(rig.Quests.IsQuestClaimed(2));

        rig.Game.Advance(3.4f); // the popup covers the rows until it has gone
        rig.Game.Input.Tap(Key.Alpha4); // not finished: its Go leads off to play, nothing is paid
        rig.Game.Step();
        Assert.Equal(1000, rig.Earned);
        Assert.False(rig.Quests.IsQuestClaimed(3));
        Assert.False(rig.QuestList.GameObject.ActiveSelf);
        Assert.True(rig.Game.Logged("DESTROY_ENEMY"));
    }

    [Fact]
    public void UnfinishedQuestsAndRewardsOtherThanCoinsPayNothing()
    {
        using var rig = OpenQuests();
        // The reward type is changed in the table after the list was opened, so the list has to be
        // loaded again before the rows are pressed.
        rig.Quests.quests[1].rewards.type = QuestManager.RewardItem.Type.GEM; // gems: shown, held nowhere
        rig.Quests.OnAchieveQuestGoal(Goal.DESTROY_ENEMY);
        for (int i = 0; i < 3; i++) rig.Quests.OnAchieveQuestGoal(Goal.COMPLETE_MISSION);
        rig.QuestList._LoadItemsList();
        // Quest 2 stands at 1 of 10, so the press is refused and leaves it unclaimed. Quest 1 is
        // finished and becomes claimed, but its gems add no coins.
        Row(rig, 2).OnClickClaimButton();
        Row(rig, 1).OnClickClaimButton();
        Assert.Equal(0, rig.Earned);
        Assert.False(rig.Quests.IsQuestClaimed(2));
        Assert.True(rig.Quests.IsQuestClaimed(1));
    }

    [Fact]
    public void RebuildingTheListReusesItsRows()
    {
        using var rig = OpenQuests();
        var list = rig.QuestList.DataList!;
        // Keeps the row objects from the first build, to compare them after two reloads. New rows
        // would raise the child count above 4 or change the references.
        var first = Enumerable.Range(0, 4).Select(i => list.GetItem(i)).ToArray();
        rig.QuestList._LoadItemsList();
        rig.QuestList._LoadItemsList();
        Assert.Equal(4, list.Transform.ChildCount);
        Assert.Equal(first, Enumerable.Range(0, 4).Select(i => list.GetItem(i)));
        Assert.All(first, r => Assert.True(r!.GameObject.ActiveSelf));

        rig.Game.Advance(0.2f); // the height refit
        // Four rows of 124 and three gaps of 14 give 496 + 42 = 538. The height is set a moment
        // after the load, hence the short advance.
        Assert.Equal(4 * 124 + 3 * 14, list.GetComponent<RectTransform>()!.SizeDelta.Y);
    }

    [Fact]
    public void GoLeadsToWhereTheGoalIsReached()
    {
        using var rig = OpenQuests();
        // The goal decides the destination: for calendar claims the calendar opens and the quest
        // list closes.
        Row(rig, 0).OnClickGoButton();
        Assert.True(rig.Game.Logged("COLLECT_DAILY_REWARDS"));
        Assert.True(rig.Calendar.GameObject.ActiveSelf);
        Assert.False(rig.QuestList.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACalendarClaimWithoutAQuestTableWarnsAndStillPays()
    {
        using var rig = new RewardsRig(Evening);
        // Cleared after the rig is built, so the claim itself meets the missing table. Reporting
        // the goal must not stop the payment.
        QuestManager.instance = null;
        rig.Calendar.OnClickClaimButton();
        Assert.Equal(DayCoins[0], rig.Earned);
        Assert.True(rig.Game.Logged("QuestManager.instance is NULL. Did you add QuestManager to the scene?"));
    }
}
