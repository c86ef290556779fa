/*
 * Runs simulated banner-type ads, keeping one View record per unit for a single format. Create
 * starts a cycle in which StartLoad waits out the latency, Complete stores the outcome and raises
 * its event, and a timer leads back to StartLoad. Public calls change the View and then call
 * Refresh, which pushes its state to the on-screen box. Impress raises the paid and click events
 * once per loaded ad, whether the load or the Show comes first. Delayed callbacks hold the View
 * itself, not the unit name, so they check Destroyed before acting.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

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
        /// <summary>
        /// Shown is the caller's wish and HasAd the load result; the box needs both. Impressed
        /// belongs to the current ad and is cleared by the next successful load.
        /// </summary>
        public bool Shown, HasAd, Impressed, Destroyed, Loading;
        public BannerBox? Box;
    }

    readonly PrimaryAdSdk sdk;
    readonly string format;
    readonly string operationName;
    /// <summary>
    /// Called anew for each load and impression, so changed settings apply from the next one on.
    /// </summary>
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
        // Creating a unit that exists only moves it: its ad, extras and running load cycle stay,
        // and no second cycle starts.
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
        // Needs an existing view; a width set before Create is recorded as a call but not kept.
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
        // Pays for an ad that loaded while hidden. Impress tests the state again when it runs,
        // because Hide or Destroy may have come in between.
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
        // The flag must be set although the view leaves the dictionary: pending load and
        // impression callbacks still hold this object and stop on it, even if the unit has been
        // created again.
        v.Destroyed = true;
        views.Remove(unit);
        if (v.Box) Obj.Destroy(v.Box!.GameObject);
    }

    // ---- test API ----

    public bool Exists(string unit) => views.ContainsKey(unit);
    /// <summary>Shown and holding an ad: its box is on screen.</summary>
    public bool IsVisible(string unit) => views.TryGetValue(unit, out var v) && v.Shown && v.HasAd;
    /// <summary>
    /// True from Show until Hide, even while no ad is loaded; IsVisible also asks for the ad.
    /// </summary>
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
        // The Loading flag keeps at most one load pending per view.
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
            // State is updated before Loaded is raised, so handlers see the new ad. If a handler
            // calls Show, the Impress below pays at once and the one queued by Show finds
            // Impressed set and does nothing.
            v.Impressed = false;
            Refresh(v);
            PlatformServices.Raise(Loaded, v.Unit, sdk.Info(v.Unit, format, f), format + " loaded");
            if (v.Shown) Impress(v);
        }
        else
        {
            // A failed reload also drops the previous ad, so a shown box disappears until a later
            // load succeeds.
            v.HasAd = false;
            Refresh(v);
            PlatformServices.Raise(LoadFailed, v.Unit, error, format + " load failed");
        }
        double period = sdk.Settings.BannerRefreshSeconds;
        // Runs after success and failure alike, so a failed load is retried. The period counts
        // from completion: with latency 1 and period 30, results come 31 seconds apart. Zero or
        // less ends the cycle.
        if (period > 0) sdk.Services.After(period, () => StartLoad(v));
    }

    void Impress(View v)
    {
        if (v.Destroyed || !v.Shown || !v.HasAd || v.Impressed) return;
        // Set before the events, so a handler that calls Show queues no second payment for this
        // ad.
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
        // A positive width is doubled, so 320 gives 640; the adaptive extra then overrides it with
        // 1920. Height stays at the default.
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
