/*
 * Checks how fixed steps follow the time scale and that ordinary frames allocate next to nothing.
 * Small behaviours count or sum their updates while a headless game is stepped.
 */
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Loop;

public sealed class TimeTests
{
    sealed class Stepper : Behaviour
    {
        public int Fixed, Updates;
        protected override void FixedUpdate() => Fixed++;
        protected override void Update() => Updates++;
    }

    [Fact]
    public void FixedStepsFollowScaledTimeAndStopAtScaleZero()
    {
        using var game = new HeadlessGame();
        var s = new GameObject("s").AddComponent<Stepper>();
        game.Advance(1f);
        Assert.InRange(s.Fixed, 49, 51);
        Time.Scale = 0;
        int before = s.Fixed;
        game.Advance(1f);
        Assert.Equal(before, s.Fixed);
        // Updates go on at scale zero: two seconds at about 60 frames each give roughly 120.
        Assert.True(s.Updates >= 119);
        Time.Scale = 2;
        game.Advance(1f);
        // Scale 2 doubles the usual 50 fixed steps a second to about 100.
        Assert.InRange(s.Fixed - before, 98, 102);
        Time.Scale = 1;
        game.Runtime.Frame(5f); // a long hitch is capped, not replayed
        // The count still includes up to 102 steps from the previous second, so the cap is added
        // to that.
        Assert.True(s.Fixed - before <= 102 + game.Runtime.TimeState.MaxFixedStepsPerFrame);
    }

    sealed class Spinner : Behaviour
    {
        public float Sum;
        protected override void Update() { Sum += Time.DeltaTime; Transform.Rotate(0, 1, 0); }
    }

    [Fact]
    public void AFrameOfAThousandUpdatingObjectsAllocatesNothing()
    {
        using var game = new HeadlessGame();
        game.Build(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                var go = new GameObject("o" + i);
                go.AddComponent<Spinner>();
                go.AddComponent<Stepper>();
            }
        });
        game.Step(30);
        long allocated = Allocations.Least(() => game.Step(1000));
        // The limit is about 16 bytes a frame, so one small allocation per object would exceed it
        // at once.
        Assert.True(allocated < 16 * 1024, $"{allocated} bytes allocated over 1000 frames");
    }
}
