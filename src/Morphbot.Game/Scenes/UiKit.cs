/*
 * Creates ready-styled UI objects in code and returns the object or component that a caller goes
 * on to set up. Canvas starts a root object, and the other builders add children below a given
 * parent. The larger ones are made of the smaller: Button places itself with Rect and adds Label
 * texts, and Bar puts a stretched fill and a Label inside a Box. Colours left null fall back to
 * the shared look.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Scenes;

/// <summary>Small builders for the look every screen shares: rounded translucent panels, bold titles, rounded buttons.</summary>
public static class UiKit
{
    public static readonly Color PanelColor = new(0.08f, 0.1f, 0.16f, 0.82f);
    public static readonly Color ButtonColor = Color.FromHex(0x2F80ED);
    public static readonly Color AccentColor = Color.FromHex(0xF2C94C);

    public static GameObject Canvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        go.AddComponent<RectTransform>();
        return go;
    }

    /// <summary>
    /// Reuses a RectTransform the object already has and adds one only when it is missing, so it
    /// can also re-anchor an object built earlier; returns it for further settings such as the
    /// pivot.
    /// </summary>
    public static RectTransform Rect(GameObject go, float ax, float ay, Vector2 pos, Vector2 size) =>
        (go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>()).Anchor(ax, ay, pos, size);

    /// <summary>A panel filling its parent (margin 0) or placed at an anchor.</summary>
    public static GameObject Panel(Transform parent, string name, Color? color = null, bool active = true)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        var img = go.AddComponent<Image>();
        img.Color = color ?? new Color(0, 0, 0, 0.55f);
        img.Sprite = Sprite.Named("panel");
        go.SetActive(active);
        return go;
    }

    public static GameObject Box(Transform parent, string name, float ax, float ay, Vector2 pos, Vector2 size, Color? color = null, float radius = 24)
    {
        var go = new GameObject(name, parent);
        Rect(go, ax, ay, pos, size);
        var img = go.AddComponent<Image>();
        img.Color = color ?? PanelColor;
        img.Sprite = Sprite.Named("rounded");
        img.CornerRadius = radius;
        return go;
    }

    public static Text Label(Transform parent, string name, string text, float ax, float ay, Vector2 pos, Vector2 size, int fontSize = 40, bool bold = false, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null)
    {
        var go = new GameObject(name, parent);
        Rect(go, ax, ay, pos, size);
        var t = go.AddComponent<Text>();
        t.Value = text; t.FontSize = fontSize; t.Bold = bold; t.Alignment = align; t.Color = color ?? Color.White;
        return t;
    }

    /// <summary>A rounded button with a label (and the hotkey shown in small type when it has one).</summary>
    public static Button Button(Transform parent, string name, string label, float ax, float ay, Vector2 pos, Vector2 size, Key hotkey = Key.None, Color? color = null, string? icon = null)
    {
        var go = new GameObject(name, parent);
        Rect(go, ax, ay, pos, size);
        var img = go.AddComponent<Image>();
        img.Color = color ?? ButtonColor;
        img.Sprite = Sprite.Named("rounded");
        // The radius follows the height up to a cap of 28: a button 60 high gets 21, one of 80 or
        // more gets 28.
        img.CornerRadius = MathF.Min(size.Y * 0.35f, 28);
        var b = go.AddComponent<Button>();
        b.Hotkey = hotkey;
        b.TargetGraphic = img;
        float textLeft = 0;
        if (icon != null)
        {
            var ic = new GameObject("Icon", go.Transform);
            // The pivot goes to the middle so that the position is the icon's centre: a button 120
            // high gets a 72 by 72 icon centred 66 in from its left edge.
            Rect(ic, 0, 0.5f, new Vector2(size.Y * 0.55f, 0), new Vector2(size.Y * 0.6f, size.Y * 0.6f)).Pivot = new Vector2(0.5f, 0.5f);
            var ii = ic.AddComponent<Image>();
            ii.Sprite = Sprite.Named(icon);
            ii.RaycastTarget = false;
            textLeft = size.Y * 0.5f;
        }
        // The label gives up textLeft on the left and shifts right by half of it, which keeps its
        // right edge on the button's: 420 by 120 with an icon leaves a label 360 wide, moved by
        // 30. The font is capped at 44, and a height of 80 gives 33 after truncation.
        var t = Label(go.Transform, "Label", label, 0.5f, 0.5f, new Vector2(textLeft * 0.5f, 0), new Vector2(size.X - textLeft, size.Y), (int)MathF.Min(44, size.Y * 0.42f), true);
        t.RaycastTarget = false;
        if (hotkey != Key.None)
        {
            var h = Label(go.Transform, "Hotkey", KeyName(hotkey), 1, 0, new Vector2(-8, 6), new Vector2(140, 28), 20, false, TextAnchor.LowerRight, new Color(1, 1, 1, 0.75f));
            h.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 0);
        }
        return b;
    }

    /// <summary>
    /// Digit keys are named by their distance from Alpha0, so Alpha7 gives "7"; this relies on the
    /// ten values being consecutive. Keys without an arm of their own show their enum name.
    /// </summary>
    public static string KeyName(Key k) => k switch
    {
        Key.Space => "Space",
        Key.Enter => "Enter",
        Key.Escape => "Esc",
        Key.Backspace => "Backspace",
        Key.LeftShift => "Shift",
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(k - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => k.ToString(),
    };

    /// <summary>A loading bar: a dark track, a fill image that fills left to right, a percentage in the middle.</summary>
    public static (Image Fill, Text Percent) Bar(Transform parent, string name, float ax, float ay, Vector2 pos, Vector2 size)
    {
        var track = Box(parent, name, ax, ay, pos, size, new Color(0, 0, 0, 0.6f), size.Y / 2);
        var fillGo = new GameObject("Fill", track.Transform);
        fillGo.AddComponent<RectTransform>().Stretch(4);
        var fill = fillGo.AddComponent<Image>();
        fill.Sprite = Sprite.Named("rounded");
        // The fill is inset by 4, so its radius is 4 less than the track's and the two curves stay
        // parallel: a height of 64 gives 32 outside and 28 inside.
        fill.CornerRadius = size.Y / 2 - 4;
        fill.Color = AccentColor;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The bar starts empty and its text blank; the caller has to update both, as nothing here
        // links them.
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        var pct = Label(track.Transform, "Percent", "", 0.5f, 0.5f, Vector2.Zero, size, (int)(size.Y * 0.6f), true);
        return (fill, pct);
    }
}
