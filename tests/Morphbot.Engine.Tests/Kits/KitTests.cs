/*
 * Checks smaller gameplay pieces: a building that breaks apart, 2D trigger contacts in a canvas
 * and in the world, and an orbiting camera rig. Each test builds its scene in a HeadlessGame and
 * steps it. Contacts begin during a step, but end either in a step, when things move apart, or at
 * once, when a collider or its object is switched off. NeedleProbe records them in order, so the
 * tests compare whole call lists.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Kits;

public class KitTests
{
    [Fact]
    public void ABuildingInitialisesOnceAndBreaksIntoFlyingPieces()
    {
        using var game = new HeadlessGame();
        var b = new GameObject("tower");
        b.Transform.Position = new Vector3(0, 10, 0);
        b.Transform.LocalScale = new Vector3(6, 20, 6);
        var body = b.AddComponent<MeshRenderer>();
        body.Color = new Color(0.6f, 0.5f, 0.4f);
        var d = b.AddComponent<DestructibleBuilding>();
        // Counted before Initialize, to show that neither the first nor the second call adds
        // objects to the scene.
        int objects = game.Runtime.ObjectCount;
        d.Initialize();
        d.Initialize();
        Assert.True(d.IsInitialized);
        Assert.Equal(objects, game.Runtime.ObjectCount);

        int broken = 0;
        d.Broken = _ => broken++;
        d.Break(new Vector3(-10, 5, 0));
        // The second hit on a broken building must do nothing, or the callback would run twice and
        // the count would be 2.
        d.Break(new Vector3(-10, 5, 0));
        Assert.True(d.IsBroken);
        Assert.Equal(1, broken);
        Assert.False(body.Enabled);
        // The 6 by 20 by 6 tower splits into 3 by 4 by 3 blocks, 36 in all, and its own renderer
        // is off so that the two do not overlap.
        Assert.Equal(3 * 4 * 3, d.Pieces.Count);
        // The positions are copied into an array now because the pieces go on moving, and a lazy
        // query would read the later values.
        var before = d.Pieces.Select(p => p.Position).ToArray();
        game.Advance(0.5f);
        // blocks fly away from the hit, and none sinks below the ground
        Assert.True(d.Pieces.Average(p => p.Position.X) > before.Average(p => p.X) + 1f);
        game.Advance(3f);
        Assert.All(d.Pieces, p => Assert.True(p.Position.Y >= -0.01f));
        // This makes 5.5 seconds since the break, by which time the pieces have been hidden.
        game.Advance(2f);
        Assert.False(d.Pieces[0].GameObject.ActiveInHierarchy);

        var weak = new GameObject("shed");
        weak.AddComponent<MeshRenderer>();
        var w = weak.AddComponent<DestructibleBuilding>();
        // Damage adds up: 60 leaves the shed standing and 120 breaks it. It works without a call
        // to Initialize first.
        w.TakeDamage(60, Vector3.Zero);
        Assert.False(w.IsBroken);
        w.TakeDamage(60, Vector3.Zero);
        Assert.True(w.IsBroken);
    }

    [Fact]
    public void TriggersOnAWheelMeetTheNeedleAndLeaveIt()
    {
        using var game = new HeadlessGame();
        var canvasGo = new GameObject("canvas");
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<RectTransform>();
        var wheel = new GameObject("Wheel", canvasGo.Transform);
        wheel.AddComponent<RectTransform>().Anchor(0.5f, 0.5f, Vector2.Zero, new Vector2(400, 400));
        var peg = new GameObject("peg", wheel.Transform);
        // The peg is 10 high and centred at 180, so it reaches up to 185. The needle's circle,
        // centred at 190 with radius 8, reaches down to 182, so they overlap by 3 units.
        peg.AddComponent<RectTransform>().Anchor(0.5f, 0.5f, new Vector2(0, 180), new Vector2(10, 10));
        peg.AddComponent<BoxCollider2D>().Size = new Vector2(10, 10);
        var needle = new GameObject("needle", canvasGo.Transform);
        needle.AddComponent<RectTransform>().Anchor(0.5f, 0.5f, new Vector2(0, 190), new Vector2(10, 30));
        var nc = needle.AddComponent<CircleCollider2D>();
        nc.Radius = 8f; nc.IsTrigger = true;
        var probe = needle.AddComponent<NeedleProbe>();

        game.Step();
        Assert.Equal(["enter:peg"], probe.Calls);
        game.Step(3);
        // A contact that lasts sends no further calls, so there is still just the first entry.
        Assert.Single(probe.Calls);

        // Turning the wheel moves the peg with it as a child, to 180 units sideways from the
        // centre, well clear of the needle.
        wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90); // the peg turns away
        game.Step();
        Assert.Equal(["enter:peg", "exit:peg"], probe.Calls);
        wheel.Transform.LocalEulerAngles = Vector3.Zero;
        game.Step();
        Assert.Equal(3, probe.Calls.Count);

        // switching the needle's collider off ends the contact
        nc.Enabled = false;
        // Read without a step in between: disabling the collider sends the exit at once.
        Assert.Equal("exit:peg", probe.Calls[^1]);
        nc.Enabled = true;
        // Enabling sends nothing by itself. The overlap is found again in the next frame.
        game.Step();
        Assert.Equal("enter:peg", probe.Calls[^1]);
    }

    [Fact]
    public void WorldCollidersMeetOnlyWhenOneIsATrigger()
    {
        using var game = new HeadlessGame();
        var a = new GameObject("a");
        a.AddComponent<CircleCollider2D>().Radius = 1f;
        var pa = a.AddComponent<NeedleProbe>();
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(1.5f, 0, 0);
        var bc = b.AddComponent<BoxCollider2D>();
        game.Step();
        // Neither collider is a trigger yet, so no contact is reported.
        Assert.Empty(pa.Calls);
        // The trigger is on b while the probe is on a, so either side being a trigger is enough
        // for both to be told.
        bc.IsTrigger = true;
        game.Step();
        Assert.Equal(["enter:b"], pa.Calls);
        b.SetActive(false);
        // Hiding the object ends the contact at once, with no step needed.
        Assert.Equal(["enter:b", "exit:b"], pa.Calls);
    }

    [Fact]
    public void TheFreeLookRigOrbitsItsTargetAndKeepsItsLeastTilt()
    {
        using var game = new HeadlessGame();
        var robot = new GameObject("robot");
        robot.Transform.Position = new Vector3(5, 0, 5);
        var rig = new GameObject("rig").AddComponent<FreeLookRig>();
        rig.Follow = robot.Transform;
        rig.LeastTilt = 30f;
        rig.Tilt = 0f;
        game.Step();
        // A tilt of 0 is below the least allowed 30, so the first frame raises it.
        Assert.Equal(30f, rig.Tilt);
        var pivot = robot.Transform.Position + Vector3.UnitY * rig.Height;
        Assert.Equal(rig.Distance, Vector3.Distance(rig.Transform.Position, pivot), 3);
        Assert.True(rig.Transform.Position.Y > pivot.Y);

        game.Input.SetAxis("Mouse X", 10f);
        game.Step();
        // An axis value of 10 for one frame turns the rig by 30 degrees, so it is 3 degrees per
        // unit.
        Assert.Equal(30f, rig.Yaw, 3);
        game.Input.SetAxis("Mouse X", 0f);

        // a new target: the rig glides over rather than jumping
        var axe = new GameObject("axecam");
        axe.Transform.Position = new Vector3(25, 0, 5);
        rig.SetFollow(axe.Transform);
        game.Step();
        // Going Distance forward from the camera gives the point it looks at, which lies on the
        // pivot it follows at that moment.
        var looked = rig.Transform.Position + rig.Transform.Forward * rig.Distance;
        // The new target is 20 units away. After one frame the rig must have set off, by at least
        // 0.5, but not have covered more than half the way.
        Assert.InRange(Vector3.Distance(looked, pivot), 0.5f, 10f);
        game.Advance(2f);
        Assert.Equal(rig.Distance, Vector3.Distance(rig.Transform.Position, axe.Transform.Position + Vector3.UnitY * rig.Height), 2);
    }
}
