/*
 * Ties a component to its game object and forwards look-ups and messages to it. Attach sets the
 * link; until then, GameObject and the members that go through it throw, while Name and IsAttached
 * still work.
 */
namespace Morphbot.Engine;

/// <summary>Something attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : Obj
{
    [NonSerialized] GameObject? gameObject;
    /// <summary>
    /// Drawn from the same runtime counter as GameObject.creationSeq, so later creations can be
    /// told from earlier ones; 0 when no runtime exists at construction.
    /// </summary>
    [NonSerialized] internal readonly long seq = Runtime.TryCurrent?.NextSeq() ?? 0;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform Transform => GameObject.Transform;
    internal bool IsAttached => gameObject != null;

    internal void Attach(GameObject go) => gameObject = go;

    /// <summary>Engine components that must know their object as soon as they are added.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Engine components fix up runtime state here after their fields were copied by Instantiate.</summary>
    internal virtual void OnClonedInternal() { }

    /// <summary>
    /// An attached component has no name of its own: reading gives the object's name, and writing
    /// renames the object for all its components. The base value serves only while detached.
    /// </summary>
    public override string Name { get => gameObject?.Name ?? base.Name; set { if (gameObject != null) gameObject.Name = value; else base.Name = value; } }

    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    /// <summary>
    /// As in GameObject, the out value is null when this returns false.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public void SendMessage(string method, object? arg = null) => GameObject.SendMessage(method, arg);
    public void SendMessage<T>(string method, T arg) where T : struct => GameObject.SendMessage(method, arg);
    public void BroadcastMessage(string method, object? arg = null) => GameObject.BroadcastMessage(method, arg);
}
