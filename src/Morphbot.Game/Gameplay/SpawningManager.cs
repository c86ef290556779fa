using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>Stand-in: the open-world enemy spawner (the open-world work replaces it).</summary>
public class SpawningManager : Behaviour
{
    public static SpawningManager? Instance;
    public static int CurrentEnemyCount;
    public List<GameObject> spawnedEnemies = new();
    public Transform? playerTransform;

    protected override void Awake() { Instance = this; CurrentEnemyCount = 0; }

    public void SpawnRoutine() { }

    public void EnemyKilled(GameObject enemy)
    {
        if (spawnedEnemies.Remove(enemy)) CurrentEnemyCount -= 1;
    }
}
