using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;
using Morphbot.Services;
using Morphbot.WeaponKit.AirCombat;

namespace Morphbot.Game.Tests.Gameplay;

/// <summary>The delivery levels played on the real scene from the keyboard: every car driven and every plane flown into its spot.</summary>
public class DeliveryLevelTests : GamePlayTestBase
{
    readonly HashSet<Key> held = new();

    void Hold(Key key, bool down)
    {
        if (down && held.Add(key)) Game.Input.Press(key);
        else if (!down && held.Remove(key)) Game.Input.Release(key);
    }

    /// <summary>The spot the player is to reach now: shown and not yet done.</summary>
    static DeliverySpot? OpenSpot()
    {
        foreach (var s in Obj.FindObjectsOfType<DeliverySpot>())
            if (s.GameObject.ActiveInHierarchy && s.GetComponent<BoxCollider>()!.Enabled) return s;
        return null;
    }

    /// <summary>Steers the current vehicle at the open spot (A and D), drives up to it with W and stops in it with S; a plane only steers.</summary>
    bool Deliver(float maxSeconds, Action<int>? everyFrame = null)
    {
        for (int frame = 0; frame < maxSeconds * 60 && !Flow.completePanel.ActiveSelf && !Flow.failPanel.ActiveSelf; frame++)
        {
            var spot = OpenSpot();
            var vehicle = Gm.currentPlayer;
            if (spot != null && vehicle && vehicle!.ActiveInHierarchy)
            {
                var local = vehicle.Transform.InverseTransformPoint(spot.Transform.Position);
                float flat = new Vector2(local.X, local.Z).Length();
                float angle = MathF.Atan2(local.X, local.Z);
                Hold(Key.D, angle > 0.06f);
                Hold(Key.A, angle < -0.06f);
                var car = vehicle.GetComponent<CarController>();
                if (car != null)
                {
                    float speed = car.ForwardSpeed;
                    bool there = flat < 2f;
                    Hold(Key.W, !there && speed < (flat > 15f ? 30f : 12f));
                    Hold(Key.S, (there && speed > 0.5f) || (!there && speed > (flat > 15f ? 36f : 16f)));
                }
            }
            else foreach (var k in held.ToArray()) Hold(k, false);
            // an ad break holds the game until its panel's button
            var breaks = InapLoop.instance;
            if (breaks && breaks!.currentpanel >= 0 && breaks.inappanels[breaks.currentpanel].ActiveSelf) Game.Input.Tap(Key.Enter);
            everyFrame?.Invoke(frame);
            Game.Step();
        }
        foreach (var k in held.ToArray()) Hold(k, false);
        return Flow.completePanel.ActiveSelf;
    }

    [Theory]
    [InlineData(11, 2)]
    [InlineData(25, 3)]
    [InlineData(35, 2)]
    public void EveryVehicleOfTheChainIsDeliveredAndTheLevelIsWon(int level, int links)
    {
        Load(level);
        int cash = Cash;
        SkipAndStart();
        Assert.Equal(links, Gm.remainTargets);
        Assert.False(Gm.players[0].ActiveSelf); // the player is at the wheel of the level's first vehicle
        Assert.Equal("Stage0", Gm.currentPlayer!.Transform.Parent!.Name);
        var stages = Gm.currentLevel!.Transform.Find("Deliveries")!;
        for (int i = 1; i < links; i++) Assert.False(stages.GetChild(i).GameObject.ActiveSelf);
        bool plane = level == 35;
        Assert.NotNull(GameObject.Find(plane ? "PlaneControls" : "VehicleControls")); // the keys shown are the ones that steer

        var seen = new List<int>();
        var bar = OpenSpot()!.waitbar;
        bool barShown = false;
        Assert.True(Deliver(240f, _ =>
        {
            if (seen.Count == 0 || seen[^1] != Gm.remainTargets) seen.Add(Gm.remainTargets);
            barShown |= bar.ActiveSelf;
        }), $"level {level}: {Gm.remainTargets} left, the player at {Gm.currentPlayer?.Transform.Position}");

        Assert.True(barShown, "the wait bar showed on the HUD");
        Assert.False(bar.ActiveSelf);
        Assert.Equal(Enumerable.Range(0, links + 1).Reverse(), seen);
        Assert.Equal(1, Prefs.GetInt(Keys.LevelWon(level)));
        if (plane)
        {
            // the pad held the plane: its flight model is off and its body no longer moves
            var first = stages.GetChild(0).Find("DeliveryPlane0")!;
            Assert.False(first.GetComponent<FlightSystem>()!.Enabled);
            Assert.True(first.GetComponent<Rigidbody>()!.IsKinematic);
            // one follow camera for the chain, handed on to the second plane
            Assert.Same(stages.GetChild(1).Find("DeliveryPlane1")!.GameObject, stages.Find("PlaneCamera")!.GetComponent<FlightView>()!.Target);
        }
        Assert.Equal(cash + 1000, Cash);
        var faults = Game.Log.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void ThePlaneDoesWhatItsKeysSay()
    {
        Load(35);
        SkipAndStart();
        var plane = Gm.currentPlayer!.Transform;
        Assert.NotNull(plane.GetComponent<FlightSystem>());
        // "W / S   climb / dive", "A / D   turn left / right"
        float y = plane.Position.Y;
        Game.Input.Press(Key.W);
        Game.Advance(1f);
        Game.Input.Release(Key.W);
        Assert.True(plane.Forward.Y > 0.1f && plane.Position.Y > y + 1f, $"W: nose {plane.Forward.Y}, height from {y} to {plane.Position.Y}");
        float nose = plane.Forward.Y;
        Game.Input.Press(Key.S);
        Game.Advance(2f); // the stick eases in: the first second only stops the climb
        Game.Input.Release(Key.S);
        Assert.True(plane.Forward.Y < nose - 0.2f, $"S: nose from {nose} to {plane.Forward.Y}");
        float heading = Heading(plane.Forward);
        Game.Input.Press(Key.D);
        Game.Advance(1f);
        Game.Input.Release(Key.D);
        Assert.True(Heading(plane.Forward) - heading > 10f, $"D turned from {heading} to {Heading(plane.Forward)} degrees");
    }

    static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;
}
