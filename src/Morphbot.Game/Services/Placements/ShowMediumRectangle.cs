using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>On a panel: the medium rectangle while the panel is shown.</summary>
public class ShowMediumRectangle : Behaviour
{
    public Ads_Manager? mediation;

    protected override void Awake() => mediation = Ads_Manager.Find();

    protected override void OnEnable()
    {
        if (mediation && Device.IsOnline) mediation!.ShowMediumBanner();
    }

    protected override void OnDisable()
    {
        if (mediation) mediation!.HideMediumBanner();
    }
}
