using System.Text.Json;
using System.Text.Json.Nodes;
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

    /// <summary>
    /// Reads a settings file into the defaults. A missing file gives the defaults. A file that is not JSON gives the
    /// defaults and <paramref name="error"/>; otherwise every value that reads is taken, and each bad or unknown one
    /// keeps its default and is named in <paramref name="error"/>.
    /// </summary>
    public static ServiceSettings Load(string path, out string? error)
    {
        error = null;
        var settings = new ServiceSettings();
        try
        {
            if (!File.Exists(path)) return settings;
            var node = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (node is not JsonObject root) { error = "could not be read (not a JSON object); using the defaults"; return settings; }
            var reader = new SettingsReader(Json);
            reader.Fill(settings, root, "");
            if (reader.Problems.Count > 0) error = string.Join("; ", reader.Problems) + "; the rest was read";
            return settings;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            error = $"could not be read ({e.Message}); using the defaults";
            return new ServiceSettings();
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
