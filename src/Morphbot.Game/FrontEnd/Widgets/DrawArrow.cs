using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>Turns each arrow of a path towards the next one and lays it on the ground beneath it.</summary>
public class DrawArrow : Behaviour
{
    public List<GameObject> Points = new();

    public void RefreshDirection()
    {
        for (int k = 0; k < Points.Count - 1; k++)
        {
            var p = Points[k];
            var q = Points[k + 1];
            if (!p || !q) continue;
            var t = p.Transform;
            t.Rotation = Mathx.LookRotation(q.Transform.Position - t.Position, Vector3.UnitY);
            if (Physics.Raycast(t.Position, -t.Up, out var hit))
                t.Rotation = Mathx.FromToRotation(t.Up, hit.Normal) * t.Rotation;
        }
    }
}
