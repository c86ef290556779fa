using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morphbot.Platform;

/// <summary>
/// Everything the stand-ins answer with. Tests change it in place; the desktop reads it from
/// "services.json" in the data folder. The stand-ins read it at each request, so a change applies to the
/// next request.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    public DeviceSettings Device { get; set; } = new();
    public PrimaryAdSettings PrimaryAds { get; set; } = new();
    public SecondaryAdSettings SecondaryAds { get; set; } = new();
    public AnalyticsSettings Analytics { get; set; } = new();
    public ServicesCoreSettings ServicesCore { get; set; } = new();
    public RemoteConfigSettings RemoteConfig { get; set; } = new();

    /// <summary>
    /// Settings for tests: every answer on the next frame, every full-screen ad watched to the end at once, and
    /// no remote values (a fetch gives the defaults until a test sets some).
    /// </summary>
    public static ServiceSettings Immediate()
    {
        var s = new ServiceSettings();
        s.RemoteConfig.Values = null;
        s.PrimaryAds.InitLatency = 0;
        s.SecondaryAds.InitLatency = 0;
        s.Analytics.Latency = 0;
        s.ServicesCore.Latency = 0;
        s.RemoteConfig.Latency = 0;
        foreach (var f in new[] { s.PrimaryAds.Banner, s.PrimaryAds.MRec, s.PrimaryAds.Interstitial, s.PrimaryAds.Rewarded, s.PrimaryAds.AppOpen, s.SecondaryAds.Banner, s.SecondaryAds.Interstitial, s.SecondaryAds.AppOpen })
        {
            f.Latency = 0;
            f.Viewer = ViewerBehaviour.WatchToEnd;
            f.Duration = 0;
            f.CloseAfter = 0;
        }
        return s;
    }

    internal static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Reads a settings file; a missing file gives the defaults, a broken one the defaults and an error text.</summary>
    public static ServiceSettings Load(string path, out string? error)
    {
        error = null;
        try
        {
            if (!File.Exists(path)) return new ServiceSettings();
            var s = JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), Json);
            return s ?? new ServiceSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = e.Message;
            return new ServiceSettings();
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
