namespace Morphbot.Services;

/// <summary>Load state of the secondary SDK's banner and interstitial.</summary>
public enum AdLoadingStatus
{
    NotLoaded = 0,
    Loading = 1,
    Loaded = 2,
    NoInventory = 3,
}
