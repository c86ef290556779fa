using System.Globalization;
using System.Text.Json;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>
/// Stand-in of the remote-configuration service. A fetch completes on the main loop with its origin: remote
/// when the device is online and the service has values (they are then cached, in the data folder when there
/// is one), cached when it is offline and a cache exists, default otherwise. Typed reads answer from the
/// values of the last fetch, or the given default for a key they lack.
/// </summary>
public sealed class RemoteConfigService
{
    public const string CacheFileName = "remote-config-cache.json";

    readonly PlatformServices services;
    Dictionary<string, object?> active = new();
    Dictionary<string, object?>? cache;
    readonly List<(object? User, object? App)> fetches = new();

    internal RemoteConfigService(PlatformServices services) { this.services = services; }

    /// <summary>Raised on the main loop when a fetch has completed, whatever its origin.</summary>
    public event Action<ConfigResponse>? FetchCompleted;

    /// <summary>Origin of the values the reads answer from (default before any fetch).</summary>
    public ConfigOrigin Origin { get; private set; } = ConfigOrigin.Default;

    /// <summary>The attributes of every fetch, in order (tests).</summary>
    public IReadOnlyList<(object? User, object? App)> Fetches => fetches;

    /// <summary>The values kept from the last remote fetch, or null.</summary>
    public IReadOnlyDictionary<string, object?>? Cache => cache;

    public void ClearCache()
    {
        cache = null;
        var path = CachePath;
        if (path != null) try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string? CachePath => services.DataDirectory == null ? null : Path.Combine(services.DataDirectory, CacheFileName);

    /// <summary>Fetches with user and application attributes; the completion event comes before the task completes.</summary>
    public Task FetchConfigsAsync(object? userAttributes, object? appAttributes)
    {
        fetches.Add((userAttributes, appAttributes));
        var tcs = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        services.After(services.Settings.RemoteConfig.Latency, () =>
        {
            try { Complete(); }
            finally { tcs.TrySetResult(); }
        });
        return tcs.Task;
    }

    void Complete()
    {
        var values = services.Settings.RemoteConfig.Values;
        bool coreReady = services.ServicesCore.IsInitialized;
        ConfigOrigin origin;
        if (services.Device.IsOnline && coreReady && values != null)
        {
            origin = ConfigOrigin.Remote;
            active = new Dictionary<string, object?>(values);
            cache = new Dictionary<string, object?>(values);
            SaveCache();
        }
        else if (!services.Device.IsOnline && cache != null)
        {
            origin = ConfigOrigin.Cached;
            active = new Dictionary<string, object?>(cache);
        }
        else
        {
            origin = ConfigOrigin.Default;
            active = new Dictionary<string, object?>();
        }
        Origin = origin;
        var status = origin == ConfigOrigin.Remote ? ConfigRequestStatus.Success : ConfigRequestStatus.Failed;
        var body = JsonSerializer.Serialize(active, ServiceSettings.Json);
        var response = new ConfigResponse(origin, status, body, new Dictionary<string, string>());
        PlatformServices.Raise(FetchCompleted, response, "remote configuration fetched");
    }

    // ---- typed reads ----

    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!active.TryGetValue(key, out var v) || v == null) return defaultValue;
        switch (v)
        {
            case bool b: return b;
            case string s: return bool.TryParse(s, out var p) ? p : defaultValue;
            case JsonElement { ValueKind: JsonValueKind.True }: return true;
            case JsonElement { ValueKind: JsonValueKind.False }: return false;
            case JsonElement { ValueKind: JsonValueKind.String } e: return bool.TryParse(e.GetString(), out var q) ? q : defaultValue;
            default: return defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!active.TryGetValue(key, out var v) || v == null) return defaultValue;
        switch (v)
        {
            case float f: return f;
            case double d: return (float)d;
            case int i: return i;
            case long l: return l;
            case string s: return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) ? p : defaultValue;
            case JsonElement { ValueKind: JsonValueKind.Number } e: return e.TryGetSingle(out var n) ? n : defaultValue;
            case JsonElement { ValueKind: JsonValueKind.String } e: return float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var q) ? q : defaultValue;
            default: return defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!active.TryGetValue(key, out var v) || v == null) return defaultValue;
        return v switch
        {
            string s => s,
            JsonElement { ValueKind: JsonValueKind.String } e => e.GetString() ?? defaultValue,
            JsonElement { ValueKind: JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False } e => e.GetRawText(),
            bool b => b ? "true" : "false",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => defaultValue,
        };
    }

    // ---- the cache in the data folder ----

    internal void LoadCache()
    {
        var path = CachePath;
        if (path == null || !File.Exists(path)) return;
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, object?>>(File.ReadAllText(path), ServiceSettings.Json);
            if (values != null) cache = values;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Remote configuration stand-in: the cache could not be read ({e.Message})");
        }
    }

    void SaveCache()
    {
        var path = CachePath;
        if (path == null) return;
        try
        {
            var tmp = path + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(cache, ServiceSettings.Json));
            File.Move(tmp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Remote configuration stand-in: the cache could not be written ({e.Message})");
        }
    }
}
