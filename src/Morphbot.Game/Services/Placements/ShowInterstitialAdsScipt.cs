using Morphbot.Engine;

namespace Morphbot.Services;

/// <summary>
/// An interstitial placement on a panel. The placement flags say which placements the panel stands for;
/// when it is shown, the first row whose flag is set and whose switch is on asks for its interstitial, and
/// no later row is looked at.
/// </summary>
public class ShowInterstitialAdsScipt : Behaviour
{
    public bool IsMainMenuOneAds, IsMainMenuTwoAds, IsMainMenuThreeAds, IsMainMenuFourthAds, IsMainMenuFiveAds, IsMainMenuSixAds;
    public bool IsLevelSelectionAd, IsExitAds, IsPauesAds, IsLevelFailAds, IsLevelCompleteAds, IsGameOtherAds, IsFirstGameIntroAd;

    /// <summary>The rows in order: flag, switch, and the switch that sends the placement to the secondary SDK.</summary>
    static readonly (Func<ShowInterstitialAdsScipt, bool> Flag, Func<RemoteConfigurationSetting, bool> Switch, Func<RemoteConfigurationSetting, bool>? Secondary)[] Rows =
    [
        (static p => p.IsMainMenuOneAds, static r => r.FirstMenuAd, static r => r.FirstMenuAdAdmob),
        (static p => p.IsMainMenuTwoAds, static r => r.SecondMenuAd, static r => r.SecondMenuAdAdmob),
        (static p => p.IsMainMenuThreeAds, static r => r.thirdMenuAd, static r => r.thirdMenuAdAdmob),
        (static p => p.IsMainMenuFourthAds, static r => r.FourthMenuAd, static r => r.FourthMenuAdAdmob),
        (static p => p.IsMainMenuFiveAds, static r => r.FiveMenuAd, static r => r.FiveMenuAdAdmob),
        (static p => p.IsMainMenuSixAds, static r => r.SixMenuAd, static r => r.SixMenuAdAdmob),
        (static p => p.IsFirstGameIntroAd, static r => r.FirstGameIntroAd, static r => r.FirstGameIntroAdAdmob),
        (static p => p.IsLevelSelectionAd, static r => r.LevelSelectionAd, static r => r.LevelSelectionAdAdmob),
        (static p => p.IsExitAds, static r => r.IsExitAds, null),
        (static p => p.IsPauesAds, static r => r.IsPauesAds, null),
        (static p => p.IsLevelFailAds, static r => r.IsFailAds, null),
        (static p => p.IsLevelCompleteAds, static r => r.IsCompleteAds, null),
        (static p => p.IsGameOtherAds, static r => r.IsOtherAds, null),
    ];

    protected override void OnEnable()
    {
        var ads = Ads_Manager.instance;
        var remote = RemoteConfigurationSetting.instance;
        if (!ads || !remote) return;
        foreach (var (flag, on, secondary) in Rows)
        {
            if (!flag(this) || !on(remote!)) continue;
            if (secondary != null && secondary(remote!)) ads!.ShowAdmobInterstitial();
            else ads!.ShowInterstitial();
            return;
        }
    }
}
