/*
 * A scene node owns its component list and one Transform, through which the tree of objects is
 * formed. The constructor registers the node with the current runtime, whose AllObjects list the
 * static finds scan. Activity is kept as two flags: the node's own switch and a stored result that
 * also takes the parents into account. SetActive and added components are passed to the runtime's
 * Lifecycle, while the cloner uses the silent variants and wakes its copies later. Look-ups skip
 * destroyed components, and the finds skip destroyed objects.
 */
namespace Morphbot.Engine;

/// <summary>A node of the scene: a name, a tag, a layer, a transform and components.</summary>
public sealed class GameObject : Obj
{
    [NonSerialized] internal readonly List<Component> components = new(4);
    /// <summary>
    /// Stored result of ComputeActive, not worked out on each read; whoever changes a switch or a
    /// parent must see that it is refreshed down the tree.
    /// </summary>
    [NonSerialized] internal bool activeInHierarchy;
    [NonSerialized] internal bool keptAcrossLoads;
    [NonSerialized] internal int sceneHandle;
    [NonSerialized] internal readonly long creationSeq;
    bool activeSelf = true;

    public string Tag = "Untagged";
    int layer;

    /// <summary>0 to 31: which other layers it touches (<see cref="Physics.IgnoreLayerCollision"/>) and which queries see it.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            // Physics is told only of a real change; when there is no physics system to tell, just
            // the field is set.
            PhysicsSystem.Of(Runtime.TryCurrent)?.LayerChanged(this);
        }
    }
    public Transform Transform { get; }

    public GameObject() : this("GameObject") { }

    /// <summary>
    /// Needs a current runtime. The order matters: the transform must exist and be attached before
    /// it can take a parent, and the activity is computed last because it depends on that parent.
    /// </summary>
    public GameObject(string name, Transform? parent = null)
    {
        Name = name;
        var rt = Runtime.Current;
        creationSeq = rt.NextSeq();
        Transform = new Transform();
        Transform.Attach(this);
        // Added before anything else, so the transform is the first entry in the list.
        components.Add(Transform);
        rt.RegisterObject(this);
        if (parent != null) Transform.SetParentRaw(parent);
        activeInHierarchy = ComputeActive();
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !destroyed;

    /// <summary>
    /// Looks one level up only and trusts the parent's stored flag, so parents must be refreshed
    /// before their children. With the own switch on and the parent's flag false, the result is
    /// false.
    /// </summary>
    internal bool ComputeActive() => activeSelf && (Transform.Parent == null || Transform.Parent.GameObject.activeInHierarchy);

    public void SetActive(bool value)
    {
        if (destroyed) { Log.Error($"SetActive on destroyed object {Name}"); return; }
        // Compares the own switch, not the effective state: switching on a child of an inactive
        // parent is still recorded, and takes effect once the parent is active.
        if (activeSelf == value) return;
        activeSelf = value;
        Runtime.Current.Lifecycle.RefreshActivation(this);
    }

    /// <summary>
    /// Sets the switch without the life cycle, leaving activeInHierarchy stale; the cloner
    /// recomputes it for the whole copy afterwards.
    /// </summary>
    internal void SetActiveSilently(bool value) => activeSelf = value;

    public bool CompareTag(string tag) => Tag == tag;

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponentInstance(new T());

    public Component AddComponent(Type type)
    {
        // Transform is refused because the constructor has already made the object's one. The type
        // also needs a public parameterless constructor, or CreateInstance throws.
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not an addable component");
        return AddComponentInstance((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponentInstance(Component c, bool wake = true)
    {
        if (destroyed) throw new InvalidOperationException($"AddComponent on destroyed object {Name}");
        // Attached before OnAttached and the life cycle run, since both may ask the component for
        // its GameObject. With wake false the caller must wake it later, as the cloner does once
        // the fields are copied.
        c.Attach(this);
        components.Add(c);
        c.OnAttached();
        if (wake) Runtime.Current.Lifecycle.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        // Returns the first match in the order of adding. T may be an interface, as only a
        // reference type is required. Destroyed components can still be in the list, hence the
        // check.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        AddComponentsTo(list);
        return list.ToArray();
    }

    internal void AddComponentsTo<T>(List<T> list) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) list.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object cuts off its whole subtree unless includeInactive is set. The search
        // is depth first: this object, then all of the first child's subtree before the second
        // child.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var c = GetComponent<T>();
        if (c != null) return c;
        var ch = Transform.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var r = ch[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating: for look-ups repeated often.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Same pruning and order as GetComponentInChildren. The list is only appended to, so the
        // recursion can share one; clearing it is up to the caller.
        if (!includeInactive && !ActiveInHierarchy) return;
        AddComponentsTo(list);
        var ch = Transform.children;
        for (int i = 0; i < ch.Count; i++) ch[i].GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and goes up to the root. Unlike the search in children,
        // it does not look at activity.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- messages ----

    /// <summary>
    /// Calls the method of that name on every enabled behaviour of this object whose one parameter
    /// accepts the argument (or that has no parameter when there is no argument). No receiver: nothing.
    /// </summary>
    public void SendMessage(string method, object? arg = null) => Messages.Send(this, method, arg, false);

    /// <summary>As <see cref="SendMessage(string, object?)"/> with a value argument, without allocating.</summary>
    public void SendMessage<T>(string method, T arg) where T : struct
    {
        // a nullable argument goes the plain way: a null one looks for methods without a parameter
        if (Nullable.GetUnderlyingType(typeof(T)) != null) Messages.Send(this, method, arg, false);
        else Messages.Send(this, method, arg);
    }

    /// <summary>As <see cref="SendMessage"/>, on this object and all its active children.</summary>
    public void BroadcastMessage(string method, object? arg = null) => Messages.Send(this, method, arg, true);

    // ---- finds ----

    /// <summary>First active object with that name; "a/b" walks from a root by child names.</summary>
    public static GameObject? Find(string name)
    {
        var all = Runtime.Current.AllObjects;
        if (name.Contains('/'))
        {
            // For "/World/Door/Handle" the root name is "World" and Transform.Find gets
            // "Door/Handle"; for "/World" there is no further slash and the root itself is the
            // result.
            var trimmed = name.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            string rootName = slash < 0 ? trimmed : trimmed[..slash];
            for (int i = 0; i < all.Count; i++)
            {
                var go = all[i];
                // Only objects without a parent can start a path. If one root lacks the path or
                // its target is inactive, the loop goes on to the next root of the same name.
                if (go.destroyed || go.Transform.Parent != null || go.Name != rootName) continue;
                var t = slash < 0 ? go.Transform : go.Transform.Find(trimmed[(slash + 1)..]);
                if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
            }
            return null;
        }
        // Without a slash the name matches at any depth, not just among the roots.
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (!go.destroyed && go.activeInHierarchy && go.Name == name) return go;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        var all = Runtime.Current.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            // The stored flag already covers the parents, so an object under an inactive parent is
            // not found.
            if (!go.destroyed && go.activeInHierarchy && go.Tag == tag) return go;
        }
        return null;
    }

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating: for look-ups repeated often.</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        var all = Runtime.Current.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (!go.destroyed && go.activeInHierarchy && go.Tag == tag) results.Add(go);
        }
    }

    /// <summary>
    /// Allocates a list and an array on each call; with no match the array is empty, not null.
    /// </summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        var all = Runtime.Current.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (!go.destroyed && go.activeInHierarchy && go.Tag == tag) list.Add(go);
        }
        return list.ToArray();
    }

    /// <summary>A new object with a primitive shape's renderer (and a matching collider when physics is present).</summary>
    public static GameObject CreatePrimitive(PrimitiveShape shape, string? name = null, Transform? parent = null)
    {
        var go = new GameObject(name ?? shape.ToString(), parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        // The collider comes through a delegate, so this code does not depend on the physics side;
        // while Add is null the object gets only its renderer.
        PrimitiveColliders.Add?.Invoke(go, shape);
        return go;
    }
}
