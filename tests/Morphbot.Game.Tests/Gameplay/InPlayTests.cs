/*
 * Plays stretches of the real scene and checks positions, view directions, panels and saved cash.
 * The tests load a level through the base class, and all but the hard-level one call SkipAndStart
 * before they act; there LevelBot plays from the load on. The others act through input or by
 * placing objects, then let frames pass before they look.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Game.Tests.Gameplay;

/// <summary>Faults found by playing the real scene: walking while shooting, standing on the ground, set pieces, hard levels.</summary>
public class InPlayTests : GamePlayTestBase
{
    [Fact]
    public void WithThePointerFreedByAltARobotWalkingSidewaysStillShootsWhereThePointerIs()
    {
        Load(1);
        SkipAndStart();
        var robot = Gm.players[0].Transform;
        var aim = robot.Find("Aim")!;
        var point = new Vector3(0f, 1.3f, 30f);
        Game.Input.Press(Key.LeftAlt); // held: the pointer is free for pointing
        Game.Input.Press(Key.D);
        Game.Input.Press(Key.Space);
        for (int f = 0; f < 90; f++)
        {
            // Done again each frame, because once the view moves with the walking robot the same
            // world point lies elsewhere on the screen.
            Game.Input.MovePointer(ScreenPoint(point));
            Game.Step();
        }
        Assert.True(robot.Position.X > 2f, "the robot walked");
        var want = Vector3.Normalize(point - aim.Position);
        // A dot product of 0.9995 allows about 1.8 degrees between the two directions.
        Assert.True(Vector3.Dot(aim.Forward, want) > 0.9995f, $"the launchers point {aim.Forward}, the pointer {want}");
        // the crosshair marks the pointed spot, not the far end of the gun's ray
        var gun = Gm.players[0].GetComponent<WeaponController>()!.WeaponLists[0];
        Assert.True(Vector2.Distance(ScreenPoint(gun.AimPoint), ScreenPoint(point)) < 4f, $"crosshair at {ScreenPoint(gun.AimPoint)}, pointer at {ScreenPoint(point)}");
    }

    [Fact]
    public void MovingTheMouseTurnsTheViewAtOnceAndTheCrosshairStaysOnWhatItTurnedTo()
    {
        Load(1);
        SkipAndStart();
        Game.Step(30);
        var view = Camera.Main!.Transform;
        float before = Heading(view.Forward);
        Game.Input.MoveMouse(new Vector2(100f, 0f)); // "Mouse X" 10: 30 degrees
        Game.Step();
        Assert.InRange(Heading(view.Forward) - before, 29.5f, 30.5f);
        // nothing of the turn is left to catch up: the view rests where the mouse put it
        var forward = view.Forward;
        Game.Step(30);
        // The limit of 0.99999 allows about a quarter of a degree of drift over the 30 frames.
        Assert.True(Vector3.Dot(forward, view.Forward) > 0.99999f, $"the view drifted from {forward} to {view.Forward}");
    }

    /// <summary>
    /// Degrees from +Z towards +X: (0, 0, 1) gives 0 and (1, 0, 0) gives 90. The result jumps from
    /// 180 to -180, so the difference taken above holds only while the turn does not cross that
    /// point.
    /// </summary>
    static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    [Fact]
    public void ARobotLiftedOffTheGroundComesDownAgain()
    {
        Load(1);
        SkipAndStart();
        var robot = Gm.players[0].Transform;
        float ground = robot.Position.Y;
        robot.Position += new Vector3(0f, 2.5f, 0f); // as after sliding over a shot
        Game.Advance(1f);
        Assert.InRange(robot.Position.Y, ground - 0.05f, ground + 0.05f);
        Game.Input.Press(Key.W);
        Game.Advance(1f);
        Assert.InRange(robot.Position.Y, ground - 0.05f, ground + 0.05f);
        Assert.True(robot.Position.Z > 2f);
    }

    [Theory]
    [InlineData(9, Tags.Remote)]
    [InlineData(30, Tags.Blast)]
    [InlineData(5, Tags.Cage)]
    public void AnEnemyPassingASetPieceLeavesTheLevelRunningButThePlayerEndsIt(int level, string tag)
    {
        Load(level);
        SkipAndStart();
        var piece = GameObject.FindWithTag(tag)!;
        var enemy = Enemies()[0];
        // Stops the enemy walking on along its path, so that it stays at the set piece for the
        // whole wait.
        enemy.GetComponent<PathFollower>()!.Enabled = false;
        enemy.Transform.Position = piece.Transform.Position;
        Game.Advance(1.5f);
        Assert.False(Flow.ResultDecided);
        Assert.True(piece.ActiveInHierarchy);

        // The player goes to the same spot the enemy was put on, so what differs is who stands
        // there.
        Gm.players[0].Transform.Position = piece.Transform.Position;
        Assert.True(Game.StepUntil(() => Flow.completePanel.ActiveSelf, 20f));
        Assert.Equal("NEXT MISSION", Flow.nextButtonText.Value);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(20)]
    [InlineData(39)]
    [InlineData(40)]
    public void HardLevelsAreWonByASteadyPlayer(int level)
    {
        Rand.Seed(level); // the same fight every run
        Load(level);
        int cash = Cash;
        Assert.True(new LevelBot(Game).Play(), $"level {level}: {Gm.remainTargets} targets left, {Gm.coinsEarned} coins, {DamageManager.PlayerHp} hp");
        Assert.False(Flow.failPanel.ActiveSelf);
        // The win pays 1000, and the coins are added only if the win dance is on. From 500 with
        // 300 coins that is 1800 with the dance and 1500 without.
        Assert.Equal(cash + 1000 + (Gm.winDance.ActiveSelf ? Gm.coinsEarned : 0), Cash);
        Assert.Equal(1, Prefs.GetInt(Keys.LevelWon(level)));
        Assert.Equal("NEXT MISSION", Flow.nextButtonText.Value);
        var faults = Game.Log.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
