/*
 * Creates the canvas elements from which the HUD and its panels are put together. Rect and Stretch
 * make the two kinds of positioned object, anchored or filling the parent, and Picture and Label
 * add the graphics. Button, Panel and Bar combine these into whole controls and return the
 * component or object that the caller goes on to wire. Whether a picture takes pointer hits is
 * decided here: backgrounds do by default, while icons and bars let them through.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Scenes.GamePlay;

/// <summary>UI building blocks of the gameplay HUD and its panels (1920x1080 canvas units, origin bottom left).</summary>
static class Ui
{
    public static readonly Color PanelColor = new(0.08f, 0.1f, 0.16f, 0.86f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.45f);
    public static readonly Color ButtonColor = Color.FromHex(0x2F6FD6);
    public static readonly Color GoColor = Color.FromHex(0x2FA84F);
    public static readonly Color AltColor = Color.FromHex(0x5A6170);
    public static readonly Color DangerColor = Color.FromHex(0xD6452F);
    public static readonly Color Gold = Color.FromHex(0xFFD34D);
    public static readonly Color HintColor = new(1f, 1f, 1f, 0.72f);

    /// <summary>
    /// The anchor is a fraction of the parent, from 0,0 at bottom left to 1,1 at top right, and the
    /// position is an offset from it in canvas units. Something near the top edge therefore takes a
    /// negative y.
    /// </summary>
    public static GameObject Rect(Transform parent, string name, float ax, float ay, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Anchor(ax, ay, position, size);
        return go;
    }

    public static GameObject Stretch(Transform parent, string name, float margin = 0)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch(margin);
        return go;
    }

    /// <summary>
    /// With blocks left on, the image catches pointer hits, which a button's background needs and
    /// which makes a backdrop shield what lies under it.
    /// </summary>
    public static Image Picture(GameObject go, string sprite, Color color, float corner = 0f, bool blocks = true)
    {
        var img = go.AddComponent<Image>();
        img.Sprite = new Sprite(sprite);
        img.Color = color;
        img.CornerRadius = corner;
        img.RaycastTarget = blocks;
        return img;
    }

    /// <summary>
    /// Does not take pointer hits, so an icon laid over a button leaves the click to the button's
    /// background.
    /// </summary>
    public static Image Icon(Transform parent, string name, string sprite, float ax, float ay, Vector2 position, float size, Color? color = null) =>
        Picture(Rect(parent, name, ax, ay, position, new Vector2(size, size)), sprite, color ?? Color.White, blocks: false);

    public static Text Label(Transform parent, string name, string text, float ax, float ay, Vector2 position, Vector2 size,
        int fontSize, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, bool bold = false)
    {
        var t = Rect(parent, name, ax, ay, position, size).AddComponent<Text>();
        t.Value = text;
        t.FontSize = fontSize;
        t.Alignment = align;
        t.Color = color ?? Color.White;
        t.Bold = bold;
        return t;
    }

    /// <summary>A rounded button with a label, an optional icon and its keyboard shortcut in small type.</summary>
    public static Button Button(Transform parent, string name, string label, string? icon, Key hotkey, string keyName,
        float ax, float ay, Vector2 position, Vector2 size, Color color, int fontSize = 34, string sprite = Sprites.Rounded)
    {
        var go = Rect(parent, name, ax, ay, position, size);
        // The corner radius applies only to the standard rounded sprite; another sprite brings its
        // own outline.
        var bg = Picture(go, sprite, color, sprite == Sprites.Rounded ? 18f : 0f);
        var b = go.AddComponent<Button>();
        b.TargetGraphic = bg;
        b.Hotkey = hotkey;
        bool hasLabel = label.Length > 0;
        if (icon != null)
        {
            // The icon is sized from the shorter side, and a little smaller when it has to share
            // the space with a label.
            float s = MathF.Min(size.X, size.Y) * (hasLabel ? 0.5f : 0.56f);
            // On a wide button the icon goes to the left, otherwise above the label. A labelled
            // 300 x 100 button gets a 50 unit icon at x -110; a 120 x 120 one gets a 60 unit icon
            // raised by 14.4.
            var at = hasLabel && size.X > size.Y * 1.6f ? new Vector2(-size.X / 2 + s * 0.8f, 0f) : new Vector2(0f, hasLabel ? size.Y * 0.12f : 0f);
            Icon(go.Transform, "Icon", icon, 0.5f, 0.5f, at, s);
        }
        if (hasLabel)
        {
            // Must use the same 1.6 ratio as the icon placement above, or the two would overlap.
            // Without an icon the label always counts as wide and is centred.
            bool wide = icon == null || size.X > size.Y * 1.6f;
            var at = wide ? new Vector2(icon != null ? size.Y * 0.25f : 0f, 4f) : new Vector2(0f, -size.Y * 0.26f);
            // Beneath an icon the type shrinks to 0.7 of its size, rounded down: 34 becomes 23.
            Label(go.Transform, "Label", label, 0.5f, 0.5f, at, new Vector2(size.X - 16f, size.Y * 0.5f), wide ? fontSize : (int)(fontSize * 0.7f), bold: true);
        }
        if (keyName.Length > 0)
            Label(go.Transform, "Key", keyName, 1f, 0f, new Vector2(-10f, 6f), new Vector2(size.X, 26f), 20, TextAnchor.LowerRight, HintColor);
        return b;
    }

    /// <summary>A centred panel over a dimmed screen that blocks clicks to what lies beneath.</summary>
    public static GameObject Panel(Transform parent, string name, Vector2 size, string title, out Transform box, bool dim = true)
    {
        var root = Stretch(parent, name);
        // This full-screen image is what stops the clicks. With dim off it is not added, and only
        // the box itself blocks.
        if (dim) Picture(root, Sprites.Panel, Dim);
        var b = Rect(root.Transform, "Box", 0.5f, 0.5f, Vector2.Zero, size);
        Picture(b, Sprites.Panel, PanelColor, 28f);
        box = b.Transform;
        // An empty title adds no label and leaves the top of the box free.
        if (title.Length > 0) Label(box, "Title", title, 0.5f, 1f, new Vector2(0f, -30f), new Vector2(size.X - 40f, 90f), 64, bold: true, color: Gold);
        return root;
    }

    /// <summary>A horizontal bar whose fill shows a value (health).</summary>
    public static Slider Bar(Transform parent, string name, float ax, float ay, Vector2 position, Vector2 size, Color fill, float max)
    {
        var go = Rect(parent, name, ax, ay, position, size);
        Picture(go, Sprites.Bar, new Color(0f, 0f, 0f, 0.55f), blocks: false);
        // Inset by 3 units on each side, so the dark background shows as a border around the fill.
        var fillGo = Stretch(go.Transform, "Fill", 3f);
        var img = Picture(fillGo, Sprites.Bar, fill, blocks: false);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Horizontal;
        var s = go.AddComponent<Slider>();
        s.FillRect = fillGo.GetComponent<RectTransform>();
        // The bar only displays a value; the player cannot drag it.
        s.Interactable = false;
        s.MinValue = 0f;
        s.MaxValue = max;
        // Starts full. The range is set first, so that the value already lies within it.
        s.Value = max;
        return s;
    }
}
