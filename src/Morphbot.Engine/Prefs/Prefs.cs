using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Morphbot.Engine;

/// <summary>Facade over the current runtime's store.</summary>
public static class Prefs
{
    static IPrefsStore S => Runtime.Current.PrefsStore;
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    public static void Save() => S.Save();
    /// <summary>The saved file had entries (or all of it) that could not be read; <see cref="LoadProblems"/> says which.</summary>
    public static bool LoadedWithProblems => S.LoadProblems.Count > 0;
    public static IReadOnlyList<string> LoadProblems => S.LoadProblems;
    /// <summary>Saving is failing (read-only folder, full disk...): progress since then is only in memory.</summary>
    public static bool SavingFailed => S.SaveFailing;
}
