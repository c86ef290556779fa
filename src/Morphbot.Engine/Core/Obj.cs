namespace Morphbot.Engine;

/// <summary>
/// Base of everything the runtime owns. Converts to false when null or destroyed, so
/// <c>if (thing)</c> is the liveness test (do not use <c>== null</c> for that).
/// </summary>
public abstract class Obj
{
    static int nextId;
    [NonSerialized] internal readonly int InstanceId = Interlocked.Increment(ref nextId);
    [NonSerialized] internal bool destroyed;
    [NonSerialized] internal bool destroyQueued;
    string name = "";

    public virtual string Name { get => name; set => name = value ?? ""; }

    /// <summary>True once the runtime has removed it.</summary>
    public bool IsDestroyed => destroyed;

    public static implicit operator bool(Obj? o) => o is not null && !o.destroyed;

    public override string ToString() => $"{Name} ({GetType().Name})";

    public int GetInstanceID() => InstanceId;

    /// <summary>Removes the object at the end of the frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(Obj? obj, float delay = 0f) => Runtime.Current.Destroy(obj, delay);

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public static void DontDestroyOnLoad(Obj? obj) => Runtime.Current.KeepAcrossLoads(obj);

    public static T Instantiate<T>(T original) where T : Obj => Cloner.Instantiate(original, null, null, null, false);
    public static T Instantiate<T>(T original, Transform? parent) where T : Obj => Cloner.Instantiate(original, null, null, parent, false);
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : Obj => Cloner.Instantiate(original, null, null, parent, worldPositionStays);
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) where T : Obj =>
        Cloner.Instantiate(original, position, rotation, null, true);
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent) where T : Obj =>
        Cloner.Instantiate(original, position, rotation, parent, true);

    /// <summary>First component of this type on an active object, in creation order.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        var all = Runtime.Current.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go.destroyed || !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>() where T : class
    {
        var result = new List<T>();
        var all = Runtime.Current.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go.destroyed || !go.ActiveInHierarchy) continue;
            go.AddComponentsTo(result);
        }
        return result.ToArray();
    }
}
