using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Game.Tests.FrontEnd;

/// <summary>A restless player: random keys and clicks from start-up through the menus into both modes and back, with the network going and coming.</summary>
public class RandomPressTests
{
    static readonly Key[] Keys = [Key.Enter, Key.Escape, Key.Tab, Key.Space, Key.LeftAlt, Key.M, Key.H, Key.L, Key.R, Key.Q, Key.E, Key.T, Key.G, Key.F,
        Key.W, Key.B, Key.D, Key.O, Key.Alpha1, Key.Alpha2, Key.Alpha5, Key.LeftArrow, Key.RightArrow];

    [Theory]
    [InlineData(3, GameModes.RobotShooting)]
    [InlineData(11, GameModes.OpenWorld)]
    public void RandomPressesFromStartUpThroughBothModesLogNoError(int seed, string mode)
    {
        using var f = new FrontEndGame();
        f.Prefs.SetString(Morphbot.Core.Keys.Mode, mode);
        f.StartUp();
        var random = new Random(seed);
        var scenes = new HashSet<string>();
        try
        {
            for (int i = 0; i < 2400; i++)
            {
                // the network goes for a while, twice
                if (i % 1200 == 400) Device.Reachability = NetworkReachability.NotReachable;
                if (i % 1200 == 700) Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
                if (random.Next(3) == 0) f.Game.Input.Tap(Keys[random.Next(Keys.Length)]);
                else f.Game.Input.Click(new Vector2(random.Next(0, 1280), random.Next(0, 720)));
                // now and then straight into play, as the menus' chains would lead
                if (i % 800 == 600) f.Game.Load(i % 1600 == 600 ? SceneNames.GamePlay : SceneNames.GamePlayOpenWorld);
                f.Game.Step();
                scenes.Add(f.Scene);
            }
        }
        finally { Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork; }
        Assert.True(scenes.Count >= 3, string.Join(", ", scenes));
        var errors = f.Game.Log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
