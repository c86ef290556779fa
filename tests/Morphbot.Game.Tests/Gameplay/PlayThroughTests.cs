/*
 * Wins the first two levels in one run with no help from direct calls into the game, so that
 * set-up, aiming, shooting, payment and the change of level are tested together. PlayLevel skips
 * the intro, then each frame picks the nearest target, turns the view and either walks or fires.
 * The main test checks the stored reward after each level, and at the end that nothing was logged
 * at warning level or above.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Scenes;

namespace Morphbot.Game.Tests.Gameplay;

/// <summary>Levels played from the keyboard and the mouse only, as a player would in the window.</summary>
public class PlayThroughTests : GameFixture
{
    [Fact]
    public void AFreshPlayerWinsLevelOneAndLevelTwoWithKeysAndTheMouse()
    {
        Game.Load(SceneNames.GamePlay);
        Game.Step(30);
        PlayLevel(1);
        Assert.Equal(1000, Prefs.GetInt(Keys.Cash));
        Assert.Equal(1, Prefs.GetInt(Keys.LevelWon(1)));

        Game.Input.Tap(Key.Enter); // NEXT MISSION
        // The manager is read anew on each step because the load replaces it, and it may be null
        // in between.
        Assert.True(Game.StepUntil(() => GameManager.Instance != null && GameManager.Instance.selectedLevel == 2, 3f));
        Game.Step(30);
        PlayLevel(2);
        var gm = GameManager.Instance!;
        Assert.True(gm.coinsEarned >= gm.targetCoins[1]);
        // The balance grows by 1000 per win. The coins collected for level 2's target are not
        // added to it.
        Assert.Equal(2000, Prefs.GetInt(Keys.Cash));
        Assert.Equal(1, Prefs.GetInt(Keys.LevelWon(2)));
        var faults = Game.Log.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    void PlayLevel(int level)
    {
        var gm = GameManager.Instance!;
        var flow = General.Instance!;
        Assert.Equal(level, gm.selectedLevel);
        Game.Input.Tap(Key.Tab); // skip the intro
        Game.Step(5);
        Game.Input.Tap(Key.Enter); // start
        Game.Step(5);
        Assert.True(TimeController.StartTimer);

        var robot = gm.players[0].Transform;
        // At 60 frames a second this allows 90 s of play. Running out ends the loop, and the check
        // after it reports the targets, coins and health left.
        for (int frame = 0; frame < 60 * 90 && !flow.completePanel.ActiveSelf; frame++)
        {
            var target = Nearest(robot.Position);
            if (target != null)
            {
                var at = target.Transform.Position + new Vector3(0f, 1f, 0f);
                MouseAim.Towards(Game, at);
                // Beyond 45 m the robot walks and holds fire; nearer it stands and shoots, so W
                // and Space are never held together.
                bool far = Vector3.Distance(robot.Position, at) > 45f;
                Hold(Key.W, far);
                Hold(Key.Space, !far);
            }
            else
            {
                Hold(Key.Space, false);
                Hold(Key.W, false);
            }
            Game.Step();
        }
        // Keys held when the level ends would stay pressed into the next one, so both are let go
        // here.
        Hold(Key.Space, false);
        Hold(Key.W, false);
        Assert.True(flow.completePanel.ActiveSelf, $"level {level}: {gm.remainTargets} targets left, {gm.coinsEarned} coins, {DamageManager.PlayerHp} hp");
        Assert.False(flow.failPanel.ActiveSelf);
        Assert.Equal("NEXT MISSION", flow.nextButtonText.Value);
        Game.Step(5);
    }

    /// <summary>
    /// The keys now down. It lets Hold be called every frame while sending a press or release only
    /// when the state changes.
    /// </summary>
    readonly HashSet<Key> held = new();

    void Hold(Key key, bool down)
    {
        if (down && held.Add(key)) Game.Input.Press(key);
        else if (!down && held.Remove(key)) Game.Input.Release(key);
    }

    /// <summary>
    /// Searches both target tags and returns null when nothing is left. At equal distance the first
    /// one found stays, so an Enemy goes before an Extra.
    /// </summary>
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
