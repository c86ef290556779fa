using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Game.Tests.Gameplay;

/// <summary>The real gameplay scene at a chosen level and mode, and the steps of its intro.</summary>
public abstract class GamePlayTestBase : GameFixture
{
    protected GameManager Gm => GameManager.Instance!;
    protected General Flow => General.Instance!;

    protected void Load(int level = 1, string mode = GameModes.RobotShooting)
    {
        Prefs.SetString(Keys.Mode, mode);
        Prefs.SetInt(Keys.LevelNumber, level);
        Game.Load(SceneNames.GamePlay);
        Game.Step(2);
    }

    /// <summary>Skips the intro and presses the start button; the level's enemies come in.</summary>
    protected void SkipAndStart()
    {
        Press("SkipIntro");
        Press("Start");
        Game.Step(2);
    }

    protected void Press(string button)
    {
        var b = GameObject.Find(button)!.GetComponent<Button>()!;
        b.Click();
        Game.Step();
    }

    protected GameObject[] Enemies() => GameObject.FindGameObjectsWithTag(Tags.Enemy);

    protected int Cash => Prefs.GetInt(Keys.Cash);

    protected static Vector2 ScreenPoint(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
