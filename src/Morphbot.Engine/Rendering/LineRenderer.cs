using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// A polyline the host draws as a flat band facing the camera (shot rays, aim lines). Points are in
/// world space, or in the object's local space when <see cref="UseWorldSpace"/> is off (they then move
/// with the object). Two points at the origin to start with.
/// </summary>
public class LineRenderer : Behaviour
{
    Vector3[] positions = new Vector3[2];
    int count = 2;

    /// <summary>Width of the band in metres.</summary>
    public float Width = 0.1f;
    public Color Color = Color.White;
    public bool UseWorldSpace = true;

    /// <summary>How many points the line has; growing it adds points at the origin, shrinking keeps the first ones.</summary>
    public int PositionCount
    {
        get => count;
        set
        {
            int n = Math.Max(0, value);
            if (n > positions.Length) Array.Resize(ref positions, Math.Max(n, positions.Length * 2));
            for (int i = count; i < n; i++) positions[i] = Vector3.Zero;
            count = n;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"The line has {count} points");
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"The line has {count} points");
        return positions[index];
    }

    /// <summary>Replaces every point (the count becomes the span's length).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>The points as set (world or local, as <see cref="UseWorldSpace"/> says).</summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, count);

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 WorldPosition(int index) => UseWorldSpace ? GetPosition(index) : Transform.TransformPoint(GetPosition(index));

    protected override void OnEnable() => Runtime.Current.Render.lineRenderers.Add(this);
    protected override void OnDisable() => Runtime.Current.Render.lineRenderers.Remove(this);
}
