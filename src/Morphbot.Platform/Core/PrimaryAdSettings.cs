using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morphbot.Platform;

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
