using System.Numerics;
using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Game.Tests.FrontEnd;
using Morphbot.Gameplay;
using Morphbot.Platform;
using Morphbot.Scenes;
using Morphbot.Services;
using Morphbot.WeaponKit.AirCombat;
using Morphbot.WeaponKit.Rounds;
using Zelmora;

namespace Morphbot.Game.Tests.Services;

/// <summary>
/// A restless player over every scene, with the desktop's switches, ads that take time to load and stay up
/// until the viewer is done, and the network going and coming: after every frame the game stands still only
/// under a panel that says so, and a rewarded grant pays only in the frame its own video paid out.
/// </summary>
public class RandomAdPressTests
{
    // every scene a player reaches, in the order a tour visits them (the start-up scene comes first)
    static readonly (string Scene, string? Mode)[] Tour =
    [
        (SceneNames.MainMenu, null), (SceneNames.CharacterSelction, GameModes.RobotShooting), (SceneNames.GamePlay, GameModes.RobotShooting),
        (SceneNames.MainMenu, null), (SceneNames.GamePlayOpenWorld, GameModes.OpenWorld), (GameCatalog.Splash, null), (GameCatalog.Welcome, null),
        (Morphbot.Scenes.FrontEnd.OldMainMenuScene.Name, null), (SceneNames.WeaponKit, null), (SceneNames.KitMenu, null), (SceneNames.Demo1, null),
        (SceneNames.Demo2, null), (SceneNames.Demo3, null), (SceneNames.Demo2D, null), (SceneNames.TowerDefence, null),
        (SceneNames.MainmenuXYZ, null), (SceneNames.Classic, null), (SceneNames.Modern, null), (SceneNames.Invasion, null),
    ];

    static readonly Key[] Keys = [Key.Enter, Key.Escape, Key.Space, Key.LeftAlt, Key.M, Key.Q, Key.E, Key.F, Key.W, Key.Alpha1, Key.Alpha2, Key.Alpha5];

    const int FramesPerScene = 300;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomPressesOverEverySceneStopTheGameOnlyUnderAPanelAndPayEachVideoOnce(int seed)
    {
        // a player whose calendar reward and login bonus are due: the menu opens on the rewards windows
        var prefs = new MemoryPrefsStore();
        const string Long = "2000-01-01T00:00:00.0000000";
        prefs.SetString(Morphbot.Core.Keys.NextRewardTime, Long);
        prefs.SetString(Morphbot.Core.Keys.DailyBonus, Long);
        using var f = new FrontEndGame(prefs);
        var services = PlatformServices.Current;
        var clock = (ManualClock)services.Clock;
        var settings = services.Settings;
        settings.RemoteConfig.Values = RemoteConfigSettings.DesktopValues();
        var formats = new[] { settings.PrimaryAds.Interstitial, settings.PrimaryAds.Rewarded, settings.PrimaryAds.AppOpen, settings.SecondaryAds.Interstitial, settings.SecondaryAds.AppOpen };
        foreach (var format in formats)
        {
            format.Latency = 0.3;
            format.Duration = 1.5;
            format.CloseAfter = 0.5;
        }
        int rewards = 0;
        services.PrimaryAds.RewardedAds.ReceivedReward += (_, _, _) => rewards++;
        CoinBalance.Write(1_000_001);

        var random = new Random(seed);
        var trail = new Queue<string>();
        var seen = new HashSet<string>();
        var (time, game) = (f.Game.Runtime.TimeState, f.Game);
        int balance = CoinBalance.Read(), frame = 0;
        bool spinning = false;

        void Note(string what)
        {
            trail.Enqueue($"{frame} {f.Scene}: {what}");
            if (trail.Count > 12) trail.Dequeue();
        }

        void Fail(string why) => Assert.Fail($"seed {seed}, frame {frame}, {f.Scene}: {why}\n" + string.Join("\n", trail));

        void Step()
        {
            int rewardsBefore = rewards;
            clock.Advance(HeadlessGame.FrameTime);
            game.Step();
            frame++;
            seen.Add(f.Scene);

            if (time.Held && !services.FullScreen.Showing.Any(a => a.HoldsGame && a.Panel && a.Panel!.ActiveInHierarchy))
                Fail("the game is held with no ad on screen");
            if (time.Scale == 0f && !time.Held && !PanelSaysStopped()) Fail("time scale 0 with no panel up");

            // the rewarded grants: the wheel's spin and the coin doubling, each backed by a video of its own
            var wheel = SpinWheelController.ins;
            bool spins = wheel && wheel!._isStarted;
            int now = CoinBalance.Read();
            int paid = (spins && !spinning ? 1 : 0) + Doublings(balance, now);
            if (paid > rewards - rewardsBefore) Fail($"{paid} rewarded grants paid in a frame that saw {rewards - rewardsBefore} videos watched to the end");
            spinning = spins;
            balance = now;
        }

        bool Running() => time.Scale > 0f && !time.Held;

        void Press()
        {
            int roll = random.Next(10);
            if (roll < 5 && PickButton(random) is { } button)
            {
                var at = button.GetComponent<RectTransform>()!.ScreenCenter;
                Note("button " + button.GameObject.Name);
                if (game.Runtime.Input.PointerCaptureRequested) { game.Input.Tap(Key.LeftAlt); Step(); }
                Click(at);
            }
            else if (roll < 7)
            {
                var at = new Vector2(random.Next(1280), random.Next(720));
                Note($"click {at}");
                Click(at);
            }
            else if (roll < 9)
            {
                var key = Keys[random.Next(Keys.Length)];
                Note("key " + key);
                game.Input.Tap(key);
                Step();
            }
            else for (int i = 0; i < 20; i++) Step();
        }

        void Click(Vector2 at)
        {
            game.Input.MovePointer(at);
            game.Input.PointerDown();
            Step();
            game.Input.PointerUp();
            Step();
        }

        try
        {
            game.Load(0);
            foreach (var (scene, mode) in Tour)
            {
                // a player cannot leave a stopped game by a jump: the presses go on until it runs (or a while longer)
                int frames = scene == SceneNames.MainMenu ? 3 * FramesPerScene : FramesPerScene;
                for (int start = frame; frame - start < frames || (!Running() && frame - start < 3 * frames);)
                {
                    if (random.Next(240) == 0)
                    {
                        bool online = !Device.IsOnline;
                        Device.Reachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
                        Note(online ? "network on" : "network off");
                    }
                    if (random.Next(60) == 0)
                    {
                        settings.PrimaryAds.Rewarded.Viewer = (ViewerBehaviour)random.Next(3);
                        Note("rewarded viewer " + settings.PrimaryAds.Rewarded.Viewer);
                    }
                    Press();
                }
                // on to the next scene, as the menus' chains would lead
                if (mode != null) f.Prefs.SetString(Morphbot.Core.Keys.Mode, mode);
                // what the last press set going (a closed video's reward) lands in the scene it was pressed in
                for (int i = 0; i < 5; i++) Step();
                Note("load " + scene);
                if (!Running()) time.Scale = 1f;
                Engine.Scenes.Load(scene);
                Step();
            }
        }
        finally { Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork; }

        var missed = Tour.Select(t => t.Scene).Append(GameCatalog.Startup).Where(s => !seen.Contains(s)).ToList();
        Assert.True(missed.Count == 0, "never reached: " + string.Join(", ", missed));
    }

    /// <summary>How many doublings take one balance to the other in a frame (0 for any other change).</summary>
    static int Doublings(int before, int after)
    {
        if (before <= 0 || after <= before) return 0;
        int k = 0;
        for (long b = before; b < after && b < CoinBalance.Max; k++) b = Math.Min(2 * b, CoinBalance.Max);
        return Math.Min((long)before << Math.Min(k, 31), CoinBalance.Max) == after ? k : 0;
    }

    // the buttons on the way to a grant, which this player is keen on
    static readonly HashSet<string> Keen = ["ShopButton", "FreeCoinsButton", "DoubleCoinsButton", "SpinWheelButton", "SpinButton", "WatchButton", "Grant"];

    /// <summary>A button the player can press now, ads' close buttons included; one on the way to a grant as often as not.</summary>
    static Button? PickButton(Random random)
    {
        Runtime.Current.GetSystem<UiSystem>()!.Layout();
        var live = Obj.FindObjectsOfType<Button>().Where(b => b.IsActiveAndEnabled && b.Interactable).ToList();
        var keen = live.Where(b => Keen.Contains(b.GameObject.Name)).ToList();
        if (keen.Count > 0 && random.Next(2) == 0) live = keen;
        return live.Count == 0 ? null : live[random.Next(live.Count)];
    }

    /// <summary>A panel that tells the player the game is stopped is on screen.</summary>
    static bool PanelSaysStopped()
    {
        if (PlatformServices.Current.FullScreen.Top is { Panel: { } ad } && ad.ActiveInHierarchy) return true;
        var net = InternetManager.instance;
        if (net && net!.noInternetPanel && net.noInternetPanel!.ActiveInHierarchy) return true;
        if (Obj.FindObjectsOfType<popup>().Any(p => p.IsActiveAndEnabled)) return true;
        if (Obj.FindObjectsOfType<PausesGame>().Any(p => p.IsActiveAndEnabled)) return true;
        if (Obj.FindObjectsOfType<PlayView>().Any(v => v.panels.Any(p => p && p.ActiveInHierarchy))) return true;
        if (Obj.FindObjectsOfType<GameUI>().Any(ui => ui.IsActiveAndEnabled && (ui.Mode == 2 || ui.Finished))) return true;
        var round = DemoRound.Instance;
        return round && (round!.Won || round.Lost);
    }
}
