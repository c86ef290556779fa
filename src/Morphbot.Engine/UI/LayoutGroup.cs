using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// Places the active children (those with a rect) of its object. The UI system applies it at every
/// layout pass, before the children are laid out: each child is anchored at the group's top left and
/// moved to its place; sizes come from the children's own sizes unless the group controls them.
/// With <see cref="FitWidth"/>/<see cref="FitHeight"/> the group also sizes its own rect to its content
/// (scroll contents). Nothing here allocates.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public Padding Padding;
    public TextAnchor ChildAlignment = TextAnchor.UpperLeft;
    public bool FitWidth, FitHeight;

    /// <summary>The size that holds every child with padding and spacing.</summary>
    public Vector2 PreferredSize => IsAttached ? Measure(GetComponent<RectTransform>()?.rectSize.X ?? 0) : Vector2.Zero;
    public float PreferredWidth => PreferredSize.X;
    public float PreferredHeight => PreferredSize.Y;

    /// <summary>Content size for a given own width (grids wrap by width).</summary>
    internal abstract Vector2 Measure(float ownWidth);
    /// <summary>Moves the children into place inside a rect of this size.</summary>
    internal abstract void Arrange(Vector2 size);

    internal static float AlignX(TextAnchor a, float free) => a switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => free * 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => free,
        _ => 0,
    };

    internal static float AlignY(TextAnchor a, float free) => a switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => free * 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => free,
        _ => 0,
    };

    /// <summary>The i-th child that takes part, or null past the end.</summary>
    internal static RectTransform? Child(List<Transform> children, ref int i)
    {
        for (; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf || go.destroyed) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt != null) { i++; return rt; }
        }
        return null;
    }

    /// <summary>Puts a child's top left corner at (x, y) below and right of the group's top left.</summary>
    internal static void Place(RectTransform rt, float x, float y, Vector2 size)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.SizeDelta = size;
        rt.AnchoredPosition = new Vector2(x + size.X * rt.Pivot.X, -(y + size.Y * (1 - rt.Pivot.Y)));
    }

    internal List<Transform> Children => Transform.children;
}
