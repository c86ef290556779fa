using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morphbot.Platform;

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
