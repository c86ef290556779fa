/*
 * Checks that an interpolated body moves evenly from frame to frame in LateUpdate, while
 * FixedUpdate still sees the exact simulated pose; a nested behaviour samples both during the run.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Physics;

public class InterpolationTests
{
    sealed class Watch : Behaviour
    {
        public Rigidbody? Body;
        public readonly List<float> Late = new();
        public readonly List<(float Transform, float Body)> Fixed = new();
        protected override void FixedUpdate() => Fixed.Add((Transform.Position.X, Body!.WorldCenterOfMass.X));
        protected override void LateUpdate() => Late.Add(Transform.Position.X);
    }

    [Fact]
    public void InterpolatedBodyMovesSmoothlyInLateUpdateAndIsExactInFixedUpdate()
    {
        using var game = new HeadlessGame();
        var go = World.Box("glider", Vector3.Zero, Vector3.One);
        var rb = World.Body(go);
        rb.UseGravity = false;
        rb.Interpolate = true;
        rb.Drag = 0f;
        var watch = go.AddComponent<Watch>();
        watch.Body = rb;
        rb.Velocity = new Vector3(6, 0, 0);
        game.Step(60);

        // 6 units/s at 60 frames/s: every frame moves about 0.1, none stands still as 50 Hz steps would
        var moves = watch.Late.Zip(watch.Late.Skip(1), (a, b) => b - a).Skip(10).ToList();
        // A raw step would move 6 × 0.02 = 0.12, which is in range, so it is the lower bound that
        // catches a frame standing still.
        Assert.All(moves, d => Assert.InRange(d, 0.07f, 0.13f));
        // The box is centred on its object, so its centre of mass gives the simulated position to
        // compare with.
        Assert.All(watch.Fixed.Skip(2), f => Assert.Equal(f.Body, f.Transform, 3));
    }
}
