using Morphbot.Engine;
using Morphbot.Services;

namespace Morphbot.Behaviours;

/// <summary>
/// On a screen whose top edge holds controls (the gameplay HUD): banners shown by an earlier screen are put
/// away while it is up, so they cover no button.
/// </summary>
public sealed class HideBanners : Behaviour
{
    protected override void OnEnable()
    {
        var ads = Ads_Manager.instance;
        if (!ads) return;
        ads!.HideSmallBanner();
        ads.HideSmallBanner2();
    }
}
