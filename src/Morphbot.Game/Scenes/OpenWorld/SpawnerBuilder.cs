using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Scenes.GamePlay;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;
using Kind = Morphbot.Gameplay.DamageManager.EnemyType;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>The enemy kinds the open world's spawner brings round the player on foot, with their weights.</summary>
static class SpawnerBuilder
{
    //  kind, weight, hit points, seconds between shots, damage tier
    static readonly (Kind Kind, int Weight, int Hp, float FireRate, int Tier)[] Kinds =
    [
        (Kind.Walker, 4, 300, 1.4f, 0),
        (Kind.Spider, 3, 240, 1.1f, 0),
        (Kind.Tank, 2, 420, 1.8f, 1),
        (Kind.Robot, 1, 480, 1.3f, 1),
        (Kind.Horse, 1, 360, 1.5f, 0),
    ];

    public static void Build(OpenWorldParts p)
    {
        var holder = Node(p.Templates.Holder.Transform, "SpawnedEnemies", Vector3.Zero).Transform;
        var spawner = p.Spawner;
        spawner.enemyPrefabs.Clear();
        spawner.enemyWeights.Clear();
        foreach (var k in Kinds)
        {
            var plan = new EnemyPlan(k.Kind, Vector3.Zero, 0f, k.Hp, k.FireRate, k.Tier);
            var enemy = Levels.Enemy(holder, null, plan, Tags.Enemy, p.Templates, "Spawned");
            enemy.SetActive(false);
            var dm = enemy.GetComponent<DamageManager>()!;
            // a killed enemy lies for 5 s, then goes
            dm.destroyOnDead = true;
            dm.timeToDestroy = 5f;
            var ring = Part(enemy.Transform, "SpawnRing", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(2.4f, 0.02f, 2.4f), Palette.EnemyOrange.WithAlpha(0.5f), unlit: true);
            enemy.AddComponent<EnemyRobotScript>().childToDestroy = ring;
            spawner.enemyPrefabs.Add(enemy);
            spawner.enemyWeights.Add(k.Weight);
        }
        // what the enemies must not be put inside: the buildings of the default layer
        spawner.blockingLayers = 1;
    }
}
