using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;

namespace Morphbot.Game.Tests.Missions;

/// <summary>The real gameplay scene in the open world, and the moves a player makes there: driving, stations, missions.</summary>
public abstract class OpenWorldTestBase : GameFixture
{
    protected GameManager Gm => GameManager.Instance!;
    protected General Flow => General.Instance!;
    protected _GamePlayScript Registry => _GamePlayScript.Instance!;
    protected int Cash => Prefs.GetInt(Keys.Cash);

    /// <summary>Loads the open world in free roam and closes its opening objective panel.</summary>
    protected void LoadOpenWorld(bool closeObjective = true)
    {
        Prefs.SetString(Keys.Mode, GameModes.OpenWorld);
        Game.Load(SceneNames.GamePlay);
        Game.Step(2);
        if (!closeObjective) return;
        Press("Ok");
        Game.Advance(2.1f);
    }

    protected void Press(string button)
    {
        var b = GameObject.Find(button)!.GetComponent<Button>()!;
        b.Click();
        Game.Step();
    }

    /// <summary>The robot turns into the sports car.</summary>
    protected GameObject Drive()
    {
        Gm.RobotToCar();
        Game.Step(2);
        return Gm.currentPlayer!;
    }

    protected LevelManager Station(int n) => Registry.StationOf(n)!;
    protected GameObject Root(int n) => Registry.levelGO[n];

    /// <summary>Puts the current vehicle at a point, at rest, facing <paramref name="yaw"/>.</summary>
    protected void Place(Vector3 at, float yaw)
    {
        var car = Gm.currentPlayer!;
        car.Transform.SetPositionAndRotation(at + new Vector3(0f, 1.6f, 0f), Mathx.Euler(0f, yaw, 0f));
        var body = car.GetComponent<Rigidbody>();
        if (body != null) { body.Velocity = Vector3.Zero; body.AngularVelocity = Vector3.Zero; }
        Game.Step();
    }

    /// <summary>Drives into station <paramref name="n"/>, presses START and waits for the mission to begin.</summary>
    protected void StartMission(int n)
    {
        var station = Station(n);
        Place(station.Transform.Position, station.Transform.EulerAngles.Y);
        // the briefing is this station's once a physics step has seen the car in it (traffic passing through
        // hides it for a step as it leaves)
        Assert.True(Game.StepUntil(() => LevelManager.Instance == station && Flow.levelObjectiveGUI.ActiveSelf, 1f));
        Press("StartMission");
        Game.Advance(2.1f);
        Assert.True(Root(n).ActiveSelf);
        Assert.True(Flow.gamePlay);
    }

    /// <summary>Moves the current vehicle through a point, a few steps there, and away again.</summary>
    protected void DriveThrough(Vector3 at, float yaw = 0f)
    {
        Place(at, yaw);
        Game.Step(2);
    }

    protected bool LoggedError => Game.Log.Any(l => l.Level == LogLevel.Error);
}
