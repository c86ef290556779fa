using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Desktop.Render;

/// <summary>A unit shape as a flat triangle list in our (left-handed) world, outward normals per vertex.</summary>
public sealed class PrimitiveMesh
{
    public readonly Vector3[] Positions;
    public readonly Vector3[] Normals;
    /// <summary>The corners that coincide (same position and normal) shared: merged meshes are drawn indexed.</summary>
    public readonly Vector3[] SharedPositions, SharedNormals;
    /// <summary>For each corner of <see cref="Positions"/>, its shared vertex.</summary>
    public readonly int[] SharedIndex;
    /// <summary>The triangles over the shared vertices with the winding reversed, for raylib's mirrored world.</summary>
    public readonly ushort[] MirroredIndices;
    /// <summary>The centres of the shape's flat four-cornered faces when it is made only of those (a cube, a band), each
    /// face's corners four consecutive shared vertices and its triangles six consecutive indices; empty otherwise.</summary>
    public readonly Vector3[] FaceCentres;
    /// <summary>How far, as a fraction of its radius, the surface of a round shape can fall inside the true curve
    /// (the sag of its widest face); 0 for shapes made of flat faces.</summary>
    public float SegmentError { get; private set; }
    /// <summary>The same round shape with fewer segments (for when it is drawn small), or null.</summary>
    public PrimitiveMesh? Coarser { get; private set; }
    /// <summary>Whether the local Y axis scales the round part too (spheres, capsules' caps); cylinders and cones are
    /// round across X and Z only.</summary>
    public bool RoundAlongY { get; private set; }
    /// <summary>Centre and radius of a sphere holding the unit shape, for culling; half the size of the box holding it.</summary>
    public readonly Vector3 BoundsCentre, BoundsHalfSize;
    public readonly float BoundsRadius;

    PrimitiveMesh(List<Vector3> p, List<Vector3> n)
    {
        Positions = p.ToArray();
        Normals = n.ToArray();
        var seen = new Dictionary<(Vector3, Vector3), int>();
        var sp = new List<Vector3>();
        var sn = new List<Vector3>();
        SharedIndex = new int[Positions.Length];
        for (int i = 0; i < Positions.Length; i++)
        {
            var key = (Positions[i], Normals[i]);
            if (!seen.TryGetValue(key, out int at)) { at = sp.Count; seen[key] = at; sp.Add(Positions[i]); sn.Add(Normals[i]); }
            SharedIndex[i] = at;
        }
        SharedPositions = sp.ToArray();
        SharedNormals = sn.ToArray();
        MirroredIndices = new ushort[Positions.Length];
        for (int i = 0; i < Positions.Length; i += 3)
        {
            MirroredIndices[i] = (ushort)SharedIndex[i];
            MirroredIndices[i + 1] = (ushort)SharedIndex[i + 2];
            MirroredIndices[i + 2] = (ushort)SharedIndex[i + 1];
        }
        FaceCentres = QuadFaceCentres();
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var v in Positions) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        BoundsCentre = (min + max) * 0.5f;
        BoundsHalfSize = (max - min) * 0.5f;
        BoundsRadius = (max - min).Length() * 0.5f;
    }

    Vector3[] QuadFaceCentres()
    {
        int faces = Positions.Length / 6;
        if (faces == 0 || Positions.Length % 6 != 0 || SharedPositions.Length != faces * 4) return [];
        for (int i = 0; i < SharedIndex.Length; i++)
            if (SharedIndex[i] / 4 != i / 6) return [];
        var centres = new Vector3[faces];
        for (int f = 0; f < faces; f++)
            centres[f] = (SharedPositions[4 * f] + SharedPositions[4 * f + 1] + SharedPositions[4 * f + 2] + SharedPositions[4 * f + 3]) * 0.25f;
        return centres;
    }

    public int VertexCount => Positions.Length;

    /// <summary>How far a coarser outline may fall inside the full one, in pixels: under that, no pixel a player can tell apart.</summary>
    public const float OutlinePixels = 0.5f;

    /// <summary>The coarsest version of this shape whose outline stays within <see cref="OutlinePixels"/> of the
    /// true curve when the shape's radius (0.5 of its unit size, scaled) is <paramref name="radiusPixels"/> on screen.</summary>
    public PrimitiveMesh ForRadius(float radiusPixels)
    {
        var m = this;
        while (m.Coarser is { } c && c.SegmentError * radiusPixels <= OutlinePixels) m = c;
        return m;
    }

    // The chord of a segment spanning the given angle falls this far inside its circle, as a fraction of the radius.
    static float Chord(float angle) => 1f - MathF.Cos(angle * 0.5f);

    // A face of a sphere spanning the given angles across and along falls this far inside it at its middle.
    static float Patch(float across, float along) => 1f - MathF.Cos(0.5f * MathF.Sqrt(across * across + along * along));

    static PrimitiveMesh Round(PrimitiveMesh mesh, float error, bool alongY, PrimitiveMesh? coarser)
    {
        mesh.SegmentError = error;
        mesh.RoundAlongY = alongY;
        mesh.Coarser = coarser;
        return mesh;
    }

    static PrimitiveMesh MakeSphere(int rings, int segments, PrimitiveMesh? coarser) =>
        Round(BuildSphere(rings, segments), Patch(MathF.PI / rings, MathF.Tau / segments), true, coarser);

    static PrimitiveMesh MakeCylinder(int segments, PrimitiveMesh? coarser) =>
        Round(BuildCylinder(segments), Chord(MathF.Tau / segments), false, coarser);

    static PrimitiveMesh MakeCapsule(int segments, int capRings, PrimitiveMesh? coarser) =>
        Round(BuildCapsule(segments, capRings), Patch(MathF.PI / 2 / capRings, MathF.Tau / segments), true, coarser);

    static PrimitiveMesh MakeCone(int segments, PrimitiveMesh? coarser) =>
        Round(BuildCone(segments), Chord(MathF.Tau / segments), false, coarser);

    // Sizes follow the usual engine conventions so scene data reads naturally:
    // cube 1, sphere diameter 1, cylinder and capsule 1 wide and 2 tall, plane 10 x 10 facing up,
    // quad 1 x 1 facing -Z (seen by a camera looking along +Z), cone 1 wide and 1 tall.
    public static readonly PrimitiveMesh Cube = BuildCube(3);
    public static readonly PrimitiveMesh Band = BuildCube(2);
    // Round shapes come with coarser versions for when they are drawn a few pixels across (far enemies' parts).
    public static readonly PrimitiveMesh Sphere = MakeSphere(7, 12, MakeSphere(4, 8, MakeSphere(3, 6, null)));
    public static readonly PrimitiveMesh Cylinder = MakeCylinder(14, MakeCylinder(8, MakeCylinder(6, null)));
    public static readonly PrimitiveMesh Capsule = MakeCapsule(12, 3, MakeCapsule(8, 2, MakeCapsule(6, 2, null)));
    public static readonly PrimitiveMesh Cone = MakeCone(14, MakeCone(8, MakeCone(6, null)));
    public static readonly PrimitiveMesh Plane = BuildPlane();
    public static readonly PrimitiveMesh Quad = BuildQuad();

    public static PrimitiveMesh For(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Sphere => Sphere,
        PrimitiveShape.Cylinder => Cylinder,
        PrimitiveShape.Capsule => Capsule,
        PrimitiveShape.Cone => Cone,
        PrimitiveShape.Plane => Plane,
        PrimitiveShape.Quad => Quad,
        PrimitiveShape.Band => Band,
        _ => Cube,
    };

    sealed class Builder
    {
        public readonly List<Vector3> P = new();
        public readonly List<Vector3> N = new();

        // Adds a triangle; flips it if needed so that the winding agrees with the given outward normals.
        public void Tri(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
        {
            var face = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(face, na + nb + nc) < 0) { (b, c) = (c, b); (nb, nc) = (nc, nb); }
            P.Add(a); P.Add(b); P.Add(c);
            N.Add(na); N.Add(nb); N.Add(nc);
        }

        public void Tri(Vector3 a, Vector3 b, Vector3 c, Vector3 n) => Tri(a, b, c, n, n, n);

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n)
        {
            Tri(a, b, c, n);
            Tri(a, c, d, n);
        }

        public PrimitiveMesh Done() => new(P, N);
    }

    // The faces across X, Z and (with three axes) Y: two axes leave the top and bottom open.
    static PrimitiveMesh BuildCube(int axisCount)
    {
        var b = new Builder();
        const float h = 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY];
        for (int i = 0; i < axisCount; i++)
        {
            var n = axes[i];
            var u = axes[(i + 1) % 3];
            var v = axes[(i + 2) % 3];
            for (int s = -1; s <= 1; s += 2)
            {
                var c = n * (h * s);
                var nn = n * s;
                b.Quad(c - u * h - v * h, c + u * h - v * h, c + u * h + v * h, c - u * h + v * h, nn);
            }
        }
        return b.Done();
    }

    static Vector3 SpherePoint(float lat, float lon) =>
        new(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));

    static PrimitiveMesh BuildSphere(int rings, int segments)
    {
        var b = new Builder();
        for (int r = 0; r < rings; r++)
        {
            float lat0 = -MathF.PI / 2 + MathF.PI * r / rings;
            float lat1 = -MathF.PI / 2 + MathF.PI * (r + 1) / rings;
            for (int s = 0; s < segments; s++)
            {
                float lon0 = MathF.Tau * s / segments, lon1 = MathF.Tau * (s + 1) / segments;
                var n00 = SpherePoint(lat0, lon0); var n01 = SpherePoint(lat0, lon1);
                var n10 = SpherePoint(lat1, lon0); var n11 = SpherePoint(lat1, lon1);
                if (r > 0) b.Tri(n00 * 0.5f, n01 * 0.5f, n11 * 0.5f, n00, n01, n11);
                if (r < rings - 1) b.Tri(n00 * 0.5f, n11 * 0.5f, n10 * 0.5f, n00, n11, n10);
            }
        }
        return b.Done();
    }

    static PrimitiveMesh BuildCylinder(int segments)
    {
        var b = new Builder();
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var p0 = d0 * 0.5f; var p1 = d1 * 0.5f;
            var up = Vector3.UnitY;
            b.Tri(p0 - up, p1 - up, p1 + up, d0, d1, d1);
            b.Tri(p0 - up, p1 + up, p0 + up, d0, d1, d0);
            b.Tri(up, p0 + up, p1 + up, up);
            b.Tri(-up, p1 - up, p0 - up, -up);
        }
        return b.Done();
    }

    static PrimitiveMesh BuildCapsule(int segments, int capRings)
    {
        var b = new Builder();
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var up = new Vector3(0, 0.5f, 0);
            b.Tri(d0 * 0.5f - up, d1 * 0.5f - up, d1 * 0.5f + up, d0, d1, d1);
            b.Tri(d0 * 0.5f - up, d1 * 0.5f + up, d0 * 0.5f + up, d0, d1, d0);
            for (int hemi = -1; hemi <= 1; hemi += 2)
            {
                var centre = up * hemi;
                for (int r = 0; r < capRings; r++)
                {
                    float lat0 = hemi * MathF.PI / 2 * r / capRings;
                    float lat1 = hemi * MathF.PI / 2 * (r + 1) / capRings;
                    var n00 = SpherePoint(lat0, a0); var n01 = SpherePoint(lat0, a1);
                    var n10 = SpherePoint(lat1, a0); var n11 = SpherePoint(lat1, a1);
                    b.Tri(centre + n00 * 0.5f, centre + n01 * 0.5f, centre + n11 * 0.5f, n00, n01, n11);
                    if (r < capRings - 1) b.Tri(centre + n00 * 0.5f, centre + n11 * 0.5f, centre + n10 * 0.5f, n00, n11, n10);
                }
            }
        }
        return b.Done();
    }

    static PrimitiveMesh BuildCone(int segments)
    {
        var b = new Builder();
        var tip = new Vector3(0, 0.5f, 0);
        var bottom = new Vector3(0, -0.5f, 0);
        // Side normals lean up by the slope (radius 0.5 over height 1).
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments, am = (a0 + a1) * 0.5f;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var dm = new Vector3(MathF.Cos(am), 0, MathF.Sin(am));
            var n0 = Vector3.Normalize(d0 + new Vector3(0, 0.5f, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, 0.5f, 0));
            var nm = Vector3.Normalize(dm + new Vector3(0, 0.5f, 0));
            b.Tri(bottom + d0 * 0.5f, bottom + d1 * 0.5f, tip, n0, n1, nm);
            b.Tri(bottom, bottom + d1 * 0.5f, bottom + d0 * 0.5f, -Vector3.UnitY);
        }
        return b.Done();
    }

    static PrimitiveMesh BuildPlane()
    {
        var b = new Builder();
        const float h = 5f;
        b.Quad(new(-h, 0, -h), new(h, 0, -h), new(h, 0, h), new(-h, 0, h), Vector3.UnitY);
        return b.Done();
    }

    static PrimitiveMesh BuildQuad()
    {
        var b = new Builder();
        const float h = 0.5f;
        b.Quad(new(-h, -h, 0), new(h, -h, 0), new(h, h, 0), new(-h, h, 0), -Vector3.UnitZ);
        return b.Done();
    }
}
