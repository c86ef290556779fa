using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// A picture or a flat panel, optionally filled partly. The fill shows when <see cref="Type"/> is
/// <see cref="ImageType.Filled"/>, and also whenever <see cref="FillAmount"/> is below 1 (a bar that is
/// filled by code shows its fill without the scene having to say so). <see cref="ImageFill"/> gives the shape.
/// </summary>
public class Image : Graphic
{
    public Sprite? Sprite;
    public ImageType Type = ImageType.Simple;
    public FillMethod FillMethod = FillMethod.Horizontal;
    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial90: the corner,
    /// 0 bottom left, 1 top left, 2 top right, 3 bottom right. Radial180: the edge, 0 bottom, 1 left, 2 top,
    /// 3 right. Radial360: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin;
    public bool FillClockwise = true;
    float fillAmount = 1f;
    public float FillAmount { get => fillAmount; set => fillAmount = float.IsNaN(value) ? 0 : Mathx.Clamp01(value); }
    /// <summary>Corner rounding in canvas units (panels and buttons are rounded).</summary>
    public float CornerRadius;
    public bool PreserveAspect;

    /// <summary>True when the host should draw only the fill shape.</summary>
    public bool IsFilled => Type == ImageType.Filled || fillAmount < 1f;
}
