/*
 * Checks the seven-day login bonus: when its panel opens, which day is paid, and how the streak
 * goes on, restarts or ends. The tests write a saved streak into the preferences, start a
 * RewardsRig some hours after the last claim, and read the outcome from the panels, the money
 * earned and the stored keys. BonusDay is the zero-based index of the next day to pay, so it
 * indexes BonusGold, selections and claimed directly.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Zelmora;
using static Morphbot.Game.Tests.FrontEnd.Rewards.RewardsRig;

namespace Morphbot.Game.Tests.FrontEnd.Rewards;

public class LoginBonusTests
{
    static readonly DateTime Claim = new(2025, 3, 10, 20, 0, 0);

    /// <summary>A returning player on a streak day, last claimed at <see cref="Claim"/>.</summary>
    static MemoryPrefsStore Streak(int day)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(Keys.FirstTime, 1);
        prefs.SetInt(Keys.BonusDay, day);
        prefs.SetString(Keys.DailyBonus, RewardClock.Text(Claim));
        return prefs;
    }

    /// <summary>
    /// Both panels are needed: after a claim the outer one stays active to show the notification
    /// while the rewards panel is hidden.
    /// </summary>
    static bool Open(RewardsRig rig) => rig.Bonus.thisPanel!.ActiveSelf && rig.Bonus.rewardsPanel!.ActiveSelf;

    [Fact]
    public void TheFirstLaunchShowsDayOneAndItsClaimPaysTheFirstGold()
    {
        using var rig = new RewardsRig(Claim);
        Assert.True(Open(rig));
        Assert.True(rig.Bonus.selections[0].ActiveSelf);
        Assert.Equal(1, rig.Game.Prefs.GetInt(Keys.FirstTime));
        Assert.True(rig.Bonus.claimButton!.Interactable);

        rig.Bonus.ClaimButton();
        // The second press must pay nothing, so the total stays at BonusGold[0] and the day moves
        // on by one.
        rig.Bonus.ClaimButton();
        Assert.Equal(BonusGold[0], rig.Earned);
        Assert.Equal(1, rig.Game.Prefs.GetInt(Keys.BonusDay));
        Assert.Equal(RewardClock.Text(Claim), rig.Game.Prefs.GetString(Keys.DailyBonus));
        Assert.True(rig.Bonus.claimed[0].ActiveSelf);
        Assert.False(rig.Bonus.selections[0].ActiveSelf);
        Assert.False(rig.Bonus.rewardsPanel!.ActiveSelf);
        Assert.True(rig.Bonus.rewardNotification!.ActiveSelf);
        Assert.False(rig.Bonus.claimButton.Interactable);

        rig.Bonus.CloseNotification();
        Assert.False(rig.Bonus.thisPanel!.ActiveSelf);
    }

    [Fact]
    public void ABonusClosedWithoutAClaimShowsAgainOnTheNextStart()
    {
        var prefs = new MemoryPrefsStore();
        // Closing saves no claim, so two hours later the bonus is still due; the 24-hour wait runs
        // from a claim, not from a showing.
        using (var first = new RewardsRig(Claim, prefs)) first.Bonus.CloseNotification();
        using var next = new RewardsRig(Claim.AddHours(2), prefs);
        Assert.True(Open(next));
        next.Bonus.ClaimButton();
        Assert.Equal(BonusGold[0], next.Earned);
    }

    /// <summary>
    /// A gap from 24 up to 48 hours pays index 3, and 48 or more goes back to index 0. The -30 row
    /// guards the sign: taken as an absolute gap it would open the bonus.
    /// </summary>
    [Theory]
    [InlineData(23, false, 3)]      // claimed at 20:00, back at 19:00 the next day
    [InlineData(25, true, 3)]       // 21:00: the next day is open
    [InlineData(47.99, true, 3)]
    [InlineData(48, true, 0)]       // two days: the streak starts again
    [InlineData(72, true, 0)]
    [InlineData(-30, false, 3)]     // clock moved back
    public void AClaimOpens24HoursAfterTheLastAndAGapOf48RestartsTheStreak(double hours, bool opens, int paidDay)
    {
        var prefs = Streak(3);
        using var rig = new RewardsRig(Claim.AddHours(hours), prefs);
        Assert.Equal(opens, Open(rig));
        Assert.Equal(opens, rig.Bonus.rewardTime);
        if (opens) Assert.True(rig.Bonus.selections[paidDay].ActiveSelf);
        // Read before the claim, so a restarted streak must already be saved at the start.
        Assert.Equal(paidDay, prefs.GetInt(Keys.BonusDay));

        // Pressed even when the bonus is closed, where it has to pay 0.
        rig.Bonus.ClaimButton();
        Assert.Equal(opens ? BonusGold[paidDay] : 0, rig.Earned);
    }

    [Fact]
    public void TheSeventhClaimFinishesTheBonusForGood()
    {
        var prefs = Streak(6);
        using (var rig = new RewardsRig(Claim.AddHours(30), prefs))
        {
            rig.Bonus.ClaimButton();
            Assert.Equal(BonusGold[6], rig.Earned);
            Assert.Equal(1, prefs.GetInt(Keys.BonusComplete));
            // The day stays at 6, the last valid index, and BonusComplete records the end. Without
            // that key, the gap of five days below would restart the streak.
            Assert.Equal(6, prefs.GetInt(Keys.BonusDay));
        }
        using var later = new RewardsRig(Claim.AddDays(5), prefs);
        Assert.False(Open(later));
        later.Bonus.ShowPanel(); // from the menu: every day ticked, nothing to claim
        Assert.All(later.Bonus.claimed, m => Assert.True(m.ActiveSelf));
        Assert.False(later.Bonus.claimButton!.Interactable);
        later.Bonus.ClaimButton();
        Assert.Equal(0, later.Earned);
    }

    [Fact]
    public void TheMenuButtonShowsTheDaysWithoutOpeningAClaimEarly()
    {
        var prefs = Streak(2);
        using var rig = new RewardsRig(Claim.AddHours(5), prefs);
        rig.Bonus.ShowPanel();
        Assert.True(Open(rig));
        // With BonusDay at 2, the two paid days are ticked and the rest are not.
        Assert.Equal([true, true, false, false, false, false, false], rig.Bonus.claimed.Select(m => m.ActiveSelf));
        Assert.False(rig.Bonus.claimButton!.Interactable);

        // Showing the panel again works out the claim from the current time, so the day opens
        // without a restart of the game.
        rig.Now = Claim.AddHours(24);
        rig.Bonus.ShowPanel();
        Assert.True(rig.Bonus.claimButton.Interactable);
        Assert.True(rig.Bonus.selections[2].ActiveSelf);
    }
}
