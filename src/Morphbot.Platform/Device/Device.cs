/*
 * Gives callers static access to the DeviceServices of the current runtime; it keeps no state, so
 * each member forwards to whichever set PlatformServices.Current returns.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>Facade over the current runtime's device stand-in.</summary>
public static class Device
{
    /// <summary>
    /// Looked up on each access instead of cached, so a new runtime or a later Install takes effect
    /// at once.
    /// </summary>
    static DeviceServices D => PlatformServices.Current.Device;

    /// <summary>Screen sleep setting meaning "never sleep".</summary>
    public const int NeverSleep = DeviceServices.NeverSleep;

    public static NetworkReachability Reachability { get => D.Reachability; set => D.Reachability = value; }
    /// <summary>Carrier data or local network.</summary>
    public static bool IsOnline => D.IsOnline;
    public static int SystemMemoryMB { get => D.SystemMemoryMB; set => D.SystemMemoryMB = value; }
    /// <summary>
    /// Setting also appends to SleepTimeoutRequests; reading returns the runtime screen's value.
    /// </summary>
    public static int SleepTimeout { get => D.SleepTimeout; set => D.SleepTimeout = value; }
    public static void OpenUrl(string? url) => D.OpenUrl(url);
    public static void Quit() => D.Quit();
    public static void OpenWifiSettings() => D.OpenWifiSettings();
    public static void Share(string text) => D.Share(text);
    public static void SetFocus(bool focused) => D.SetFocus(focused);
    public static DateTime UtcNow => D.UtcNow;
    public static DateTime Now => D.Now;
}
