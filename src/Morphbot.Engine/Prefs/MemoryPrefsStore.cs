/*
 * Keeps preferences in a dictionary and tracks unsaved changes in one flag. The setters go through
 * Put, which calls MarkDirty only when an entry really changes; the deletes do the same.
 * FilePrefsStore builds on this by overriding MarkDirty, Tick and Save to time and write its file.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Morphbot.Engine;

/// <summary>In-memory store; a read of a key stored with another type returns the default.</summary>
public class MemoryPrefsStore : IPrefsStore
{
    /// <summary>
    /// FilePrefsStore fills this directly while loading, so entries read from disk do not count as
    /// changes.
    /// </summary>
    private protected readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    private protected bool dirty;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.I : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.F : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.S ?? "" : defaultValue;

    public void SetInt(string key, int value) => Put(key, new PrefValue(PrefKind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Put(key, new PrefValue(PrefKind.Float, 0, value, null));
    public void SetString(string key, string value) => Put(key, new PrefValue(PrefKind.String, 0, 0, value ?? ""));

    /// <summary>
    /// Replaces the whole entry, kind included: after SetInt, then SetFloat on one key, GetInt
    /// returns its default.
    /// </summary>
    void Put(string key, PrefValue v)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(v)) return; // writes every frame stay cheap
        values[key] = v;
        MarkDirty();
    }

    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) { if (values.Remove(key)) MarkDirty(); }
    public void DeleteAll() { if (values.Count > 0) { values.Clear(); MarkDirty(); } }
    /// <summary>
    /// A live view, not a copy: adding a key while enumerating it makes the enumeration throw.
    /// </summary>
    public IEnumerable<string> Keys => values.Keys;

    protected virtual void MarkDirty() => dirty = true;
    public virtual void Save() => dirty = false;
    public virtual void Tick(double realNow) { }
}
