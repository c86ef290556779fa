using System.Numerics;
using Morphbot.Engine;
using Morphbot.FrontEnd;

namespace Morphbot.Scenes.FrontEnd;

/// <summary>Builders the front-end screens share on top of <see cref="UiKit"/>: cards, choice rows, badges, volume bars.</summary>
static class MenuKit
{
    public static readonly Color Dim = new(0, 0, 0, 0.35f);
    public static readonly Color Opaque = new(0.05f, 0.07f, 0.12f, 0.94f);
    public static readonly Color Secondary = new(1, 1, 1, 0.16f);
    public static readonly Color Danger = Color.FromHex(0xEB5757);
    public static readonly Color Good = Color.FromHex(0x27AE60);

    /// <summary>A full-screen panel (blocks the pointer) holding a rounded card with a bold title.</summary>
    public static (GameObject Panel, Transform Card) CardPanel(Transform parent, string name, string title, Vector2 size, bool active = false, Color? dim = null, Vector2? offset = null)
    {
        var panel = UiKit.Panel(parent, name, dim ?? Dim, active: true);
        var card = UiKit.Box(panel.Transform, "Card", 0.5f, 0.5f, offset ?? Vector2.Zero, size, UiKit.PanelColor, 36);
        UiKit.Label(card.Transform, "Title", title, 0.5f, 1f, new Vector2(0, -36), new Vector2(size.X - 80, 110), 72, true, color: UiKit.AccentColor);
        panel.SetActive(active);
        return (panel, card.Transform);
    }

    /// <summary>A row of equal buttons centred at a height; the first gets Enter.</summary>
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

    /// <summary>A big button with its icon above the label.</summary>
    public static Button TallButton(Transform parent, string name, string label, string? icon, Vector2 pos, Vector2 size, Key hotkey = Key.None, Color? color = null, string? info = null)
    {
        var b = UiKit.Button(parent, name, label, 0.5f, 0.5f, pos, size, hotkey, color);
        float iconSize = MathF.Min(size.Y * 0.42f, 120);
        var labelRt = b.Transform.Find("Label")!.GetComponent<RectTransform>()!;
        labelRt.AnchoredPosition = new Vector2(0, info != null ? -size.Y * 0.12f : -size.Y * 0.22f);
        labelRt.SizeDelta = new Vector2(size.X - 20, 60);
        if (icon != null)
        {
            var ic = new GameObject("Icon", b.Transform);
            UiKit.Rect(ic, 0.5f, 0.5f, new Vector2(0, info != null ? size.Y * 0.2f : size.Y * 0.16f), new Vector2(iconSize, iconSize));
            var img = ic.AddComponent<Image>();
            img.Sprite = Sprite.Named(icon);
            img.PreserveAspect = true;
            img.RaycastTarget = false;
        }
        if (info != null)
            UiKit.Label(b.Transform, "Info", info, 0.5f, 0, new Vector2(0, 28), new Vector2(size.X - 40, 50), 28).RaycastTarget = false;
        return b;
    }

    /// <summary>A small "AD" badge on a panel (the ad notice of the chain's panels).</summary>
    public static GameObject AdBadge(Transform parent, string name, Vector2 pos)
    {
        var badge = UiKit.Box(parent, name, 0.5f, 0.5f, pos, new Vector2(96, 48), Color.FromHex(0xF2994A), 14);
        var t = UiKit.Label(badge.Transform, "Text", "AD", 0.5f, 0.5f, Vector2.Zero, new Vector2(96, 48), 30, true);
        t.RaycastTarget = false;
        badge.GetComponent<Image>()!.RaycastTarget = false;
        return badge;
    }

    /// <summary>A back or close button at the card's top left with Esc.</summary>
    public static Button Back(Transform parent, string label = "Back", string icon = Sprites.ArrowLeft) =>
        UiKit.Button(parent, label + "Button", label, 0, 1, new Vector2(36, -36), new Vector2(240, 86), Key.Escape, Secondary, icon);

    /// <summary>A coin badge: icon and a text showing the balance.</summary>
    public static Text CoinBadge(Transform parent, string name, float ax, float ay, Vector2 pos)
    {
        var box = UiKit.Box(parent, name, ax, ay, pos, new Vector2(330, 88), new Color(0, 0, 0, 0.55f), 44);
        box.GetComponent<RectTransform>()!.Pivot = new Vector2(ax, ay);
        var icon = new GameObject("Icon", box.Transform);
        UiKit.Rect(icon, 0, 0.5f, new Vector2(46, 0), new Vector2(60, 60));
        var img = icon.AddComponent<Image>();
        img.Sprite = Sprite.Named(Sprites.Coin);
        img.Color = UiKit.AccentColor;
        img.RaycastTarget = false;
        return UiKit.Label(box.Transform, "Amount", "0", 0.5f, 0.5f, new Vector2(30, 0), new Vector2(230, 80), 44, true, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// A volume bar: a scrollbar over a track whose filled image mirrors its value (the menu copies the
    /// value into the fill every frame), with a round handle.
    /// </summary>
    public static (Scrollbar Bar, Image Fill) VolumeBar(Transform parent, string name, string label, string icon, Vector2 pos, float value)
    {
        UiKit.Label(parent, name + "Label", label, 0.5f, 0.5f, pos + new Vector2(-360, 0), new Vector2(220, 70), 40, true, TextAnchor.MiddleLeft);
        var ic = new GameObject(name + "Icon", parent);
        UiKit.Rect(ic, 0.5f, 0.5f, pos + new Vector2(-520, 0), new Vector2(64, 64));
        var icImg = ic.AddComponent<Image>();
        icImg.Sprite = Sprite.Named(icon);
        icImg.RaycastTarget = false;

        var track = UiKit.Box(parent, name, 0.5f, 0.5f, pos + new Vector2(120, 0), new Vector2(620, 44), new Color(0, 0, 0, 0.55f), 22);
        var fillGo = new GameObject("Fill", track.Transform);
        fillGo.AddComponent<RectTransform>().Stretch(4);
        var fill = fillGo.AddComponent<Image>();
        fill.Sprite = Sprite.Named(Sprites.Bar);
        fill.Color = UiKit.ButtonColor;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;

        var area = new GameObject("HandleArea", track.Transform);
        area.AddComponent<RectTransform>().Stretch();
        var handle = new GameObject("Handle", area.Transform);
        var hr = handle.AddComponent<RectTransform>();
        hr.SizeDelta = new Vector2(0, 24);
        var hImg = handle.AddComponent<Image>();
        hImg.Sprite = Sprite.Named(Sprites.Circle);
        hImg.Color = Color.White;
        hImg.RaycastTarget = false;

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
        var panel = UiKit.Panel(parent, name, Opaque, active: true);
        UiKit.Label(panel.Transform, "Title", title, 0.5f, 0.5f, new Vector2(0, 120), new Vector2(1400, 140), 90, true, color: UiKit.AccentColor);
        UiKit.Label(panel.Transform, "Hint", "Transform, drive and fight across the city!", 0.5f, 0.5f, new Vector2(0, 10), new Vector2(1400, 70), 36);
        var (fill, pct) = UiKit.Bar(panel.Transform, "LoadingBar", 0.5f, 0, new Vector2(0, 200), new Vector2(1100, 64));
        pct.Value = "";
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
