using System.Text;
using System.Text.Json;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>
/// Stand-in of the analytics SDK: the dependency check, the collection switch and events with or without
/// named parameters. Events are kept in memory and appended, one JSON object a line, to "analytics.log" in
/// the data folder when there is one. Events logged while collection is off are dropped.
/// </summary>
public sealed class AnalyticsSdk
{
    public const string LogFileName = "analytics.log";

    readonly PlatformServices services;
    readonly List<AnalyticsEvent> events = new();
    bool writeFailed;

    internal AnalyticsSdk(PlatformServices services) { this.services = services; }

    public bool CollectionEnabled { get; private set; } = true;
    public IReadOnlyList<AnalyticsEvent> Events => events;
    public int DependencyChecks { get; private set; }

    /// <summary>Where events are appended; null without a data folder.</summary>
    public string? LogPath => services.DataDirectory == null ? null : Path.Combine(services.DataDirectory, LogFileName);

    /// <summary>Checks and fixes the SDK's dependencies; the answer comes on the main loop after the latency.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        DependencyChecks++;
        var tcs = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        var s = services.Settings.Analytics;
        services.After(s.Latency, () => tcs.TrySetResult(s.DependencyStatus));
        return tcs.Task;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name) => LogEvent(name, Array.Empty<AnalyticsParameter>());

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!CollectionEnabled) return;
        var e = new AnalyticsEvent(name ?? "", (parameters ?? []).ToArray(), services.Device.UtcNow);
        events.Add(e);
        Append(e);
    }

    /// <summary>The events of a name, in order (tests).</summary>
    public IEnumerable<AnalyticsEvent> Named(string name) => events.Where(e => e.Name == name);

    void Append(AnalyticsEvent e)
    {
        var path = LogPath;
        if (path == null || writeFailed) return;
        try
        {
            using var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer))
            {
                w.WriteStartObject();
                w.WriteString("time", e.UtcTime.ToString("O"));
                w.WriteString("event", e.Name);
                w.WriteStartObject("parameters");
                foreach (var p in e.Parameters)
                {
                    if (p.StringValue != null) w.WriteString(p.Name, p.StringValue);
                    else w.WriteNumber(p.Name, p.DoubleValue!.Value);
                }
                w.WriteEndObject();
                w.WriteEndObject();
            }
            File.AppendAllText(path, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // keep the events in memory; one warning is enough
            writeFailed = true;
            Log.Warning($"Analytics stand-in: could not write {path}: {ex.Message}");
        }
    }
}
