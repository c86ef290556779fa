/*
 * Drives one banner's box through loading, showing, hiding, moving and destruction. LoadAd waits
 * out the latency, stores the outcome and redraws, then has the events raised on the SDK's thread.
 * A successful load and Show both lead to Impress, which reports impression and revenue once per
 * load. Visibility is derived from the loaded, hidden and destroyed flags, so loading, Show and
 * Hide call Refresh after changing theirs.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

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
        // A call made while a load is pending is recorded but starts nothing, so the pending load
        // gives the one answer.
        if (IsDestroyed || loading) return;
        loading = true;
        var f = sdk.Settings.Banner;
        sdk.Services.After(f.Latency, () =>
        {
            loading = false;
            // Destroy may have run during the latency; the answer is then dropped without an
            // event.
            if (IsDestroyed) return;
            var error = sdk.LoadOutcome(f, out bool noAd);
            // LoadOutcome reports an empty answer as no error plus noAd; turning it into NoFill
            // sends it down the LoadFailed path.
            if (error == null && noAd) error = new SecondaryAdError(SecondaryAdError.NoFill, "No fill");
            // A failed reload also clears this, so a banner that was visible disappears.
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
        // Impress checks visibility again when it runs, so a Hide or Destroy that comes first
        // suppresses the impression.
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
        // A banner loaded while hidden stops here and gets its impression from a later Show;
        // hiding and showing again adds none until the next load.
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
        // Sizes are doubled and the width capped at 1920: Standard 320 by 50 gives 640 by 100,
        // Adaptive 400 gives 800 by 120, and Adaptive 0 gives 1920 by 120.
        var size = Size.Kind switch
        {
            SecondaryAdSizeKind.Smart => new Vector2(1920, 100),
            SecondaryAdSizeKind.Adaptive => new Vector2(Size.Width > 0 ? Math.Min(1920, Size.Width * 2) : 1920, 120),
            _ => new Vector2(Math.Min(1920, Size.Width * 2), Size.Height * 2),
        };
        // Fractions run from 0 at the left or bottom to 1 at the right or top; Center takes the
        // default.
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
