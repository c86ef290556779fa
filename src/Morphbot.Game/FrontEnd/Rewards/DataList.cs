/*
 * Keeps a list of rows keyed by each option's index and reuses them between fillings. SetData
 * passes each entry to AddItem, which finds or creates the row, fills it, switches it on and asks
 * for a height refit if there is a layout. Clear and Remove only switch rows off, so a later
 * AddItem with the same index brings the same row back.
 */
using System.Collections;
using System.Numerics;
using Morphbot.Engine;

namespace Zelmora;

/// <summary>
/// A list view of pooled rows: rows are made from a template once per key, kept, and switched off and on
/// again by a rebuild. Under a vertical or grid layout it refits its height to the rows.
/// </summary>
public class DataList : ListItemBehaviour
{
    public const float RefitDelay = 0.1f;

    [NonSerialized] public DataListOptions? _data;
    [NonSerialized] public Dictionary<int, ListItemBehaviour>? items;

    Dictionary<int, ListItemBehaviour> Items => items ??= new Dictionary<int, ListItemBehaviour>();

    /// <summary>
    /// Rows missing from the new list stay as they are, so call Clear first when the list may have
    /// shrunk. Null only drops the stored data.
    /// </summary>
    public void SetData(DataListOptions? data)
    {
        _data = data;
        if (data == null) return;
        var template = data.prefab ? data.prefab!.GameObject : null;
        foreach (var options in data.list)
            if (options != null) AddItem(options, template);
    }

    public override void SetData(ListItemBehaviourOptions options)
    {
        if (options is DataListOptions data) SetData(data);
        else base.SetData(options);
    }

    public void AddItem(ListItemBehaviourOptions options, GameObject? template)
    {
        // A row destroyed since it was stored counts as missing and is replaced under the same
        // key.
        if (!Items.TryGetValue(options.index, out var row) || !row)
        {
            if (!template) return;
            var go = CreateInstance(template!, GameObject, true);
            row = go.GetComponent<ListItemBehaviour>();
            if (row == null) return;
            Items[options.index] = row;
        }
        row.SetData(options);
        row.GameObject.SetActive(true);
        if (GetComponent<VerticalLayout>() != null || GetComponent<GridLayout>() != null) UpdateHeight();
    }

    public GameObject CreateInstance(GameObject template, GameObject parent, bool isActive)
    {
        var go = Instantiate(template, parent.Transform, false);
        go.SetActive(isActive);
        return go;
    }

    /// <summary>Every row off; they stay for reuse.</summary>
    public void Clear()
    {
        // Reads the field rather than Items, so clearing an unused list creates no dictionary.
        if (items == null) return;
        foreach (var row in items.Values)
            if (row) row.GameObject.SetActive(false);
    }

    public void Remove(int itemId)
    {
        var row = GetItem(itemId);
        if (row) row!.GameObject.SetActive(false);
    }

    public ListItemBehaviour? GetItem(int itemId) =>
        items != null && items.TryGetValue(itemId, out var row) && row ? row : null;

    public override void Refresh()
    {
        if (items == null) return;
        foreach (var row in items.Values)
            if (row) row.Refresh();
    }

    public void UpdateHeight()
    {
        // An inactive list is not refitted; a row added once it is active does that.
        if (GameObject.ActiveInHierarchy) StartCoroutine(_UpdateHeight());
    }

    IEnumerator _UpdateHeight()
    {
        // The delay lets a batch of rows added together be in place before the height is read, so
        // each pending refit measures the whole batch.
        yield return Wait.Seconds(RefitDelay);
        LayoutGroup? layout = GetComponent<VerticalLayout>();
        layout ??= GetComponent<GridLayout>();
        var rt = rectTransform ? rectTransform : GetComponent<RectTransform>();
        // Only the height follows the layout; the width is kept.
        if (layout != null && rt) rt!.SizeDelta = new Vector2(rt.SizeDelta.X, layout.PreferredHeight);
    }
}
