/*
 * Starts an open-world mission in the car, dies there and leaves through the fail panel, then
 * checks the hit points, the current player and its controls.
 */
using Morphbot.Engine;
using Morphbot.Game.Tests.Missions;
using Morphbot.Gameplay;

namespace Morphbot.Game.Tests.Gameplay;

/// <summary>Death in an open-world mission, and leaving it: the player comes back whole and in sight.</summary>
public class DeathInMissionTests : OpenWorldTestBase
{
    [Fact]
    public void LeavingAMissionLostByDyingRestoresHitPointsAndShowsTheCurrentForm()
    {
        LoadOpenWorld();
        var car = Drive();
        StartMission(2);
        // Ten points more than the player has, so one hit is sure to kill.
        car.GetComponentInChildren<DamageManager>()!.ApplyDamage(DamageManager.PlayerHp + 10, null);
        Assert.True(Game.StepUntil(() => Flow.failPanel.ActiveSelf, 5f));
        Assert.False(car.ActiveSelf);

        Press("Leave");
        Game.Step(2);
        Assert.Equal(DamageManager.PlayerMaxHp, DamageManager.PlayerHp);
        // The car must come back, not the robot, because it was the form in use at the death.
        Assert.Same(car, Gm.currentPlayer);
        Assert.True(car.ActiveSelf);
        Assert.True(Gm.controls[GameManager.SelectedPlayerAtRunTime].ActiveSelf);
        Assert.False(Flow.failPanel.ActiveSelf);
        Assert.False(LoggedError);
    }
}
