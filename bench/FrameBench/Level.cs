using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace FrameBench;

/// <summary>Drives the gameplay scene for a measurement: skips the intro, starts the level, keeps the player alive
/// and brings the number of enemies up to what the run asks for.</summary>
static class Level
{
    public const int LevelNumber = 39;

    public static void Choose(IPrefsStore prefs)
    {
        prefs.SetString(Keys.Mode, GameModes.RobotShooting);
        prefs.SetInt(Keys.LevelNumber, LevelNumber);
        prefs.Save();
    }

    public static void Press(string button)
    {
        var b = GameObject.Find(button)?.GetComponent<Button>();
        b?.Click();
    }

    /// <summary>Clones the level's enemies until there are <paramref name="count"/>, on a grid beside the first (or all
    /// on one spot when <paramref name="together"/>).</summary>
    public static int FillEnemies(int count, bool together)
    {
        var enemies = GameObject.FindGameObjectsWithTag(Tags.Enemy);
        if (enemies.Length == 0) return 0;
        var origin = enemies[0].Transform.Position;
        for (int i = enemies.Length; i < count; i++)
        {
            var source = enemies[i % enemies.Length];
            var at = together ? origin + new Vector3((i % 3) * 0.01f, 0, (i / 3 % 3) * 0.01f)
                              : origin + new Vector3((i % 20 - 10) * 4f, 0, (i / 20) * 4f);
            Obj.Instantiate(source, at, source.Transform.Rotation);
        }
        return GameObject.FindGameObjectsWithTag(Tags.Enemy).Length;
    }

    public static void KeepPlayerAlive() => DamageManager.PlayerHp = 3000;
}
