using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Shared geometry of the widgets that slide along one axis.</summary>
internal static class SlideAxis
{
    public static int Axis(SliderDirection d) => d is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    public static bool Reversed(SliderDirection d) => d is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Where a screen point lies along the area, 0 at the start of the direction, 1 at its end.</summary>
    public static bool Along(RectTransform area, Vector2 screen, SliderDirection d, out float t)
    {
        t = 0;
        if (!area.ScreenToNormalized(screen, out var n)) return false;
        t = Axis(d) == 0 ? n.X : n.Y;
        if (Reversed(d)) t = 1 - t;
        return true;
    }

    /// <summary>Sets the anchors of a rect along the axis to [from, to] (fractions in the direction), keeping the cross axis full.</summary>
    public static void SetSpan(RectTransform rt, SliderDirection d, float from, float to)
    {
        if (Reversed(d)) (from, to) = (1 - to, 1 - from);
        if (Axis(d) == 0) { rt.AnchorMin = new Vector2(from, 0); rt.AnchorMax = new Vector2(to, 1); }
        else { rt.AnchorMin = new Vector2(0, from); rt.AnchorMax = new Vector2(1, to); }
    }
}
