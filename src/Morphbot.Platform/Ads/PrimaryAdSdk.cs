using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>
/// Stand-in of the primary ad-mediation SDK: consent and key, one initialisation, banners and the medium
/// rectangle (created at a position, loading and refreshing by themselves, one event set per format carrying
/// the unit), and the interstitial, rewarded video and app-open ad (load, is-ready, show). Every event
/// reaches the game on the main loop, on a frame after the request that caused it.
/// </summary>
public sealed class PrimaryAdSdk
{
    internal const string Name = "Primary SDK";

    readonly PlatformServices services;
    readonly List<AdCall> calls = new();
    bool initRequested;

    internal PrimaryAdSdk(PlatformServices services)
    {
        this.services = services;
        Banners = new AdViewFormat(this, AdFormats.Banner, "Banner", () => services.Settings.PrimaryAds.Banner, new Vector2(640, 100));
        MRecs = new AdViewFormat(this, AdFormats.MRec, "MRec", () => services.Settings.PrimaryAds.MRec, new Vector2(600, 500));
        Interstitials = new FullScreenFormat(this, AdFormats.Interstitial, "Interstitial", () => services.Settings.PrimaryAds.Interstitial, false);
        RewardedAds = new FullScreenFormat(this, AdFormats.Rewarded, "RewardedAd", () => services.Settings.PrimaryAds.Rewarded, true);
        AppOpenAds = new FullScreenFormat(this, AdFormats.AppOpen, "AppOpenAd", () => services.Settings.PrimaryAds.AppOpen, false);
    }

    internal PlatformServices Services => services;
    internal PrimaryAdSettings Settings => services.Settings.PrimaryAds;

    public bool HasUserConsent { get; private set; }
    public string SdkKey { get; private set; } = "";
    public bool IsInitialized { get; private set; }

    /// <summary>Raised once, on the main loop, when the SDK has started.</summary>
    public event Action? Initialized;

    public AdViewFormat Banners { get; }
    public AdViewFormat MRecs { get; }
    public FullScreenFormat Interstitials { get; }
    public FullScreenFormat RewardedAds { get; }
    public FullScreenFormat AppOpenAds { get; }

    /// <summary>Every request, in order (tests).</summary>
    public IReadOnlyList<AdCall> Calls => calls;

    internal void Record(string operation, string unit = "") => calls.Add(new AdCall(operation, unit ?? ""));

    public void SetHasUserConsent(bool consent)
    {
        Record("SetHasUserConsent", consent ? "true" : "false");
        HasUserConsent = consent;
    }

    public void SetSdkKey(string key)
    {
        Record("SetSdkKey");
        SdkKey = key ?? "";
    }

    /// <summary>Starts the SDK; the initialised event comes once, however often this is called.</summary>
    public void Initialize()
    {
        Record("Initialize");
        if (initRequested) return;
        initRequested = true;
        services.After(Settings.InitLatency, () =>
        {
            IsInitialized = true;
            PlatformServices.Raise(Initialized, "primary ad SDK initialised");
        });
    }

    internal AdInfo Info(string unit, string format, AdFormatSettings f) => new(Settings.NetworkName, unit, format, f.Revenue);

    /// <summary>The answer to a load: null for an ad, otherwise the failure.</summary>
    internal AdError? LoadOutcome(AdFormatSettings f)
    {
        if (!services.Device.IsOnline) return new AdError(AdErrorCode.NoNetwork, "No network connection");
        if (!string.IsNullOrWhiteSpace(f.Failure)) return AdError.From(f.Failure, AdErrorCode.Unspecified);
        if (!f.Fill) return new AdError(AdErrorCode.NoFill, "No fill");
        return null;
    }

    internal bool RefuseBeforeInit(string operation, string unit)
    {
        if (IsInitialized) return false;
        Log.Warning($"{Name}: {operation} {unit} ignored, the SDK is not initialised");
        return true;
    }
}
