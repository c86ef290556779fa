using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>
/// A scrolling surface: its texture offset runs on at <see cref="ScrollSpeed"/>. Our models have no
/// textures, so the "texture" is the row of stripes under the object, laid out by the offset along its
/// local Z (one stripe width per whole offset).
/// </summary>
public class Scroll_Mapping : Behaviour
{
    public float ScrollSpeed = 0.5f;
    public float Offset;
    /// <summary>The material's main texture offset: (0.01, −<see cref="Offset"/>).</summary>
    public Vector2 textureOffset;
    /// <summary>Length of the scrolled surface along its local Z, in local units.</summary>
    public float length = 1f;

    protected override void Update()
    {
        Offset += Time.DeltaTime * ScrollSpeed;
        textureOffset = new Vector2(0.01f, -Offset);
        var t = Transform;
        int n = t.ChildCount;
        if (n == 0) return;
        float step = length / n;
        float shift = (Offset % 1f) * step;
        for (int i = 0; i < n; i++)
        {
            var stripe = t.GetChild(i);
            var p = stripe.LocalPosition;
            float z = (i * step + shift) % length - length * 0.5f + step * 0.5f;
            stripe.LocalPosition = new Vector3(p.X, p.Y, z);
        }
    }
}
