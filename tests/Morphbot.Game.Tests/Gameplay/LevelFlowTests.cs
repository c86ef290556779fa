/*
 * Runs the game scene without a window and checks how a mission starts, counts down, ends and
 * hands over to the next level. A test usually loads a level through the base class, either sets
 * fields on Flow, Gm or the clock by hand or skips the intro and starts, then steps frames before
 * reading panels, texts and stored values. The order matters: values seeded before the load test
 * the set-up, values seeded after it test play. Static state such as TimeController.StartTimer
 * outlives a scene load, so a test may have to seed or check it.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Scenes;

namespace Morphbot.Game.Tests.Gameplay;

public class LevelFlowTests : GamePlayTestBase
{
    /// <summary>
    /// The shown time is cut into minutes and seconds: 125.4 gives 2 minutes and 5 seconds. 59.7
    /// would round up to 60, hence the case that pins it at 59, while 0.6 does round up to 1.
    /// </summary>
    [Theory]
    [InlineData(125.4f, "02 : 05")]
    [InlineData(59.7f, "00 : 59")] // the seconds are held at 59 before they are rounded
    [InlineData(0.6f, "00 : 01")]
    public void TheMissionClockShowsMinutesAndSeconds(float left, string shown)
    {
        Load(1, GameModes.OpenWorld);
        // The one step below takes a frame off the clock, so a frame is added first and the text
        // is made from exactly the value in the case.
        Flow.gamePlayTimer = left + HeadlessGame.FrameTime;
        Flow.gamePlay = true;
        Game.Step();
        Assert.Equal(shown, Flow.gamePlayTimerText.Value);
    }

    [Fact]
    public void TheMissionClockAtZeroFailsAndStopsAtZero()
    {
        Load(1, GameModes.OpenWorld);
        // Less than one frame is left, so the first step carries the clock past zero; the other
        // two would show a negative time if it ran on.
        Flow.gamePlayTimer = 0.01f;
        Flow.gamePlay = true;
        Game.Step(3);
        Assert.Equal("00 : 00", Flow.gamePlayTimerText.Value);
        Assert.True(Flow.failPanel.ActiveSelf);
        // the failed mission is over: nothing can win it now
        Assert.False(Flow.gamePlay);
    }

    /// <summary>
    /// A 0 stands before the minutes whatever their length, so 605.5 s reads 010:05. The other
    /// cases subtract the seconds played: 125.5 - 66 leaves 59.5, shown as 59, and 65.5 - 60 leaves
    /// 5.5, shown as 05. The half second keeps the extra frame stepped below from changing the
    /// shown second.
    /// </summary>
    [Theory]
    [InlineData(125.5f, 0, "02:05")]
    [InlineData(605.5f, 0, "010:05")]
    [InlineData(125.5f, 66, "<color=#ff0000>59</color>")] // the last minute: the seconds alone, in red
    [InlineData(65.5f, 60, "<color=#ff0000>05</color>")]
    public void TheLevelCountdownFormatsAndTicksInTheLastMinute(float limit, int after, string shown)
    {
        Load(1);
        var clock = Obj.FindObjectOfType<TimeController>()!;
        clock.timeToCompleteLevel = limit;
        TimeController.StartTimer = true;
        Game.Step();
        if (after > 0) Game.Advance(after);
        Assert.Equal(shown, clock.timerText.Value);
        // The ticking sound follows the same limit as the red text: on with 59.5 or 5.5 s left,
        // off with 125.5 or 605.5 s.
        Assert.Equal(limit - after < 60, clock.timerSound.GetComponent<AudioSource>()!.Enabled);
    }

    [Fact]
    public void ALeftoverCountdownDoesNotRunThroughTheNextIntro()
    {
        TimeController.StartTimer = true; // as the last level's reload leaves it
        Load(1);
        var clock = Obj.FindObjectOfType<TimeController>()!;
        float limit = clock.timeToCompleteLevel;
        // Three seconds pass with the intro still up. The limit must then be exactly what it was,
        // since a single counted frame would already make it smaller.
        Game.Advance(3);
        Assert.False(TimeController.StartTimer);
        Assert.Equal(limit, clock.timeToCompleteLevel);
        SkipAndStart();
        Game.Advance(2);
        // Two seconds are played and only 1.5 are asked for, which leaves room for the frames the
        // start itself takes.
        Assert.True(clock.timeToCompleteLevel < limit - 1.5f);
    }

    [Fact]
    public void AFreshStorePlaysLevelOneOfRobotShootingWithTheCountersWritten()
    {
        // Loads the scene directly instead of through Load, so no mode or level is stored first
        // and the defaults have to come from the game's own set-up.
        Game.Load(SceneNames.GamePlay);
        Game.Step(2);
        Assert.Equal(GameModes.RobotShooting, Prefs.GetString(Keys.Mode));
        Assert.Equal(1, Gm.selectedLevel);
        Assert.Equal([3, 3, 3], new[] { Prefs.GetInt(Keys.Rpg), Prefs.GetInt(Keys.Hammer), Prefs.GetInt(Keys.Tornado) });
        Assert.Equal("0", Gm.coinsText.Value); // level 1 has no coin target: its coins count on their own
        // The robot stays inactive during the intro; skipping it is what activates player 0 and
        // makes it the current player.
        Assert.All(Gm.players, p => Assert.False(p.ActiveSelf));
        Press("SkipIntro");
        Assert.True(Gm.players[0].ActiveSelf);
        Assert.Same(Gm.players[0], Gm.currentPlayer);
        Assert.True(Gm.enemiesKillCountSpriteGO.ActiveSelf);
        Assert.False(Gm.enemiesKillCoinSpriteGO.ActiveSelf);
        Assert.DoesNotContain(Game.Log, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-7, 1)]
    [InlineData(99, 40)]
    public void AStoredLevelOutsideTheTablePlaysTheNearestLevelAndTheSetUpStillEnds(int stored, int played)
    {
        // A low health left from earlier play. Set-up has to bring it back to 3000, so the check
        // below also shows that set-up ran that far and did not stop at the odd level number.
        DamageManager.PlayerHp = 12;
        Load(stored);
        Assert.Equal(played, Gm.selectedLevel);
        Assert.Equal(Gm.targets[played - 1], Gm.remainTargets);
        Assert.Equal("Level " + played + "(Clone)", Gm.currentLevel!.Name);
        Assert.Equal(3000, DamageManager.PlayerHp);
        // The coin text has two forms: "0/target" where the level has a coin target, and a bare
        // "0" where its target is zero.
        Assert.Equal(Gm.targetCoins[played - 1] > 0 ? "0/" + Gm.targetCoins[played - 1] : "0", Gm.coinsText.Value);
    }

    [Theory]
    [InlineData(GameModes.RobotShooting, 39, 1)]
    [InlineData(GameModes.OpenWorld, 39, 0)]
    public void TheSceneBuildsOnlyTheLevelItWasLoadedFor(string mode, int level, int built)
    {
        Load(level, mode);
        // The table keeps its 40 slots in either mode, and slots that were not built stay null.
        // Level 39 therefore sits at index 38, and code walking the table has to expect nulls.
        Assert.Equal(40, Gm.levels.Length);
        Assert.Equal(built, Gm.levels.Count(l => l != null));
        if (built == 1) Assert.Equal("Level " + level, Gm.levels[level - 1].Name);
        Assert.DoesNotContain(Game.Log, l => l.Level >= LogLevel.Error);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(57, 40)]
    public void AWinOfALevelPlayedForAStoredNumberOutsideTheTableIsRecordedForTheLevelPlayed(int stored, int played)
    {
        Load(stored);
        SkipAndStart();
        Gm.remainTargets = 0; // as after the last kill
        Gm.coinscount(100000); // and the even levels' coin target
        Assert.True(Game.StepUntil(() => Flow.completePanel.ActiveSelf, 10f));
        // The win is stored under the level that was played. With 57 stored, level 40 is played,
        // so the key for 40 is written and the key for 57 must not appear.
        Assert.Equal(1, Prefs.GetInt(Keys.LevelWon(played)));
        Assert.False(Prefs.HasKey(Keys.LevelWon(stored)));
    }

    [Fact]
    public void AStoredGunOutsideTheDinoLooksKeepsTheSetUp()
    {
        // 57 is meant to match no look. The health and level checks below fail if set-up breaks
        // off while applying it.
        Prefs.SetInt(Keys.Gun, 57);
        Load(3);
        Assert.Equal(3000, DamageManager.PlayerHp);
        Assert.Equal(3, Gm.selectedLevel);
    }

    [Theory]
    [InlineData(3, false)] // odd: the targets alone
    [InlineData(4, true)]  // even: the coin target as well
    public void EvenLevelsAlsoNeedTheirCoinTarget(int level, bool needsCoins)
    {
        Load(level);
        SkipAndStart();
        // the last target goes with no coins earned
        Gm.remainTargets = 0;
        Gm.coinsEarned = 0;
        // Adding zero coins changes no total but makes the game check the objective again, which
        // setting the fields by hand does not do.
        Gm.coinscount(0);
        Assert.Equal(!needsCoins, Flow.ResultDecided);
        if (!needsCoins) return;
        // Level 4 reads its target at index 3. Reaching exactly that number is enough to decide
        // the result.
        Gm.coinscount(Gm.targetCoins[level - 1]);
        Assert.True(Flow.ResultDecided);
    }

    [Fact]
    public void ALargeBalanceStopsAtTheTopInsteadOfWrapping()
    {
        Load(1);
        SkipAndStart();
        // The win pays 1000 but only 400 fits below the largest int. A plain addition would wrap
        // to a negative balance, so the sum has to stop at int.MaxValue.
        Prefs.SetInt(Keys.Cash, int.MaxValue - 400);
        foreach (var e in Enemies()) e.GetComponent<DamageManager>()!.ApplyDamage(100000, null);
        Game.Step();
        Game.Advance(6f);
        Assert.True(Flow.completePanel.ActiveSelf);
        Assert.Equal(int.MaxValue, Cash);
    }

    [Fact]
    public void AWonLevelIsPaidOnceAndALateDeathDoesNotFailIt()
    {
        Load(1);
        SkipAndStart();
        int before = Cash;
        foreach (var e in Enemies()) e.GetComponent<DamageManager>()!.ApplyDamage(100000, null);
        Game.Step();
        // Waits for the panel that comes before the complete panel: the result is decided by then,
        // but the closing sequence is still running, which is when late events could pay or fail
        // the level again.
        Assert.True(Game.StepUntil(() => Flow.beforeSuccessPanel.ActiveSelf, 2f));
        // more coins and kills after the objective, then the player dies
        Gm.coinscount(500);
        Gm.coinscount(500);
        Gm.callForSuccess();
        // 5000 is more than the full 3000 health, so this hit kills the player after the win.
        Gm.players[0].GetComponent<DamageManager>()!.ApplyDamage(5000, null);
        Game.Advance(6f);
        Assert.True(Flow.completePanel.ActiveSelf);
        Assert.False(Flow.failPanel.ActiveSelf);
        Assert.Equal("NEXT MISSION", Flow.nextButtonText.Value);
        // One reward of 1000 in all: neither the 1000 late coins nor the second success call may
        // add to the balance.
        Assert.Equal(before + 1000, Cash);
        Assert.Equal("1000", Flow.rewardEarnedInLevelText.Value);
        Assert.Equal(1, Prefs.GetInt(Keys.LevelWon(1)));
        Assert.False(TimeController.StartTimer);
    }

    [Fact]
    public void ARescuePaysTheLevelsCoinsOnceAndTheThousandWithTheSuccess()
    {
        Load(5);
        SkipAndStart();
        Gm.coinsEarned = 700;
        int before = Cash;
        Gm.callForSuccess();
        // The repeated call must not pay the 700 again. Those coins are paid at the call itself,
        // and the further 1000 arrives only with the complete panel, giving 1700 in the end.
        Gm.callForSuccess();
        Assert.Equal(before + 700, Cash);
        Game.Advance(12f);
        Assert.True(Flow.completePanel.ActiveSelf);
        Assert.True(Gm.winDance.ActiveSelf);
        Assert.Equal(before + 1700, Cash);
        // the panel shows what the level paid, the coins with the thousand, and the balance it came to
        Assert.Equal("1700", Flow.rewardEarnedInLevelText.Value);
        Assert.Equal(Cash.ToString(System.Globalization.CultureInfo.InvariantCulture), Flow.totalRewardEarnedText.Value);
    }

    [Fact]
    public void ALostLevelCannotBeWonAfterwards()
    {
        Load(1);
        SkipAndStart();
        Gm.failcall();
        Game.Step(2);
        Assert.True(Flow.failPanel.ActiveSelf);
        int before = Cash;
        // Killing all enemies would win level 1, but the failure came first, so it must neither
        // open the complete panel nor change the balance.
        foreach (var e in Enemies()) e.GetComponent<DamageManager>()!.ApplyDamage(100000, null);
        Game.Advance(5f);
        Assert.False(Flow.completePanel.ActiveSelf);
        Assert.Equal(before, Cash);
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(7, 8)]
    public void NextGoesOnToTheNextLevelButNotBeyondForty(int level, int next)
    {
        Load(level);
        // The old manager is kept so that the wait below can tell when the scene has been loaded
        // again. The level number could not show this for level 40, which is followed by itself.
        var old = Gm;
        Flow.NextButton();
        Assert.True(Flow.loading.ActiveSelf);
        Assert.True(Game.StepUntil(() => GameManager.Instance != old, 2f));
        Game.Step(2);
        Assert.Equal(next, Prefs.GetInt(Keys.LevelNumber));
        Assert.Equal(next, Gm.selectedLevel);
        Assert.True(Game.Logged("Level: " + next));
    }

    [Fact]
    public void PauseStopsTimeAndResumeBringsItBack()
    {
        Load(2);
        SkipAndStart();
        Game.Input.Tap(Key.Escape);
        Game.Step(2);
        Assert.True(Flow.pausedPanel.ActiveSelf);
        // A scale of zero stops game time while frames go on being stepped, so the second Escape
        // can still be read and close the panel.
        Assert.Equal(0f, Time.Scale);
        Game.Input.Tap(Key.Escape);
        Game.Step(2);
        Assert.False(Flow.pausedPanel.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
        Assert.True(Gm.miniMap.ActiveSelf);
    }

    [Fact]
    public void TheHintPanelStopsTimeAndItsButtonSetsItBack()
    {
        Load(2);
        SkipAndStart();
        Press("Hint");
        Assert.True(Gm.nextMission.ActiveSelf);
        Assert.Equal(0f, Time.Scale);
        // The hint texts are indexed from zero, so level 2 shows entry 1.
        Assert.Equal(MissionDetailsScript.Instance!.newmission[1], MissionDetailsScript.Instance.nextObjectiveText.Value);
        Press("Ok");
        Assert.False(Gm.nextMission.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void TheObjectiveIsTypedOutLetterByLetter()
    {
        Load(1);
        var d = MissionDetailsScript.Instance!;
        var text = d.objective[0];
        // Half a second of waiting, then ten letters at 0.08 s each and a small margin. The count
        // may fall a little short of ten, so a range is checked below.
        Game.Advance(0.5f + 0.08f * 10 + 0.05f);
        // The expected prefix comes first in this call, so it checks that the letters shown so far
        // are the beginning of the full text.
        Assert.StartsWith(d.objectiveText.Value, text);
        Assert.InRange(d.objectiveText.Value.Length, 8, 10);
        // Allows 0.09 s for each letter of the whole text, a little more than the typing pace, so
        // the rest is surely out.
        Game.Advance(0.09f * text.Length);
        Assert.Equal(text, d.objectiveText.Value);
    }
}
