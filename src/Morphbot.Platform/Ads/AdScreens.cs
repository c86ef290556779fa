using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>
/// Full-screen ads on screen. Each is a window-filling panel with a countdown and a close button, drawn above
/// every game canvas; a second ad shown while one is up stacks on top of it.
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
        showing.Add(ad);
        ad.BuildPanel(BaseSortOrder + 10 * showing.Count);
        switch (settings.Viewer)
        {
            case ViewerBehaviour.WatchToEnd: services.After(ad.Duration, () => ad.Finish(true)); break;
            case ViewerBehaviour.CloseEarly: services.After(Math.Max(0, settings.CloseAfter), () => ad.Finish(false)); break;
        }
        return ad;
    }

    internal double Now => services.Clock.Seconds;

    internal void Remove(FullScreenAd ad) => showing.Remove(ad);
}

/// <summary>One full-screen ad on screen.</summary>
public sealed class FullScreenAd
{
    readonly FullScreenAdLayer layer;
    readonly Action<bool> onClosed;

    internal FullScreenAd(FullScreenAdLayer layer, string sdk, string format, string unit, double shownAt, double duration, bool rewarded, Action<bool> onClosed)
    {
        this.layer = layer;
        this.onClosed = onClosed;
        Sdk = sdk; Format = format; Unit = unit; ShownAt = shownAt; Duration = duration; Rewarded = rewarded;
    }

    public string Sdk { get; }
    public string Format { get; }
    public string Unit { get; }
    public double ShownAt { get; }
    public double Duration { get; }
    public bool Rewarded { get; }
    public bool IsOpen { get; private set; } = true;
    /// <summary>The countdown has run out: closing now counts as watched to the end.</summary>
    public bool CountdownDone => layer.Now >= ShownAt + Duration - 1e-9;
    public double SecondsLeft => Math.Max(0, ShownAt + Duration - layer.Now);

    public GameObject? Panel { get; private set; }
    public Button? CloseButton { get; private set; }
    public int SortOrder { get; private set; }

    /// <summary>The viewer presses close: watched to the end once the countdown is done, an early close before.</summary>
    public void Close() => Finish(CountdownDone);

    /// <summary>As if the viewer had watched to the end and closed it.</summary>
    public void WatchToEnd() => Finish(true);

    /// <summary>As if the viewer had closed it before the end.</summary>
    public void CloseEarly() => Finish(false);

    internal void Finish(bool watched)
    {
        if (!IsOpen) return;
        IsOpen = false;
        layer.Remove(this);
        if (Panel) Obj.Destroy(Panel);
        Panel = null;
        onClosed(watched);
    }

    internal void BuildPanel(int sortOrder)
    {
        SortOrder = sortOrder;
        var root = StandInUi.Root($"{Format} ad", sortOrder);
        Panel = root;
        var bg = StandInUi.Image(root, "Background", StandInUi.Panel);
        bg.RectTransform.Stretch();
        var title = StandInUi.Text(root, "Title", $"{Format} ad", 72, Color.White);
        title.Bold = true;
        title.RectTransform.Anchor(0.5f, 0.5f, new Vector2(0, 140), new Vector2(1400, 110));
        var unit = StandInUi.Text(root, "Unit", $"{Sdk} · unit {Unit}", 34, Color.Grey);
        unit.RectTransform.Anchor(0.5f, 0.5f, new Vector2(0, 50), new Vector2(1400, 60));
        var countdown = StandInUi.Text(root, "Countdown", "", 44, Color.White);
        countdown.RectTransform.Anchor(0.5f, 0.5f, new Vector2(0, -60), new Vector2(1400, 70));
        CloseButton = StandInUi.Button(root, "Close", "X", new Vector2(120, 120), Close, out _);
        CloseButton.GetComponent<RectTransform>()!.Anchor(1f, 1f, new Vector2(-40, -40), new Vector2(120, 120));
        var view = root.AddComponent<FullScreenAdView>();
        view.Bind(this, countdown);
    }
}

/// <summary>Keeps an ad panel's countdown label up to date (only when the whole seconds change).</summary>
internal sealed class FullScreenAdView : Behaviour
{
    [NonSerialized] FullScreenAd? ad;
    [NonSerialized] Text? countdown;
    [NonSerialized] int shown = int.MinValue;

    public void Bind(FullScreenAd ad, Text countdown)
    {
        this.ad = ad;
        this.countdown = countdown;
        Refresh();
    }

    protected override void Update() => Refresh();

    void Refresh()
    {
        if (ad == null || countdown == null) return;
        int left = (int)Math.Ceiling(ad.SecondsLeft - 1e-9);
        if (left == shown) return;
        shown = left;
        countdown.Value = left > 0
            ? (ad.Rewarded ? $"Reward in {left} s" : $"Ad ends in {left} s")
            : (ad.Rewarded ? "Reward earned: close the ad" : "Close the ad");
    }
}

/// <summary>
/// Banners and medium rectangles as labelled boxes at their screen positions, drawn above the game's canvases
/// and below full-screen ads.
/// </summary>
public sealed class BannerLayer
{
    public const int SortOrder = 4000;

    GameObject? root;

    internal BannerLayer() { }

    /// <summary>The boxes, by name ("sdk/unit"), while the layer exists.</summary>
    public IEnumerable<BannerBox> Boxes => root ? root!.GetComponentsInChildren<BannerBox>(true) : [];

    internal BannerBox CreateBox(string sdk, string kind, string unit)
    {
        if (!root) root = StandInUi.Root("Ad banners", SortOrder);
        var img = StandInUi.Image(root!, $"{sdk}/{unit}", StandInUi.Box, 8);
        var box = img.GameObject.AddComponent<BannerBox>();
        box.Label = StandInUi.Text(img.GameObject, "Label", $"{kind} · {unit}", 30, Color.White);
        box.Label.RectTransform.Stretch(6);
        box.Image = img;
        img.GameObject.SetActive(false);
        return box;
    }
}

/// <summary>One banner or medium-rectangle box; visible while its ad is loaded and shown.</summary>
public sealed class BannerBox : Behaviour
{
    [NonSerialized] internal Text? Label;
    [NonSerialized] internal Image? Image;

    public bool Visible => GameObject.ActiveSelf;
    public string Text => Label?.Value ?? "";

    /// <summary>Anchors the box at a screen position (0..1 each), with its pivot there.</summary>
    internal void Place(float ax, float ay, Vector2 size)
    {
        var rt = GetComponent<RectTransform>()!;
        rt.Anchor(ax, ay, Vector2.Zero, size);
    }

    internal void Set(bool visible, Color? background)
    {
        if (Image != null) Image.Color = background ?? StandInUi.Box;
        if (GameObject.ActiveSelf != visible) GameObject.SetActive(visible);
    }
}
