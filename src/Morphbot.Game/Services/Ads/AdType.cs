namespace Morphbot.Services;

/// <summary>The memory gate of the secondary ad SDK: only <see cref="Ads"/> lets it load or show.</summary>
public enum AdType
{
    NoAds = 0,
    Ads = 1,
}
