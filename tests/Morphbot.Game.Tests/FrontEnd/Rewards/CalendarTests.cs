/*
 * Checks the daily reward calendar against a clock the tests set by hand: which days are reached,
 * what a claim pays and stores, and when the calendar opens by itself. RewardsRig starts a game at
 * a given moment; moving rig.Now and calling ApplyValues refreshes the cells, and
 * OnClickClaimButton then claims DailyRewardItem.selectedItem. That selection is static, so it is
 * shared by the calendar and the tests. Passing the same preferences to a later rig stands for
 * another start of the game. Day numbers and claim keys count from 1, while Cells and DayCoins
 * count from 0.
 */
using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;
using Zelmora;
using static Morphbot.Game.Tests.FrontEnd.Rewards.RewardsRig;

namespace Morphbot.Game.Tests.FrontEnd.Rewards;

public class CalendarTests
{
    /// <summary>
    /// The expected days match hours / 24 cut toward zero, plus one. So -12 gives 0 + 1 = 1 and -36
    /// gives -1 + 1 = 0, where rounding down would give 0 and -1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]          // sign-up at 23:00, 08:00 next morning: still day 1
    [InlineData(23.999, 1)]
    [InlineData(24, 2)]         // 23:00 next evening: day 2 is reached
    [InlineData(72, 4)]
    [InlineData(-12, 1)]        // clock moved back less than a day
    [InlineData(-36, 0)]        // more than a day: nothing reached
    public void DaysCountInWhole24HourPeriodsFromSignUp(double hours, int day)
    {
        using var rig = new RewardsRig(Evening);
        rig.Now = Evening.AddHours(hours);
        Assert.Equal(day, rig.Calendar.GetDaysSinceSignUp());
        // The button is refreshed by ApplyValues, not by moving the clock, so the call must come
        // before the check.
        rig.Calendar.ApplyValues();
        Assert.Equal(day >= 1, rig.Calendar.ClaimButton!.Interactable);
    }

    [Fact]
    public void FirstLaunchWritesBothMomentsInvariantAndOpensTheCalendarOnDayOne()
    {
        using var rig = new RewardsRig(Evening);
        string text = rig.Game.Prefs.GetString(Keys.SignUpTime);
        // RoundtripKind with the invariant culture must give back the exact moment, so the stored
        // text may not depend on the machine's culture.
        Assert.Equal(Evening, DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
        // The next reward is due at sign-up itself, which is why the timer reads ready and the
        // first cell can be claimed at once.
        Assert.Equal(text, rig.Game.Prefs.GetString(Keys.NextRewardTime));
        Assert.True(rig.Calendar.GameObject.ActiveSelf);
        Assert.True(rig.MenuPanel.ActiveSelf); // opened by itself: the menu stays underneath
        Assert.Equal("Reward Ready!", rig.Hub.rewardTimerText!.Value);
        Assert.Same(rig.Cells[0], DailyRewardItem.selectedItem);
        Assert.True(rig.Calendar.ClaimButton!.Interactable);
    }

    /// <summary>
    /// The first form is the dangerous one: a lenient invariant parse would accept it, but as 3
    /// October. Unreadable text has to be replaced and not merely skipped, so both keys are checked
    /// for the current moment afterwards.
    /// </summary>
    [Theory]
    [InlineData("10/03/2025 23:00:00")] // a culture's own form, not ours
    [InlineData("garbage")]
    [InlineData("")]
    public void AStoredMomentThatDoesNotReadCountsAsMissing(string stored)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetString(Keys.SignUpTime, stored);
        prefs.SetString(Keys.NextRewardTime, stored);
        using var rig = new RewardsRig(Evening.AddDays(3), prefs);
        Assert.True(rig.Hub.rewardAvailable);
        Assert.Equal(1, rig.Calendar.GetDaysSinceSignUp());
        Assert.Equal(RewardClock.Text(Evening.AddDays(3)), prefs.GetString(Keys.SignUpTime));
        Assert.Equal(RewardClock.Text(Evening.AddDays(3)), prefs.GetString(Keys.NextRewardTime));
    }

    [Fact]
    public void AReturningPlayerClaimsEveryReachedDayNewestFirstEachPaidOnce()
    {
        using var rig = new RewardsRig(Evening);
        // 72.5 / 24 is 3 whole days, so day 4 is reached and cells 0 to 3 are open. The newest
        // unclaimed one, index 3, is selected.
        rig.Now = Evening.AddHours(72.5);
        rig.Calendar.ApplyValues();
        Assert.Equal([true, true, true, true, false, false, false], rig.Cells.Select(c => c.GreenPanel!.ActiveSelf));
        Assert.Same(rig.Cells[3], DailyRewardItem.selectedItem);
        Assert.True(rig.Cells[3].Glow!.ActiveSelf);
        Assert.False(rig.Cells[2].Glow!.ActiveSelf);

        rig.Calendar.OnClickClaimButton();
        Assert.Equal(DayCoins[3], rig.Earned);
        Assert.Equal(1, rig.Game.Prefs.GetInt(Keys.RewardClaimed(4)));
        Assert.True(rig.Cells[3].TickMark!.ActiveSelf);
        Assert.Equal(Color.White, rig.Cells[3].DayPanel!.Color);
        Assert.Equal(new Color(0, 1, 0, 1), rig.Cells[2].DayPanel!.Color);
        // After a claim the selection drops to the next older unclaimed cell, so pressing the
        // button again pays day 3.
        Assert.Same(rig.Cells[2], DailyRewardItem.selectedItem);
        Assert.Equal(RewardClock.Text(rig.Now.AddHours(24)), rig.Game.Prefs.GetString(Keys.NextRewardTime));
        // The hub's flag turns false as soon as one claim is made, yet the older days stay
        // claimable, as the second claim below shows.
        Assert.False(rig.Hub.rewardAvailable);
        Assert.Equal("x" + DayCoins[3], rig.Calendar.ResultCount!.Value);
        Assert.Equal(1, rig.Plays("collection"));

        rig.Calendar.OnClickClaimButton();
        Assert.Equal(DayCoins[3] + DayCoins[2], rig.Earned);
        // Quest 0 counts calendar claims, so two paid claims bring it to 2.
        Assert.Equal(2, rig.Quests.GetQuestValue(0));

        // a cell already claimed: only the button sound
        DailyRewardItem.selectedItem = rig.Cells[3];
        // The selection is forced back to a paid cell, and the sound is compared with the count
        // taken just before, so earlier plays do not matter.
        int clicks = rig.Plays(SoundBank.Click.Name);
        rig.Calendar.OnClickClaimButton();
        Assert.Equal(DayCoins[3] + DayCoins[2], rig.Earned);
        Assert.Equal(clicks + 1, rig.Plays(SoundBank.Click.Name));
    }

    [Fact]
    public void ThePopupClosesTheCalendarAfterItsTimeAndTheMenuComesBack()
    {
        using var rig = new RewardsRig(Evening);
        // Opened by the button, the calendar hides the menu, unlike when it opens by itself. That
        // makes the menu's return at the end worth checking.
        rig.Hub.OnClickDailyRewardsButton();
        Assert.False(rig.MenuPanel.ActiveSelf);
        rig.Calendar.OnClickClaimButton();
        Assert.True(rig.Calendar.ResultPanel!.ActiveSelf);
        // The two advances bracket the popup's time: still open after 3.2 s, gone by 3.4 s.
        rig.Game.Advance(3.2f);
        Assert.True(rig.Calendar.GameObject.ActiveSelf);
        rig.Game.Advance(0.2f);
        Assert.False(rig.Calendar.GameObject.ActiveSelf);
        Assert.False(rig.Calendar.ResultPanel.ActiveSelf);
        Assert.True(rig.MenuPanel.ActiveSelf);
    }

    [Fact]
    public void TheNextDayUnlocksAfter24HoursAndTheTimerOpensTheCalendarOnTheNextStart()
    {
        var prefs = new MemoryPrefsStore();
        using (var first = new RewardsRig(Evening, prefs))
        {
            first.Calendar.OnClickClaimButton();
            // The clock moves within the same run: at 23 hours day 2 is not reached and day 1 is
            // paid, so nothing is left to claim.
            first.Now = Evening.AddHours(23);
            first.Calendar.ApplyValues();
            Assert.False(first.Calendar.ClaimButton!.Interactable);
        }
        // One hour of the 24 is left on this start, so the calendar stays shut and the timer
        // counts down.
        using (var early = new RewardsRig(Evening.AddHours(23), prefs))
        {
            Assert.False(early.Calendar.GameObject.ActiveSelf);
            Assert.Equal("01:00:00", early.Hub.rewardTimerText!.Value);
        }
        using var later = new RewardsRig(Evening.AddHours(24), prefs);
        Assert.True(later.Calendar.GameObject.ActiveSelf);
        Assert.Same(later.Cells[1], DailyRewardItem.selectedItem);
        later.Calendar.OnClickClaimButton();
        // Cash is kept in the shared store, so it also holds what three starts added: 3 * 100 is
        // taken off to leave the two claims.
        Assert.Equal(DayCoins[0] + DayCoins[1], later.Game.Prefs.GetInt(Keys.Cash) - 3 * 100); // and the menu's 100 a start
    }

    /// <summary>
    /// 3909 is 3600 + 5 * 60 + 9, hence 01:05:09. Zero and past moments both read as ready.
    /// </summary>
    [Theory]
    [InlineData(3909, "01:05:09")]
    [InlineData(59, "00:00:59")]
    [InlineData(0, "Reward Ready!")]
    [InlineData(-5, "Reward Ready!")]
    public void TheTimerShowsHoursMinutesAndSecondsLeft(int secondsLeft, string shown)
    {
        using var rig = new RewardsRig(Evening);
        // A first launch starts with the reward available, so the rows with time left also show
        // that a frame turns the flag off again.
        rig.Hub.nextRewardTime = rig.Now.AddSeconds(secondsLeft);
        rig.Game.Step();
        Assert.Equal(shown, rig.Hub.rewardTimerText!.Value);
        Assert.Equal(secondsLeft <= 0, rig.Hub.rewardAvailable);
    }

    [Fact]
    public void ResetForgetsOnlyTheCalendar()
    {
        using var rig = new RewardsRig(Evening);
        var prefs = rig.Game.Prefs;
        rig.Calendar.OnClickClaimButton();
        prefs.SetInt(Keys.Sound, 1);
        prefs.SetInt(Keys.ConsentAd, 1);
        prefs.SetInt(Keys.LevelWon(3), 1);
        // Two days on, day 3 would be reached; a count of 1 after the reset shows that the sign-up
        // was really renewed.
        rig.Now = Evening.AddDays(2);

        rig.Hub.OnClickResetDailyRewardsButton();
        // The coins already earned stay, though the claim key that recorded them is gone.
        Assert.Equal(DayCoins[0], rig.Earned);
        Assert.Equal(1, prefs.GetInt(Keys.Sound));
        Assert.Equal(1, prefs.GetInt(Keys.ConsentAd));
        Assert.Equal(1, prefs.GetInt(Keys.LevelWon(3)));
        Assert.False(prefs.HasKey(Keys.RewardClaimed(1)));
        Assert.Equal(1, rig.Calendar.GetDaysSinceSignUp()); // a new sign-up from now
        Assert.Same(rig.Cells[0], DailyRewardItem.selectedItem);
    }

    [Fact]
    public void TheNextDayHookMovesTheSignUpOneDayBack()
    {
        using var rig = new RewardsRig(Evening);
        // The clock stands still here. Moving the sign-up back 24 hours has the same effect as
        // waiting a day.
        rig.Hub.OnClickNextButton();
        Assert.Equal(2, rig.Calendar.GetDaysSinceSignUp());
        Assert.Same(rig.Cells[1], DailyRewardItem.selectedItem);
    }

    [Fact]
    public void OnlyTheCommonPrefixOfRecordsAndCellsIsFilled()
    {
        using var rig = new RewardsRig(Evening);
        rig.Calendar.rewards = rig.Calendar.rewards.Take(3).ToArray();
        // The texts are cleared first, since the rig's start has already filled them and leftovers
        // in the last four cells would hide the result.
        foreach (var c in rig.Cells) c.CountText!.Value = "";
        rig.Calendar.ApplyValues();
        Assert.Equal(["100", "200", "300", "", "", "", ""], rig.Cells.Select(c => c.CountText!.Value));
    }
}
