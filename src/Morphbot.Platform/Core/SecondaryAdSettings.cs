using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morphbot.Platform;

public sealed class SecondaryAdSettings
{
    public double InitLatency { get; set; } = 0.5;
    public string CurrencyCode { get; set; } = "USD";
    /// <summary>
    /// The settings reader deserializes a list whole, so adapters in services.json replace both
    /// defaults instead of adding to them.
    /// </summary>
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
