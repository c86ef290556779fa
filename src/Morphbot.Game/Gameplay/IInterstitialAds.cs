using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Services;

namespace Morphbot.Gameplay;

/// <summary>What a form change asks of the ad manager: an interstitial, shown or not at its own discretion.</summary>
public interface IInterstitialAds
{
    void ShowInterstitial();
}
