using System.Numerics;

namespace Morphbot.Engine;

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
