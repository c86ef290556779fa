using System.Collections;
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>
/// The open world's enemy spawner: while fewer than <see cref="maxEnemies"/> of its enemies live it brings
/// one every 5 to 9 s onto a circle of <see cref="spawnRadius"/> around the player on foot, picks the kind
/// by weight, sends a new one after each kill, and removes those left more than <see cref="despawnRadius"/>
/// behind. The set-up shows it while the player walks and hides it while the player drives.
/// </summary>
public class SpawningManager : Behaviour
{
    /// <summary>The spawner that woke last.</summary>
    public static SpawningManager? Instance;

    public List<GameObject> enemyPrefabs = new();
    public List<int> enemyWeights = new();
    public float spawnInterval;
    public float despawnRadius = 50f;
    public float spawnRadius = 30f;
    public int maxEnemies = 5;
    public List<GameObject> spawnedEnemies = new();
    public Transform? playerTransform;
    /// <summary>Number of entries in <see cref="spawnedEnemies"/>.</summary>
    public static int CurrentEnemyCount;
    /// <summary>Layers of what an enemy must not be put inside (the city's buildings); the circle point is kept clear of them.</summary>
    public int blockingLayers = 1;

    const int SpawnTries = 8;

    [NonSerialized] Coroutine? loop;
    [NonSerialized] Action<DamageManager>? respawn;

    protected override void Awake()
    {
        Instance = this;
        CurrentEnemyCount = 0;
    }

    protected override void Start() => SpawnRoutine();

    /// <summary>(Re)starts the spawn loop; hiding the spawner stopped the last one. One loop runs at a time.</summary>
    public void SpawnRoutine()
    {
        if (loop != null) StopCoroutine(loop);
        loop = StartCoroutine(nameof(SpawnEnemies));
    }

    public IEnumerator SpawnEnemies()
    {
        while (true)
        {
            spawnInterval = Rand.Range(5, 10);
            yield return Wait.Seconds(spawnInterval);
            if (CurrentEnemyCount < maxEnemies) SpawnOne();
        }
    }

    void SpawnOne()
    {
        if (enemyPrefabs.Count == 0 || !playerTransform) return;
        var prefab = SelectRandomEnemyPrefab();
        if (!prefab) return;
        var enemy = Instantiate(prefab, ClearSpawnPosition(), Quaternion.Identity);
        var damage = enemy.GetComponent<DamageManager>();
        if (damage != null)
        {
            damage.spawningManager = this;
            damage.OnDeath += respawn ??= RespawnEnemy;
        }
        spawnedEnemies.Add(enemy);
        CurrentEnemyCount += 1;
        enemy.SetActive(true);
    }

    /// <summary>A spawned enemy's death (before the kill is booked): another one follows after the last wait.</summary>
    public void RespawnEnemy(DamageManager enemyController)
    {
        if (CurrentEnemyCount < maxEnemies) StartCoroutine(RespawnEnemyDelayed(enemyController));
    }

    public IEnumerator RespawnEnemyDelayed(DamageManager enemyController)
    {
        yield return Wait.Seconds(spawnInterval);
        SpawnOne();
    }

    /// <summary>A kill booked by the damage component.</summary>
    public void EnemyKilled(GameObject enemy)
    {
        if (spawnedEnemies.Remove(enemy)) CurrentEnemyCount -= 1;
    }

    protected override void Update()
    {
        if (!playerTransform) return;
        var at = playerTransform!.Position;
        for (int i = spawnedEnemies.Count - 1; i >= 0; i--)
        {
            var enemy = spawnedEnemies[i];
            if (!enemy)
            {
                // destroyed by something else than a kill: it no longer counts
                spawnedEnemies.RemoveAt(i);
                CurrentEnemyCount -= 1;
                continue;
            }
            if (Vector3.Distance(enemy.Transform.Position, at) <= despawnRadius) continue;
            spawnedEnemies.RemoveAt(i);
            var extra = enemy.GetComponent<EnemyRobotScript>();
            if (extra != null && extra.childToDestroy) Destroy(extra.childToDestroy);
            Destroy(enemy);
            CurrentEnemyCount -= 1;
        }
    }

    /// <summary>A point on the spawn circle round the player, at the player's height.</summary>
    public Vector3 GetRandomSpawnPosition()
    {
        var d = Rand.InsideUnitCircle;
        d = d.LengthSquared() > 1e-8f ? Vector2.Normalize(d) : Vector2.UnitX;
        var p = playerTransform ? playerTransform!.Position : Transform.Position;
        return new Vector3(p.X + d.X * spawnRadius, p.Y, p.Z + d.Y * spawnRadius);
    }

    /// <summary>A circle point that is not inside a building, when one of a few tries finds one.</summary>
    Vector3 ClearSpawnPosition()
    {
        var p = GetRandomSpawnPosition();
        for (int i = 1; i < SpawnTries && Blocked(p); i++) p = GetRandomSpawnPosition();
        return p;
    }

    bool Blocked(Vector3 p)
    {
        foreach (var c in Physics.OverlapSphere(p + new Vector3(0f, 1.2f, 0f), 1f, blockingLayers))
            if (!c.IsTrigger) return true;
        return false;
    }

    /// <summary>A kind chosen by weight; all weights 0 choose the last kind.</summary>
    public GameObject SelectRandomEnemyPrefab()
    {
        int total = 0;
        int n = Math.Min(enemyPrefabs.Count, enemyWeights.Count);
        for (int i = 0; i < enemyWeights.Count; i++) total += enemyWeights[i];
        int r = total > 0 ? Rand.Range(0, total) : 0;
        int sum = 0;
        for (int i = 0; i < n; i++)
        {
            sum += enemyWeights[i];
            if (sum > r) return enemyPrefabs[i];
        }
        return enemyPrefabs[^1];
    }
}
