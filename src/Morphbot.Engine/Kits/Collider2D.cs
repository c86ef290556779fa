using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// A flat collider for simple overlap tests (a wheel's pegs against its needle). On a UI element it
/// lives in its canvas's units around the element's pivot and turns and scales with it; elsewhere it
/// uses the world X and Y of its transform. Two colliders meet when at least one is a trigger and both
/// are in the same canvas (or both in the world). Contacts are worked out once a frame, after the
/// frame's layout; disabling or hiding a collider ends its contacts with an exit.
/// </summary>
public abstract class Collider2D : Behaviour
{
    public bool IsTrigger;
    public Vector2 Offset;

    [NonSerialized] internal int slot = -1;

    protected override void OnEnable() => Contacts2DSystem.Of(Runtime.Current)?.Add(this);
    protected override void OnDisable() => Contacts2DSystem.Of(Runtime.Current)?.Remove(this);

    /// <summary>The space the collider lives in (its canvas) or null for the world, with its centre and axes there.</summary>
    internal bool Pose(out object? space, out Vector2 centre, out Vector2 ax, out Vector2 ay)
    {
        var rt = GetComponent<RectTransform>();
        if (rt != null)
        {
            space = rt.canvas;
            if (rt.canvas == null || !rt.canvas.IsActiveAndEnabled) { centre = ax = ay = default; return false; }
            var m = rt.toCanvas;
            centre = Vector2.Transform(Offset, m);
            ax = new Vector2(m.M11, m.M12);
            ay = new Vector2(m.M21, m.M22);
            return true;
        }
        space = null;
        var t = Transform;
        var c = t.TransformPoint(new Vector3(Offset, 0));
        var x = t.TransformVector(Vector3.UnitX);
        var y = t.TransformVector(Vector3.UnitY);
        centre = new Vector2(c.X, c.Y); ax = new Vector2(x.X, x.Y); ay = new Vector2(y.X, y.Y);
        return true;
    }
}
