using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morphbot.Platform;

/// <summary>What a viewer does with a full-screen ad.</summary>
public enum ViewerBehaviour
{
    /// <summary>The player decides with the close button; closing after the countdown counts as watched.</summary>
    Player,
    /// <summary>The ad runs its duration and closes by itself, watched to the end.</summary>
    WatchToEnd,
    /// <summary>The viewer closes the ad after <see cref="AdFormatSettings.CloseAfter"/> seconds, before the end.</summary>
    CloseEarly,
}

/// <summary>How one ad format of a stand-in SDK answers.</summary>
public sealed class AdFormatSettings
{
    /// <summary>False: every load answers "no fill".</summary>
    public bool Fill { get; set; } = true;
    /// <summary>Seconds from a load request to its answer.</summary>
    public double Latency { get; set; } = 1.0;
    /// <summary>Failure code name every load answers with (wins over fill); null: none.</summary>
    public string? Failure { get; set; }
    /// <summary>Failure code name every show answers with; null: shows work.</summary>
    public string? DisplayFailure { get; set; }
    /// <summary>Revenue of one impression, in dollars.</summary>
    public double Revenue { get; set; } = 0.001;
    /// <summary>Every impression is also clicked.</summary>
    public bool Click { get; set; }
    /// <summary>Full-screen formats: what the viewer does.</summary>
    public ViewerBehaviour Viewer { get; set; } = ViewerBehaviour.Player;
    /// <summary>Full-screen formats: seconds the ad runs (the countdown).</summary>
    public double Duration { get; set; } = 5.0;
    /// <summary>Full-screen formats with <see cref="ViewerBehaviour.CloseEarly"/>: seconds until the viewer closes it.</summary>
    public double CloseAfter { get; set; } = 2.0;

    public AdFormatSettings Clone() => (AdFormatSettings)MemberwiseClone();
}

public sealed class DeviceSettings
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public int SystemMemoryMB { get; set; } = 4096;
}

public sealed class PrimaryAdSettings
{
    /// <summary>Seconds from initialise to the initialised event.</summary>
    public double InitLatency { get; set; } = 0.5;
    /// <summary>Seconds between a banner's (and the medium rectangle's) own reloads.</summary>
    public double BannerRefreshSeconds { get; set; } = 30;
    /// <summary>The network reported as having served every ad.</summary>
    public string NetworkName { get; set; } = "Morphbot House Ads";
    public AdFormatSettings Banner { get; set; } = new() { Latency = 0.5 };
    public AdFormatSettings MRec { get; set; } = new() { Latency = 0.5 };
    public AdFormatSettings Interstitial { get; set; } = new();
    public AdFormatSettings Rewarded { get; set; } = new() { Duration = 10 };
    public AdFormatSettings AppOpen { get; set; } = new();
}

/// <summary>One mediation adapter in the secondary SDK's start-up report.</summary>
public sealed class AdapterSettings
{
    public string Name { get; set; } = "";
    public bool Ready { get; set; } = true;
    public string Description { get; set; } = "Ready";
}

public sealed class SecondaryAdSettings
{
    public double InitLatency { get; set; } = 0.5;
    public string CurrencyCode { get; set; } = "USD";
    public List<AdapterSettings> Adapters { get; set; } = DefaultAdapters();
    public AdFormatSettings Banner { get; set; } = new() { Latency = 0.5 };
    public AdFormatSettings Interstitial { get; set; } = new();
    public AdFormatSettings AppOpen { get; set; } = new();

    public static List<AdapterSettings> DefaultAdapters() =>
    [
        new() { Name = "Morphbot.MobileAds", Ready = true, Description = "Ready" },
        new() { Name = "Morphbot.HouseAdapter", Ready = true, Description = "Ready" },
    ];
}

public sealed class AnalyticsSettings
{
    public double Latency { get; set; } = 0.2;
    /// <summary>The dependency check's answer.</summary>
    public DependencyStatus DependencyStatus { get; set; } = DependencyStatus.Available;
}

public sealed class ServicesCoreSettings
{
    public double Latency { get; set; } = 0.2;
    /// <summary>Message the initialisation fails with; null: it succeeds.</summary>
    public string? Failure { get; set; }
}

public sealed class RemoteConfigSettings
{
    public double Latency { get; set; } = 0.5;
    /// <summary>The values the service holds; null: it has none, and an online fetch gives the defaults.</summary>
    public Dictionary<string, object?>? Values { get; set; } = DesktopValues();

    /// <summary>What a desktop player gets out of the box: the main ad formats and placements on.</summary>
    public static Dictionary<string, object?> DesktopValues() => new()
    {
        ["AdBanner"] = true,
        ["AdMrec"] = true,
        ["AdInter"] = true,
        ["AdAppopen"] = true,
        ["InGameAppOpen"] = true,
        ["IsOtherAds"] = true,
        ["IsPauesAds"] = true,
        ["IsCompleteAds"] = true,
        ["IsFailAds"] = true,
        ["IsShowAdtext"] = true,
        ["GamePlayAdTime"] = 120.0,
        ["someKey"] = "desktop",
    };
}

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
