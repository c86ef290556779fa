using System.Numerics;

namespace Morphbot.Engine;

/// <summary>A rectangle in overlay pixels from the top left.</summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= X + Width && p.Y <= Y + Height;
}

/// <summary>How overlay text and boxes look: font size in pixels, alignment inside the rectangle, colours.</summary>
public sealed class GuiStyle
{
    public int FontSize = 20;
    public TextAnchor Alignment = TextAnchor.UpperLeft;
    public Color TextColor = Color.White;
    /// <summary>Fill behind the text; null draws none.</summary>
    public Color? Background;
    /// <summary>Picture behind the text (tinted with <see cref="Background"/> or white).</summary>
    public Sprite? BackgroundSprite;
    public bool Bold;

    public GuiStyle() { }

    /// <summary>A copy to change without touching the original (skins share their styles).</summary>
    public GuiStyle(GuiStyle other)
    {
        FontSize = other.FontSize; Alignment = other.Alignment; TextColor = other.TextColor;
        Background = other.Background; BackgroundSprite = other.BackgroundSprite; Bold = other.Bold;
    }
}

/// <summary>The styles the overlay uses when a call names none.</summary>
public sealed class GuiSkin
{
    public GuiStyle Label = new() { FontSize = 20, Alignment = TextAnchor.UpperLeft };
    public GuiStyle Box = new() { FontSize = 20, Alignment = TextAnchor.UpperCenter, Background = new Color(0.08f, 0.09f, 0.12f, 0.7f), BackgroundSprite = Sprite.Named(Sprites.Panel) };
    public GuiStyle Button = new() { FontSize = 20, Alignment = TextAnchor.MiddleCenter, Background = new Color(0.22f, 0.26f, 0.34f, 0.92f), BackgroundSprite = Sprite.Named(Sprites.Rounded) };

    /// <summary>The skin every frame's overlay pass starts with (changing its styles changes them for everyone).</summary>
    public static GuiSkin Default { get; } = new();
}

public enum GuiCommandKind { Label, Box, Button, Texture }

/// <summary>
/// One recorded overlay call. <see cref="Rect"/> is in pixels from the top left (a texture drawn at its
/// own size has that size here); <see cref="Style"/> is the style in effect (never null);
/// <see cref="Color"/> is <see cref="Gui.Color"/> at the call; <see cref="Pressed"/> marks a button held down.
/// </summary>
public struct GuiCommand
{
    public GuiCommandKind Kind;
    public GuiRect Rect;
    public string Text;
    public GuiStyle? Style;
    public Sprite? Texture;
    public Color Color;
    public bool Pressed;
}

/// <summary>
/// The immediate-mode overlay. Behaviours draw in their OnGui, which runs exactly once per frame, after
/// LateUpdate and the systems' late step (not once per input event): easing done per call is per frame.
/// The host draws the recorded commands over everything else, in call order.
/// Coordinates are screen pixels from the top left. <see cref="Color"/> and <see cref="Skin"/> go back
/// to white and the default skin at the start of each frame's pass; a change lasts to the end of that pass.
/// </summary>
public sealed class Gui
{
    readonly List<GuiCommand> commands = new(64);
    readonly List<GuiRect> controls = new(16), lastControls = new(16);
    Runtime? rt;
    int passFrame = -1;
    Vector2 pressStart = new(float.NaN, float.NaN);

    public IReadOnlyList<GuiCommand> Commands => commands;
    public Color Color = Color.White;
    public GuiSkin Skin = GuiSkin.Default;

    public int ScreenWidth => rt?.Screen.Width ?? 0;
    public int ScreenHeight => rt?.Screen.Height ?? 0;

    internal void BeginFrame(Runtime runtime)
    {
        rt = runtime;
        passFrame = runtime.TimeState.FrameCount;
        commands.Clear();
        lastControls.Clear();
        lastControls.AddRange(controls);
        controls.Clear();
        Color = Color.White;
        Skin = GuiSkin.Default;
        var input = runtime.Input;
        if (input.GetMouseButtonDown(MouseButton.Left)) pressStart = PointerTopLeft;
        else if (!input.GetMouseButton(MouseButton.Left) && !input.GetMouseButtonUp(MouseButton.Left)) pressStart = new Vector2(float.NaN, float.NaN);
    }

    /// <summary>The pointer in overlay pixels (from the top left).</summary>
    public Vector2 PointerTopLeft
    {
        get
        {
            if (rt == null) return Vector2.Zero;
            var p = rt.Input.PointerPosition;
            return new Vector2(p.X, rt.Screen.Height - p.Y);
        }
    }

    /// <summary>
    /// True when the pointer is over a button or box of the last complete overlay pass (code in Update,
    /// which runs before this frame's pass, asks this to leave clicks on overlay controls alone).
    /// </summary>
    public bool IsPointerOverControl
    {
        get
        {
            var p = PointerTopLeft;
            // before this frame's pass the last complete one is what was recorded so far
            var list = rt != null && rt.TimeState.FrameCount > passFrame ? controls : lastControls;
            for (int i = 0; i < list.Count; i++) if (list[i].Contains(p)) return true;
            return false;
        }
    }

    public void Label(GuiRect r, string text, GuiStyle? style = null) =>
        commands.Add(new GuiCommand { Kind = GuiCommandKind.Label, Rect = r, Text = text ?? "", Style = style ?? Skin.Label, Color = Color });

    public void Box(GuiRect r, string text = "", GuiStyle? style = null)
    {
        controls.Add(r);
        commands.Add(new GuiCommand { Kind = GuiCommandKind.Box, Rect = r, Text = text ?? "", Style = style ?? Skin.Box, Color = Color });
    }

    /// <summary>A texture drawn in the rectangle, or at its own size (from the rectangle's corner) when the rectangle's size is 0.</summary>
    public void DrawTexture(GuiRect r, Sprite texture)
    {
        if (texture == null) return;
        if (r.Width <= 0 && r.Height <= 0) r = r with { Width = texture.Width, Height = texture.Height };
        commands.Add(new GuiCommand { Kind = GuiCommandKind.Texture, Rect = r, Text = "", Style = Skin.Label, Texture = texture, Color = Color });
    }

    /// <summary>A texture at its own size with its top left corner at a point.</summary>
    public void DrawTexture(Vector2 topLeft, Sprite texture) => DrawTexture(new GuiRect(topLeft.X, topLeft.Y, 0, 0), texture);

    /// <summary>
    /// Draws a button; true in the frame the left button is let go over it after going down over it
    /// (a click), as overlay buttons behave.
    /// </summary>
    public bool Button(GuiRect r, string text, GuiStyle? style = null)
    {
        controls.Add(r);
        bool clicked = false, held = false;
        if (rt != null)
        {
            var p = PointerTopLeft;
            bool startedHere = !float.IsNaN(pressStart.X) && r.Contains(pressStart);
            held = startedHere && rt.Input.GetMouseButton(MouseButton.Left) && r.Contains(p);
            clicked = startedHere && rt.Input.GetMouseButtonUp(MouseButton.Left) && r.Contains(p);
        }
        commands.Add(new GuiCommand { Kind = GuiCommandKind.Button, Rect = r, Text = text ?? "", Style = style ?? Skin.Button, Color = Color, Pressed = held });
        return clicked;
    }
}
