using Morphbot.Engine;

namespace Morphbot.Services;

/// <summary>On a panel: both primary banners whenever it is shown (the ad manager applies its own gates).</summary>
public class ShowBannerAds : Behaviour
{
    protected override void OnEnable()
    {
        var ads = Ads_Manager.instance;
        if (!ads) return;
        ads!.ShowSmallBanner();
        ads.ShowSmallBanner2();
    }
}
