using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Tweens the local scale between two values.</summary>
public class TweenScale : UITweener
{
    public Vector3 From = Vector3.One;
    public Vector3 To = Vector3.One;
    protected override void OnSample(float v, bool finished) => Transform.LocalScale = From + (To - From) * v;
}
