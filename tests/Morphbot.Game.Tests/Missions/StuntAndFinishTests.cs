/*
 * Plays the missions that end at a place: the mega ramp (12), the finish missions (13 to 15) and
 * what follows winning or leaving one. The tests do not drive the route; they start the mission,
 * find its landing, gap or finish under the mission root and place the vehicle there, so the
 * trigger does the rest. Panels and rewards come with delays, which is why each win is followed by
 * an Advance. Cash is read before the mission so the reward shows as a difference.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Missions;

namespace Morphbot.Game.Tests.Missions;

public class StuntAndFinishTests : OpenWorldTestBase
{
    [Fact]
    public void TheMegaRampLandingWinsAndTheContinueButtonBringsThePlayerBack()
    {
        LoadOpenWorld();
        Drive();
        int cash = Cash;
        StartMission(12);
        var landing = Root(12).GetComponentInChildren<MegaRampFinalColliderScript>()!;
        Place(landing.Transform.Position, 0f);
        Game.Step(2);
        Assert.False(Flow.gamePlayControls.ActiveSelf);
        Assert.False(Gm.controls[2].ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(Keys.MegaRamp));
        Assert.False(Flow.beforeSuccessPanel.ActiveSelf);
        // The success panel is absent just after the landing and present about half a second
        // later; the reward is checked a further 3.1 s on.
        Game.Advance(0.55f);
        Assert.True(Flow.beforeSuccessPanel.ActiveSelf);
        Game.Advance(3.1f);
        Assert.Equal(cash + 1500, Cash);

        Press("Next");
        // The MegaRamp key set by the landing must be back at 0 once the player is returned to
        // playerPos[1], with the controls shown again.
        Assert.Equal(0, Prefs.GetInt(Keys.MegaRamp));
        var back = Gm.playerPos[1].Transform.Position;
        Assert.True(Vector3.Distance(back, Gm.currentPlayer!.Transform.Position) < 2f);
        Assert.True(Gm.controls[2].ActiveSelf);
    }

    [Fact]
    public void FallingShortOfThePadFailsTheJump()
    {
        LoadOpenWorld();
        Drive();
        StartMission(12);
        // The search includes inactive objects and takes the first collider with the Fail tag as
        // the gap.
        var gap = Root(12).GetComponentsInChildren<BoxCollider>(true).First(b => b.CompareTag(Tags.Fail));
        Place(gap.Transform.Position - new Vector3(0f, 1f, 0f), 0f);
        Game.Step(3);
        Assert.True(Flow.failPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    public void AFinishMissionIsWonAtItsFinishInTime(int n)
    {
        LoadOpenWorld();
        Drive();
        int cash = Cash;
        StartMission(n);
        // The missions do not share one finish script, so the search goes through the common
        // Behaviour base and takes whichever of the two types comes first.
        var finish = Root(n).GetComponentsInChildren<Behaviour>(true).First(b => b is OnFinalCheckPointScript or TimeTrailScript);
        Place(finish.Transform.Position, 0f);
        Game.Step(2);
        Assert.True(Flow.beforeSuccessPanel.ActiveSelf);
        Game.Advance(3.1f);
        Assert.Equal(cash + Station(n).levelReward, Cash);
        // The completion key holds the mission's own number, not 1.
        Assert.Equal(n, Prefs.GetInt(Keys.LevelCompleted(n)));
    }

    /// <summary>A mission hides the form buttons; after a won one the player turns into every form again, as after leaving one.</summary>
    [Fact]
    public void AfterAWonMissionTheFormKeysWorkAgain()
    {
        LoadOpenWorld();
        Drive();
        StartMission(13);
        Press("Ok");
        Assert.All(Flow.transformButton, b => Assert.False(b.ActiveSelf));
        var finish = Root(13).GetComponentInChildren<TimeTrailScript>()!;
        Place(finish.Transform.Position, 0f);
        Game.Step(2);
        Game.Advance(3.1f);
        Press("Next");
        Assert.All(Flow.transformButton, b => Assert.True(b.ActiveSelf));

        // Each change of form gets 1.5 s before the next key; F leads to players[0], and 3 from
        // there to players[3].
        Game.Input.Tap(Key.F);
        Game.Advance(1.5f);
        Assert.Same(Gm.players[0], Gm.currentPlayer);
        Game.Input.Tap(Key.Alpha3);
        Game.Advance(1.5f);
        Assert.Same(Gm.players[3], Gm.currentPlayer);
    }

    [Fact]
    public void HomeDuringAMissionClearsItsKeysSoTheNextVisitIsFreeRoam()
    {
        LoadOpenWorld();
        Drive();
        StartMission(13);
        // Mission 13 does not use the ramp, so the key is set by hand; otherwise the final check
        // for 0 would prove nothing.
        Prefs.SetInt(Keys.MegaRamp, 1);
        Press("Pause");
        Press("Home");
        Assert.Equal(0, Prefs.GetInt(Keys.InLevelNow));
        Assert.Equal(0, Prefs.GetInt(Keys.LevelStarted));
        Assert.Equal(0, Prefs.GetInt(Keys.MegaRamp));
    }
    /// <summary>The cones are the slalom's only danger: no traffic drives its road while the clock runs.</summary>
    [Fact]
    public void NoTrafficRunsThroughTheConeSlalom()
    {
        LoadOpenWorld();
        Drive();
        StartMission(15);
        var cones = Root(15).GetComponentsInChildren<BoxCollider>(true).Where(b => b.CompareTag(Tags.Fail)).ToArray();
        Assert.NotEmpty(cones);
        // The watched stretch runs from 6 units before the station to 20 units past the farthest
        // cone along X.
        float from = Station(15).Transform.Position.X - 6f, to = cones.Max(c => c.Transform.Position.X) + 20f;
        var traffic = GameObject.FindGameObjectsWithTag(Tags.TrafficCar);
        // Positions are sampled every half second and the loop ends about a second before time
        // runs out: a 60 s clock would be watched for 59 s.
        for (float t = 0f; t < Station(15).originalLevelTimer - 1f; t += 0.5f)
        {
            Game.Advance(0.5f);
            foreach (var car in traffic)
            {
                var p = car.Transform.Position;
                // Adding 25 centres the band on Z = -25, so a car counts as on the road between Z
                // -33 and -17. Inactive cars are ignored.
                Assert.False(car.ActiveInHierarchy && p.X > from && p.X < to && MathF.Abs(p.Z + 25f) < 8f, $"{car.Name} at {p} after {t + 0.5f} s");
            }
        }
        // Confirms the mission was still running at the end, so the samples were taken under a
        // live clock.
        Assert.True(Flow.gamePlay);
    }
}
