using System.Numerics;
using Morphbot.Engine;
using QZKWeaponSystem;

namespace Morphbot.Game.Tests.WeaponKit;

/// <summary>
/// A small kit scene built by hand: the weapon-system object (manager, pool, finder), a camera with the
/// shaker, and a hidden holder for templates. Helpers add targets, launchers and projectile templates.
/// </summary>
public abstract class KitTestBase : GameFixture
{
    protected GameObject Holder = null!;
    protected Camera Cam = null!;

    /// <summary>Builds the scene, with or without the weapon-system object, then runs one frame so everything has started.</summary>
    protected void Scene(Action build, bool weaponSystem = true)
    {
        Game.Build(() =>
        {
            if (weaponSystem)
            {
                var system = new GameObject("WeaponSystem");
                system.AddComponent<QZK_WeaponSystemManager>();
                system.AddComponent<QZK_ObjectPoolManager>();
                system.AddComponent<QZK_FinderPool>();
            }
            var camera = new GameObject("Main Camera");
            camera.Transform.Position = new Vector3(0, 2, -10);
            Cam = camera.AddComponent<Camera>();
            camera.AddComponent<QZK_CameraShaker>();
            Holder = new GameObject("Templates");
            Holder.SetActive(false);
            build();
        });
        Game.Step();
    }

    /// <summary>A receiver with a box collider at a point.</summary>
    protected static QZK_DamageManager Target(string name, Vector3 at, int hp = 100, string tag = "Enemy")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = Vector3.One;
        var receiver = go.AddComponent<QZK_DamageManager>();
        receiver.HP = hp;
        return receiver;
    }

    /// <summary>A pooled template under the holder, shown so that its copies come out shown.</summary>
    protected GameObject Template(string name, float lifeTime = 0)
    {
        var go = new GameObject(name, Holder.Transform);
        go.AddComponent<QZK_ObjectPool>().LifeTime = lifeTime;
        return go;
    }

    /// <summary>A straight bullet that hurts on contact: rigid body, small sphere, pooled.</summary>
    protected GameObject Bullet(string name = "Bullet", int damage = 20, float speed = 80f, int lifetime = 3)
    {
        var go = Template(name);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        go.AddComponent<SphereCollider>().Radius = 0.1f;
        go.AddComponent<QZK_Damage>().Damage = damage;
        var mover = go.AddComponent<QZK_MoverBullet>();
        mover.Speed = mover.SpeedMax = speed;
        mover.Lifetime = lifetime;
        return go;
    }

    /// <summary>A controller with one launcher per set-up, each on its own child "Gun{i}".</summary>
    protected static QZK_WeaponController Shooter(Vector3 at, params Action<QZK_WeaponLauncher>[] guns)
    {
        var go = new GameObject("Shooter");
        go.Transform.Position = at;
        for (int i = 0; i < guns.Length; i++)
        {
            var gun = new GameObject("Gun" + i, go.Transform);
            var launcher = gun.AddComponent<QZK_WeaponLauncher>();
            launcher.ShakeForce = Vector3.Zero;
            guns[i](launcher);
        }
        return go.AddComponent<QZK_WeaponController>();
    }

    protected int Copies(string name) => Obj.FindObjectsOfType<Transform>().Count(t => t.GameObject.Name == name + "(Clone)");

    protected int Lines(string text) => Game.Log.Count(l => l.Text.Contains(text, StringComparison.Ordinal));
}
