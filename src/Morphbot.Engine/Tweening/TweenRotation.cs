using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Tweens the local Euler angles (so 0 to 360 on an axis is a full turn).</summary>
public class TweenRotation : UITweener
{
    public Vector3 From;
    public Vector3 To;
    protected override void OnSample(float v, bool finished) => Transform.LocalRotation = Mathx.Euler(From + (To - From) * v);
}
