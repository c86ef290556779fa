using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>
/// The phone's services as the desktop has them: reachability (the desktop's offline switch), memory size,
/// screen sleep, links, quitting, the Wi-Fi settings screen, sharing, focus and the clocks. Every request is
/// recorded for tests.
/// </summary>
public sealed class DeviceServices
{
    /// <summary>Screen sleep setting meaning "never sleep".</summary>
    public const int NeverSleep = -1;

    readonly PlatformServices services;
    readonly List<string> openedUrls = new();
    readonly List<string> refusedUrls = new();
    readonly List<string> shared = new();
    readonly List<int> sleepTimeouts = new();
    volatile NetworkReachability reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    WifiSettingsOverlay? wifiOverlay;

    internal DeviceServices(PlatformServices services) { this.services = services; }

    internal void ApplySettings()
    {
        reachability = services.Settings.Device.Reachability;
        SystemMemoryMB = services.Settings.Device.SystemMemoryMB;
    }

    /// <summary>Settable from any thread (the desktop's offline switch and hotkey, tests).</summary>
    public NetworkReachability Reachability
    {
        get => reachability;
        set => reachability = value;
    }

    /// <summary>Carrier data or local network.</summary>
    public bool IsOnline => reachability != NetworkReachability.NotReachable;

    public int SystemMemoryMB { get; set; } = 4096;

    /// <summary>The screen sleep time-out last asked for (also handed to the runtime's screen).</summary>
    public int SleepTimeout
    {
        get => services.Runtime.Screen.SleepTimeout;
        set
        {
            sleepTimeouts.Add(value);
            services.Runtime.Screen.SleepTimeout = value;
        }
    }

    public IReadOnlyList<int> SleepTimeoutRequests => sleepTimeouts;

    /// <summary>
    /// Opens a web link: http and https only; an empty link does nothing. The host's opener gets it when there
    /// is one (the desktop's browser opener or its notice).
    /// </summary>
    public void OpenUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            refusedUrls.Add(url);
            Log.Warning("Refused to open a link that is not http or https");
            return;
        }
        var link = uri.AbsoluteUri;
        openedUrls.Add(link);
        var handler = services.Runtime.Application.OpenUrlHandler;
        if (handler == null) return;
        try { handler(link); }
        catch (Exception e) { Log.Exception(e, "opening a link"); }
    }

    public IReadOnlyList<string> OpenedUrls => openedUrls;
    public IReadOnlyList<string> RefusedUrls => refusedUrls;

    /// <summary>Quits at the end of the frame, after the store is saved.</summary>
    public void Quit()
    {
        QuitRequested = true;
        Application.Quit();
    }

    public bool QuitRequested { get; private set; }

    /// <summary>Shows the Wi-Fi settings: a small overlay with the offline switch.</summary>
    public void OpenWifiSettings()
    {
        WifiSettingsOpened++;
        if (wifiOverlay) { wifiOverlay!.GameObject.SetActive(true); wifiOverlay.Refresh(); return; }
        wifiOverlay = WifiSettingsOverlay.Create(this);
    }

    public int WifiSettingsOpened { get; private set; }

    /// <summary>The overlay while it exists (tests press its buttons).</summary>
    public WifiSettingsOverlay? WifiOverlay => wifiOverlay ? wifiOverlay : null;

    /// <summary>A plain-text share request.</summary>
    public void Share(string text) => shared.Add(text ?? "");

    public IReadOnlyList<string> SharedTexts => shared;

    /// <summary>The window gained or lost focus: the runtime's focus and pause hooks run.</summary>
    public void SetFocus(bool focused) => services.Runtime.SetFocus(focused);

    /// <summary>UTC clock; tests replace it.</summary>
    public Func<DateTime> UtcClock { get; set; } = static () => DateTime.UtcNow;
    /// <summary>Local clock; tests replace it.</summary>
    public Func<DateTime> LocalClock { get; set; } = static () => DateTime.Now;

    public DateTime UtcNow => UtcClock();
    public DateTime Now => LocalClock();
}
