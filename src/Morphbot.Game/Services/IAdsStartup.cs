using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>
/// What the switch object needs of the ad manager to start the ad SDKs: the three network choices, then the
/// secondary SDK, then the primary one.
/// </summary>
public interface IAdsStartup
{
    /// <summary>Copies "AdmobBanner", "AdmobAppOpen" and "AdmobIntertital" before either SDK starts.</summary>
    void SetNetworkChoice(bool admobBanner, bool admobAppOpen, bool admobInter);
    void InitializeAdmob();
    void InitializeMaxlovin();
}
