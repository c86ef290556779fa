using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

public enum AdapterState { NotReady, Ready }

/// <summary>One mediation adapter in the start-up report.</summary>
public sealed record AdapterStatus(AdapterState InitializationState, string Description);

/// <summary>The secondary SDK's start-up report: every adapter by name.</summary>
public sealed class InitializationStatus(IReadOnlyDictionary<string, AdapterStatus> adapters)
{
    public IReadOnlyDictionary<string, AdapterStatus> AdapterStatusMap { get; } = adapters;
}

/// <summary>An ad request. The game sends empty ones.</summary>
public sealed class AdRequest
{
}

/// <summary>A failure of the secondary SDK: a code and the SDK's message.</summary>
public sealed record SecondaryAdError(int Code, string Message)
{
    public const int InternalError = 0, InvalidRequest = 1, NetworkError = 2, NoFill = 3, NotInitialized = 4, AlreadyUsed = 5;
    public string GetMessage() => Message;
}

/// <summary>A paid event: the currency and the value in millionths of it.</summary>
public sealed record AdValue(string CurrencyCode, long Value);

public enum SecondaryAdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

public enum SecondaryAdSizeKind { Standard, Smart, Leaderboard, Adaptive }

/// <summary>A banner size; an adaptive banner of width 0 spans the whole window.</summary>
public sealed record SecondaryAdSize(SecondaryAdSizeKind Kind, int Width, int Height)
{
    public static readonly SecondaryAdSize Banner = new(SecondaryAdSizeKind.Standard, 320, 50);
    public static readonly SecondaryAdSize SmartBanner = new(SecondaryAdSizeKind.Smart, 0, 50);
    public static readonly SecondaryAdSize Leaderboard = new(SecondaryAdSizeKind.Leaderboard, 728, 90);
    /// <summary>An anchored adaptive banner of the given width (0: the window's width).</summary>
    public static SecondaryAdSize Adaptive(int width) => new(SecondaryAdSizeKind.Adaptive, Math.Max(0, width), 0);
}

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

/// <summary>A banner view of the secondary SDK: visible once loaded unless hidden.</summary>
public sealed class SecondaryBannerView
{
    readonly SecondaryAdSdk sdk;
    readonly BannerBox box;
    bool loading, impressed;

    internal SecondaryBannerView(SecondaryAdSdk sdk, string unit, SecondaryAdSize size, SecondaryAdPosition position)
    {
        this.sdk = sdk;
        Unit = unit; Size = size; Position = position;
        box = sdk.Services.Banners.CreateBox(SecondaryAdSdk.Name, "Banner", unit);
        Refresh();
    }

    public string Unit { get; }
    public SecondaryAdSize Size { get; }
    public SecondaryAdPosition Position { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsHidden { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool IsVisible => IsLoaded && !IsHidden && !IsDestroyed;
    public BannerBox Box => box;

    public event Action? Loaded;
    public event Action<SecondaryAdError>? LoadFailed;
    public event Action? Impression;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdValue>? Paid;

    public void LoadAd(AdRequest request)
    {
        sdk.Record("LoadBanner", Unit);
        _ = request;
        if (IsDestroyed || loading) return;
        loading = true;
        var f = sdk.Settings.Banner;
        sdk.Services.After(f.Latency, () =>
        {
            loading = false;
            if (IsDestroyed) return;
            var error = sdk.LoadOutcome(f, out bool noAd);
            if (error == null && noAd) error = new SecondaryAdError(SecondaryAdError.NoFill, "No fill");
            IsLoaded = error == null;
            impressed = false;
            Refresh();
            if (error != null)
            {
                SdkEventThread.RunAndWait(() => PlatformServices.Raise(LoadFailed, error, "banner load failed"), "banner load failed");
                return;
            }
            SdkEventThread.RunAndWait(() => PlatformServices.Raise(Loaded, "banner loaded"), "banner loaded");
            Impress();
        });
    }

    public void Show()
    {
        sdk.Record("ShowBanner", Unit);
        if (IsDestroyed) return;
        IsHidden = false;
        Refresh();
        sdk.Services.After(0, Impress);
    }

    public void Hide()
    {
        sdk.Record("HideBanner", Unit);
        IsHidden = true;
        Refresh();
    }

    public void SetPosition(SecondaryAdPosition position)
    {
        sdk.Record($"SetBannerPosition {position}", Unit);
        Position = position;
        Refresh();
    }

    public void Destroy()
    {
        sdk.Record("DestroyBanner", Unit);
        if (IsDestroyed) return;
        IsDestroyed = true;
        if (box) Obj.Destroy(box.GameObject);
    }

    void Impress()
    {
        if (!IsVisible || impressed) return;
        impressed = true;
        var f = sdk.Settings.Banner;
        var value = sdk.Value(f);
        SdkEventThread.RunAndWait(() =>
        {
            PlatformServices.Raise(Impression, "banner impression");
            PlatformServices.Raise(Paid, value, "banner paid");
            if (f.Click)
            {
                PlatformServices.Raise(Clicked, "banner clicked");
                PlatformServices.Raise(Opened, "banner opened");
                PlatformServices.Raise(Closed, "banner closed");
            }
        }, "banner impression");
    }

    void Refresh()
    {
        if (!box) return;
        var size = Size.Kind switch
        {
            SecondaryAdSizeKind.Smart => new Vector2(1920, 100),
            SecondaryAdSizeKind.Adaptive => new Vector2(Size.Width > 0 ? Math.Min(1920, Size.Width * 2) : 1920, 120),
            _ => new Vector2(Math.Min(1920, Size.Width * 2), Size.Height * 2),
        };
        var (ax, ay) = Position switch
        {
            SecondaryAdPosition.Top => (0.5f, 1f),
            SecondaryAdPosition.TopLeft => (0f, 1f),
            SecondaryAdPosition.TopRight => (1f, 1f),
            SecondaryAdPosition.Bottom => (0.5f, 0f),
            SecondaryAdPosition.BottomLeft => (0f, 0f),
            SecondaryAdPosition.BottomRight => (1f, 0f),
            _ => (0.5f, 0.5f),
        };
        box.Place(ax, ay, size);
        box.Set(IsVisible, null);
    }
}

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
        shown = true;
        if (!string.IsNullOrWhiteSpace(f.DisplayFailure))
        {
            var error = new SecondaryAdError(SecondaryAdError.InternalError, f.DisplayFailure!);
            sdk.OnSdkThread(0, format + " failed to show", () => PlatformServices.Raise(FailedToShow, error, format + " failed to show"));
            return;
        }
        var value = sdk.Value(f);
        sdk.OnSdkThread(0, format + " opened", () =>
        {
            PlatformServices.Raise(Opened, format + " opened");
            PlatformServices.Raise(Impression, format + " impression");
            PlatformServices.Raise(Paid, value, format + " paid");
            if (f.Click) PlatformServices.Raise(Clicked, format + " clicked");
        });
        sdk.Services.FullScreen.Open(SecondaryAdSdk.Name, format, Unit, f, false,
            _ => sdk.OnSdkThread(0, format + " closed", () => PlatformServices.Raise(Closed, format + " closed")));
    }

    public void Destroy()
    {
        sdk.Record("Destroy" + format, Unit);
        IsDestroyed = true;
    }
}

public sealed class SecondaryInterstitialAd : SecondaryFullScreenAd
{
    internal SecondaryInterstitialAd(SecondaryAdSdk sdk, string unit) : base(sdk, unit, "Interstitial") { }
}

public sealed class SecondaryAppOpenAd : SecondaryFullScreenAd
{
    internal SecondaryAppOpenAd(SecondaryAdSdk sdk, string unit) : base(sdk, unit, "AppOpenAd") { }
}
