using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;
using Morphbot.Platform;

namespace Morphbot.Game.Tests.Missions;

/// <summary>The open world shows no control of the shooting levels, and its own controls never fail.</summary>
public class OpenWorldControlTests : OpenWorldTestBase
{
    static bool Shown(string name) => GameObject.Find(name) is { } go && go.ActiveInHierarchy;

    /// <summary>Neither corner map lies over a button of play, on foot or driving: which map is up depends on
    /// the way into the city (the square one showed over AIM on foot after the road from the menu).</summary>
    [Fact]
    public void TheMapsLieOverNoButtonOnFootOrDriving()
    {
        LoadOpenWorld();
        // both maps laid out, as the window showed them on foot
        Flow.openWorldMiniMapCanvas.Enabled = true;
        Game.Step();
        AssertMapsClearOfButtons("on foot");
        Drive();
        Game.Advance(1f);
        AssertMapsClearOfButtons("driving");
    }

    void AssertMapsClearOfButtons(string when)
    {
        var map = Flow.miniMapOpenWorld.GetComponent<RectTransform>()!.ScreenRect;
        // the radar is a disc: what counts is the button's nearest point to its centre
        var disc = Flow.miniMapRadar.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var b in Obj.FindObjectsOfType<Button>())
        {
            if (b.GetComponentInParent<Canvas>() is { Enabled: false }) continue;
            var r = b.GetComponent<RectTransform>()!.ScreenRect;
            var o = map.Intersect(r);
            Assert.False(o.Width * o.Height > 0f, $"{when}: the map lies over {b.GameObject.Name}");
            var near = Vector2.Clamp(disc.Center, r.Min, r.Max);
            Assert.False(Vector2.Distance(near, disc.Center) < disc.Width / 2f, $"{when}: the radar lies over {b.GameObject.Name}");
        }
    }

    [Fact]
    public void TheMissionsGetReadyFadeLiesUnderThePauseAndResultPanels()
    {
        LoadOpenWorld();
        var fade = Flow.fadeLevelSprite.Transform;
        foreach (var panel in new[] { Flow.pausedPanel, Flow.failPanel, Flow.completePanel })
        {
            Assert.Same(fade.Parent, panel.Transform.Parent);
            Assert.True(fade.GetSiblingIndex() < panel.Transform.GetSiblingIndex(), $"the fade draws over {panel.Name}");
        }
    }

    [Fact]
    public void NoShootingLevelControlIsShownAndTheirKeysDoNothing()
    {
        LoadOpenWorld(closeObjective: false);
        Assert.False(Shown("SkipIntro"));
        Assert.False(Shown("Mission"));
        Assert.False(Shown("Hint"));
        Assert.False(Shown("Countdown"));
        Assert.False(Flow.objectivePanel.ActiveSelf);
        // a won mission's panel offers no LEVELS: it would lead to a level grid this mode has not
        var row = Flow.completePanel.GetComponentsInChildren<Button>(includeInactive: true);
        Assert.Equal(["Restart", "Home"], row.Where(b => b.GameObject.ActiveSelf && b.GameObject.Name != "Next").Select(b => b.GameObject.Name));
        Press("Ok");
        Game.Advance(2.1f);

        foreach (var key in new[] { Key.Tab, Key.M, Key.I })
        {
            Game.Input.Tap(key);
            Game.Step(2);
        }
        Assert.Equal(1f, Time.Scale);
        Assert.False(Flow.objectivePanel.ActiveSelf);
        Assert.False(Gm.nextMission.ActiveSelf);

        // and called anyway, their handlers neither fail nor pause
        Flow.StartMission();
        Gm.MissionCall();
        Game.Step();
        Assert.Equal(1f, Time.Scale);
        Assert.False(TimeController.StartTimer);
        Assert.False(LoggedError);
    }

    [Theory]
    [InlineData(Key.Alpha4, 4)]
    [InlineData(Key.Alpha5, 5)]
    [InlineData(Key.Alpha6, 6)]
    public void TheChangeKeysWorkFromTheStart(Key key, int form)
    {
        LoadOpenWorld();
        Game.Input.Tap(key);
        Game.Step(2);
        Assert.Equal(form, GameManager.SelectedPlayerAtRunTime);
    }

    [Fact]
    public void EnemiesComeRoundThePlayerOnFootAndEveryKillPaysEvenWithTheSpawnerHidden()
    {
        LoadOpenWorld();
        Assert.True(Flow.spawningManagerGo.ActiveSelf);
        var spawner = SpawningManager.Instance!;
        Assert.Same(Gm.players[0].Transform, spawner.playerTransform);
        Assert.True(Game.StepUntil(() => SpawningManager.CurrentEnemyCount > 0, 9.5f));
        var enemy = spawner.spawnedEnemies[0];
        var at = enemy.Transform.Position;
        var robot = Gm.players[0].Transform.Position;
        Assert.Equal(30f, Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(robot.X, robot.Z)), 1);

        int cash = Cash;
        enemy.GetComponent<DamageManager>()!.ApplyDamage(10000, Gm.players[0]);
        Game.Step();
        Assert.Equal(cash + 300, Cash);
        Assert.Equal(1, Flow.killCounter);
        Assert.DoesNotContain(enemy, spawner.spawnedEnemies);

        // driving, the spawner is hidden; an enemy still standing in the city is killed all the same
        var left = spawner.spawnedEnemies.Count > 0 ? spawner.spawnedEnemies[0] : Obj.Instantiate(spawner.enemyPrefabs[0], robot + new Vector3(10f, 0f, 0f), Quaternion.Identity);
        left.SetActive(true);
        Drive();
        Assert.False(Flow.spawningManagerGo.ActiveSelf);
        left.GetComponent<DamageManager>()!.ApplyDamage(10000, Gm.currentPlayer);
        Game.Step();
        Assert.Equal(cash + 600, Cash);
        Assert.Equal(2, Flow.killCounter);
        Assert.False(LoggedError);
    }

    [Fact]
    public void RandomPressesOverTheOpenWorldLogNoError()
    {
        LoadOpenWorld(closeObjective: false);
        var random = new Random(5);
        Key[] keys = [Key.Enter, Key.Escape, Key.Tab, Key.M, Key.I, Key.F, Key.Space, Key.Q, Key.E, Key.T, Key.G, Key.H, Key.L, Key.R,
            Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Backspace];
        for (int i = 0; i < 900; i++)
        {
            if (random.Next(3) == 0) Game.Input.Tap(keys[random.Next(keys.Length)]);
            else Game.Input.Click(new Vector2(random.Next(0, 1280), random.Next(0, 720)));
            // now and then the player stands in a station
            if (i % 150 == 75 && GameManager.Instance && GameManager.Instance!.currentPlayer is { } p && p.CompareTag(Tags.PlayerVehicle))
                p.Transform.Position = _GamePlayScript.Instance!.StationOf(1 + i / 150)!.Transform.Position + new Vector3(0f, 1.6f, 0f);
            Game.Step();
        }
        Assert.DoesNotContain(Game.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void AnAdOverPlayFreesThePointerForItsCloseButtonAndHoldsTheMissionClock()
    {
        LoadOpenWorld();
        Drive();
        StartMission(9);
        Press("Ok");
        Game.Advance(2.1f);
        Assert.True(Input.IsPointerCaptured);
        Assert.True(Flow.miniMapOpenWorld.Enabled);

        // the ad break's interstitial, as the ad manager shows it; the viewer closes it when they choose
        var services = PlatformServices.Current;
        services.Settings.PrimaryAds.Interstitial.Viewer = ViewerBehaviour.Player;
        var sdk = services.PrimaryAds;
        sdk.Initialize();
        Game.Step(2);
        sdk.Interstitials.Load("inter");
        Game.Step(2);
        sdk.Interstitials.Show("inter");
        Game.Step(2);
        var ad = services.FullScreen.Top!;
        float clock = Flow.gamePlayTimer;
        Game.Advance(5f);
        Assert.False(Input.IsPointerCaptured);
        Assert.False(Flow.miniMapOpenWorld.Enabled);
        Assert.True(Game.Runtime.TimeState.Held);
        Assert.Equal(clock, Flow.gamePlayTimer);

        ad.Close();
        Game.Step(2);
        Assert.Equal(1f, Time.Scale);
        Assert.True(Input.IsPointerCaptured);
        Assert.True(Flow.miniMapOpenWorld.Enabled);
        Game.Advance(1f);
        Assert.True(Flow.gamePlayTimer < clock);
    }
}
