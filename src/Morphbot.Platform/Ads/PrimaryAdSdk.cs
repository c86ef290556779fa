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

/// <summary>
/// Banners or medium rectangles of the primary SDK. One set of events serves every unit of the format and
/// carries the unit. A created view loads by itself and reloads on the refresh period; it shows as a labelled
/// box while it is shown and holds an ad.
/// </summary>
public sealed class AdViewFormat
{
    sealed class View
    {
        public string Unit = "";
        public AdViewPosition Position;
        public float? Width;
        public Color? Background;
        public readonly Dictionary<string, string> Extras = new();
        public bool Shown, HasAd, Impressed, Destroyed, Loading;
        public BannerBox? Box;
    }

    readonly PrimaryAdSdk sdk;
    readonly string format;
    readonly string operationName;
    readonly Func<AdFormatSettings> settings;
    readonly Vector2 defaultSize;
    readonly Dictionary<string, View> views = new();

    internal AdViewFormat(PrimaryAdSdk sdk, string format, string operationName, Func<AdFormatSettings> settings, Vector2 defaultSize)
    {
        this.sdk = sdk;
        this.format = format;
        this.operationName = operationName;
        this.settings = settings;
        this.defaultSize = defaultSize;
    }

    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Creates the view at a position; it starts loading at once. Ignored before the SDK has started.</summary>
    public void Create(string unit, AdViewPosition position)
    {
        sdk.Record("Create" + operationName, unit);
        if (sdk.RefuseBeforeInit("Create" + operationName, unit)) return;
        if (views.TryGetValue(unit, out var existing) && !existing.Destroyed)
        {
            existing.Position = position;
            Refresh(existing);
            return;
        }
        var v = new View { Unit = unit, Position = position };
        views[unit] = v;
        v.Box = sdk.Services.Banners.CreateBox(PrimaryAdSdk.Name, format, unit);
        Refresh(v);
        StartLoad(v);
    }

    public void SetExtraParameter(string unit, string key, string value)
    {
        sdk.Record($"Set{operationName}ExtraParameter {key}={value}", unit);
        if (views.TryGetValue(unit, out var v)) { v.Extras[key] = value; Refresh(v); }
    }

    public void SetWidth(string unit, float width)
    {
        sdk.Record($"Set{operationName}Width", unit);
        if (views.TryGetValue(unit, out var v)) { v.Width = width; Refresh(v); }
    }

    public void SetBackgroundColor(string unit, Color color)
    {
        sdk.Record($"Set{operationName}BackgroundColor", unit);
        if (views.TryGetValue(unit, out var v)) { v.Background = color; Refresh(v); }
    }

    public void Show(string unit)
    {
        sdk.Record("Show" + operationName, unit);
        if (!views.TryGetValue(unit, out var v) || v.Destroyed) return;
        v.Shown = true;
        Refresh(v);
        if (v.HasAd && !v.Impressed) sdk.Services.After(0, () => Impress(v));
    }

    public void Hide(string unit)
    {
        sdk.Record("Hide" + operationName, unit);
        if (!views.TryGetValue(unit, out var v)) return;
        v.Shown = false;
        Refresh(v);
    }

    public void UpdatePosition(string unit, AdViewPosition position)
    {
        sdk.Record($"Update{operationName}Position {position}", unit);
        if (!views.TryGetValue(unit, out var v)) return;
        v.Position = position;
        Refresh(v);
    }

    public void Destroy(string unit)
    {
        sdk.Record("Destroy" + operationName, unit);
        if (!views.TryGetValue(unit, out var v)) return;
        v.Destroyed = true;
        views.Remove(unit);
        if (v.Box) Obj.Destroy(v.Box!.GameObject);
    }

    // ---- test API ----

    public bool Exists(string unit) => views.ContainsKey(unit);
    /// <summary>Shown and holding an ad: its box is on screen.</summary>
    public bool IsVisible(string unit) => views.TryGetValue(unit, out var v) && v.Shown && v.HasAd;
    public bool IsShown(string unit) => views.TryGetValue(unit, out var v) && v.Shown;
    public bool HasAd(string unit) => views.TryGetValue(unit, out var v) && v.HasAd;
    public AdViewPosition? Position(string unit) => views.TryGetValue(unit, out var v) ? v.Position : null;
    public float? Width(string unit) => views.TryGetValue(unit, out var v) ? v.Width : null;
    public Color? BackgroundColor(string unit) => views.TryGetValue(unit, out var v) ? v.Background : null;
    public string? ExtraParameter(string unit, string key) => views.TryGetValue(unit, out var v) && v.Extras.TryGetValue(key, out var s) ? s : null;
    public BannerBox? Box(string unit) => views.TryGetValue(unit, out var v) ? v.Box : null;

    // ---- loading and impressions ----

    void StartLoad(View v)
    {
        if (v.Destroyed || v.Loading) return;
        v.Loading = true;
        sdk.Services.After(settings().Latency, () => Complete(v));
    }

    void Complete(View v)
    {
        v.Loading = false;
        if (v.Destroyed) return;
        var f = settings();
        var error = sdk.LoadOutcome(f);
        if (error == null)
        {
            v.HasAd = true;
            v.Impressed = false;
            Refresh(v);
            PlatformServices.Raise(Loaded, v.Unit, sdk.Info(v.Unit, format, f), format + " loaded");
            if (v.Shown) Impress(v);
        }
        else
        {
            v.HasAd = false;
            Refresh(v);
            PlatformServices.Raise(LoadFailed, v.Unit, error, format + " load failed");
        }
        double period = sdk.Settings.BannerRefreshSeconds;
        if (period > 0) sdk.Services.After(period, () => StartLoad(v));
    }

    void Impress(View v)
    {
        if (v.Destroyed || !v.Shown || !v.HasAd || v.Impressed) return;
        v.Impressed = true;
        var f = settings();
        var info = sdk.Info(v.Unit, format, f);
        PlatformServices.Raise(RevenuePaid, v.Unit, info, format + " revenue paid");
        if (f.Click) PlatformServices.Raise(Clicked, v.Unit, info, format + " clicked");
    }

    void Refresh(View v)
    {
        var box = v.Box;
        if (!box) return;
        bool adaptive = v.Extras.TryGetValue("adaptive_banner", out var a) && a == "true";
        var size = defaultSize;
        if (v.Width is float w && w > 0) size.X = w * 2;
        if (adaptive) size.X = 1920;
        var (ax, ay) = Anchor(v.Position);
        box!.Place(ax, ay, size);
        box.Set(v.Shown && v.HasAd, v.Background);
    }

    internal static (float X, float Y) Anchor(AdViewPosition p) => p switch
    {
        AdViewPosition.TopLeft => (0f, 1f),
        AdViewPosition.TopCenter => (0.5f, 1f),
        AdViewPosition.TopRight => (1f, 1f),
        AdViewPosition.Centered => (0.5f, 0.5f),
        AdViewPosition.CenterLeft => (0f, 0.5f),
        AdViewPosition.CenterRight => (1f, 0.5f),
        AdViewPosition.BottomLeft => (0f, 0f),
        AdViewPosition.BottomCenter => (0.5f, 0f),
        _ => (1f, 0f),
    };
}

/// <summary>
/// A full-screen format of the primary SDK (interstitial, rewarded video, app-open ad). An ad is ready from
/// its loaded event until it is shown; a show pays its revenue, may be clicked, rewards a rewarded video that
/// was watched to the end and then hides; an early close only hides. Showing an ad that is not ready fails
/// the display; a load while one is loading, ready or on screen is ignored.
/// </summary>
public sealed class FullScreenFormat
{
    enum State { Idle, Loading, Ready, Showing }

    readonly PrimaryAdSdk sdk;
    readonly string format;
    readonly string operationName;
    readonly Func<AdFormatSettings> settings;
    readonly bool rewarded;
    readonly Dictionary<string, State> units = new();

    internal FullScreenFormat(PrimaryAdSdk sdk, string format, string operationName, Func<AdFormatSettings> settings, bool rewarded)
    {
        this.sdk = sdk;
        this.format = format;
        this.operationName = operationName;
        this.settings = settings;
        this.rewarded = rewarded;
    }

    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string, AdError, AdInfo>? DisplayFailed;
    public event Action<string, AdInfo>? Hidden;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? RevenuePaid;
    /// <summary>Rewarded videos only: the viewer watched to the end.</summary>
    public event Action<string, AdReward, AdInfo>? ReceivedReward;

    State Of(string unit) => units.TryGetValue(unit, out var s) ? s : State.Idle;

    public void Load(string unit)
    {
        sdk.Record("Load" + operationName, unit);
        if (sdk.RefuseBeforeInit("Load" + operationName, unit)) return;
        if (Of(unit) != State.Idle) return;
        units[unit] = State.Loading;
        sdk.Services.After(settings().Latency, () => Complete(unit));
    }

    public bool IsReady(string unit) => Of(unit) == State.Ready;

    /// <summary>True while one of this format's ads is on screen.</summary>
    public bool IsShowing(string unit) => Of(unit) == State.Showing;

    public void Show(string unit)
    {
        sdk.Record("Show" + operationName, unit);
        var f = settings();
        var info = sdk.Info(unit, format, f);
        if (Of(unit) != State.Ready)
        {
            sdk.Services.After(0, () => PlatformServices.Raise(DisplayFailed, unit, new AdError(AdErrorCode.AdNotReady, "The ad is not ready"), info, format + " display failed"));
            return;
        }
        if (!string.IsNullOrWhiteSpace(f.DisplayFailure))
        {
            units[unit] = State.Idle;
            var error = AdError.From(f.DisplayFailure, AdErrorCode.DisplayFailed);
            sdk.Services.After(0, () => PlatformServices.Raise(DisplayFailed, unit, error, info, format + " display failed"));
            return;
        }
        units[unit] = State.Showing;
        sdk.Services.After(0, () =>
        {
            PlatformServices.Raise(RevenuePaid, unit, info, format + " revenue paid");
            if (f.Click) PlatformServices.Raise(Clicked, unit, info, format + " clicked");
        });
        sdk.Services.FullScreen.Open(PrimaryAdSdk.Name, format, unit, f, rewarded, watched => sdk.Services.After(0, () =>
        {
            units[unit] = State.Idle;
            if (rewarded && watched) PlatformServices.Raise(ReceivedReward, unit, new AdReward("Reward", 1), info, format + " reward");
            PlatformServices.Raise(Hidden, unit, info, format + " hidden");
        }));
    }

    void Complete(string unit)
    {
        if (Of(unit) != State.Loading) return;
        var f = settings();
        var error = sdk.LoadOutcome(f);
        if (error == null)
        {
            units[unit] = State.Ready;
            PlatformServices.Raise(Loaded, unit, sdk.Info(unit, format, f), format + " loaded");
        }
        else
        {
            units[unit] = State.Idle;
            PlatformServices.Raise(LoadFailed, unit, error, format + " load failed");
        }
    }
}
