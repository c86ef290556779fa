using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morphbot.Platform;

public sealed class RemoteConfigSettings
{
    public double Latency { get; set; } = 0.5;
    /// <summary>The values the service holds; null: it has none, and an online fetch gives the defaults.</summary>
    public Dictionary<string, object?>? Values { get; set; } = DesktopValues();

    /// <summary>
    /// What a desktop player gets out of the box: banners and the medium rectangle, an app-open ad on the first
    /// screen, on coming back to the window and after a rewarded video closes (one switch holds the last two; the
    /// game waits under it, so a wheel spun by the video turns once it is closed), interstitials at the marked menu steps, on leaving, on pause,
    /// complete and fail, and at the gameplay ad breaks every two minutes, with the secondary SDK standing in
    /// when the primary interstitial is not ready, and the ad badges on the buttons that lead to an ad.
    /// </summary>
    public static Dictionary<string, object?> DesktopValues() => new()
    {
        ["AdBanner"] = true,
        ["AdMrec"] = true,
        ["AdInter"] = true,
        ["AdAppopen"] = true,
        ["FirstAppOpen"] = true,
        ["InGameAppOpen"] = true,
        ["FourthMenuAd"] = true,
        ["SixMenuAd"] = true,
        ["IsExitAds"] = true,
        ["IsOtherAds"] = true,
        ["IsPauesAds"] = true,
        ["IsCompleteAds"] = true,
        ["IsFailAds"] = true,
        ["IsShowAdtext"] = true,
        ["AdmobIntertital"] = true,
        ["ConvterMaxAdToAdmobAd"] = true,
        ["GamePlayAdTime"] = 120.0,
        ["someKey"] = "desktop",
    };
}
