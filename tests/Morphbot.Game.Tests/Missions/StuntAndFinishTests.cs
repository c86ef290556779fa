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
        Game.Advance(0.55f);
        Assert.True(Flow.beforeSuccessPanel.ActiveSelf);
        Game.Advance(3.1f);
        Assert.Equal(cash + 1500, Cash);

        Press("Next");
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
        var finish = Root(n).GetComponentsInChildren<Behaviour>(true).First(b => b is OnFinalCheckPointScript or TimeTrailScript);
        Place(finish.Transform.Position, 0f);
        Game.Step(2);
        Assert.True(Flow.beforeSuccessPanel.ActiveSelf);
        Game.Advance(3.1f);
        Assert.Equal(cash + Station(n).levelReward, Cash);
        Assert.Equal(n, Prefs.GetInt(Keys.LevelCompleted(n)));
    }

    [Fact]
    public void HomeDuringAMissionClearsItsKeysSoTheNextVisitIsFreeRoam()
    {
        LoadOpenWorld();
        Drive();
        StartMission(13);
        Prefs.SetInt(Keys.MegaRamp, 1);
        Press("Pause");
        Press("Home");
        Assert.Equal(0, Prefs.GetInt(Keys.InLevelNow));
        Assert.Equal(0, Prefs.GetInt(Keys.LevelStarted));
        Assert.Equal(0, Prefs.GetInt(Keys.MegaRamp));
    }
}
