using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// The kit's object pool: hands out a free copy of a template, or makes a new one. Entries stay in the
/// list after use, free and busy alike; a request walks the whole list. Before the manager has started it
/// produces nothing, and callers skip what they would have done with the copy.
/// </summary>
public class QZK_ObjectPoolManager : Behaviour
{
    [NonSerialized] List<QZK_ObjectPool>? usedObject;

    /// <summary>Entries the pool keeps (free and busy), or 0 before it has started.</summary>
    public int Count => usedObject?.Count ?? 0;

    protected override void Start() => usedObject = new List<QZK_ObjectPool>(64);

    /// <summary>A placed, active copy that keeps its own <see cref="QZK_ObjectPool.LifeTime"/>.</summary>
    public GameObject? Instantiate(GameObject template, Vector3 position, Quaternion rotation) =>
        Instantiate(template, position, rotation, -1f);

    /// <summary>A placed, active copy; <paramref name="lifeTime"/> −1 keeps the copy's own lifetime.</summary>
    public GameObject? Instantiate(GameObject template, Vector3 position, Quaternion rotation, float lifeTime)
    {
        if (usedObject == null || !template) return null;
        for (int i = 0; i < usedObject.Count; i++)
        {
            var entry = usedObject[i];
            if (!entry || entry.Active || !ReferenceEquals(entry.Prefab, template)) continue;
            entry.OnSpawn(position, template.Transform.LocalScale, rotation, template, lifeTime);
            return entry.GameObject;
        }
        var copy = Obj.Instantiate(template, position, template.Transform.Rotation);
        var pooled = copy.GetComponent<QZK_ObjectPool>();
        if (pooled == null) return copy;
        pooled.OnSpawn(position, copy.Transform.LocalScale, rotation, template, lifeTime);
        usedObject.Add(pooled);
        return copy;
    }

    /// <summary>Forgets every entry; the objects themselves stay in the scene.</summary>
    public void ClearPool() => usedObject?.Clear();
}
