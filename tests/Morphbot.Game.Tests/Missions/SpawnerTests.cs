/*
 * Tests the enemy spawner in a bare scene with a player and inactive enemy prefabs: choice by
 * weight, place and timing, removal by distance, and replacement after a kill. Build sets the open
 * world mode before it creates the spawner. Timed tests let the spawner work by itself, while
 * others add enemies through Spawned, which keeps the list and the static count in step.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Game.Tests.Missions;

public class SpawnerTests : GameFixture
{
    SpawningManager spawner = null!;
    GameObject player = null!;
    readonly List<GameObject> kinds = new();

    SpawningManager Build(params int[] weights)
    {
        Prefs.SetString(Keys.Mode, GameModes.OpenWorld);
        Game.Build(() =>
        {
            player = new GameObject("Robot") { Tag = Tags.Player };
            player.Transform.Position = new Vector3(10f, 2f, -4f);
            var go = new GameObject("EnemySpawner");
            spawner = go.AddComponent<SpawningManager>();
            spawner.playerTransform = player.Transform;
            for (int i = 0; i < weights.Length; i++)
            {
                var kind = new GameObject("Kind" + i) { Tag = Tags.Enemy };
                kind.AddComponent<DamageManager>();
                kind.AddComponent<EnemyRobotScript>();
                kind.SetActive(false);
                kinds.Add(kind);
                spawner.enemyPrefabs.Add(kind);
                spawner.enemyWeights.Add(weights[i]);
            }
        });
        return spawner;
    }

    /// <summary>
    /// Weights 1, 1, 2 give the last kind 2/4 = 0.5, and a weight of 0 beside others is not drawn.
    /// When all weights are 0 the last kind is taken each time.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 2 }, 2, 0.5)]
    [InlineData(new[] { 0, 0, 0 }, 2, 1.0)]
    [InlineData(new[] { 3, 0, 1 }, 1, 0.0)]
    public void KindsAreChosenByWeight(int[] weights, int kind, double share)
    {
        Build(weights);
        // A fixed seed makes the 4000 draws repeatable; the 0.03 margin covers their random
        // spread.
        Rand.Seed(11);
        const int draws = 4000;
        int hits = 0;
        for (int i = 0; i < draws; i++) if (spawner.SelectRandomEnemyPrefab() == kinds[kind]) hits++;
        Assert.InRange(hits / (double)draws, share - 0.03, share + 0.03);
    }

    [Fact]
    public void EnemiesComeOnTheCircleAtThePlayersHeightEveryFiveToNineSecondsUpToFive()
    {
        Build(1, 1);
        Rand.Seed(3);
        Game.Step();
        for (int i = 0; i < 50; i++)
        {
            var p = spawner.GetRandomSpawnPosition();
            Assert.Equal(30f, Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(10f, -4f)), 3);
            Assert.Equal(2f, p.Y);
        }

        // Nothing may come before 5 s. At about 9.1 s the first enemy is due even after the
        // longest wait, while a second needs at least 10 s.
        Game.Advance(4.9f);
        Assert.Empty(spawner.spawnedEnemies);
        Game.Advance(4.2f);
        Assert.Single(spawner.spawnedEnemies);
        Assert.True(spawner.spawnedEnemies[0].ActiveSelf);

        // Five enemies need at most 45 s, so a minute more would show a sixth if the limit did not
        // hold.
        Game.Advance(60f);
        Assert.Equal(5, spawner.spawnedEnemies.Count);
        Assert.Equal(5, SpawningManager.CurrentEnemyCount);
    }

    [Fact]
    public void EnemiesLeftBeyondFiftyUnitsAreRemovedAndDestroyedOnesDropOut()
    {
        Build(1);
        Game.Step();
        var near = Spawned(new Vector3(60f, 2f, -4f));   // exactly 50 away
        var far = Spawned(new Vector3(60.1f, 2f, -4f));  // 50.1 away
        var child = new GameObject("Weapon");
        far.GetComponent<EnemyRobotScript>()!.childToDestroy = child;
        var gone = Spawned(new Vector3(12f, 2f, -4f));
        Obj.Destroy(gone);
        Game.Step(2);

        Assert.Equal([near], spawner.spawnedEnemies);
        Assert.Equal(1, SpawningManager.CurrentEnemyCount);
        // An engine object converts to false once destroyed, even though the C# reference is not
        // null.
        Assert.False(far);
        Assert.False(child);
        Assert.DoesNotContain(Game.Log, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void AKillBringsAnotherEnemyOnlyBelowTheLimit(int alive, bool respawns)
    {
        Build(1);
        Game.Step();
        spawner.spawnInterval = 1f;
        var enemies = new List<GameObject>();
        for (int i = 0; i < alive; i++) enemies.Add(Spawned(new Vector3(12f + i, 2f, -4f)));
        // Stops the regular spawning, so a new enemy can come just from the respawn call below.
        spawner.StopAllCoroutines();

        // The limit is judged while the dying enemy still counts. With 4 alive a replacement is
        // due, so 4 - 1 + 1 = 4; with 5 alive none is, which leaves 4.
        spawner.RespawnEnemy(enemies[0].GetComponent<DamageManager>()!);
        spawner.EnemyKilled(enemies[0]);
        Game.Advance(1.1f);

        Assert.Equal(respawns ? alive : alive - 1, SpawningManager.CurrentEnemyCount);
    }

    [Fact]
    public void KillingAnEnemyTheSpawnerDidNotMakeLeavesTheCountAlone()
    {
        Build(1);
        Game.Step();
        Spawned(new Vector3(12f, 2f, -4f));
        // This object is not in the spawner's list, so the count must stay at 1.
        spawner.EnemyKilled(new GameObject("PlacedEnemy"));
        Assert.Equal(1, SpawningManager.CurrentEnemyCount);
    }

    GameObject Spawned(Vector3 at)
    {
        var e = Obj.Instantiate(kinds[0], at, Quaternion.Identity);
        // The prefab is inactive, so its copy has to be switched on.
        e.SetActive(true);
        spawner.spawnedEnemies.Add(e);
        SpawningManager.CurrentEnemyCount++;
        return e;
    }
}
