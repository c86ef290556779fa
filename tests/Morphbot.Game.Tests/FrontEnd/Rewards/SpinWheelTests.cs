/*
 * Checks the wheel from its angle formula to the payout, the popup, the lock on the spin button
 * and the needle. OpenWheel starts a real menu and opens the wheel through the hub; the tests then
 * start spins directly, without an ad, and move time by hand. StartSpin takes a chosen segment,
 * number of turns and duration, which makes the resting angle and the prize predictable, while
 * SpinFromRewarded picks its own segment. The needle test writes the wheel's rotation fields
 * itself to hold it at exact angles.
 */
using Morphbot.Engine;
using Zelmora;
using static Morphbot.Game.Tests.FrontEnd.Rewards.RewardsRig;

namespace Morphbot.Game.Tests.FrontEnd.Rewards;

public class SpinWheelTests
{
    /// <summary>
    /// The tweak runs before the window opens, so a test can take away or swap parts of the wheel
    /// before it is first shown. Without one the wheel stays as the menu built it.
    /// </summary>
    static RewardsRig OpenWheel(Action<RewardsRig>? tweak = null)
    {
        var rig = new RewardsRig(Evening);
        tweak?.Invoke(rig);
        rig.Hub.OnClickSpinwheelButton();
        rig.Game.Step();
        return rig;
    }

    /// <summary>
    /// The end is minus (turns × 360 + segment × 360 / segments), with the offset cut to whole
    /// degrees. Segment 3 of 8 after 12 turns gives 4320 + 135 = 4455. Segment 6 of 7 has an offset
    /// of 308.57, which becomes 308 and not 309, so 5040 + 308 = 5348.
    /// </summary>
    [Theory]
    [InlineData(3, 12, 8, -4455f)]
    [InlineData(0, 10, 1, -3600f)]  // one segment: whole turns only
    [InlineData(3, 10, 7, -3754f)]  // offsets in whole degrees: 154, not 154.29
    [InlineData(6, 14, 7, -5348f)]
    public void TheEndAngleIsWholeTurnsPlusTheSegmentOffset(int segment, int turns, int segments, float end) =>
        Assert.Equal(end, SpinWheelController.EndAngle(segment, turns, segments));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASpinLandsOnItsSegmentAndPaysItOnceWithOrWithoutThePopup(bool popup)
    {
        using var rig = OpenWheel(r => { if (!popup) r.Wheel.ResultPanel = null; });
        rig.Wheel.StartSpin(3, 12, 6f);
        Assert.True(rig.Wheel._isStarted);
        Assert.False(rig.Wheel.SpinButton!.Interactable);

        rig.Game.Advance(6.1f);
        Assert.False(rig.Wheel._isStarted);
        // Thirteen turns added to −4455 give 4680 − 4455 = 225, the same angle in the range 0 to
        // 360.
        Assert.Equal(225f, rig.Wheel.Wheel!.LocalEulerAngles.Z, 2); // −4455° at rest
        Assert.Equal(SegmentCoins[3], rig.Earned);
        if (popup) Assert.Equal("x" + SegmentCoins[3], rig.Wheel.ResultCount!.Value);
        Assert.Equal(1, rig.Plays("spin_win"));

        // This outlasts the popup; the sum is read again because a second payment at closing would
        // show only now.
        rig.Game.Advance(3.4f);
        Assert.Equal(SegmentCoins[3], rig.Earned);
        Assert.False(rig.Wheel.GameObject.ActiveSelf);
        Assert.True(rig.MenuPanel.ActiveSelf);
    }

    [Fact]
    public void TheSpinButtonStaysLockedUntilThePopupIsGoneAndRequestsDuringASpinAreIgnored()
    {
        using var rig = OpenWheel();
        rig.Wheel.SpinFromRewarded();
        int segment = rig.Wheel._randomRewardIndex;
        float end = rig.Wheel._endAngle;
        // Both ways of asking for a spin are tried while one runs; a request that got through
        // would set a new target, which the unchanged end angle rules out.
        rig.Wheel.SpinFromRewarded();
        rig.Wheel.TurnWheel();
        Assert.Equal(end, rig.Wheel._endAngle);

        Assert.True(rig.Game.StepUntil(() => !rig.Wheel._isStarted, 9.1f));
        Assert.Equal(SegmentCoins[segment], rig.Earned);
        Assert.False(rig.Wheel.SpinButton!.Interactable); // the popup still shows
        rig.Game.Advance(3.4f);
        // The wheel closed together with its popup, so the hub has to open it again before the
        // button can be read as free.
        rig.Hub.OnClickSpinwheelButton();
        Assert.True(rig.Wheel.SpinButton.Interactable);
    }

    [Fact]
    public void SpaceDoesNotSpin()
    {
        using var rig = OpenWheel();
        rig.Game.Input.Press(Key.Space);
        rig.Game.Step(3);
        Assert.False(rig.Wheel._isStarted);
    }

    [Fact]
    public void ACurveThatNeverReachesOneStillEndsAtTheEndTime()
    {
        // Progress stays at one half for the whole spin, so only the elapsed time can end it. The
        // wheel must still come to rest on its target: 10 turns and segment 5 make −3825, which is
        // 135 after adding 11 turns.
        using var rig = OpenWheel(r => r.Wheel.Curve = AnimationCurve.Constant(0, 1, 0.5f));
        rig.Wheel.StartSpin(5, 10, 5f);
        rig.Game.Advance(5.1f);
        Assert.False(rig.Wheel._isStarted);
        Assert.Equal(SegmentCoins[5], rig.Earned);
        Assert.Equal(135f, rig.Wheel.Wheel!.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void AWheelWithoutSegmentsRefusesToSpin()
    {
        using var rig = OpenWheel(r => { r.Wheel.rewards = []; r.Wheel.rewardItemComponents = []; });
        rig.Wheel.SpinFromRewarded();
        rig.Game.Step();
        Assert.False(rig.Wheel._isStarted);
        // A refused spin leaves the button locked and is reported as a warning, not as an error.
        Assert.False(rig.Wheel.SpinButton!.Interactable);
        Assert.Contains(rig.Game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("no segments"));
        Assert.DoesNotContain(rig.Game.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheNeedleFlicksAndTicksOnEachNewPegButNotTwiceOnTheSame()
    {
        using var rig = OpenWheel();
        // Turn sets a path of 1e5 degrees over these 1e6 seconds; at an even pace that is 0.1
        // degrees a second, so a step hardly moves the wheel.
        rig.Wheel.StartSpin(0, 10, 1e6f);
        rig.Wheel.Curve = null;
        // a spin so long that the wheel stands where it is put, a hair from its start
        void Turn(float z) { rig.Wheel._startAngle = z; rig.Wheel._endAngle = z - 1e5f; rig.Wheel._currentRotationTime = 0; }

        // peg k sits 22.5° + k × 45° counter-clockwise of the needle while the wheel is at 0
        Turn(-22.5f);
        rig.Game.Step();
        Assert.True(rig.Needle._rotationStarted);
        Assert.Same(rig.Pegs[0], rig.Needle._lastCollider);
        Assert.Equal(1, rig.Plays("spin_tuk"));

        rig.Game.Advance(1f);
        Assert.False(rig.Needle._rotationStarted); // up and back down again
        Assert.Equal(0f, rig.Needle.Transform.LocalEulerAngles.Z, 2);

        // At 0 peg 0 is 22.5 degrees away from the needle again. Coming back to it stays silent
        // because the needle still holds it as its last collider.
        Turn(0); rig.Game.Step();
        Turn(-22.5f); rig.Game.Step(); // the same peg again
        Assert.Equal(1, rig.Plays("spin_tuk"));
        Assert.False(rig.Needle._rotationStarted);

        // Peg 1 sits at 22.5 + 45 = 67.5 degrees, so this turn brings it to the needle.
        Turn(-67.5f); rig.Game.Step(); // the next peg
        Assert.Same(rig.Pegs[1], rig.Needle._lastCollider);
        Assert.Equal(2, rig.Plays("spin_tuk"));
        rig.Game.Step(4);
        Assert.True(rig.Needle.Transform.LocalEulerAngles.Z > 10f);
    }
}
