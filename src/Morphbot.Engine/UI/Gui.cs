using System.Numerics;

namespace Morphbot.Engine;

/// <summary>A rectangle in overlay pixels from the top left.</summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= X + Width && p.Y <= Y + Height;
}

public sealed class GuiStyle
{
    public int FontSize = 20;
    public TextAnchor Alignment = TextAnchor.UpperLeft;
    public Color TextColor = Color.White;
    public Color? Background;
    public bool Bold;
}

public enum GuiCommandKind { Label, Box, Button, Texture }

public struct GuiCommand
{
    public GuiCommandKind Kind;
    public GuiRect Rect;
    public string Text;
    public GuiStyle? Style;
    public Sprite? Texture;
    public Color Color;
}

/// <summary>
/// The immediate-mode overlay. <see cref="Behaviour"/>s draw in their OnGui, which runs once per frame
/// after LateUpdate; the host draws the recorded commands over everything else.
/// Coordinates are screen pixels from the top left.
/// </summary>
public sealed class Gui
{
    readonly List<GuiCommand> commands = new(64);
    Runtime? rt;
    public IReadOnlyList<GuiCommand> Commands => commands;
    public Color Color = Color.White;

    public int ScreenWidth => rt?.Screen.Width ?? 0;
    public int ScreenHeight => rt?.Screen.Height ?? 0;

    internal void BeginFrame(Runtime runtime) { rt = runtime; commands.Clear(); Color = Color.White; }

    public void Label(GuiRect r, string text, GuiStyle? style = null) =>
        commands.Add(new GuiCommand { Kind = GuiCommandKind.Label, Rect = r, Text = text, Style = style, Color = Color });

    public void Box(GuiRect r, string text = "", GuiStyle? style = null) =>
        commands.Add(new GuiCommand { Kind = GuiCommandKind.Box, Rect = r, Text = text, Style = style, Color = Color });

    /// <summary>A texture drawn at the rectangle (at its own size when the rectangle's size is 0).</summary>
    public void DrawTexture(GuiRect r, Sprite texture) =>
        commands.Add(new GuiCommand { Kind = GuiCommandKind.Texture, Rect = r, Text = "", Texture = texture, Color = Color });

    /// <summary>Draws a button; true in the frame the left button goes down over it.</summary>
    public bool Button(GuiRect r, string text, GuiStyle? style = null)
    {
        commands.Add(new GuiCommand { Kind = GuiCommandKind.Button, Rect = r, Text = text, Style = style, Color = Color });
        if (rt == null) return false;
        var p = rt.Input.PointerPosition;
        var top = new Vector2(p.X, rt.Screen.Height - p.Y);
        return rt.Input.GetMouseButtonDown(MouseButton.Left) && r.Contains(top);
    }
}
