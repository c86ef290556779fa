using Morphbot.Engine;

namespace Morphbot.Desktop;

/// <summary>The file-backed store, opened once the runtime exists so that a damaged file's error
/// reaches the game's log (the store reports through the current runtime).</summary>
public sealed class HostPrefs : IPrefsStore
{
    readonly string _path;
    IPrefsStore _inner = new MemoryPrefsStore();

    public HostPrefs(string path) { _path = path; }

    public string Path => _path;

    public void Open() => _inner = new FilePrefsStore(_path);

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) => _inner.SetInt(key, value);
    public void SetFloat(string key, float value) => _inner.SetFloat(key, value);
    public void SetString(string key, string value) => _inner.SetString(key, value);
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    public void Save() => _inner.Save();
    public void Tick(double realNow) => _inner.Tick(realNow);
    public IEnumerable<string> Keys => _inner.Keys;
}
