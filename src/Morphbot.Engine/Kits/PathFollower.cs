using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// Moves its object along a path of waypoints at a steady speed, facing the way it goes. The path is
/// <see cref="Waypoints"/>, or else the children of <see cref="Path"/> in order; with
/// <see cref="Smooth"/> it runs on a curve through them. <see cref="Pause"/> (now or after a delay)
/// holds the object where it is and <see cref="Resume"/> goes on from that same point; both are safe
/// to call again and while the object is hidden (a hidden follower neither moves nor counts its
/// delay). The path is measured when the follower starts; call <see cref="Rebuild"/> after moving
/// its waypoints. Scaled time.
/// </summary>
public sealed class PathFollower : Behaviour
{
    public readonly List<Transform> Waypoints = new();
    /// <summary>A path holder whose children are the waypoints (used when <see cref="Waypoints"/> is empty).</summary>
    public Transform? Path;
    /// <summary>Units per second.</summary>
    public float Speed = 8f;
    /// <summary>Go round: after the last waypoint back to the first.</summary>
    public bool Loop = true;
    public bool Smooth = true;
    public bool FaceDirection = true;
    /// <summary>How fast the facing follows the path (per second; 0 = at once).</summary>
    public float TurnSpeed = 8f;
    /// <summary>Place the object on the path when it starts.</summary>
    public bool SnapOnStart = true;
    /// <summary>Distance travelled along the path.</summary>
    public float Distance;
    /// <summary>Runs when a path that does not loop reaches its end.</summary>
    [NonSerialized] public Action? Arrived;

    [NonSerialized] Vector3[] points = [];
    [NonSerialized] float[] lengths = [];
    [NonSerialized] int count;
    [NonSerialized] float total;
    [NonSerialized] int hint;
    [NonSerialized] bool built, paused, finished;
    [NonSerialized] float pauseIn = -1f;

    public bool IsPaused => paused;
    /// <summary>A pause is due after its delay.</summary>
    public bool IsPausePending => pauseIn >= 0;
    public bool IsFinished => finished;
    public float Length { get { EnsureBuilt(); return total; } }
    /// <summary>0 at the start of the path, 1 at its end.</summary>
    public float Progress => total > 0 ? Distance / total : 0;

    /// <summary>Stops after <paramref name="delay"/> seconds (0: at once). A second call keeps the sooner pause.</summary>
    public void Pause(float delay = 0f)
    {
        if (!float.IsFinite(delay) || delay <= 0) { paused = true; pauseIn = -1f; return; }
        if (paused) return;
        pauseIn = pauseIn < 0 ? delay : MathF.Min(pauseIn, delay);
    }

    /// <summary>Goes on from where it stopped; cancels a pause that is still due.</summary>
    public void Resume()
    {
        paused = false;
        pauseIn = -1f;
    }

    protected override void Start()
    {
        EnsureBuilt();
        if (SnapOnStart && count > 0) Place(0f);
    }

    void EnsureBuilt() { if (!built) Rebuild(); }

    /// <summary>Measures the path again from its waypoints' current positions.</summary>
    public void Rebuild()
    {
        built = true;
        var src = new List<Vector3>();
        if (Waypoints.Count > 0) { foreach (var w in Waypoints) if (w) src.Add(w.Position); }
        else if (Path)
        {
            for (int i = 0; i < Path!.ChildCount; i++) src.Add(Path.GetChild(i).Position);
        }
        var pts = new List<Vector3>();
        int n = src.Count;
        if (n >= 2 && Smooth)
        {
            const int steps = 8;
            int segs = Loop ? n : n - 1;
            for (int s = 0; s < segs; s++)
            {
                Vector3 p0 = src[Wrap(s - 1, n)], p1 = src[s], p2 = src[Wrap(s + 1, n)], p3 = src[Wrap(s + 2, n)];
                if (!Loop) { if (s == 0) p0 = p1; if (s + 2 >= n) p3 = p2; }
                for (int k = 0; k < steps; k++) pts.Add(CatmullRom(p0, p1, p2, p3, k / (float)steps));
            }
            pts.Add(Loop ? src[0] : src[n - 1]);
        }
        else
        {
            pts.AddRange(src);
            if (Loop && n >= 2) pts.Add(src[0]);
        }
        points = pts.ToArray();
        count = points.Length;
        lengths = new float[count];
        total = 0;
        for (int i = 1; i < count; i++) { total += Vector3.Distance(points[i - 1], points[i]); lengths[i] = total; }
        hint = 0;
        if (total > 0) Distance = Loop ? Mathx.Repeat(Distance, total) : Math.Clamp(Distance, 0, total);
        finished = false;
    }

    static int Wrap(int i, int n) => ((i % n) + n) % n;

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>The point at a distance along the path.</summary>
    public Vector3 PointAt(float distance)
    {
        EnsureBuilt();
        if (count == 0) return Transform.Position;
        if (count == 1 || total <= 0) return points[0];
        distance = Loop ? Mathx.Repeat(distance, total) : Math.Clamp(distance, 0, total);
        int i = Segment(distance);
        float a = lengths[i], b = lengths[i + 1];
        float k = b - a > 1e-6f ? (distance - a) / (b - a) : 0;
        return Vector3.Lerp(points[i], points[i + 1], k);
    }

    int Segment(float d)
    {
        int h = Math.Clamp(hint, 0, count - 2);
        // usually the same or the next segment
        if (d >= lengths[h] && d <= lengths[h + 1]) return h;
        if (h + 2 < count && d >= lengths[h + 1] && d <= lengths[h + 2]) return hint = h + 1;
        int lo = 0, hi = count - 1;
        while (hi - lo > 1) { int mid = (lo + hi) >> 1; if (lengths[mid] <= d) lo = mid; else hi = mid; }
        return hint = lo;
    }

    protected override void Update()
    {
        EnsureBuilt();
        float dt = Time.DeltaTime;
        if (pauseIn >= 0)
        {
            pauseIn -= dt;
            if (pauseIn < 0) { paused = true; pauseIn = -1f; }
        }
        if (paused || finished || count < 2 || total <= 0) return;
        Place(dt);
    }

    void Place(float dt)
    {
        if (count == 1 || total <= 0) { if (count > 0) Transform.Position = points[0]; return; }
        Distance += Speed * dt;
        if (Loop) Distance = Mathx.Repeat(Distance, total);
        else if (Distance >= total)
        {
            Distance = total;
            finished = true;
        }
        var p = PointAt(Distance);
        var t = Transform;
        if (FaceDirection)
        {
            float look = MathF.Max(0.5f, MathF.Abs(Speed) * 0.1f) * MathF.Sign(Speed == 0 ? 1 : Speed);
            var ahead = PointAt(Loop ? Distance + look : Math.Clamp(Distance + look, 0, total));
            var dir = ahead - p;
            if (!Loop && Distance + look > total) dir = p - PointAt(Distance - look);
            if (dir.LengthSquared() > 1e-8f)
            {
                var want = Mathx.LookRotation(dir, Vector3.UnitY);
                var rot = TurnSpeed <= 0 || dt <= 0 ? want : Quaternion.Slerp(t.Rotation, want, 1f - MathF.Exp(-TurnSpeed * dt));
                t.SetPositionAndRotation(p, rot);
            }
            else t.Position = p;
        }
        else t.Position = p;
        if (finished) { try { Arrived?.Invoke(); } catch (Exception e) { Report(e, "Arrived"); } }
    }
}
