/*
 * Plays the real gameplay scene through the keyboard, from the freshly loaded scene to driving and
 * picking up a coin. Start loads it, taps past the intro and begins the mission; the tests then
 * press, hold and release keys and read the result from GameManager, the car's components and the
 * saved prefs. The tests move the game on themselves with Step and Advance, so a key press needs
 * steps after it before its effect can be checked.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;

namespace Morphbot.Game.Tests.Gameplay;

public class FormSceneTests : GameFixture
{
    GameManager Start()
    {
        Game.Load(SceneNames.GamePlay);
        Game.Step(2);
        Tap(Key.Tab);   // skip the intro
        Tap(Key.Enter); // start the mission
        Assert.True(TimeController.StartTimer);
        return GameManager.Instance!;
    }

    /// <summary>
    /// Holds the key for two frames and leaves two more after letting go, so the press and the
    /// release fall in different frames.
    /// </summary>
    void Tap(Key k)
    {
        Game.Input.Press(k);
        Game.Step(2);
        Game.Input.Release(k);
        Game.Step(2);
    }

    [Fact]
    public void TheSceneBuildsItsFormsWithoutErrors()
    {
        Game.Load(SceneNames.GamePlay);
        Game.Step(10);
        var errors = Game.Log.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        var gm = GameManager.Instance!;
        Assert.Equal(9, gm.players.Length);
        for (int k = 2; k < 9; k++)
        {
            var car = gm.players[k];
            Assert.Equal(Tags.PlayerVehicle, car.Tag);
            Assert.Equal(4, car.GetComponent<CarController>()!.Wheels.Count(w => w != null));
            Assert.NotNull(car.GetComponent<aircontrol>());
            Assert.Contains(Enumerable.Range(0, car.Transform.ChildCount), i => car.Transform.GetChild(i).GameObject.CompareTag(Tags.NitroParticle));
        }
    }

    [Fact]
    public void TheRobotDrivesOffInTheCarAndAHeldNitroLetsGoWhenTheControlsGo()
    {
        var gm = Start();
        Tap(Key.Alpha2);
        Assert.Equal(2, GameManager.SelectedPlayerAtRunTime);
        var car = gm.players[2];
        Assert.True(car.ActiveInHierarchy);
        Assert.True(gm.cameras[2].ActiveInHierarchy);
        Game.Advance(1f);

        Game.Input.Press(Key.W);
        Game.Advance(2f);
        var controller = car.GetComponent<CarController>()!;
        Assert.True(controller.Speed > 20f, $"speed {controller.Speed}");

        var assist = car.GetComponent<aircontrol>()!;
        Game.Input.Press(Key.LeftShift);
        Game.Step(3);
        Assert.True(assist.boost);
        Assert.True(assist.carnitro!.ActiveSelf);

        // Shift is still held here, so the nitro must go off because the car is left, not because
        // the key came up.
        Tap(Key.F);
        Assert.Equal(0, GameManager.SelectedPlayerAtRunTime);
        Assert.False(assist.boost);
        Assert.False(assist.carnitro.ActiveSelf);
        Game.Input.Release(Key.LeftShift);
        Game.Input.Release(Key.W);
        Assert.True(gm.players[0].ActiveInHierarchy);
        Assert.False(car.ActiveInHierarchy);

        // next time the car comes in standing where the robot stands
        Game.Step(5);
        Tap(Key.Alpha2);
        // The car was going faster than 20 earlier, so a speed under 5 shows that it does not come
        // back with its old speed.
        Assert.True(controller.Speed < 5f, $"speed {controller.Speed}");
        Assert.False(assist.boost);
    }

    [Fact]
    public void WalkingIntoTheLevelsCoinCountsItForTheLevelOnly()
    {
        Rand.Seed(7);
        var gm = Start();
        Game.Prefs.SetInt(Keys.Cash, 0);
        var coin = gm.currentLevel!.GetComponentsInChildren<BoxCollider>().First(c => c.CompareTag(Tags.Coin)).Transform;
        var robot = gm.players[0];
        // Stands the robot 3 short of the coin along Z with no rotation, so that holding W walks
        // it straight into the coin.
        robot.Transform.SetPositionAndRotation(coin.Position - new System.Numerics.Vector3(0f, 0f, 3f), System.Numerics.Quaternion.Identity);
        Game.Input.Press(Key.W);
        Game.Advance(1.5f);
        Game.Input.Release(Key.W);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Equal(100, gm.coinsEarned);
        // Cash was set to 0 above, so 0 here shows that the 100 stays in coinsEarned and is not
        // saved as cash on pick-up.
        Assert.Equal(0, Game.Prefs.GetInt(Keys.Cash));
    }
}
