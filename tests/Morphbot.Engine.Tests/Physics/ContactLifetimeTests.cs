/*
 * Checks how contact pairs begin and end when their parts move, are destroyed, are cloned or
 * change between solid and trigger. Scenes are built with `World` helpers, and `ContactLog` or the
 * lighter `Tally` on the objects records the callbacks that the physics steps deliver. The last
 * test uses the same kind of scene to measure what the engine allocates around the physics
 * library.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Physics;

public class ContactLifetimeTests
{
    /// <summary>
    /// Plain counters keep the recorder from allocating, which matters in the allocation test; a
    /// log of strings would distort the result.
    /// </summary>
    sealed class Tally : Behaviour
    {
        public int Enters, Stays, Exits, Hits;
        protected override void OnTriggerEnter(Collider other) => Enters++;
        protected override void OnTriggerStay(Collider other) => Stays++;
        protected override void OnTriggerExit(Collider other) => Exits++;
        protected override void OnCollisionStay(Collision c) => Hits += c.ContactCount;
    }

    [Fact]
    public void SensorOnAMovingVehicleMeetsAStaticTriggerOncePerStep()
    {
        using var game = new HeadlessGame();
        var slot = World.Box("slot", new Vector3(0, 0, 10), new Vector3(4, 2, 6), trigger: true);
        var slotLog = slot.AddComponent<ContactLog>();
        var car = new GameObject("car");
        var rb = World.Body(car);
        rb.UseGravity = false;
        var sensor = World.Box("sensor", Vector3.Zero, new Vector3(3, 2, 5), trigger: true);
        // The sensor has no body of its own and moves with the car's, so its contacts belong to
        // that body.
        sensor.Transform.SetParent(car.Transform);
        var carLog = car.AddComponent<ContactLog>();
        rb.Velocity = new Vector3(0, 0, 5);
        // The slot covers Z 7 to 13 and the sensor reaches 2.5 each way, so they overlap while the
        // car is between 4.5 and 15.5. Four seconds at speed 5 carry it to 20, clear of the slot.
        game.Advance(4f);
        Assert.Equal(1, slotLog.Count("TriggerEnter"));
        Assert.Equal(1, slotLog.Count("TriggerExit"));
        // the body's object hears about its child sensor's contacts
        Assert.Equal(1, carLog.Count("TriggerEnter"));
        Assert.Equal(slotLog.Count("TriggerStay"), carLog.Count("TriggerStay"));
        var stays = slotLog.Timed.Where(t => t.Kind == "TriggerStay").Select(t => t.Step).ToList();
        // If two stays shared a fixed step, removing duplicates would shorten the list.
        Assert.Equal(stays.Count, stays.Distinct().Count());
    }

    [Fact]
    public void DestroyingOneSideEndsThePairWithoutAnExitAndClonesLiveApart()
    {
        using var game = new HeadlessGame();
        var zone = World.Box("zone", Vector3.Zero, new Vector3(6, 6, 6), trigger: true);
        var tally = zone.AddComponent<Tally>();
        var template = World.Box("shell", new Vector3(0, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var trb = World.Body(template);
        trb.UseGravity = false;
        // The template stands inside the zone, so it is hidden before the first step. Otherwise it
        // would add an enter of its own to the two expected from the clones.
        template.SetActive(false);

        var a = Obj.Instantiate(template, new Vector3(-1, 0, 0), Quaternion.Identity);
        var b = Obj.Instantiate(template, new Vector3(1, 0, 0), Quaternion.Identity);
        a.SetActive(true); b.SetActive(true);
        World.FixedSteps(game, 2);
        Assert.Equal(2, tally.Enters);

        // Only this clone is set moving. Its progress, with the template still at Z 0, shows that
        // copies do not share a body.
        b.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 1);
        Obj.Destroy(a);
        game.Step();
        World.FixedSteps(game, 3);
        // The zone gets no exit for a partner that was destroyed, so code that counts occupants
        // cannot rely on exits alone.
        Assert.Equal(0, tally.Exits);
        // Three fixed steps of 0.02 seconds at speed 1 give 0.06, just above the limit.
        Assert.True(b.Transform.Position.Z > 0.05f);
        Assert.Equal(0f, template.Transform.Position.Z);
        Assert.Equal(-1f, a.Transform.Position.X, 3);
    }

    [Fact]
    public void TurningASolidIntoATriggerLetsBodiesThroughAndReportsThem()
    {
        using var game = new HeadlessGame();
        var floor = World.Floor();
        var floorLog = floor.AddComponent<ContactLog>();
        var ball = World.Box("ball", new Vector3(0, 0.6f, 0), Vector3.One);
        World.Body(ball);
        game.Advance(1f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        Assert.Equal(1, floorLog.Count("CollisionEnter"));

        // The change happens while the box rests on the floor. The solid contact ends without a
        // `CollisionExit`, and the same two colliders then meet as a trigger pair.
        floor.GetComponent<BoxCollider>()!.IsTrigger = true;
        game.Advance(0.5f);
        Assert.True(ball.Transform.Position.Y < 0f);
        Assert.Equal(0, floorLog.Count("CollisionExit"));
        Assert.Equal(1, floorLog.Count("TriggerEnter"));

        floor.GetComponent<BoxCollider>()!.IsTrigger = false;
        // The box has fallen below the floor, so it is lifted back and its falling speed cleared
        // before the floor is tested as solid again.
        ball.Transform.Position = new Vector3(0, 3, 0);
        ball.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        game.Advance(1.5f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void StepsAllocateNothingOutsideTheLibrary()
    {
        using var game = new HeadlessGame();
        World.Floor();
        var tally = World.Box("zone", new Vector3(0, 1, 0), new Vector3(8, 2, 8), trigger: true).AddComponent<Tally>();
        var floorTally = World.Box("pad", new Vector3(0, 0.05f, 0), new Vector3(8, 0.1f, 8)).AddComponent<Tally>();
        for (int i = 0; i < 6; i++) World.Body(World.Box("crate" + i, new Vector3(i - 3, 2 + i, 0), Vector3.One));
        var mover = World.Body(World.Box("platform", new Vector3(-10, 1, 3), Vector3.One), kinematic: true);
        // Two seconds let the crates land and the contacts form, so first-time allocations fall
        // before the measured frames.
        game.Advance(2f);
        var physics = game.Runtime.GetSystem<PhysicsSystem>()!;
        long outside = 0;
        var time = game.Runtime.TimeState;
        for (int i = 0; i < 120; i++)
        {
            mover.MovePosition(mover.Transform.Position + new Vector3(0.1f, 0, 0));
            double before = time.fixedNow;
            game.Step();
            // Only frames in which the fixed clock moved are added, because the byte figures
            // describe a physics step. Subtracting the world's share leaves what the engine spends
            // around it, including the callbacks.
            if (time.fixedNow > before) outside += physics.lastStepBytes - physics.lastWorldBytes;
        }
        // These counts prove that callbacks were delivered; without them a scene with no contacts
        // would pass the allocation check.
        Assert.True(tally.Stays > 100 && floorTally.Hits > 0);
        Assert.True(outside < 512, $"{outside} bytes allocated outside the library over 120 frames"); // a stray JIT recompile can cost a few bytes
    }
}
