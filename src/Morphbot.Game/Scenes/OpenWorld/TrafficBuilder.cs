using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Missions;
using Morphbot.Scenes.GamePlay;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>
/// The city's traffic: cars driving round the nine inner blocks on the right-hand lane, each with its
/// health bar (they can be shot and come back 10 s later) and a zone round it tagged "Traffic" that fails a
/// mission when the player drives into it. <see cref="objopener2"/> on the manager wakes them near the
/// player and puts them to sleep far away.
/// </summary>
static class TrafficBuilder
{
    const float Lane = 2.5f, CornerCut = 4.5f, Speed = 9f;
    const int TrafficHp = 100;

    public static void Build(Transform world, OpenWorldParts p)
    {
        var traffic = Node(world, "Traffic", Vector3.Zero).Transform;
        var cars = new List<GameObject>();
        var paths = new List<GameObject>();
        int n = 0;
        for (int bx = 1; bx < CityPlan.RoadsX.Length; bx++)
            for (int bz = 1; bz < CityPlan.RoadsZ.Length; bz++)
            {
                var path = Loop(traffic, "Loop" + n, CityPlan.RoadsX[bx - 1], CityPlan.RoadsX[bx], CityPlan.RoadsZ[bz - 1], CityPlan.RoadsZ[bz]);
                // the busier middle of town gets two cars a block
                int count = (bx == 2 || bz == 2) ? 2 : 1;
                for (int c = 0; c < count; c++)
                {
                    cars.Add(Car(traffic, "TrafficCar" + cars.Count, path.Transform, c / (float)count, Palette.TrafficCars[cars.Count % Palette.TrafficCars.Length], p.Templates));
                    paths.Add(path);
                }
                n++;
            }
        var waker = p.Gm.GameObject.AddComponent<objopener2>();
        waker.cars = cars.ToArray();
        waker.paths = paths.ToArray();
    }

    /// <summary>A clockwise loop round a block on its inner lane, the corners rounded; the holder sits at the block's middle.</summary>
    static GameObject Loop(Transform traffic, string name, float x0, float x1, float z0, float z1)
    {
        var holder = Node(traffic, name, new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f));
        Vector3[] corners =
        [
            new(x0 + Lane, 0f, z1 - Lane), new(x1 - Lane, 0f, z1 - Lane),
            new(x1 - Lane, 0f, z0 + Lane), new(x0 + Lane, 0f, z0 + Lane),
        ];
        int k = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            var prev = corners[(i + corners.Length - 1) % corners.Length];
            var c = corners[i];
            var next = corners[(i + 1) % corners.Length];
            var pt = Node(holder.Transform, "Point" + k++, Vector3.Zero);
            pt.Transform.Position = c + Vector3.Normalize(prev - c) * CornerCut;
            pt = Node(holder.Transform, "Point" + k++, Vector3.Zero);
            pt.Transform.Position = c + Vector3.Normalize(next - c) * CornerCut;
        }
        return holder;
    }

    static GameObject Car(Transform traffic, string name, Transform path, float startAt, Color paint, Templates t)
    {
        var go = new GameObject(name, traffic) { Tag = Tags.TrafficCar, Layer = Layers.Enemy };
        var m = go.Transform;
        Box(m, "Body", new Vector3(0f, 0.75f, 0f), new Vector3(1.9f, 0.8f, 4.2f), paint);
        Box(m, "Cabin", new Vector3(0f, 1.45f, -0.2f), new Vector3(1.7f, 0.65f, 2.2f), Palette.Glass);
        Box(m, "Roof", new Vector3(0f, 1.8f, -0.2f), new Vector3(1.65f, 0.08f, 2.0f), paint);
        Box(m, "LampR", new Vector3(0.62f, 0.85f, 2.11f), new Vector3(0.4f, 0.16f, 0.04f), Palette.Lamp);
        Box(m, "LampL", new Vector3(-0.62f, 0.85f, 2.11f), new Vector3(0.4f, 0.16f, 0.04f), Palette.Lamp);
        Box(m, "TailR", new Vector3(0.62f, 0.85f, -2.11f), new Vector3(0.36f, 0.14f, 0.04f), Palette.TailLamp);
        Box(m, "TailL", new Vector3(-0.62f, 0.85f, -2.11f), new Vector3(0.36f, 0.14f, 0.04f), Palette.TailLamp);
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector3(i % 2 == 0 ? 0.92f : -0.92f, 0.38f, i < 2 ? 1.35f : -1.35f);
            Part(m, "Wheel" + i, PrimitiveShape.Cylinder, at, new Vector3(0.76f, 0.14f, 0.76f), Palette.Tyre, new Vector3(0f, 0f, 90f));
        }

        SolidBox(go, new Vector3(1.9f, 1.6f, 4.2f), new Vector3(0f, 0.9f, 0f));
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        var dm = go.AddComponent<DamageManager>();
        dm.hp = TrafficHp;
        dm.enemyType = DamageManager.EnemyType.Wheeler;
        dm.Effect = t.DeathBurst;
        dm.HitSound.Add(Sounds.Hit);
        dm.enemyHealthBar = Levels.HealthBar(m, 2.4f, TrafficHp);

        // drive into it during a mission and the mission fails
        var zone = new GameObject("TrafficZone", m) { Tag = Tags.Traffic, Layer = Physics.IgnoreRaycastLayer };
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.4f, 2f, 4.8f);
        box.Center = new Vector3(0f, 1f, 0f);

        var follower = go.AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = Speed;
        follower.Loop = true;
        follower.Smooth = false;
        follower.TurnSpeed = 6f;
        follower.Distance = startAt * LoopLength(path);
        follower.SnapOnStart = true;
        return go;
    }

    static float LoopLength(Transform path)
    {
        float total = 0f;
        int n = path.ChildCount;
        for (int i = 0; i < n; i++)
            total += Vector3.Distance(path.GetChild(i).Position, path.GetChild((i + 1) % n).Position);
        return total;
    }
}
