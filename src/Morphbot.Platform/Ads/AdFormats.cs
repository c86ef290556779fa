namespace Morphbot.Platform;

/// <summary>Format names as the primary SDK reports them.</summary>
public static class AdFormats
{
    public const string Banner = "Banner";
    public const string MRec = "MRec";
    public const string Interstitial = "Interstitial";
    public const string Rewarded = "Rewarded";
    public const string AppOpen = "AppOpen";
}
