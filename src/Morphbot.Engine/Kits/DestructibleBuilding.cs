using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// A building that breaks into flying blocks. <see cref="Initialize"/> gets it ready (finds its
/// body and measures it; calling it again does nothing more). It breaks when <see cref="Break"/> is
/// called, when its <see cref="Health"/> runs out through <see cref="TakeDamage"/>, or when something
/// hits it at <see cref="BreakSpeed"/> or faster: its own renderers and colliders switch off and a grid
/// of blocks in its colour flies apart, falls, bounces on the ground and shrinks away after
/// <see cref="PieceLifetime"/> seconds. The blocks are made at the first break only.
/// </summary>
public sealed class DestructibleBuilding : Behaviour
{
    public int PiecesX = 3, PiecesY = 4, PiecesZ = 3;
    /// <summary>Speed in units per second that the blocks fly off with.</summary>
    public float BreakForce = 14f;
    public float PieceLifetime = 4f;
    public float Health = 100f;
    /// <summary>A hit at this relative speed or more breaks it.</summary>
    public float BreakSpeed = 18f;
    [NonSerialized] public Action<DestructibleBuilding>? Broken;

    [NonSerialized] bool initialized, broken;
    [NonSerialized] MeshRenderer? body;
    [NonSerialized] MeshRenderer[] renderers = [];
    [NonSerialized] GameObject? piecesRoot;
    [NonSerialized] Transform[] pieces = [];
    [NonSerialized] Vector3[] velocity = [], spin = [], size = [];
    [NonSerialized] float age, ground;
    [NonSerialized] bool flying;

    public bool IsInitialized => initialized;
    public bool IsBroken => broken;
    /// <summary>The blocks of the last break (none before it).</summary>
    public IReadOnlyList<Transform> Pieces => pieces;

    /// <summary>Gets the building ready to break. Safe to call any number of times.</summary>
    public void Initialize()
    {
        if (initialized || !IsAttached || destroyed) return;
        initialized = true;
        renderers = GetComponentsInChildren<MeshRenderer>(true);
        float best = -1;
        foreach (var r in renderers)
        {
            var s = r.Transform.LossyScale;
            float v = MathF.Abs(s.X * s.Y * s.Z);
            if (v > best) { best = v; body = r; }
        }
    }

    public void TakeDamage(float amount, Vector3 point)
    {
        if (broken || !(amount > 0)) return;
        Health -= amount;
        if (Health <= 0) Break(point);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (broken || collision.RelativeVelocity.Length() < BreakSpeed) return;
        var from = collision.ContactCount > 0 ? collision.GetContact(0).Point : collision.Transform.Position;
        Break(from);
    }

    /// <summary>Breaks the building, the blocks flying away from <paramref name="from"/>. Once only.</summary>
    public void Break(Vector3 from)
    {
        Initialize();
        if (broken || body == null) return;
        broken = true;
        var bt = body.Transform;
        var centre = bt.Position;
        var rot = bt.Rotation;
        var whole = Abs(bt.LossyScale);
        var color = body.Color;
        foreach (var r in renderers) if (r) r.Enabled = false;
        foreach (var c in GetComponentsInChildren<Collider>(true)) c.Enabled = false;

        int nx = Math.Max(1, PiecesX), ny = Math.Max(1, PiecesY), nz = Math.Max(1, PiecesZ);
        int n = nx * ny * nz;
        var cell = new Vector3(whole.X / nx, whole.Y / ny, whole.Z / nz);
        piecesRoot = new GameObject(GameObject.Name + " pieces");
        pieces = new Transform[n]; velocity = new Vector3[n]; spin = new Vector3[n]; size = new Vector3[n];
        ground = centre.Y - whole.Y * 0.5f;
        int i = 0;
        for (int y = 0; y < ny; y++)
            for (int x = 0; x < nx; x++)
                for (int z = 0; z < nz; z++, i++)
                {
                    var local = new Vector3((x + 0.5f) * cell.X - whole.X * 0.5f, (y + 0.5f) * cell.Y - whole.Y * 0.5f, (z + 0.5f) * cell.Z - whole.Z * 0.5f);
                    var go = new GameObject("Piece", piecesRoot.Transform);
                    var mr = go.AddComponent<MeshRenderer>();
                    float shade = 0.85f + 0.15f * Rand.Value;
                    mr.Color = new Color(color.R * shade, color.G * shade, color.B * shade, color.A);
                    var t = go.Transform;
                    var pos = centre + Vector3.Transform(local, rot);
                    t.SetPositionAndRotation(pos, rot);
                    size[i] = cell * 0.94f;
                    t.LocalScale = size[i];
                    var away = pos - from; away.Y = MathF.Max(away.Y, 0);
                    var dir = Mathx.NormalizeSafe(away) + new Vector3(Rand.Range(-0.4f, 0.4f), 0.6f + Rand.Value * 0.6f, Rand.Range(-0.4f, 0.4f));
                    velocity[i] = Mathx.NormalizeSafe(dir) * BreakForce * Rand.Range(0.5f, 1.2f) * (0.6f + 0.4f * (y + 1f) / ny);
                    spin[i] = new Vector3(Rand.Range(-360f, 360f), Rand.Range(-360f, 360f), Rand.Range(-360f, 360f));
                    pieces[i] = t;
                }
        age = 0;
        flying = true;
        try { Broken?.Invoke(this); } catch (Exception e) { Report(e, "Broken"); }
    }

    static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    protected override void Update()
    {
        if (!flying) return;
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        age += dt;
        float shrink = age > PieceLifetime ? 1f - Mathx.Clamp01((age - PieceLifetime) / 0.5f) : 1f;
        for (int i = 0; i < pieces.Length; i++)
        {
            var t = pieces[i];
            if (!t) continue;
            var v = velocity[i];
            v.Y -= 9.81f * dt;
            var p = t.Position + v * dt;
            float half = size[i].Y * 0.5f;
            if (p.Y < ground + half)
            {
                p.Y = ground + half;
                v = new Vector3(v.X * 0.6f, MathF.Abs(v.Y) * 0.3f, v.Z * 0.6f);
                spin[i] *= 0.6f;
                if (v.Y < 0.5f) v.Y = 0;
            }
            velocity[i] = v;
            var r = Mathx.Euler(spin[i] * dt) * t.Rotation;
            t.SetPositionAndRotation(p, r);
            if (shrink < 1f) t.LocalScale = size[i] * shrink;
        }
        if (shrink <= 0f)
        {
            flying = false;
            if (piecesRoot) piecesRoot!.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (piecesRoot) Destroy(piecesRoot);
    }
}
