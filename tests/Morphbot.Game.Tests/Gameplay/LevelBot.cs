using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Services;

namespace Morphbot.Game.Tests.Gameplay;

/// <summary>
/// Plays a RobotShooting level from the keyboard and the mouse as a steady player would: it walks up to
/// the nearest enemy, keeps its distance, sidesteps to and fro (two seconds each way) so that slow shots miss, holds fire with the
/// crosshair turned onto the target and fires a rocket now and then.
/// </summary>
sealed class LevelBot(HeadlessGame game)
{
    readonly HashSet<Key> held = new();

    /// <summary>Skips the intro, starts, and plays until the level ends or the time runs out; true when it was won.</summary>
    public bool Play(float maxSeconds = 400f)
    {
        var gm = GameManager.Instance!;
        var flow = General.Instance!;
        game.Input.Tap(Key.Tab);
        game.Step(5);
        game.Input.Tap(Key.Enter);
        game.Step(5);
        var robot = gm.players[0].Transform;
        for (int frame = 0; frame < maxSeconds * 60 && !flow.completePanel.ActiveSelf && !flow.failPanel.ActiveSelf; frame++)
        {
            var target = Nearest(robot.Position);
            if (target != null)
            {
                var at = target.Transform.Position + new Vector3(0f, 1f, 0f);
                MouseAim.Towards(game, at);
                float distance = Vector3.Distance(robot.Position, at);
                // long sidesteps: each turn back is a moment within reach of the shots already aimed at it
                bool left = frame / 120 % 2 == 0;
                Hold(Key.W, distance > 40f);
                Hold(Key.S, distance < 20f);
                Hold(Key.A, left);
                Hold(Key.D, !left);
                // let go now and then: a rocket hides the fire button, and a held key does not press it again
                Hold(Key.Space, distance < 60f && frame % 60 != 0);
                if (distance < 50f && frame % 90 == 0) game.Input.Tap(Key.Q);
            }
            else ReleaseAll();
            // an ad break holds the game until its panel's button
            var breaks = InapLoop.instance;
            if (breaks && breaks!.currentpanel >= 0 && breaks.inappanels[breaks.currentpanel].ActiveSelf) game.Input.Tap(Key.Enter);
            game.Step();
        }
        ReleaseAll();
        return flow.completePanel.ActiveSelf;
    }

    void Hold(Key key, bool down)
    {
        if (down && held.Add(key)) game.Input.Press(key);
        else if (!down && held.Remove(key)) game.Input.Release(key);
    }

    void ReleaseAll()
    {
        foreach (var k in held) game.Input.Release(k);
        held.Clear();
    }

    static GameObject? Nearest(Vector3 from)
    {
        GameObject? best = null;
        float d = float.MaxValue;
        foreach (var tag in new[] { Tags.Enemy, Tags.Extra })
            foreach (var e in GameObject.FindGameObjectsWithTag(tag))
            {
                float k = Vector3.Distance(from, e.Transform.Position);
                if (k < d) { d = k; best = e; }
            }
        return best;
    }
}
