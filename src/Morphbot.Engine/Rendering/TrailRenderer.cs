using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// A band left behind a moving object: each frame (after <c>LateUpdate</c> code that ran before it) the
/// object's position is recorded, a new point once it has moved <see cref="MinVertexDistance"/> from the
/// last one; points older than <see cref="Time"/> seconds (scaled time) drop off the tail. The band is
/// <see cref="Width"/> wide and <see cref="Color"/> at the object and narrows and fades to nothing at the
/// tail. Showing the object again starts a fresh trail (a pooled object does not streak from where it was).
/// Points live in a fixed ring of <see cref="Capacity"/>: recording allocates nothing.
/// </summary>
public class TrailRenderer : Behaviour
{
    public const int Capacity = 256;

    /// <summary>Seconds a point stays; 0 or less shows no trail.</summary>
    public float Time = 0.5f;
    public float Width = 0.2f;
    public Color Color = Color.White;
    public float MinVertexDistance = 0.1f;
    /// <summary>Off: no new points are recorded; the trail still shrinks away.</summary>
    public bool Emitting = true;

    [NonSerialized] Vector3[]? points;
    [NonSerialized] double[]? times;
    [NonSerialized] int oldest, pointCount;
    [NonSerialized] bool tipLive;

    /// <summary>Points recorded and not yet expired, oldest first.</summary>
    public int PointCount => pointCount;

    /// <summary>Point <paramref name="index"/>, 0 the oldest (the tail) to <see cref="PointCount"/> − 1 the newest (at the object).</summary>
    public Vector3 GetPoint(int index)
    {
        if ((uint)index >= (uint)pointCount) throw new ArgumentOutOfRangeException(nameof(index), $"The trail has {pointCount} points");
        return points![(oldest + index) % Capacity];
    }

    /// <summary>How far along its life point <paramref name="index"/> is: 0 just recorded, 1 about to drop off.</summary>
    public float GetPointAge(int index)
    {
        if ((uint)index >= (uint)pointCount) throw new ArgumentOutOfRangeException(nameof(index), $"The trail has {pointCount} points");
        if (Time <= 0) return 1f;
        return Mathx.Clamp01((float)((Runtime.Current.TimeState.now - times![(oldest + index) % Capacity]) / Time));
    }

    /// <summary>Forgets every point.</summary>
    public void Clear() { oldest = 0; pointCount = 0; tipLive = false; }

    protected override void OnEnable()
    {
        Clear();
        Runtime.Current.Render.trailRenderers.Add(this);
    }

    protected override void OnDisable() => Runtime.Current.Render.trailRenderers.Remove(this);

    protected override void LateUpdate() => Record(Transform.Position, Runtime.Current.TimeState.now);

    internal void Record(Vector3 position, double now)
    {
        if (Time <= 0 || float.IsNaN(Time)) { Clear(); return; }
        points ??= new Vector3[Capacity];
        times ??= new double[Capacity];
        while (pointCount > 0 && now - times[oldest] > Time)
        {
            oldest = (oldest + 1) % Capacity;
            pointCount--;
        }
        if (pointCount <= 1) tipLive = false;
        if (!Emitting) return;
        if (pointCount > 0)
        {
            int newest = (oldest + pointCount - 1) % Capacity;
            if (!tipLive && points[newest] == position) { times[newest] = now; return; }
            // the live tip follows the object until it is far enough from the last fixed point, then stays
            var lastFixed = points[tipLive ? (oldest + pointCount - 2) % Capacity : newest];
            bool far = Vector3.DistanceSquared(lastFixed, position) >= MinVertexDistance * MinVertexDistance;
            if (tipLive)
            {
                points[newest] = position;
                times[newest] = now;
                tipLive = !far;
                return;
            }
            if (!far) tipLive = true;
        }
        if (pointCount == Capacity)
        {
            // full: the tail gives way
            oldest = (oldest + 1) % Capacity;
            pointCount--;
        }
        int at = (oldest + pointCount) % Capacity;
        points[at] = position;
        times[at] = now;
        pointCount++;
    }
}
