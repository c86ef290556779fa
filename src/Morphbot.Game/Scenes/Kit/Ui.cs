using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Scenes.Kit;

/// <summary>
/// The builders every screen shares, in canvas units (1920×1080, origin bottom left): rectangles, pictures,
/// labels, rounded buttons with their key in small type, panels with a title over a dimmed screen, and
/// bars. A position is the offset of the element's anchor point (ax, ay: 0 left/bottom to 1 right/top)
/// from the same point of its parent; the element's pivot is that point too.
/// </summary>
public static class Ui
{
    /// <summary>A screen-space canvas (higher sort orders draw over lower ones).</summary>
    public static GameObject Canvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        go.AddComponent<RectTransform>();
        return go;
    }

    /// <summary>An empty element at an anchor.</summary>
    public static GameObject Rect(Transform parent, string name, float ax, float ay, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Anchor(ax, ay, position, size);
        return go;
    }

    /// <summary>An empty element filling its parent, inset by a margin.</summary>
    public static GameObject Stretch(Transform parent, string name, float margin = 0f)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch(margin);
        return go;
    }

    /// <summary>Gives an element a picture; one that <paramref name="blocks"/> takes the pointer (and the clicks under it).</summary>
    public static Image Picture(GameObject go, string sprite, Color color, float corner = 0f, bool blocks = true)
    {
        var img = go.AddComponent<Image>();
        img.Sprite = Sprite.Named(sprite);
        img.Color = color;
        img.CornerRadius = corner;
        img.RaycastTarget = blocks;
        return img;
    }

    /// <summary>A square icon that lets the pointer through.</summary>
    public static Image Icon(Transform parent, string name, string sprite, float ax, float ay, Vector2 position, float size, Color? color = null) =>
        Picture(Rect(parent, name, ax, ay, position, new Vector2(size, size)), sprite, color ?? Color.White, blocks: false);

    /// <summary>A rounded box (cards, badges, tracks).</summary>
    public static GameObject Box(Transform parent, string name, float ax, float ay, Vector2 position, Vector2 size, Color? color = null, float radius = 24f, bool blocks = true)
    {
        var go = Rect(parent, name, ax, ay, position, size);
        Picture(go, Sprites.Rounded, color ?? Palette.Panel, radius, blocks);
        return go;
    }

    /// <summary>A picture over the whole of its parent that takes every click under it (screens, loading covers).</summary>
    public static GameObject Cover(Transform parent, string name, Color color, bool active = true)
    {
        var go = Stretch(parent, name);
        Picture(go, Sprites.Panel, color);
        go.SetActive(active);
        return go;
    }

    public static Text Label(Transform parent, string name, string text, float ax, float ay, Vector2 position, Vector2 size,
        int fontSize = 40, bool bold = false, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null)
    {
        var t = Rect(parent, name, ax, ay, position, size).AddComponent<Text>();
        t.Value = text;
        t.FontSize = fontSize;
        t.Bold = bold;
        t.Alignment = align;
        t.Color = color ?? Palette.Text;
        return t;
    }

    /// <summary>
    /// A button: a rounded (or round, with <paramref name="sprite"/> <see cref="Sprites.Circle"/>) face, an
    /// optional icon (left of the label on a wide button, above it on a square one), the label ("Label"),
    /// and its key in small type in the bottom right corner ("Key", from <see cref="KeyLabels"/> unless
    /// <paramref name="keyLabel"/> says otherwise). A font size of 0 fits the label to the button's height.
    /// </summary>
    public static Button Button(Transform parent, string name, string label, float ax, float ay, Vector2 position, Vector2 size,
        Key key = Key.None, Color? color = null, string? icon = null, int fontSize = 0, string sprite = Sprites.Rounded, string? keyLabel = null)
    {
        var go = Rect(parent, name, ax, ay, position, size);
        var face = Picture(go, sprite, color ?? Palette.Button, sprite == Sprites.Rounded ? MathF.Min(size.Y * 0.35f, 28f) : 0f);
        var b = go.AddComponent<Button>();
        b.TargetGraphic = face;
        b.Hotkey = key;

        bool hasLabel = label.Length > 0;
        bool wide = size.X > size.Y * 1.6f;
        int font = fontSize > 0 ? fontSize : (int)MathF.Min(44f, size.Y * 0.42f);
        float inset = 0f;
        if (icon != null)
        {
            if (!hasLabel) Icon(go.Transform, "Icon", icon, 0.5f, 0.5f, Vector2.Zero, MathF.Min(size.X, size.Y) * 0.56f);
            else if (wide)
            {
                float s = size.Y * 0.56f;
                Icon(go.Transform, "Icon", icon, 0.5f, 0.5f, new Vector2(-size.X / 2f + size.Y * 0.5f, 0f), s);
                inset = size.Y * 0.5f;
            }
            else Icon(go.Transform, "Icon", icon, 0.5f, 0.5f, new Vector2(0f, size.Y * 0.12f), MathF.Min(size.X, size.Y) * 0.5f);
        }
        if (hasLabel)
        {
            bool below = icon != null && !wide;
            var at = below ? new Vector2(0f, -size.Y * 0.26f) : new Vector2(inset * 0.5f, 2f);
            var box = below ? new Vector2(size.X - 16f, size.Y * 0.5f) : new Vector2(size.X - inset - 16f, size.Y);
            Label(go.Transform, "Label", label, 0.5f, 0.5f, at, box, below ? (int)(font * 0.7f) : font, bold: true);
        }
        string keyText = keyLabel ?? KeyLabels.Of(key);
        if (keyText.Length > 0)
        {
            // the key on a dark chip ("KeyChip", drawn first): light type straight on a coloured face is too faint to read
            Box(go.Transform, "KeyChip", 1f, 0f, new Vector2(-5f, 4f), new Vector2(KeyChipWidth(keyText, size.X), 30f), Palette.Shade, 8f, blocks: false);
            Label(go.Transform, "Key", keyText, 1f, 0f, new Vector2(-10f, 6f), new Vector2(size.X - 20f, 26f), 22, align: TextAnchor.LowerRight);
        }
        return b;
    }

    /// <summary>The width of the chip under a key hint of <paramref name="text"/> (about what the type takes, and never wider than the button).</summary>
    public static float KeyChipWidth(string text, float buttonWidth) => MathF.Min(buttonWidth - 10f, text.Length * 13f + 12f);

    /// <summary>Makes a panel's card opaque: a card that can open over another panel hides what is under it.</summary>
    public static void Solid(Transform card) => card.GetComponent<Image>()!.Color = Palette.PanelSolid;

    /// <summary>
    /// A panel: a rounded card ("Card") with a title in a large bold font, centred (or moved by
    /// <paramref name="offset"/>) over its parent; with <paramref name="dim"/> the screen under it is
    /// dimmed and takes no clicks. The panel starts hidden unless <paramref name="active"/>.
    /// </summary>
    public static GameObject Panel(Transform parent, string name, string title, Vector2 size, out Transform card,
        bool dim = true, int titleSize = 72, Vector2 offset = default, bool active = false)
    {
        var root = Stretch(parent, name);
        if (dim) Picture(root, Sprites.Panel, Palette.Dim);
        card = Box(root.Transform, "Card", 0.5f, 0.5f, offset, size, Palette.Panel, 32f).Transform;
        if (title.Length > 0)
            Label(card, "Title", title, 0.5f, 1f, new Vector2(0f, -titleSize * 0.5f), new Vector2(size.X - 60f, titleSize * 1.5f), titleSize, bold: true, color: Palette.Gold);
        root.SetActive(active);
        return root;
    }

    /// <summary>A loading bar: a dark track, a fill that fills left to right, and the percentage in the middle.</summary>
    public static (Image Fill, Text Percent) LoadingBar(Transform parent, string name, float ax, float ay, Vector2 position, Vector2 size)
    {
        var track = Box(parent, name, ax, ay, position, size, Palette.Shade, size.Y / 2f);
        var fill = Picture(Stretch(track.Transform, "Fill", 4f), Sprites.Rounded, Palette.Gold, size.Y / 2f - 4f, blocks: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percent = Label(track.Transform, "Percent", "", 0.5f, 0.5f, Vector2.Zero, size, (int)(size.Y * 0.6f), bold: true);
        return (fill, percent);
    }

    /// <summary>A horizontal bar whose fill shows a value from 0 to <paramref name="max"/> (health); it takes no input.</summary>
    public static Slider Bar(Transform parent, string name, float ax, float ay, Vector2 position, Vector2 size, Color fill, float max)
    {
        var go = Rect(parent, name, ax, ay, position, size);
        Picture(go, Sprites.Bar, Palette.Shade, blocks: false);
        var fillGo = Stretch(go.Transform, "Fill", 3f);
        var img = Picture(fillGo, Sprites.Bar, fill, blocks: false);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Horizontal;
        var s = go.AddComponent<Slider>();
        s.FillRect = fillGo.GetComponent<RectTransform>();
        s.Interactable = false;
        s.MinValue = 0f;
        s.MaxValue = max;
        s.Value = max;
        return s;
    }
}
