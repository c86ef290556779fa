/*
 * Checks that shots, hit sparks, blasts and debris are taken from a pool again in a fresh state,
 * and that a busy level can run without allocating. The bullet test builds two shooters through
 * Shooters and Gun, fires from one, waits for the copy to be hidden again, then fires from the
 * other and compares object identities. The blast test takes the same template twice through
 * ShotPool.Take. The last test plays a real level and measures allocated bytes. Copies are found
 * by their "(Clone)" names, so the template names and the strings passed to Live must stay in
 * step.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Scenes.GamePlay;
using Morphbot.Scenes.Kit;

namespace Morphbot.Game.Tests.Gameplay;

public class ShotPoolTests : GamePlayTestBase
{
    /// <summary>Two shooters with the gameplay's own bullet template (and its hit spark), a wall ahead of each.</summary>
    (WeaponLauncher A, WeaponLauncher B, Collider BodyA, Collider BodyB) Shooters(out GameObject spark)
    {
        WeaponLauncher a = null!, b = null!;
        GameObject s = null!;
        Game.Build(() =>
        {
            var holder = new GameObject("Templates");
            // The inactive holder keeps the templates out of play, while the copies fired from
            // them become active objects of their own.
            holder.SetActive(false);
            s = new GameObject("Spark", holder.Transform);
            s.AddComponent<Morphbot.Behaviours.FlashFade>().Life = 0.3f;
            var bullet = Templates.Shot(holder.Transform, "Bullet", 0, Palette.EnemyShot, 30f, 1, 25, s);
            a = Gun("A", new Vector3(-5f, 0f, 0f), bullet);
            b = Gun("B", new Vector3(5f, 0f, 0f), bullet);
        });
        Game.Step();
        spark = s;
        return (a, b, a.Owner!.GetComponent<Collider>()!, b.Owner!.GetComponent<Collider>()!);
    }

    /// <summary>
    /// Builds a body with its gun one unit ahead and a wall twelve units ahead. The wall is one
    /// unit thick, so its near face stands at z = 11.5; a bullet leaves at z = 1 and covers about
    /// 10.5 units, or 0.35 s at speed 30.
    /// </summary>
    static WeaponLauncher Gun(string name, Vector3 at, GameObject bullet)
    {
        var body = new GameObject(name);
        body.Transform.Position = at;
        body.AddComponent<BoxCollider>().Size = new Vector3(1f, 3f, 1f);
        var gun = new GameObject("Gun", body.Transform);
        gun.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var l = gun.AddComponent<WeaponLauncher>();
        l.Missile = bullet;
        // No spread and no fire delay: the muzzle position can be compared exactly, and a shot may
        // follow in the very next step.
        l.Spread = 0f;
        l.FireRate = 0f;
        l.Ammo = l.AmmoMax = 100;
        l.Owner = body;
        var wall = new GameObject(name + "Wall");
        wall.Transform.Position = at + new Vector3(0f, 0f, 12f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 1f);
        return l;
    }

    /// <summary>
    /// Inactive objects are filtered out, so a copy waiting in the pool doesn't count as live.
    /// </summary>
    static GameObject[] Live(string name) => Obj.FindObjectsOfType<Transform>().Select(t => t.GameObject).Where(g => g.Name == name && g.ActiveInHierarchy).ToArray();

    [Fact]
    public void AShotFiredAgainComesFromThePoolFliesAfreshAndIgnoresOnlyItsNewOwner()
    {
        var (a, b, bodyA, bodyB) = Shooters(out _);
        a.Shoot();
        Game.Step();
        GameObject? spark = null;
        var first = Assert.Single(Live("Bullet(Clone)"));
        var shotCollider = first.GetComponent<Collider>()!;
        Assert.True(Physics.GetIgnoreCollision(bodyA, shotCollider));
        // The flight takes about 21 steps at 60 a second; the limit of 60 ends the loop if the
        // bullet never hits.
        for (int i = 0; i < 60 && spark == null; i++) { Game.Step(); spark = Live("Spark(Clone)").SingleOrDefault(); }
        Assert.NotNull(spark);
        // Longer than the spark's life of 0.3 s, so both bullet and spark must be hidden again
        // afterwards.
        Game.Advance(1.2f);
        Assert.Empty(Live("Bullet(Clone)"));
        Assert.Empty(Live("Spark(Clone)"));

        // B's shot is A's old one, hidden in between: at B's muzzle, at the template's speed, ignoring B, not A
        b.Shoot();
        Assert.Same(first, Assert.Single(Live("Bullet(Clone)")));
        // No step has run since the shot, so the bullet must still be exactly at B's muzzle: the
        // body at x = 5 plus the gun's offset of one along z. A leftover position from the first
        // flight would show here.
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 1f), first.Transform.Position) < 1e-3f, first.Transform.Position.ToString());
        Assert.True(Physics.GetIgnoreCollision(bodyB, shotCollider));
        Assert.False(Physics.GetIgnoreCollision(bodyA, shotCollider));
        Game.Step(10);
        Assert.Equal(30f, first.GetComponent<Rigidbody>()!.Velocity.Z, 1);
        // Ten steps are a sixth of a second, so at speed 30 the bullet goes 5 units, from z = 1 to
        // about 6. The range leaves room for physics steps that don't line up with frames.
        Assert.InRange(first.Transform.Position.Z, 4f, 7f);
        for (int i = 0; i < 60 && first.ActiveInHierarchy; i++) Game.Step();
        Assert.Same(spark, Assert.Single(Live("Spark(Clone)")));

        // several at once: a second copy joins the pool, and all come back for the next volley
        for (int i = 0; i < 3; i++) { a.Shoot(); b.Shoot(); Game.Step(); }
        // Six bullets fired over three steps are all still in flight here, as a flight lasts about
        // 21 steps.
        var volley = Live("Bullet(Clone)");
        Game.Advance(1.5f);
        Assert.Empty(Live("Bullet(Clone)"));
        for (int i = 0; i < 3; i++) { a.Shoot(); b.Shoot(); Game.Step(); }
        // Except compares by identity, so an empty result means the second volley used no object
        // that was missing from the first.
        Assert.Empty(Live("Bullet(Clone)").Except(volley));
    }

    [Fact]
    public void APooledBlastGoesOffAgainWithItsPushAndDebris()
    {
        Templates t = null!;
        Rigidbody crate = null!;
        Game.Build(() =>
        {
            t = Templates.Build();
            var box = new GameObject("Crate");
            box.Transform.Position = new Vector3(2f, 0f, 0f);
            box.AddComponent<BoxCollider>();
            crate = box.AddComponent<Rigidbody>();
            crate.UseGravity = false;
        });
        Game.Step();
        GameObject? first = null;
        var debris = new HashSet<GameObject>();
        for (int round = 0; round < 2; round++)
        {
            // The first round leaves the crate moving and displaced; without this reset the second
            // push couldn't be told from the first.
            crate.Velocity = Vector3.Zero;
            crate.Transform.Position = new Vector3(2f, 0f, 0f);
            var blast = ShotPool.Take(t.Blast, Vector3.Zero, Quaternion.Identity);
            Game.Step(2);
            // The first round's object is remembered, and the second round must get that very one
            // back.
            if (round == 0) first = blast;
            else Assert.Same(first, blast);
            var pieces = Live("Debris(Clone)");
            Assert.Equal(8, pieces.Length);
            debris.UnionWith(pieces);
            Assert.True(crate.Velocity.X > 0.5f, $"round {round}: the crate is pushed away ({crate.Velocity})");
            Game.Advance(2f);
            Assert.Empty(Live("RocketBlast(Clone)"));
            Assert.Empty(Live("Debris(Clone)"));
        }
        // The set gathers the pieces of both rounds: eight means the second blast reused the first
        // one's debris, where fresh copies would make sixteen.
        Assert.Equal(8, debris.Count);
    }

    [Fact]
    public void LevelThirtyNineUnderFireAllocatesNothingFrameByFrame()
    {
        Load(39);
        SkipAndStart();
        // Five seconds of warm-up let pools and lists grow before anything is measured. Health is
        // refilled on each frame so that the player lasts under fire.
        for (int i = 0; i < 300; i++) { DamageManager.PlayerHp = 3000; Game.Step(); }
        // the least of several one-second blocks: garbage made by every shot shows in every block, while a stray
        // recompile, or the physics library growing a list now and then, leaves most blocks clean
        long least = long.MaxValue;
        // Stops at the first block that allocates nothing, since the minimum can't fall below
        // zero.
        for (int block = 0; block < 10 && least > 0; block++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 60; i++) { DamageManager.PlayerHp = 3000; Game.Step(); }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(least == 0, $"{least} bytes in the cleanest second");
    }
}
