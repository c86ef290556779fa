using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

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
    /// <summary>The game is held while this ad is up.</summary>
    public bool HoldsGame { get; internal set; }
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
        var bg = StandInUi.Image(root, "Background", StandInUi.Screen);
        bg.RectTransform.Stretch();
        var caption = StandInUi.Text(root, "Caption", "STAND-IN AD", 40, StandInUi.Caption);
        caption.Bold = true;
        caption.RectTransform.Anchor(0.5f, 0.5f, new Vector2(0, 240), new Vector2(1400, 60));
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
