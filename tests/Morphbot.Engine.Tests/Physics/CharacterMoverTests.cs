/*
 * Tests `CharacterMover`, a capsule moved by explicit `Move` calls, against boxes and a floor.
 * `Robot` places the capsule just above given feet, and each test then makes moves and checks
 * where it ended. Walls, ledges and resting contact come first; the last test checks that
 * triggers, a flying body and a raycast all notice the capsule.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Physics;

public class CharacterMoverTests
{
    static CharacterMover Robot(Vector3 feet)
    {
        var go = new GameObject("robot");
        // Half the height of 2 puts the centre 1 above the feet, and another 0.02 leaves a small
        // gap to the ground.
        go.Transform.Position = feet + new Vector3(0, 1.02f, 0);
        var m = go.AddComponent<CharacterMover>();
        m.Radius = 0.4f;
        m.Height = 2f;
        return m;
    }

    [Fact]
    public void SlidesAlongAWallAndStaysGrounded()
    {
        using var game = new HeadlessGame();
        World.Floor();
        World.Box("wall", new Vector3(3, 2, 0), new Vector3(1, 4, 40));
        var m = Robot(Vector3.Zero);

        // Each axis is asked to move 6 units in total. The wall stops X at about 2.1, while Z must
        // keep nearly all of its share, which a mover that simply halted on contact would not.
        for (int i = 0; i < 60; i++) { m.Move(new Vector3(0.1f, 0, 0.1f)); game.Step(); }

        var p = m.Transform.Position;
        Assert.InRange(p.X, 2.0f, 2.1f);   // wall face at 2.5, radius 0.4
        Assert.True(p.Z > 5.5f, $"it slid along the wall to {p}");
        Assert.Equal(1.02f, p.Y, 1);
        Assert.True(m.IsGrounded);
    }

    [Theory]
    [InlineData(0f)]      // the capsule's bottom exactly on the ground's top
    [InlineData(0.001f)]  // inside the skin
    [InlineData(-0.001f)] // sunk a hair into the ground
    public void MovesSidewaysFromRestWhenItJustTouchesTheGround(float gap)
    {
        using var game = new HeadlessGame();
        World.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40)); // top at 0
        var go = new GameObject("robot");
        go.Transform.Position = new Vector3(0, 1f + gap, 0);
        var m = go.AddComponent<CharacterMover>();
        m.Radius = 0.5f;
        m.Height = 2f;
        game.Step();

        // The first move is level and the second presses down by 0.1. Both must cover their full
        // 0.5 sideways, since touching or slightly entering the ground must not count as being
        // blocked.
        m.Move(new Vector3(0.5f, 0, 0));
        game.Step();
        m.Move(new Vector3(0, -0.1f, 0.5f));

        var p = m.Transform.Position;
        Assert.Equal(0.5f, p.X, 2);
        Assert.Equal(0.5f, p.Z, 2);
        // The second move's downward part must not push the capsule into the ground, so the height
        // stays close to 1.
        Assert.InRange(p.Y, 0.99f, 1.03f);
        Assert.True(m.IsGrounded);
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(1000f)]
    public void DoesNotPassThroughAWallAtHighSpeed(float distance)
    {
        using var game = new HeadlessGame();
        World.Floor();
        World.Box("wall", new Vector3(3, 2, 0), new Vector3(0.2f, 4, 40));
        var m = Robot(Vector3.Zero);
        m.Move(new Vector3(distance, -0.1f, 0));
        // The near face is at 3 - 0.1 = 2.9, and the radius of 0.4 puts the centre at 2.5 at most,
        // with 0.01 of tolerance. Checking only the end position of such a long move would miss a
        // wall 0.2 thick.
        Assert.True(m.Transform.Position.X < 2.9f - 0.4f + 0.01f, $"stopped at {m.Transform.Position}");
        // The second move starts already against the wall, a separate case from reaching it at
        // speed.
        m.Move(new Vector3(distance, -0.1f, 0));
        Assert.True(m.Transform.Position.X < 2.9f - 0.4f + 0.01f);
    }

    [Fact]
    public void StepsUpALowLedgeButNotAHighOne()
    {
        using var game = new HeadlessGame();
        World.Floor();
        World.Box("kerb", new Vector3(0, 0.1f, 3), new Vector3(10, 0.2f, 2));
        World.Box("crate", new Vector3(5, 0.5f, 3), new Vector3(2, 1f, 2));
        var m = Robot(Vector3.Zero);
        for (int i = 0; i < 30; i++) m.Move(new Vector3(0, -0.05f, 0.1f));
        // The kerb's top is at 0.2, which lifts the usual 1.02 to 1.22. Thirty moves of 0.1 end at
        // Z 3, the middle of the kerb.
        Assert.Equal(1.22f, m.Transform.Position.Y, 1);
        Assert.True(m.IsGrounded);

        var n = Robot(new Vector3(5, 0, 0));
        for (int i = 0; i < 30; i++) n.Move(new Vector3(0, -0.05f, 0.1f));
        // The crate's face is at Z 2, so the radius stops the centre near 1.6. Its top at 1.0 is
        // too high to step onto.
        Assert.True(n.Transform.Position.Z < 1.7f, $"the crate stops it: {n.Transform.Position}");
    }

    [Fact]
    public void CountsAsABodyForTriggersAndIsSolidForProjectiles()
    {
        using var game = new HeadlessGame();
        World.Floor();
        var station = World.Box("station", new Vector3(0, 1, 5), new Vector3(2, 2, 2), trigger: true);
        var stationLog = station.AddComponent<ContactLog>();
        var m = Robot(Vector3.Zero);
        var robotLog = m.GameObject.AddComponent<ContactLog>();
        // The robot walks from Z 0 to 10, right through the station between 4 and 6. That gives
        // one enter and one exit.
        for (int i = 0; i < 100; i++) { m.Move(new Vector3(0, 0, 0.1f)); game.Step(); }
        Assert.Equal(1, stationLog.Count("TriggerEnter"));
        Assert.Equal(1, stationLog.Count("TriggerExit"));
        Assert.Equal(1, robotLog.Count("TriggerEnter"));

        var shot = World.Box("shot", m.Transform.Position + new Vector3(0, 0, -4), new Vector3(0.2f, 0.2f, 0.2f));
        var shotBody = World.Body(shot, 0.1f);
        shotBody.UseGravity = false;
        // At 40 units a second the shot covers about 0.8 in a fixed step, four times its own
        // length, so it needs the continuous mode to be stopped reliably.
        shotBody.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        var shotLog = shot.AddComponent<ContactLog>();
        shotBody.Velocity = new Vector3(0, 0, 40);
        game.Advance(0.5f);
        Assert.Equal("CollisionEnter:robot", shotLog.Lines.FirstOrDefault());
        Assert.True(shot.Transform.Position.Z < m.Transform.Position.Z);
        // The ray starts beyond the robot and points back, so it meets the robot before the shot
        // on the far side.
        Assert.True(Morphbot.Engine.Physics.Raycast(m.Transform.Position + new Vector3(0, 0, 5), -Vector3.UnitZ, out var hit));
        Assert.Equal("robot", hit.GameObject.Name);
    }
}
