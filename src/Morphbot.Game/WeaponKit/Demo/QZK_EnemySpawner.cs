using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// The tower-defence wave: after <see cref="Delay"/>, one enemy every <see cref="TimeSpawn"/> seconds while
/// fewer than <see cref="ObjectCount"/> are up; each one is a little tougher and pays a little more.
/// </summary>
public class QZK_EnemySpawner : Behaviour
{
    public GameObject? ObjectSpawn;
    public float ScaleMult = 1f;
    public bool RandomScale = true;
    public float TimeSpawn = 20f;
    public int ObjectCount;
    public int Radiun;
    public float Delay = 3f;

    [NonSerialized] float timeSpawnTemp;
    [NonSerialized] int numberOfSpawned;

    /// <summary>Enemies made so far.</summary>
    public int Spawned => numberOfSpawned;

    protected override void Start()
    {
        DemoSpawn.HideRenderer(GameObject);
        timeSpawnTemp = Time.Now + Delay;
    }

    protected override void Update()
    {
        if (!ObjectSpawn || Time.Now < timeSpawnTemp + TimeSpawn || DemoSpawn.Enemies() >= ObjectCount) return;
        var copy = DemoSpawn.Make(ObjectSpawn!, Transform, Radiun, RandomScale, ScaleMult);
        var receiver = copy.GetComponent<QZK_DamageManager>();
        if (receiver != null) receiver.HP += (int)(numberOfSpawned * 1.7f);
        var reward = copy.GetComponent<QZK_EnemyDead>();
        if (reward != null) reward.MoneyPlus += (int)(numberOfSpawned * 0.1f);
        numberOfSpawned++;
        timeSpawnTemp = Time.Now;
    }
}
