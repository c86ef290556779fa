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
    /// on one spot when <paramref name="together"/>). The clones come from the level's hidden template, as the
    /// level's own do: a live enemy has put its launcher away, and its clone would have no gun.</summary>
    public static int FillEnemies(int count, bool together)
    {
        var enemies = GameObject.FindGameObjectsWithTag(Tags.Enemy);
        var template = GameManager.Instance?.levels[LevelNumber - 1];
        if (enemies.Length == 0 || template == null) return enemies.Length;
        var sources = new List<GameObject>();
        foreach (var dm in template.GetComponentsInChildren<DamageManager>(true))
            if (dm.GameObject.Tag == Tags.Enemy) sources.Add(dm.GameObject);
        var origin = enemies[0].Transform.Position;
        for (int i = enemies.Length; i < count; i++)
        {
            var source = sources[i % sources.Count];
            var at = together ? origin + new Vector3((i % 3) * 0.01f, 0, (i / 3 % 3) * 0.01f)
                              : origin + new Vector3((i % 20 - 10) * 4f, 0, (i / 20) * 4f);
            var copy = Obj.Instantiate(source, at, source.Transform.Rotation);
            OwnPatrol(copy, source, at - source.Transform.Position);
            copy.SetActive(true);
        }
        return GameObject.FindGameObjectsWithTag(Tags.Enemy).Length;
    }

    /// <summary>A copy walks a patrol of its own, as far from the source's as it stands: on the source's it would
    /// snap to the same corner at start, and every copy of one enemy would stand on one spot.</summary>
    static void OwnPatrol(GameObject copy, GameObject source, Vector3 offset)
    {
        var follower = copy.GetComponent<PathFollower>();
        if (follower == null || follower.Waypoints.Count == 0 || follower.Waypoints[0].Parent is not { } patrol) return;
        var own = Obj.Instantiate(patrol.GameObject, patrol.Position + offset, patrol.Rotation).Transform;
        if (ReferenceEquals(follower.Waypoints, source.GetComponent<PathFollower>()!.Waypoints)) return;
        follower.Waypoints.Clear();
        for (int i = 0; i < own.ChildCount; i++) follower.Waypoints.Add(own.GetChild(i));
    }

    /// <summary>Tops the player's hit points up each frame; 1,000 enemies firing take more than 3,000 in one frame, so the
    /// headless runs ask for more (a dead player ends the level, and its enemies stop firing).</summary>
    public static void KeepPlayerAlive(int hp = 3000) => DamageManager.PlayerHp = hp;
}
