/*
 * Sets out the contract for trigger and collision callbacks: who receives them, how often and when
 * they stop. Each test builds a small scene with `World`, attaches `ContactLog` to the objects of
 * interest, runs fixed steps and compares the logged lines. Several tests clear the logs midway,
 * so that later checks see only the effect of one change. The final tests cover pairs and layers
 * told to ignore each other.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void KinematicMoverThroughStaticTriggerGetsEnterStayOnceAndExitOnBothSides()
    {
        using var game = new HeadlessGame();
        var trigger = World.Box("trigger", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var triggerLog = trigger.AddComponent<ContactLog>();
        var mover = World.Box("mover", new Vector3(-5, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        World.Body(mover, kinematic: true);
        var moverLog = mover.AddComponent<ContactLog>();

        // 0.1 per frame from x = -5 to x = +5
        for (int i = 0; i < 100; i++)
        {
            // The mover is placed through its transform and has no velocity, so contacts must be
            // found from position changes alone.
            mover.Transform.Position += new Vector3(0.1f, 0, 0);
            game.Step();
        }

        // Both sides must tell the same story, each naming the other, with the enter first and the
        // exit last.
        foreach (var (log, other) in new[] { (triggerLog, "mover"), (moverLog, "trigger") })
        {
            Assert.Equal(1, log.Count("TriggerEnter"));
            Assert.Equal(1, log.Count("TriggerExit"));
            // The boxes overlap while X is within 1.25 of the centre, about 25 frames of 0.1, so
            // more than 10 stays is a loose lower bound.
            Assert.True(log.Count("TriggerStay") > 10);
            Assert.All(log.Lines, l => Assert.EndsWith(":" + other, l));
            Assert.StartsWith("TriggerEnter", log.Lines[0]);
            Assert.StartsWith("TriggerExit", log.Lines[^1]);
            // one stay per pair per fixed step
            var stays = log.Timed.Where(t => t.Kind == "TriggerStay").Select(t => t.Step).ToList();
            Assert.Equal(stays.Count, stays.Distinct().Count());
        }
        Assert.Equal(0, triggerLog.Count("Collision"));
    }

    [Fact]
    public void SleepingBodyInTriggerKeepsStaying()
    {
        using var game = new HeadlessGame();
        World.Floor();
        var zone = World.Box("zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var zoneLog = zone.AddComponent<ContactLog>();
        var crate = World.Box("crate", new Vector3(0, 0.6f, 0), Vector3.One);
        var rb = World.Body(crate);

        Assert.True(game.StepUntil(() => rb.IsSleeping(), 10f), "the crate should fall asleep");
        // Clearing here drops the enter and the stays from before the crate slept, leaving only
        // the 20 steps that follow.
        zoneLog.Clear();
        World.FixedSteps(game, 20);

        Assert.True(rb.IsSleeping());
        // The count is exact: one stay for each fixed step, although the sleeping crate no longer
        // moves.
        Assert.Equal(20, zoneLog.Count("TriggerStay"));
        Assert.Equal(0, zoneLog.Count("TriggerExit"));
    }

    [Fact]
    public void DisabledColliderGetsNoCallbacksAndNoExitThenEntersAgain()
    {
        using var game = new HeadlessGame();
        var spot = World.Box("spot", Vector3.Zero, new Vector3(3, 3, 3), trigger: true);
        var spotLog = spot.AddComponent<ContactLog>();
        var car = World.Box("car", Vector3.Zero, Vector3.One);
        World.Body(car, kinematic: true);
        var carLog = car.AddComponent<ContactLog>();
        World.FixedSteps(game, 3);
        Assert.Equal(1, spotLog.Count("TriggerEnter"));

        var spotCollider = spot.GetComponent<BoxCollider>()!;
        spotCollider.Enabled = false;
        // The earlier enter is dropped from both logs, so an exit caused by disabling the collider
        // would be the only line.
        spotLog.Clear(); carLog.Clear();
        World.FixedSteps(game, 5);
        Assert.Empty(spotLog.Lines);
        Assert.Empty(carLog.Lines);

        spotCollider.Enabled = true;
        World.FixedSteps(game, 1);
        // Comparing the whole list also shows that the step which reports the enter does not add a
        // stay.
        Assert.Equal(["TriggerEnter:car"], spotLog.Lines);
        Assert.Equal(["TriggerEnter:spot"], carLog.Lines);

        // hiding the other side ends the pair the same way
        car.SetActive(false);
        spotLog.Clear();
        World.FixedSteps(game, 3);
        Assert.Empty(spotLog.Lines);
    }

    sealed class SwitchOffOnStay : Behaviour
    {
        public int Stays;
        protected override void OnTriggerStay(Collider other)
        {
            Stays++;
            // The slot's own collider is switched off while the step is still handing out
            // callbacks, with another pair possibly waiting.
            GetComponent<BoxCollider>()!.Enabled = false;
        }
    }

    [Fact]
    public void ColliderSwitchedOffInACallbackGetsNoMoreCallbacksThatStep()
    {
        using var game = new HeadlessGame();
        var slot = World.Box("slot", Vector3.Zero, new Vector3(4, 2, 4), trigger: true);
        var counter = slot.AddComponent<SwitchOffOnStay>();
        // a vehicle with two colliders in the slot
        var car = new GameObject("car");
        World.Body(car, kinematic: true);
        // The two boxes become children of one body, half a unit either side of its centre, so the
        // slot holds two pairs at once.
        World.Box("front", new Vector3(0, 0, 0.5f), Vector3.One).Transform.SetParent(car.Transform);
        World.Box("back", new Vector3(0, 0, -0.5f), Vector3.One).Transform.SetParent(car.Transform);
        World.FixedSteps(game, 4);
        // The second pair would raise this to 2 if callbacks already due were still delivered
        // after the switch.
        Assert.Equal(1, counter.Stays);
    }

    [Fact]
    public void CollisionEnterStayExitReachBothSidesAndTheBodysObject()
    {
        using var game = new HeadlessGame();
        var floor = World.Floor();
        var floorLog = floor.AddComponent<ContactLog>();
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(0, 3, 0);
        var rb = World.Body(ball);
        var ballLog = ball.AddComponent<ContactLog>();
        // The collider sits on a child while the body is on the parent. The floor therefore names
        // "shell", and both the child and the body's object must be told about the floor.
        var shell = new GameObject("shell", ball.Transform);
        shell.AddComponent<SphereCollider>().Radius = 0.5f;
        var shellLog = shell.AddComponent<ContactLog>();

        Assert.True(game.StepUntil(() => floorLog.Count("CollisionEnter") > 0, 3f));
        Assert.Equal("CollisionEnter:shell", floorLog.Lines[0]);
        Assert.Equal("CollisionEnter:floor", ballLog.Lines[0]);
        Assert.Equal("CollisionEnter:floor", shellLog.Lines[0]);
        // The ball is moving down, yet the value it receives is positive in Y. The velocity is
        // thus that of the other side as seen from the receiver.
        Assert.True(ballLog.LastRelativeVelocity.Y > 3f, $"relative velocity {ballLog.LastRelativeVelocity}");
        Assert.True(ballLog.LastContactCount > 0);
        Assert.Same(rb, shell.GetComponent<SphereCollider>()!.AttachedRigidbody);

        World.FixedSteps(game, 5);
        // Five steps could give five stays; asking for four allows for one at the edge.
        Assert.True(floorLog.Count("CollisionStay") >= 4);

        // An upward speed of 8 lifts the ball off the floor, which ends the contact by real
        // separation and so does produce an exit.
        rb.Velocity = new Vector3(0, 8, 0);
        Assert.True(game.StepUntil(() => floorLog.Count("CollisionExit") > 0, 2f));
        Assert.Equal(1, ballLog.Count("CollisionExit"));
    }

    [Fact]
    public void IgnoredPairsAndLayersMakeNoContacts()
    {
        using var game = new HeadlessGame();
        var floor = World.Floor();
        var ball = World.Box("ball", new Vector3(0, 2, 0), Vector3.One);
        World.Body(ball);
        // The full name is needed because plain `Physics` inside this namespace means the tests'
        // own `Physics` namespace, not the engine's class. The pair is ignored before the first
        // step, so no contact can form beforehand.
        Morphbot.Engine.Physics.IgnoreCollision(floor.GetComponent<Collider>()!, ball.GetComponent<Collider>()!);
        game.Advance(1.5f);
        Assert.True(ball.Transform.Position.Y < -2f, "the ball falls through the floor it ignores");

        var zone = World.Box("zone", new Vector3(10, 0, 0), new Vector3(3, 3, 3), trigger: true);
        zone.Layer = 8;
        var zoneLog = zone.AddComponent<ContactLog>();
        var visitor = World.Box("visitor", new Vector3(10, 0, 0), Vector3.One);
        visitor.Layer = 9;
        World.Body(visitor, kinematic: true);
        // The visitor already stands inside the zone. The layers are set to ignore each other
        // before any step runs, so even a first enter would be a failure.
        Morphbot.Engine.Physics.IgnoreLayerCollision(8, 9);
        World.FixedSteps(game, 3);
        Assert.Empty(zoneLog.Lines);
        // Passing false lifts the rule again, and the enter must follow in the next step although
        // nothing has moved.
        Morphbot.Engine.Physics.IgnoreLayerCollision(8, 9, false);
        World.FixedSteps(game, 1);
        Assert.Equal(["TriggerEnter:visitor"], zoneLog.Lines);
    }

    /// <summary>
    /// The two cases are two ways to end the same rule: moving one object to another layer, or
    /// lifting the rule between the layers.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BodiesAtRestInOneAnotherTouchOnceTheirLayersDo(bool byLayer)
    {
        // neither moves, so nothing but the change itself can bring the pair back
        using var game = new HeadlessGame();
        Morphbot.Engine.Physics.IgnoreLayerCollision(8, 9);
        var slab = World.Box("slab", Vector3.Zero, new Vector3(4, 1, 4));
        slab.Layer = 8;
        // The slab's top is at 0.5 and the box's bottom at 0.4, so they overlap by 0.1 from the
        // start. With gravity off the box has no reason to move while the pair is ignored.
        var box = World.Box("box", new Vector3(0, 0.9f, 0), Vector3.One);
        box.Layer = 9;
        World.Body(box).UseGravity = false;
        var log = box.AddComponent<ContactLog>();
        World.FixedSteps(game, 5);
        // An empty log here confirms that the overlap was ignored, so the later enter can only
        // come from the change.
        Assert.Empty(log.Lines);

        // Layer 0 is not part of the ignored pair 8 and 9, so the box may touch the slab while
        // that rule still stands.
        if (byLayer) box.Layer = 0;
        else Morphbot.Engine.Physics.IgnoreLayerCollision(8, 9, false);
        World.FixedSteps(game, 2);
        Assert.Equal("CollisionEnter:slab", log.Lines.FirstOrDefault());
    }
}
