using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>
/// Full-screen ads on screen. Each is a window-filling panel with a countdown and a close button, drawn above
/// every game canvas; a second ad shown while one is up stacks on top of it. While one that stays up is shown
/// the game is held, as a device holds it while an ad has the screen: no game time passes behind the ad.
/// </summary>
public sealed class FullScreenAdLayer
{
    /// <summary>Canvas sort order of the first ad panel; every game canvas sorts below it.</summary>
    public const int BaseSortOrder = 5000;

    readonly PlatformServices services;
    readonly List<FullScreenAd> showing = new();

    internal FullScreenAdLayer(PlatformServices services) { this.services = services; }

    /// <summary>The ads on screen, oldest first.</summary>
    public IReadOnlyList<FullScreenAd> Showing => showing;
    public FullScreenAd? Top => showing.Count > 0 ? showing[^1] : null;

    internal FullScreenAd Open(string sdk, string format, string unit, AdFormatSettings settings, bool rewarded, Action<bool> onClosed)
    {
        var ad = new FullScreenAd(this, sdk, format, unit, services.Clock.Seconds, Math.Max(0, settings.Duration), rewarded, onClosed);
        // one that the viewer closes at once (tests) goes on the next frame and holds nothing
        ad.HoldsGame = settings.Viewer switch
        {
            ViewerBehaviour.WatchToEnd => ad.Duration > 0,
            ViewerBehaviour.CloseEarly => settings.CloseAfter > 0,
            _ => true,
        };
        showing.Add(ad);
        Hold();
        ad.BuildPanel(BaseSortOrder + 10 * showing.Count);
        switch (settings.Viewer)
        {
            case ViewerBehaviour.WatchToEnd: services.After(ad.Duration, () => ad.Finish(true)); break;
            case ViewerBehaviour.CloseEarly: services.After(Math.Max(0, settings.CloseAfter), () => ad.Finish(false)); break;
        }
        return ad;
    }

    internal double Now => services.Clock.Seconds;

    internal void Remove(FullScreenAd ad)
    {
        showing.Remove(ad);
        Hold();
    }

    void Hold()
    {
        bool hold = false;
        for (int i = 0; i < showing.Count; i++) hold |= showing[i].HoldsGame;
        services.Runtime.TimeState.Held = hold;
    }
}
