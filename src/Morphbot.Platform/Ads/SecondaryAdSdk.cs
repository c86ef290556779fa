using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>
/// Stand-in of the secondary ad SDK: start-up with an adapter report, banner views, an interstitial and
/// app-open ads loaded through a callback. Every callback and event runs on the SDK's own thread
/// (<see cref="EventThreadId"/>), never on the main loop: game code posts what it receives to the main loop.
/// It always answers a load, with an error, with no ad, or with an ad.
/// </summary>
public sealed class SecondaryAdSdk
{
    internal const string Name = "Secondary SDK";

    readonly PlatformServices services;
    readonly List<AdCall> calls = new();
    readonly object sync = new();

    internal SecondaryAdSdk(PlatformServices services) { this.services = services; }

    internal PlatformServices Services => services;
    internal SecondaryAdSettings Settings => services.Settings.SecondaryAds;

    public bool IsInitialized { get; private set; }

    /// <summary>Managed id of the thread that every callback and event of this SDK runs on.</summary>
    public static int EventThreadId => SdkEventThread.ThreadId;

    public IReadOnlyList<AdCall> Calls { get { lock (sync) return calls.ToArray(); } }

    internal void Record(string operation, string unit = "")
    {
        lock (sync) calls.Add(new AdCall(operation, unit ?? ""));
    }

    /// <summary>Runs on the SDK's thread once the clock has moved on by the delay.</summary>
    internal void OnSdkThread(double delay, string what, Action raise) =>
        services.After(delay, () => SdkEventThread.RunAndWait(raise, what));

    /// <summary>Starts the SDK; the report comes on the SDK's thread.</summary>
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        Record("Initialize");
        OnSdkThread(Settings.InitLatency, "the start-up report", () =>
        {
            var map = new Dictionary<string, AdapterStatus>();
            foreach (var a in Settings.Adapters)
                if (!string.IsNullOrEmpty(a.Name)) map[a.Name] = new AdapterStatus(a.Ready ? AdapterState.Ready : AdapterState.NotReady, a.Description ?? "");
            IsInitialized = true;
            onComplete?.Invoke(new InitializationStatus(map));
        });
    }

    /// <summary>Creates a banner view; it shows nothing until it has loaded.</summary>
    public SecondaryBannerView CreateBannerView(string unit, SecondaryAdSize size, SecondaryAdPosition position)
    {
        Record("CreateBannerView", unit);
        return new SecondaryBannerView(this, unit, size, position);
    }

    public void LoadInterstitial(string unit, AdRequest request, Action<SecondaryInterstitialAd?, SecondaryAdError?> callback)
    {
        Record("LoadInterstitial", unit);
        _ = request;
        Load(unit, Settings.Interstitial, "an interstitial load", () => new SecondaryInterstitialAd(this, unit), callback);
    }

    public void LoadAppOpenAd(string unit, AdRequest request, Action<SecondaryAppOpenAd?, SecondaryAdError?> callback)
    {
        Record("LoadAppOpenAd", unit);
        _ = request;
        Load(unit, Settings.AppOpen, "an app-open load", () => new SecondaryAppOpenAd(this, unit), callback);
    }

    void Load<T>(string unit, AdFormatSettings f, string what, Func<T> make, Action<T?, SecondaryAdError?> callback) where T : SecondaryFullScreenAd
    {
        double delay = IsInitialized ? f.Latency : 0;
        bool initialised = IsInitialized;
        OnSdkThread(delay, what, () =>
        {
            if (!initialised) { callback(null, new SecondaryAdError(SecondaryAdError.NotInitialized, "The SDK is not initialized")); return; }
            var error = LoadOutcome(f, out bool noAd);
            if (error != null) callback(null, error);
            else if (noAd) callback(null, null);
            else callback(make(), null);
        });
    }

    /// <summary>An error, or no error with <paramref name="noAd"/> for an empty answer.</summary>
    internal SecondaryAdError? LoadOutcome(AdFormatSettings f, out bool noAd)
    {
        noAd = false;
        if (!services.Device.IsOnline) return new SecondaryAdError(SecondaryAdError.NetworkError, "Network error");
        if (!string.IsNullOrWhiteSpace(f.Failure)) return new SecondaryAdError(SecondaryAdError.InternalError, f.Failure!);
        if (!f.Fill) { noAd = true; return null; }
        return null;
    }

    internal AdValue Value(AdFormatSettings f) => new(Settings.CurrencyCode, (long)Math.Round(f.Revenue * 1_000_000));
}
