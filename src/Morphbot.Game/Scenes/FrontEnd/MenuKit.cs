using System.Numerics;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.Kit;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>Layouts the front-end screens share, on top of <see cref="Ui"/>: tall buttons, choice rows, badges, volume bars.</summary>
static class MenuKit
{
    /// <summary>A row of equal tall buttons centred at a height; the first gets Enter.</summary>
    public static Button[] ChoiceRow(Transform parent, string[] labels, string?[] icons, float y, Vector2 size, float gap = 40)
    {
        var result = new Button[labels.Length];
        float total = labels.Length * size.X + (labels.Length - 1) * gap;
        for (int i = 0; i < labels.Length; i++)
        {
            float x = -total / 2 + size.X / 2 + i * (size.X + gap);
            result[i] = TallButton(parent, labels[i] + "Button", labels[i], icons[i], new Vector2(x, y), size, i == 0 ? Key.Enter : Key.None);
        }
        return result;
    }

    /// <summary>A big button with its icon above the label and an optional line of small print under it.</summary>
    public static Button TallButton(Transform parent, string name, string label, string? icon, Vector2 pos, Vector2 size, Key key = Key.None, Color? color = null, string? info = null)
    {
        var b = Ui.Button(parent, name, label, 0.5f, 0.5f, pos, size, key, color);
        var labelRt = b.Transform.Find("Label")!.GetComponent<RectTransform>()!;
        labelRt.AnchoredPosition = new Vector2(0, info != null ? -size.Y * 0.12f : -size.Y * 0.22f);
        labelRt.SizeDelta = new Vector2(size.X - 20, 60);
        if (icon != null)
        {
            float iconSize = MathF.Min(size.Y * 0.42f, 120);
            Ui.Icon(b.Transform, "Icon", icon, 0.5f, 0.5f, new Vector2(0, info != null ? size.Y * 0.2f : size.Y * 0.16f), iconSize).PreserveAspect = true;
        }
        if (info != null) Ui.Label(b.Transform, "Info", info, 0.5f, 0, new Vector2(0, 28), new Vector2(size.X - 40, 50), 28);
        return b;
    }

    /// <summary>A small "AD" badge on a panel (the ad notice of the chain's panels).</summary>
    public static GameObject AdBadge(Transform parent, string name, Vector2 pos)
    {
        var badge = Ui.Box(parent, name, 0.5f, 0.5f, pos, new Vector2(96, 48), Palette.Orange, 14, blocks: false);
        Ui.Label(badge.Transform, "Text", "AD", 0.5f, 0.5f, Vector2.Zero, new Vector2(96, 48), 30, true);
        return badge;
    }

    /// <summary>A back or close button at the card's top left with Esc.</summary>
    public static Button Back(Transform parent, string label = "Back", string icon = Icons.ArrowLeft) =>
        Ui.Button(parent, label + "Button", label, 0, 1, new Vector2(36, -36), new Vector2(240, 86), Key.Escape, Palette.Secondary, icon);

    /// <summary>A coin badge: the coin and a text showing the balance.</summary>
    public static Text CoinBadge(Transform parent, string name, float ax, float ay, Vector2 pos)
    {
        var box = Ui.Box(parent, name, ax, ay, pos, new Vector2(330, 88), Palette.Shade, 44);
        Ui.Icon(box.Transform, "Icon", Icons.Coin, 0, 0.5f, new Vector2(46, 0), 60);
        return Ui.Label(box.Transform, "Amount", "0", 0.5f, 0.5f, new Vector2(30, 0), new Vector2(230, 80), 44, true, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// A volume bar: a scrollbar over a track whose filled image mirrors its value (the menu copies the
    /// value into the fill every frame), with a round handle.
    /// </summary>
    public static (Scrollbar Bar, Image Fill) VolumeBar(Transform parent, string name, string label, string icon, Vector2 pos, float value)
    {
        Ui.Label(parent, name + "Label", label, 0.5f, 0.5f, pos + new Vector2(-360, 0), new Vector2(220, 70), 40, true, TextAnchor.MiddleLeft);
        Ui.Icon(parent, name + "Icon", icon, 0.5f, 0.5f, pos + new Vector2(-520, 0), 64);

        var track = Ui.Box(parent, name, 0.5f, 0.5f, pos + new Vector2(120, 0), new Vector2(620, 44), Palette.Shade, 22);
        var fill = Ui.Picture(Ui.Stretch(track.Transform, "Fill", 4), Sprites.Bar, Palette.Button, blocks: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;

        var area = Ui.Stretch(track.Transform, "HandleArea");
        var handle = new GameObject("Handle", area.Transform);
        var hr = handle.AddComponent<RectTransform>();
        hr.SizeDelta = new Vector2(0, 24);
        Ui.Picture(handle, Sprites.Circle, Color.White, blocks: false);

        var bar = track.AddComponent<Scrollbar>();
        bar.HandleRect = hr;
        bar.Direction = SliderDirection.LeftToRight;
        bar.TargetGraphic = track.GetComponent<Image>();
        bar.Size = 0.08f;
        bar.SetValueWithoutNotify(value);
        fill.FillAmount = value;
        return (bar, fill);
    }

    /// <summary>A full-screen loading panel with a bar; it covers the screen, so nothing behind it takes a click.</summary>
    public static (GameObject Panel, Image Fill, Text Percent) LoadingPanel(Transform parent, string name, string title)
    {
        var panel = Ui.Cover(parent, name, Palette.Blackout);
        Ui.Label(panel.Transform, "Title", title, 0.5f, 0.5f, new Vector2(0, 120), new Vector2(1400, 140), 90, true, color: Palette.Gold);
        Ui.Label(panel.Transform, "Hint", "Transform, drive and fight across the city!", 0.5f, 0.5f, new Vector2(0, 10), new Vector2(1400, 70), 36);
        var (fill, pct) = Ui.LoadingBar(panel.Transform, "LoadingBar", 0.5f, 0, new Vector2(0, 200), new Vector2(1100, 64));
        panel.SetActive(false);
        return (panel, fill, pct);
    }

    /// <summary>Clicks and moves from one panel to another (navigation the scene adds between chain panels).</summary>
    public static void GoTo(Button b, GameObject from, GameObject to) => b.OnClick.AddListener(() =>
    {
        from.SetActive(false);
        to.SetActive(true);
        SoundManager1.Click();
    });
}
