using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>Small builders for the stand-ins' own screens (ad panels, banner boxes, the Wi-Fi overlay).</summary>
internal static class StandInUi
{
    public static readonly Color Panel = Color.FromHex(0x1B2430, 0.97f);
    /// <summary>A full-screen ad covers the game entirely, as it does on a phone.</summary>
    public static readonly Color Screen = Color.FromHex(0x1B2430);
    public static readonly Color Box = Color.FromHex(0x2E4057);
    public static readonly Color ButtonFace = Color.FromHex(0xE0E0E0);
    public static readonly Color ButtonText = Color.FromHex(0x1B2430);
    public static readonly Color Caption = Color.FromHex(0xF2C94C);

    /// <summary>A root object kept across scene loads with a canvas of the given sort order.</summary>
    public static GameObject Root(string name, int sortOrder)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        Obj.DontDestroyOnLoad(go);
        return go;
    }

    public static Image Image(GameObject parent, string name, Color color, float cornerRadius = 0)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>();
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = cornerRadius;
        return img;
    }

    public static Text Text(GameObject parent, string name, string value, int fontSize, Color color)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>();
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = fontSize;
        t.Color = color;
        return t;
    }

    public static Button Button(GameObject parent, string name, string label, Vector2 size, Action onClick, out Text text)
    {
        var img = Image(parent, name, ButtonFace, 12);
        img.RectTransform.SizeDelta = size;
        var b = img.GameObject.AddComponent<Button>();
        b.OnClick.AddListener(onClick);
        text = Text(img.GameObject, "Label", label, 34, ButtonText);
        text.Bold = true;
        text.RectTransform.Stretch();
        return b;
    }
}
