/*
 * Bind attaches an ad and its label and fills the text at once; Update then polls the ad's
 * remaining time.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>Keeps an ad panel's countdown label up to date (only when the whole seconds change).</summary>
internal sealed class FullScreenAdView : Behaviour
{
    [NonSerialized] FullScreenAd? ad;
    [NonSerialized] Text? countdown;
    [NonSerialized] int shown = int.MinValue;

    public void Bind(FullScreenAd ad, Text countdown)
    {
        this.ad = ad;
        this.countdown = countdown;
        Refresh();
    }

    protected override void Update() => Refresh();

    void Refresh()
    {
        if (ad == null || countdown == null) return;
        // Rounds up, so 4.2 seconds reads 5 and zero appears only at the end; the small
        // subtraction keeps 5.0000000001 from reading 6.
        int left = (int)Math.Ceiling(ad.SecondsLeft - 1e-9);
        if (left == shown) return;
        shown = left;
        countdown.Value = left > 0
            ? (ad.Rewarded ? $"Reward in {left} s" : $"Ad ends in {left} s")
            : (ad.Rewarded ? "Reward earned: close the ad" : "Close the ad");
    }
}
