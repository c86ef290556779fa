namespace Morphbot.Platform;

/// <summary>The game's key and ad-unit identifiers for the primary SDK (16 lower-case hex digits each).</summary>
public sealed class PrimaryAdUnits
{
    public string SdkKey { get; set; } = "morphbot-desktop-sdk-key";
    public string Banner { get; set; } = "a1b2c3d4e5f60001";
    public string Banner2 { get; set; } = "a1b2c3d4e5f60002";
    public string MRec { get; set; } = "a1b2c3d4e5f60003";
    public string Interstitial { get; set; } = "a1b2c3d4e5f60004";
    public string Rewarded { get; set; } = "a1b2c3d4e5f60005";
    public string AppOpen { get; set; } = "a1b2c3d4e5f60006";
}
