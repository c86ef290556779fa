using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>On a panel: both primary banners whenever it is shown while online.</summary>
public class BannerAdz : Behaviour
{
    public Ads_Manager? mediation;

    protected override void Awake() => mediation = Ads_Manager.Find();

    protected override void OnEnable()
    {
        if (!mediation || !Device.IsOnline) return;
        mediation!.ShowSmallBanner();
        mediation.ShowSmallBanner2();
    }
}
