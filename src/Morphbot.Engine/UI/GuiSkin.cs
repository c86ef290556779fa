using System.Numerics;

namespace Morphbot.Engine;

/// <summary>The styles the overlay uses when a call names none.</summary>
public sealed class GuiSkin
{
    public GuiStyle Label = new() { FontSize = 20, Alignment = TextAnchor.UpperLeft };
    public GuiStyle Box = new() { FontSize = 20, Alignment = TextAnchor.UpperCenter, Background = new Color(0.08f, 0.09f, 0.12f, 0.7f), BackgroundSprite = Sprite.Named(Sprites.Panel) };
    public GuiStyle Button = new() { FontSize = 20, Alignment = TextAnchor.MiddleCenter, Background = new Color(0.22f, 0.26f, 0.34f, 0.92f), BackgroundSprite = Sprite.Named(Sprites.Rounded) };

    /// <summary>The skin every frame's overlay pass starts with (changing its styles changes them for everyone).</summary>
    public static GuiSkin Default { get; } = new();
}
