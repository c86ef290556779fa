using Morphbot.Engine;

namespace Zelmora;

/// <summary>Base of list rows (and of the list view itself): keeps its rect and its options.</summary>
public class ListItemBehaviour : Behaviour
{
    [NonSerialized] public RectTransform? rectTransform;
    [NonSerialized] public ListItemBehaviourOptions? _options;

    protected override void Awake() => rectTransform = GetComponent<RectTransform>();

    public virtual void SetData(ListItemBehaviourOptions options) => _options = options;

    public virtual void Refresh() { }

    public ListItemBehaviourOptions? _GetOptions() => _options;

    public string? GetItemId() => _options?.itemId;

    /// <summary>The first T on this item or above it.</summary>
    public T? Up<T>() where T : class => GetComponentInParent<T>();

    /// <summary>The first T on this item or below it.</summary>
    public T? Down<T>() where T : class => GetComponentInChildren<T>();
}
