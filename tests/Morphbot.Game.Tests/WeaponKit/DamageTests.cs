/*
 * Exercises the weapon kit's damage path: receivers losing hit points and dying, explosions, swept
 * projectiles, chain damage and instant rays. Scene builds the weapon-system object with its pool
 * and finder and runs one frame, so components have started when a test acts. Effects are pooled
 * templates, and tests find their copies by the "(Clone)" suffix to count them or read where they
 * appeared. Destroyed objects convert to false, which is how removal is checked, usually after one
 * more frame.
 */
using System.Numerics;
using Morphbot.Engine;
using QZKWeaponSystem;
using GameDamage = Morphbot.Gameplay.DamageManager;

namespace Morphbot.Game.Tests.WeaponKit;

public class DamageTests : KitTestBase
{
    /// <summary>
    /// Twenty points with no owner, so five of these empty a receiver that has 100.
    /// </summary>
    static readonly DamagePack Hit = new(20, null);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OverkillKillsOnceWithOneEffectAndOneDeathMessage(bool pooled)
    {
        GameObject drone = null!;
        QZK_DamageManager receiver = null!;
        Scene(() =>
        {
            var boom = Template("Boom", lifeTime: 2f);
            if (pooled)
            {
                // In the pooled case this is only a template under the hidden holder. The receiver
                // to be hit is a copy taken from the pool later.
                drone = Template("Drone");
                drone.AddComponent<BoxCollider>();
                var r = drone.AddComponent<QZK_DamageManager>();
                r.Effect = boom;
                drone.AddComponent<DeathCounter>();
            }
            else
            {
                receiver = Target("Drone", Vector3.Zero);
                receiver.Effect = boom;
                receiver.GameObject.AddComponent<DeathCounter>();
            }
        });
        // The pool exists only once Scene has run, so the copy cannot be made inside the build
        // step.
        if (pooled) receiver = WeaponSystem.Pool!.Instantiate(drone, Vector3.Zero, Quaternion.Identity)!.GetComponent<QZK_DamageManager>()!;
        var counter = receiver.GetComponent<DeathCounter>()!;
        // Four hits of 20 take 100 down to 20, which leaves the receiver one hit from death.
        for (int i = 0; i < 4; i++) receiver.GameObject.SendMessage("ApplyDamage", Hit);
        Assert.Equal(20, receiver.HP);
        Assert.Equal(0, counter.Deaths);
        // the fifth hit kills; a sixth in the same frame (another collider of the same enemy) changes nothing
        receiver.GameObject.SendMessage("ApplyDamage", Hit);
        receiver.ApplyDamage(Hit);
        Assert.Equal(0, receiver.HP);
        Assert.Equal(1, counter.Deaths);
        Assert.Equal(1, Copies("Boom"));
        Game.Step();
        if (!pooled)
        {
            // An object that was not pooled is really destroyed, so there is nothing left to reuse
            // and the test ends here.
            Assert.False(receiver);
            return;
        }
        // the same object comes back from the pool whole and can die again
        Assert.False(receiver.GameObject.ActiveSelf);
        var again = WeaponSystem.Pool!.Instantiate(drone, Vector3.Zero, Quaternion.Identity)!;
        Assert.Same(receiver.GameObject, again);
        Assert.Equal(100, receiver.HP);
        // The counter belongs to the same recycled object and is not reset, so this second death
        // brings it to 2.
        receiver.ApplyDamage(100);
        Assert.Equal(2, counter.Deaths);
    }

    [Fact]
    public void TheKitsDamageMessageNeverReachesTheGamesOwnHealth()
    {
        // Both components have an ApplyDamage method, but the game's own takes an amount and a
        // source object. A message carrying a DamagePack therefore lands on the kit's receiver
        // alone.
        QZK_DamageManager kit = null!;
        GameDamage own = null!;
        Scene(() =>
        {
            kit = Target("Both", Vector3.Zero);
            own = kit.GameObject.AddComponent<GameDamage>();
        });
        int ownHp = own.hp;
        kit.GameObject.SendMessage("ApplyDamage", Hit);
        Assert.Equal(80, kit.HP);
        Assert.Equal(ownHp, own.hp);
    }

    [Fact]
    public void AnExplosionDamagesEachColliderOnceAndGoesOffOnlyOnce()
    {
        QZK_DamageManager twoBoxes = null!;
        QZK_Damage shell = null!;
        Scene(() =>
        {
            // With 1000 hit points the target survives, so the loss can be counted exactly.
            twoBoxes = Target("TwoBoxes", new Vector3(0, 0, 3), hp: 1000);
            // The second box sits 1.5 above the first. Both lie well inside the blast radius of 6
            // around the shell at the origin.
            twoBoxes.GameObject.AddComponent<BoxCollider>().Center = new Vector3(0, 1.5f, 0);
            var blast = Template("Blast", lifeTime: 1f);
            var go = new GameObject("Shell");
            shell = go.AddComponent<QZK_Damage>();
            shell.Explosive = true;
            shell.DamageRadius = 6f;
            shell.Effect = blast;
        });
        shell.Active();
        shell.Active();
        // Two boxes at 20 each leave 960. If the second Active call went off as well, 920 would
        // remain.
        Assert.Equal(1000 - 2 * 20, twoBoxes.HP);
        Assert.Equal(1, Copies("Blast"));
        Game.Step();
        Assert.False(shell);
    }

    [Fact]
    public void TheSweptRayGoesOffBeyondAThinWallAndDamagesNothing()
    {
        QZK_DamageManager wall = null!;
        QZK_Damage dart = null!;
        Scene(() =>
        {
            wall = Target("Wall", new Vector3(0, 0, 5));
            wall.GetComponent<BoxCollider>()!.Size = new Vector3(4, 4, 0.1f);
            var spark = Template("Spark", lifeTime: 1f);
            var go = new GameObject("Dart");
            dart = go.AddComponent<QZK_Damage>();
            dart.RayChecker = true;
            dart.Effect = spark;
        });
        Game.Step();
        // The dart jumps from z 0 to 8 within one frame, right across a wall that spans only 4.95
        // to 5.05. Nothing but the ray between the two positions can notice it.
        dart.Transform.Position = new Vector3(0, 0, 8);
        Game.Step();
        Assert.Equal(100, wall.HP);
        var spark = Obj.FindObjectsOfType<Transform>().Single(t => t.GameObject.Name == "Spark(Clone)");
        // The effect appears where the dart now is, at 8, and not at the wall it crossed.
        Assert.Equal(8f, spark.Position.Z, 3);
        Game.Step();
        Assert.False(dart);
    }

    /// <summary>
    /// A target gets a fork only if it is nearer than the ones before it. Distances 50 to 10
    /// falling give five forks, while 10 to 50 rising give one, for the first target. The count
    /// stops the chain one later than its number: eight falling distances with a count of 5 give
    /// six forks, and a count of 0 still gives one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50f, 40f, 30f, 20f, 10f }, 5, 5)]
    [InlineData(new[] { 10f, 20f, 30f, 40f, 50f }, 5, 1)]
    [InlineData(new[] { 80f, 70f, 60f, 50f, 40f, 30f, 20f, 10f }, 5, 6)]
    [InlineData(new[] { 30f, 20f, 10f }, 0, 1)]
    public void ChainDamageForksOnlyToEachNewNearestUpToOneMoreThanItsCount(float[] distances, int numberChain, int forks)
    {
        Scene(() =>
        {
            for (int i = 0; i < distances.Length; i++) Target("T" + i, new Vector3(0, 0, distances[i]));
        });
        // the finder answers from the second request on
        WeaponSystem.Finder!.FindTargetTag("Enemy");
        // The chain is built in a separate step, after the targets exist and the finder has had
        // its first request, because it does its work as soon as it starts.
        Game.Build(() =>
        {
            var fork = Template("Fork");
            var chain = new GameObject("Chain").AddComponent<QZK_ChainDamage>();
            chain.ChainObject = fork;
            chain.NumberChain = numberChain;
        });
        Game.Step();
        Assert.Equal(forks, Copies("Fork"));
    }

    [Fact]
    public void ARayDamagesWhatItHitsAndExplodesThereEvenWithoutAnOwner()
    {
        QZK_DamageManager target = null!;
        Scene(() =>
        {
            target = Target("Hit", new Vector3(0, 0, 12));
            var spark = Template("RaySpark", lifeTime: 1f);
            var go = new GameObject("Ray");
            // The ray's object has a trigger sphere around its own starting point. The damage to
            // the target shows that the ray is not stopped by it.
            go.AddComponent<SphereCollider>().IsTrigger = true;
            var ray = go.AddComponent<QZK_RayShoot>();
            ray.Explosion = spark;
            ray.Damage = 30;
        });
        Assert.Equal(70, target.HP);
        Assert.Null(target.LatestHit);
        var spark = Obj.FindObjectsOfType<Transform>().Single(t => t.GameObject.Name == "RaySpark(Clone)");
        // The target is a unit box centred at z 12, so its near face, where the ray ends, lies at
        // 11.5.
        Assert.Equal(11.5f, spark.Position.Z, 2);
        Assert.DoesNotContain(Game.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ARayThatHitsNothingStillExplodesAtTheEndOfItsRange()
    {
        Scene(() =>
        {
            var spark = Template("RaySpark", lifeTime: 1f);
            var go = new GameObject("Ray");
            go.Transform.Position = new Vector3(1, 0, 0);
            var ray = go.AddComponent<QZK_RayShoot>();
            ray.Explosion = spark;
            ray.Range = 250;
        });
        var spark = Obj.FindObjectsOfType<Transform>().Single(t => t.GameObject.Name == "RaySpark(Clone)");
        // The end point is the ray's own position plus 250 along its forward axis. Starting at x 1
        // shows that it is not measured from the origin.
        Assert.Equal(new Vector3(1, 0, 250), spark.Position);
    }
}
