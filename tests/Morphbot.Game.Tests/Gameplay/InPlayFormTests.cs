using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Game.Tests.Gameplay;
using Morphbot.Gameplay;

namespace Morphbot.Game.Tests.Gameplay;

/// <summary>Form changes in the real scene where the player really goes: up against a building.</summary>
public class InPlayFormTests : GamePlayTestBase
{
    [Theory]
    [InlineData(3)] // bus, the longest
    [InlineData(5)] // semi truck
    [InlineData(2)] // sports car
    public void AVehicleTakenFacingABuildingStandsClearOfItOnItsWheels(int form)
    {
        Rand.Seed(form); // the enemies fire the same way every run
        Load(1);
        SkipAndStart();
        var robot = Gm.players[0].Transform;
        robot.Position = new Vector3(-4f, 0f, 88f); // a building stands a few metres ahead
        robot.Rotation = Quaternion.Identity;
        Game.Input.Press(Key.W);
        Game.Advance(4f); // walk up to its wall
        Game.Input.Release(Key.W);
        Game.Step();
        Assert.True(Physics.Raycast(robot.Position + new Vector3(0f, 1f, 0f), robot.Forward, 1.5f), "the robot stands at the wall");
        // an enemy's shot flies on low behind the robot as it changes: taken for a wall there, it held the
        // vehicle half inside the building, which pressed it into the ground
        var shot = Obj.FindObjectsOfType<WeaponLauncher>().First(l => l.Missile is { Layer: Layers.EnemyShot }).Missile!;
        ShotPool.Take(shot, robot.Position + new Vector3(0f, 0.5f, -1.5f), Mathx.Euler(0f, 180f, 0f));
        ChangeWhereTheRobotStands(form);
    }

    [Fact]
    public void ACarTakenBesideTheLowPlazaKerbStandsClearOfItOnItsWheels()
    {
        Load(1);
        SkipAndStart();
        // the kerb is lower than the car's body as it comes in: the car used to settle onto it and sink
        var robot = Gm.players[0].Transform;
        robot.Position = new Vector3(-38.3f, 0f, 10f);
        robot.Rotation = Mathx.Euler(0f, 180f, 0f);
        Game.Step(2);
        Assert.True(Physics.Raycast(robot.Position + new Vector3(0f, 0.5f, 0f), -Vector3.UnitX, 1.5f), "the robot stands at the kerb");
        ChangeWhereTheRobotStands(2);
    }

    void ChangeWhereTheRobotStands(int form)
    {
        var robot = Gm.players[0].Transform;
        Game.Input.Tap(Key.Alpha0 + form);
        Game.Advance(2f);
        var car = Gm.players[form];
        Assert.Same(car, Gm.currentPlayer);
        float rest = GameManager.Vehicles[form].ShiftOut;
        Assert.InRange(car.Transform.Position.Y, rest - 0.25f, rest + 0.25f);
        Assert.Equal(4, car.GetComponent<CarController>()!.GroundedWheels);

        Game.Input.Tap(Key.F);
        Game.Advance(1f);
        Assert.InRange(robot.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void TheCameraGlidesBackFromTheHammersAimViewWithoutAJump()
    {
        Load(1);
        SkipAndStart();
        Game.Input.Tap(Key.Z); // aim
        Game.Advance(0.5f);
        var cam = Gm.cameras[0].Transform;
        Game.Input.Tap(Key.E); // throw: the aim view ends as the hammer leaves the hand
        float biggest = 0f;
        var last = cam.Position;
        for (int f = 0; f < 180; f++)
        {
            Game.Step();
            biggest = MathF.Max(biggest, Vector3.Distance(cam.Position, last));
            last = cam.Position;
        }
        Assert.False(Gm.players[0].GetComponent<ThrowController>()!.aiming);
        Assert.True(biggest < 1f, $"the camera jumped {biggest} m in a frame");
    }
}
