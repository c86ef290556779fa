using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// A screen-space UI root laid out against a 1920x1080 reference and scaled to the screen.
/// Canvas coordinates have their origin at the bottom left, y up.
/// </summary>
public class Canvas : Behaviour
{
    public int SortOrder;
    public Vector2 ReferenceResolution = new(1920, 1080);
    /// <summary>0 matches the width, 1 the height, in between a blend (logarithmic).</summary>
    public float MatchWidthOrHeight = 0.5f;

    protected override void OnEnable() => Runtime.Current.GetSystem<UiSystem>()?.canvases.Add(this);
    protected override void OnDisable() => Runtime.Current.GetSystem<UiSystem>()?.canvases.Remove(this);

    /// <summary>Canvas units to screen pixels.</summary>
    public float ScaleFactor
    {
        get
        {
            var s = Runtime.Current.Screen;
            float lw = MathF.Log2(s.Width / ReferenceResolution.X), lh = MathF.Log2(s.Height / ReferenceResolution.Y);
            return MathF.Pow(2, lw + (lh - lw) * MatchWidthOrHeight);
        }
    }

    public Vector2 Size { get { var s = Runtime.Current.Screen; float k = ScaleFactor; return new Vector2(s.Width / k, s.Height / k); } }
}
