/*
 * Gives the show-once base ad its interstitial name; the base's default settings apply.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

public sealed class SecondaryInterstitialAd : SecondaryFullScreenAd
{
    internal SecondaryInterstitialAd(SecondaryAdSdk sdk, string unit) : base(sdk, unit, "Interstitial") { }
}
