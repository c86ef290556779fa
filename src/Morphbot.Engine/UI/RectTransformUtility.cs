using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Screen-point helpers for UI rectangles (screen pixels, origin bottom left).</summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in the rectangle's local units, relative to its pivot. The camera is unused: canvases are screen-space.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint) =>
        rect.ScreenToLocal(screenPoint, out localPoint);

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint) =>
        rect.ScreenToLocal(screenPoint, out localPoint);

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) => rect.ContainsScreenPoint(screenPoint);
}
