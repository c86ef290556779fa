using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// The tower-defence wave: after <see cref="Delay"/>, one enemy every <see cref="QZK_SpawnerBase.TimeSpawn"/>
/// seconds while fewer than <see cref="QZK_SpawnerBase.ObjectCount"/> are up; each one is a little
/// tougher and pays a little more than the one before.
/// </summary>
public class QZK_EnemySpawner : QZK_SpawnerBase
{
    public float Delay = 3f;

    [NonSerialized] int numberOfSpawned;

    /// <summary>Enemies made so far.</summary>
    public int Spawned => numberOfSpawned;

    protected override void Start()
    {
        base.Start();
        timeSpawnTemp = Time.Now + Delay;
    }

    protected override void OnSpawned(GameObject copy)
    {
        var receiver = copy.GetComponent<QZK_DamageManager>();
        if (receiver != null) receiver.HP += (int)(numberOfSpawned * 1.7f);
        var reward = copy.GetComponent<QZK_EnemyDead>();
        if (reward != null) reward.MoneyPlus += (int)(numberOfSpawned * 0.1f);
        numberOfSpawned++;
    }
}
