/*
 * Runs the single showing of a loaded ad and reports it through events on the SDK's thread. Show
 * either queues FailedToShow or queues the opening events and then opens the full-screen ad, whose
 * end callback queues Closed. The subclasses supply only the format name, while their type selects
 * the settings.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>A loaded full-screen ad of the secondary SDK: it can be shown once.</summary>
public abstract class SecondaryFullScreenAd
{
    readonly SecondaryAdSdk sdk;
    readonly string format;
    bool shown;

    private protected SecondaryFullScreenAd(SecondaryAdSdk sdk, string unit, string format)
    {
        this.sdk = sdk;
        this.format = format;
        Unit = unit;
    }

    public string Unit { get; }
    public bool IsDestroyed { get; private set; }

    public event Action? Opened;
    public event Action? Closed;
    public event Action? Impression;
    public event Action? Clicked;
    public event Action<SecondaryAdError>? FailedToShow;
    public event Action<AdValue>? Paid;

    /// <summary>
    /// Chosen by runtime type, so a new subclass would get the interstitial settings unless it is
    /// added here.
    /// </summary>
    AdFormatSettings Settings => this is SecondaryAppOpenAd ? sdk.Settings.AppOpen : sdk.Settings.Interstitial;

    public bool CanShowAd() => !shown && !IsDestroyed;

    public void Show()
    {
        sdk.Record("Show" + format, Unit);
        var f = Settings;
        if (!CanShowAd())
        {
            var used = new SecondaryAdError(SecondaryAdError.AlreadyUsed, "The ad has already been shown or destroyed");
            sdk.OnSdkThread(0, format + " failed to show", () => PlatformServices.Raise(FailedToShow, used, format + " failed to show"));
            return;
        }
        // Set before the display-failure check, so a failed display also uses up the ad and the
        // next Show answers AlreadyUsed.
        shown = true;
        if (!string.IsNullOrWhiteSpace(f.DisplayFailure))
        {
            var error = new SecondaryAdError(SecondaryAdError.InternalError, f.DisplayFailure!);
            sdk.OnSdkThread(0, format + " failed to show", () => PlatformServices.Raise(FailedToShow, error, format + " failed to show"));
            return;
        }
        // Revenue goes out in millionths: 0.001 becomes 1000.
        var value = sdk.Value(f);
        sdk.OnSdkThread(0, format + " opened", () =>
        {
            PlatformServices.Raise(Opened, format + " opened");
            PlatformServices.Raise(Impression, format + " impression");
            PlatformServices.Raise(Paid, value, format + " paid");
            if (f.Click) PlatformServices.Raise(Clicked, format + " clicked");
        });
        // Opened once the opening events are queued; the callback ignores its argument, so Closed
        // is raised whatever the result.
        sdk.Services.FullScreen.Open(SecondaryAdSdk.Name, format, Unit, f, false,
            _ => sdk.OnSdkThread(0, format + " closed", () => PlatformServices.Raise(Closed, format + " closed")));
    }

    public void Destroy()
    {
        sdk.Record("Destroy" + format, Unit);
        IsDestroyed = true;
    }
}
