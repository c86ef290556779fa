using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Tweens the position: a UI element's anchored position, or the local position of anything else.</summary>
public class TweenPosition : UITweener
{
    public Vector3 From;
    public Vector3 To;
    [NonSerialized] RectTransform? rect;
    [NonSerialized] bool looked;

    protected override void OnSample(float v, bool finished)
    {
        if (!looked) { rect = GetComponent<RectTransform>(); looked = true; }
        var p = From + (To - From) * v;
        if (rect != null) rect.AnchoredPosition = new Vector2(p.X, p.Y);
        else Transform.LocalPosition = p;
    }
}
