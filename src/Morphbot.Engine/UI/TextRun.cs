namespace Morphbot.Engine;

/// <summary>
/// One piece of a label with one style. <see cref="Color"/> is the tag's colour, or null for the
/// label's own; <see cref="Size"/> is 0 for the label's own font size.
/// </summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold, bool Italic, int Size)
{
    public Color ColorOr(Color fallback) => Color ?? fallback;
}
