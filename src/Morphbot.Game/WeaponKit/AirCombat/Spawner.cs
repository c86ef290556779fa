using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>
/// Counts frames and, while fewer objects carry its template's tag than <see cref="enemyCount"/>, makes a
/// copy 20 units above a random point around it every <see cref="timeSpawnMax"/> frames.
/// </summary>
public class Spawner : Behaviour
{
    public GameObject? Objectman;
    /// <summary>Frames since the last spawn.</summary>
    public float timeSpawn;
    /// <summary>Frames between spawns; 0 or less means 10.</summary>
    public int timeSpawnMax;
    public float enemyCount;
    public int radiun;

    [NonSerialized] readonly List<GameObject> tagged = [];

    protected override void Start()
    {
        var r = GetComponent<MeshRenderer>();
        if (r != null) r.Enabled = false;
    }

    protected override void Update()
    {
        timeSpawn += 1;
        if (!Objectman) return;
        GameObject.FindGameObjectsWithTag(Objectman!.Tag, tagged);
        if (tagged.Count >= enemyCount || timeSpawn < (timeSpawnMax > 0 ? timeSpawnMax : 10)) return;
        var at = Transform.Position + new Vector3(Rand.Range(-radiun, radiun), 20, Rand.Range(-radiun, radiun));
        var copy = Instantiate(Objectman, at, Quaternion.Identity);
        float s = copy.Transform.LocalScale.X;
        copy.Transform.LocalScale = new Vector3(Rand.Range(5, 20), s, s);
        timeSpawn = 0;
    }
}
