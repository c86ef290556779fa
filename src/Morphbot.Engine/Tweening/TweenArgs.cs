using System.Globalization;
using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// Settings of a hash-configured tween, by key (case-insensitive): "position", "rotation", "scale",
/// "x", "y", "z", "time", "delay", "islocal", "easetype", "looptype", "oncomplete",
/// "oncompletetarget", "oncompleteparams", "ignoretimescale". Keys may also be characters ('x'); numbers may be any numeric type.
/// </summary>
public sealed class TweenArgs : Dictionary<string, object?>
{
    public TweenArgs() : base(StringComparer.OrdinalIgnoreCase) { }

    /// <summary>Builds the settings from key, value pairs: <c>TweenArgs.Hash("x", 90f, "time", 1f, "islocal", true)</c>.</summary>
    public static TweenArgs Hash(params object?[] pairs)
    {
        var a = new TweenArgs();
        if (pairs.Length % 2 != 0) { Log.Error("TweenArgs.Hash needs key, value pairs"); return a; }
        for (int i = 0; i < pairs.Length; i += 2)
        {
            // an axis may be named by a character ('y')
            if (pairs[i] is string k) a[k] = pairs[i + 1];
            else if (pairs[i] is char ch) a[ch.ToString()] = pairs[i + 1];
            else Log.Error($"TweenArgs.Hash: key {i / 2} is not a string");
        }
        return a;
    }

    internal bool TryFloat(string key, out float v)
    {
        v = 0;
        if (!TryGetValue(key, out var o) || o == null) return false;
        switch (o)
        {
            case float f: v = f; return float.IsFinite(v);
            case double d: v = (float)d; return float.IsFinite(v);
            case int n: v = n; return true;
            case char c: v = c; return true;
            case string s: return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
            case IConvertible cv:
                try { v = cv.ToSingle(CultureInfo.InvariantCulture); return float.IsFinite(v); }
                catch (Exception) { return false; }
            default: return false;
        }
    }

    internal float Float(string key, float fallback) => TryFloat(key, out var v) ? v : fallback;

    internal bool Bool(string key, bool fallback) =>
        TryGetValue(key, out var o) ? o switch { bool b => b, string s => bool.TryParse(s, out var r) ? r : fallback, _ => fallback } : fallback;

    internal string? Text(string key) => TryGetValue(key, out var o) ? o?.ToString() : null;
}
