/*
 * Checks how bodies answer to forces, torque, explosions, constraints, kinematic moves and a
 * changed centre of mass. Each test builds a small scene, lets it run for a few frames where
 * needed, acts on a body and compares its velocity or pose with a value worked out by hand.
 * Durations are given in fixed steps of 0.02 s, so 25 steps are half a second.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void ExplosionForcePushesBodiesAwayAndUpAndFadesWithDistance()
    {
        using var game = new HeadlessGame();
        World.Floor();
        var blast = new Vector3(0, 0.5f, 0);
        // The distances from the blast are 3, about 2.8, 6 and 30; the last lies outside the
        // radius of 20.
        var spots = new[] { new Vector3(3, 0.5f, 0), new Vector3(-2, 0.5f, 2), new Vector3(0, 0.5f, -6), new Vector3(30, 0.5f, 0) };
        var bodies = spots.Select((p, i) => World.Body(World.Box("c" + i, p, Vector3.One))).ToArray();
        game.Step(2);

        // The overlap also returns the floor, which has no body, hence the null check. Each crate
        // has one collider and so gets the force once.
        foreach (var c in Morphbot.Engine.Physics.OverlapSphere(blast, 20f))
            c.AttachedRigidbody?.AddExplosionForce(1000f, blast, 20f, 3f);
        World.FixedSteps(game, 1);

        for (int i = 0; i < 3; i++)
        {
            var v = bodies[i].Velocity;
            var away = spots[i] - blast;
            var flat = new Vector3(v.X, 0, v.Z);
            // Blast and crates are at the same height, so the upward part is removed before
            // comparing directions; 0.95 allows about 18 degrees.
            Assert.True(Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(away)) > 0.95f, $"body {i} moves away: {v}");
            Assert.True(v.Y > 1f, $"body {i} is lifted: {v}");
        }
        Assert.True(bodies[0].Velocity.Length() > bodies[2].Velocity.Length(), "nearer bodies get more");
        Assert.True(bodies[3].Velocity.Length() < 0.01f, "outside the radius nothing happens");
    }

    /// <summary>
    /// Force and Acceleration act over one step of 0.02 s, Impulse and VelocityChange at once.
    /// Force and Impulse are divided by the mass: an impulse of 10 on 4 kg gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1f, 0.2f)]          // 10 N × 0.02 s / 1 kg
    [InlineData(ForceMode.Force, 4f, 0.05f)]
    [InlineData(ForceMode.Acceleration, 4f, 0.2f)]   // mass does not matter
    [InlineData(ForceMode.Impulse, 4f, 2.5f)]
    [InlineData(ForceMode.VelocityChange, 4f, 10f)]
    public void ForceModesChangeVelocityAsDocumented(ForceMode mode, float mass, float expected)
    {
        using var game = new HeadlessGame();
        var rb = World.Body(World.Box("b", Vector3.Zero, Vector3.One), mass);
        rb.UseGravity = false;
        game.Step();
        rb.AddForce(new Vector3(10, 0, 0), mode);
        // Read without another step: the change must show in Velocity as soon as AddForce returns.
        Assert.Equal(expected, rb.Velocity.X, 3);
    }

    [Fact]
    public void TorqueSpinsAndConstraintsFreezeAxes()
    {
        using var game = new HeadlessGame();
        var rb = World.Body(World.Box("spinner", Vector3.Zero, Vector3.One));
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        rb.AddTorque(new Vector3(0, 2, 0), ForceMode.VelocityChange);
        World.FixedSteps(game, 25);
        Assert.Equal(2f, rb.AngularVelocity.Y, 2);
        // Half a second at 2 rad/s turns the box by 1 radian, about 57 degrees, well past the 10
        // asked for.
        Assert.True(MathF.Abs(rb.Transform.EulerAngles.Y) > 10f);

        var falling = World.Body(World.Box("frozen", new Vector3(5, 5, 0), Vector3.One));
        falling.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        falling.AddForce(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        World.FixedSteps(game, 25);
        // Gravity is still on for this body, so the height holds through the constraint alone.
        Assert.Equal(5f, falling.Transform.Position.Y, 3);
        Assert.True(falling.Transform.Position.X > 5.3f);
    }

    [Fact]
    public void KinematicMovePositionPushesADynamicBody()
    {
        using var game = new HeadlessGame();
        World.Floor();
        var pusher = World.Box("pusher", new Vector3(-2, 0.5f, 0), Vector3.One);
        var prb = World.Body(pusher, kinematic: true);
        var crate = World.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One);
        World.Body(crate);
        game.Step(5);
        for (int i = 0; i < 100; i++)
        {
            // The target is taken from the current position, so it must be set anew before each
            // step. A hundred moves of 0.05 bring the pusher from -2 to about 3.
            prb.MovePosition(pusher.Transform.Position + new Vector3(0.05f, 0, 0));
            World.FixedSteps(game, 1);
        }
        Assert.True(pusher.Transform.Position.X > 2.9f);
        // Two unit boxes that touch have centres 1 apart; 0.8 leaves room for some overlap while
        // pushing.
        Assert.True(crate.Transform.Position.X > pusher.Transform.Position.X + 0.8f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void KinematicBodiesStandingInOneAnotherAndOnTheFloorCollideOnceOneTurnsDynamic()
    {
        using var game = new HeadlessGame();
        World.Floor();
        // a crowd of kinematic boxes on one spot, sunk a little into the floor
        var crowd = new Rigidbody[20];
        for (int i = 0; i < crowd.Length; i++) crowd[i] = World.Body(World.Box("k" + i, new Vector3(0, 0.45f, 0), Vector3.One), kinematic: true);
        var log = crowd[0].GameObject.AddComponent<ContactLog>();
        game.Step(5);
        // Kinematic bodies report no collisions with one another or with the static floor, even
        // when they overlap.
        Assert.Empty(log.Lines);

        // Falling freely for 30 steps would take it well below the floor, so staying above 0.3
        // shows that contacts began with the switch.
        crowd[0].IsKinematic = false;
        World.FixedSteps(game, 30);
        // it neither sinks through the floor nor passes through the kinematic boxes it stands in
        Assert.True(crowd[0].Transform.Position.Y > 0.3f, $"at {crowd[0].Transform.Position}");
        Assert.True(log.Count("CollisionEnter") > 0);
    }

    [Fact]
    public void CentreOfMassFollowsCollidersUntilSet()
    {
        using var game = new HeadlessGame();
        var go = new GameObject("lopsided");
        var rb = World.Body(go, 10f);
        var weight = new GameObject("weight", go.Transform);
        weight.Transform.LocalPosition = new Vector3(2, 0, 0);
        weight.AddComponent<BoxCollider>();
        // The body has no collider of its own, so its centre is that of the child's box, 2 along
        // x.
        Assert.Equal(new Vector3(2, 0, 0), rb.CenterOfMass, new Vec3Tolerance(1e-3f));
        rb.CenterOfMass = new Vector3(0, -1, 0);
        Assert.Equal(new Vector3(0, -1, 0), rb.WorldCenterOfMass, new Vec3Tolerance(1e-3f));
        game.Step();
        // Setting the centre must not shift the object itself; the tolerance covers one frame of
        // gravity.
        Assert.Equal(Vector3.Zero, go.Transform.Position, new Vec3Tolerance(0.05f));
    }
}
