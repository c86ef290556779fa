using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>On a panel: asks for the primary interstitial whenever the panel is shown while online.</summary>
public class Show_Admob_InterstitialAd : Behaviour
{
    public Ads_Manager? mediation;

    protected override void Awake() => mediation = Ads_Manager.Find();

    protected override void OnEnable()
    {
        if (mediation && Device.IsOnline) mediation!.ShowInterstitial();
    }
}
