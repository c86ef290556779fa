using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// What the demo spawners share: one template, a pace, a cap on the enemies up at once, and how a copy
/// is placed around the spawner and scaled. The spawner's own marker is hidden in play.
/// </summary>
public abstract class QZK_SpawnerBase : Behaviour
{
    public GameObject? ObjectSpawn;
    public float ScaleMult = 1f;
    public bool RandomScale = true;
    public float TimeSpawn = 20f;
    /// <summary>Most objects tagged "Enemy" up at once.</summary>
    public int ObjectCount;
    public int Radiun;

    [NonSerialized] protected float timeSpawnTemp;
    [NonSerialized] readonly List<GameObject> tagged = [];

    protected override void Start()
    {
        var r = GetComponent<MeshRenderer>();
        if (r != null) r.Enabled = false;
    }

    protected override void Update()
    {
        if (!ObjectSpawn || Time.Now < timeSpawnTemp + TimeSpawn) return;
        GameObject.FindGameObjectsWithTag("Enemy", tagged);
        if (tagged.Count >= ObjectCount) return;
        var p = Transform.Position;
        // x and z whole numbers in [−Radiun, Radiun − 1]; the spawner's own height is added on top of its position
        var copy = Instantiate(ObjectSpawn!, p + new Vector3(Rand.Range(-Radiun, Radiun), p.Y, Rand.Range(-Radiun, Radiun)), Quaternion.Identity);
        float s = (RandomScale ? Rand.Range(0, 100) / 100f : copy.Transform.LocalScale.X) * ScaleMult;
        copy.Transform.LocalScale = new Vector3(s, s, s);
        timeSpawnTemp = Time.Now;
        OnSpawned(copy);
    }

    /// <summary>A copy has just been made.</summary>
    protected virtual void OnSpawned(GameObject copy) { }
}
