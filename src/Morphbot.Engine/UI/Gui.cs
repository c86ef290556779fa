using System.Numerics;

namespace Morphbot.Engine;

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
