using System.Numerics;

namespace Morphbot.Engine;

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
