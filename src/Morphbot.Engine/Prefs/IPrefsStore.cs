using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Morphbot.Engine;

/// <summary>The key-value preferences store: 32-bit ints, 32-bit floats and strings under case-sensitive keys.</summary>
public interface IPrefsStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    void Save();
    /// <summary>Called once a frame with real time; a file store saves shortly after changes.</summary>
    void Tick(double realNow) { }
    IEnumerable<string> Keys { get; }
    /// <summary>What went wrong reading the saved file (each also logged); empty when it read cleanly.</summary>
    IReadOnlyList<string> LoadProblems => [];
    /// <summary>The last save failed: changes since then are not on disk yet.</summary>
    bool SaveFailing => false;
}
