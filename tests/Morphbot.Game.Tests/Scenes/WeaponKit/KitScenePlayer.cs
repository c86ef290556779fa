/*
 * Gives the weapon kit tests their shared moves: loading a scene, aiming, finding buttons and
 * enemies, and feeding in random input. Play comes first, because the helpers search whatever
 * scene is active at the time of the call. Input set by AimAt takes effect as the game steps, so
 * the caller must step or advance afterwards, while PressAtRandom steps the game itself.
 */
using System.Numerics;
using Morphbot.Engine;
using QZKWeaponSystem;

namespace Morphbot.Game.Tests.Scenes.WeaponKit;

/// <summary>Plays the weapon kit's scenes headless: finds their objects, kills enemies, presses at random.</summary>
public class KitScenePlayer : GameFixture
{
    protected void Play(string scene, float seconds = 1f)
    {
        Game.Load(scene);
        Game.Advance(seconds);
    }

    /// <summary>
    /// Enemies with no HP left are dropped even if their objects still exist, so the result may be
    /// empty.
    /// </summary>
    protected static QZK_DamageManager[] Enemies() =>
        [.. Obj.FindObjectsOfType<QZK_DamageManager>().Where(d => d.CompareTag("Enemy") && d.HP > 0)];

    /// <summary>Kills the enemies up now, as a hit from nowhere would.</summary>
    protected static int KillAll()
    {
        var up = Enemies();
        foreach (var e in up) e.GameObject.SendMessage("ApplyDamage", new DamagePack(100000, null));
        return up.Length;
    }

    /// <summary>
    /// Single throws when no button or more than one has the name, so a missing or doubled button
    /// fails the test here.
    /// </summary>
    protected Button ButtonNamed(string name) => Obj.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == name);

    protected void AimAt(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        Game.Input.MovePointer(new Vector2(p.X, p.Y));
    }

    /// <summary>Presses keys and clicks points at random for a while (a seeded run).</summary>
    protected void PressAtRandom(int seed, float seconds)
    {
        var random = new Random(seed);
        Key[] keys = [Key.Space, Key.W, Key.A, Key.S, Key.D, Key.Alpha1, Key.Alpha3, Key.Alpha5, Key.Enter, Key.Q, Key.E, Key.F, Key.LeftControl];
        int frames = (int)(seconds / HeadlessGame.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            // Of ten rolls, 0 and 1 tap a key, 2 and 3 move the pointer, and 4 to 9 let the frame
            // pass without new input.
            int roll = random.Next(10);
            if (roll < 2) Game.Input.Tap(keys[random.Next(keys.Length)]);
            else if (roll < 4)
            {
                Game.Input.MovePointer(new Vector2(random.Next(1280), random.Next(720)));
                // One pointer move in three presses a button, and a quarter of those use the right
                // one. The other moves release just the left, so drags across several frames occur
                // and the right button can stay down.
                if (random.Next(3) == 0) Game.Input.PointerDown(random.Next(4) == 0 ? MouseButton.Right : MouseButton.Left);
                else Game.Input.PointerUp(MouseButton.Left);
            }
            Game.Step();
        }
        // Both buttons are let go so that nothing held leaks into the checks that follow.
        Game.Input.PointerUp(MouseButton.Left);
        Game.Input.PointerUp(MouseButton.Right);
    }

    protected IEnumerable<string> Errors() => Game.Log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);
}
