using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>
/// While enabled, keeps up to <see cref="enemyCount"/> objects tagged <see cref="Tag"/> in play: every
/// <see cref="timeSpawn"/> seconds it makes a copy of a randomly picked template around itself.
/// </summary>
public class EnemySpawner : Behaviour
{
    public List<GameObject> Objectman = [];
    public float timeSpawn = 3f;
    public int enemyCount = 5;
    public int radius = 50;
    public new string Tag = "Enemy";
    public float timetemp;
    public int indexSpawn;

    [NonSerialized] readonly List<GameObject> tagged = [];

    protected override void Start() => indexSpawn = Pick();

    int Pick() => Objectman.Count == 0 ? 0 : Rand.Range(0, Objectman.Count);

    protected override void Update()
    {
        if (Objectman.Count == 0 || Time.Now < timetemp + timeSpawn) return;
        GameObject.FindGameObjectsWithTag(Tag, tagged);
        if (tagged.Count >= enemyCount) return;
        timetemp = Time.Now;
        var template = Objectman[Math.Clamp(indexSpawn, 0, Objectman.Count - 1)];
        indexSpawn = Pick();
        if (!template) return;
        var at = Transform.Position + new Vector3(Rand.Range(-radius, radius + 1), 0, Rand.Range(-radius, radius + 1));
        var copy = Instantiate(template, at, Transform.Rotation);
        copy.Tag = Tag;
    }
}
