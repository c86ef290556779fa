/*
 * Checks that deactivating a GameObject takes its collider and body out of the physics world, and
 * that reactivating it puts them back at the pose its transform holds by then. The first test
 * follows one pooled shot through hiding, relaunch and a standing return, reading results from
 * contact logs, rays and overlaps. The second repeats the hide and show cycle on many bodies and
 * measures its allocations. Physics advances through game steps, so assertions about motion come
 * after stepping.
 */
using System.Numerics;
using Morphbot.Engine;
using P = Morphbot.Engine.Physics;

namespace Morphbot.Engine.Tests.Physics;

/// <summary>Objects hidden and shown again, as a pool does with its shots: gone from the world while hidden, back where their transform says.</summary>
public class HiddenBodyTests
{
    [Fact]
    public void AHiddenBodyTakesNoContactsQueriesOrTriggersAndComesBackWhereItsTransformSays()
    {
        // The sensor spans y -1 to 3 and so overlaps the floor as well, yet one TriggerEnter is
        // expected: two colliders without a body report nothing to each other.
        using var game = new HeadlessGame();
        World.Floor();
        var sensor = World.Box("sensor", new Vector3(0, 1, 0), new Vector3(4, 4, 4), trigger: true);
        var sensorLog = sensor.AddComponent<ContactLog>();
        var shot = World.Box("shot", new Vector3(0, 1, 0), Vector3.One);
        var rb = World.Body(shot);
        var shotLog = shot.AddComponent<ContactLog>();
        var wall = World.Box("wall", new Vector3(20, 1, 0), Vector3.One);
        World.FixedSteps(game, 30);
        Assert.Equal(1, sensorLog.Count("TriggerEnter"));
        Assert.Equal(1, shotLog.Count("CollisionEnter"));

        shot.SetActive(false);
        wall.SetActive(false);
        // Cleared after the hiding, so the counts below cover just the steps in which the shot is
        // gone.
        sensorLog.Clear(); shotLog.Clear();
        var dropped = World.Box("dropped", new Vector3(0, 3, 0), new Vector3(0.5f, 0.5f, 0.5f));
        World.Body(dropped);
        World.FixedSteps(game, 40);
        Assert.Empty(shotLog.Lines);
        Assert.Equal(1, sensorLog.Count("TriggerEnter"));
        Assert.DoesNotContain(sensorLog.Lines, l => l.EndsWith(":shot"));
        Assert.False(P.Raycast(new Vector3(0, 0.6f, -5), Vector3.UnitZ, out var through, 10f) && through.GameObject == shot);
        // The ray reaches x = 25 and the wall's near face is at 19.5, so a visible wall would be
        // hit.
        Assert.False(P.Raycast(new Vector3(15, 1, 0), Vector3.UnitX, out _, 10f), "the hidden wall blocks no ray");
        Assert.DoesNotContain(P.OverlapSphere(new Vector3(0, 1, 0), 3f), c => c.GameObject == shot);
        // On the floor the half-unit box rests at 0.25; on top of the shot it would rest near
        // 1.25.
        Assert.True(dropped.Transform.Position.Y < 0.5f, "what falls where the hidden body stood lands on the floor");

        // shown again away from where it was hidden, with a velocity set as a launcher does
        shot.Transform.Position = new Vector3(10, 1, 0);
        shot.SetActive(true);
        wall.SetActive(true);
        rb.Velocity = new Vector3(20, 0, 0);
        sensorLog.Clear();
        World.FixedSteps(game, 1);
        // One step at 20 units/s covers 20 × 0.02 = 0.4, so about 10.4 shows the launch began at
        // the new position.
        Assert.InRange(shot.Transform.Position.X, 10.2f, 10.6f);
        World.FixedSteps(game, 40);
        Assert.DoesNotContain(sensorLog.Lines, l => l.EndsWith(":shot"));
        Assert.Contains("CollisionEnter:wall", shotLog.Lines);
        Assert.True(P.Raycast(new Vector3(shot.Transform.Position.X, shot.Transform.Position.Y, -5), Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(shot, hit.GameObject);

        // shown again standing still: no velocity carried from its last flight
        shot.SetActive(false);
        rb.Velocity = Vector3.Zero;
        shot.Transform.Position = new Vector3(-10, 0.5f, 0);
        shot.SetActive(true);
        World.FixedSteps(game, 10);
        Assert.Equal(-10f, shot.Transform.Position.X, 2);
    }

    [Fact]
    public void HidingAndShowingBodiesAndStaticCollidersAllocatesNothing()
    {
        using var game = new HeadlessGame();
        World.Floor();
        var shots = new GameObject[20];
        for (int i = 0; i < shots.Length; i++)
        {
            shots[i] = World.Box("shot" + i, new Vector3(i * 2f, 1, 0), new Vector3(0.3f, 0.3f, 0.3f));
            World.Body(shots[i]).UseGravity = false;
            // Shots 0, 4, 8, 12 and 16 carry a second collider, a trigger, so bodies with mixed
            // shapes go through the cycle too.
            if (i % 4 == 0) shots[i].AddComponent<SphereCollider>().IsTrigger = true;
        }
        var flash = World.Box("flash", new Vector3(0, 5, 0), Vector3.One);
        void Cycle()
        {
            for (int round = 0; round < 10; round++)
            {
                for (int i = 0; i < shots.Length; i++) shots[i].SetActive(false);
                flash.SetActive(false);
                game.Step();
                for (int i = 0; i < shots.Length; i++)
                {
                    shots[i].Transform.Position = new Vector3(i * 2f, 1, round);
                    shots[i].SetActive(true);
                    shots[i].GetComponent<Rigidbody>()!.Velocity = Vector3.UnitZ;
                }
                flash.SetActive(true);
                game.Step();
            }
        }
        // An unmeasured run first, so that one-time costs such as JIT compilation and growing
        // buffers stay out of the count.
        Cycle();
        long bytes = Allocations.Least(Cycle);
        Assert.True(bytes == 0, bytes + " bytes");
    }
}
