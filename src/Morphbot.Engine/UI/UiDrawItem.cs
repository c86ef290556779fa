using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// One graphic to draw, in drawing order, with its matrix from local units (relative to the rect's pivot)
/// to screen pixels (origin bottom left). <see cref="Alpha"/> folds in fades and canvas groups;
/// <see cref="Tint"/> multiplies the graphic's colour (pressed widgets darken, disabled ones fade);
/// with <see cref="HasClip"/> the host scissors the item to <see cref="Clip"/> (screen pixels, origin bottom left).
/// </summary>
public struct UiDrawItem
{
    public Graphic Graphic;
    public RectTransform Rect;
    public Matrix3x2 ToScreen;
    public float Alpha;
    public int CanvasIndex;
    public Color Tint;
    public UiRect Clip;
    public bool HasClip;
    /// <summary>False under a canvas group that locks its widgets.</summary>
    public bool Interactable;
    /// <summary>False under a canvas group that lets the pointer through.</summary>
    public bool BlocksRaycasts;
}
