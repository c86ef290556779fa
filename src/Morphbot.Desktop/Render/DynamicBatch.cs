using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Render;

/// <summary>Moving primitives for one frame: each shape's shared corners transformed and lit on the CPU into
/// a few big indexed vertex buffers (plain C#, no native call per vertex), uploaded once and drawn with one
/// call per buffer. X is mirrored into raylib's right-handed world and the winding reversed to match.</summary>
public sealed unsafe class DynamicBatch : IDisposable
{
    const int VerticesPerBuffer = 49_152, IndicesPerBuffer = VerticesPerBuffer * 3;

    readonly VertexPool pool = new(VerticesPerBuffer, texCoords: false, IndicesPerBuffer);
    Material material;
    bool ready;

    Vector3 eye, towardViewer;
    bool orthographic;

    /// <summary>Starts a frame seen from <paramref name="eye"/> looking along <paramref name="forward"/> (our world).</summary>
    public void Begin(Vector3 eye, Vector3 forward, bool orthographic)
    {
        pool.Begin();
        this.eye = eye;
        towardViewer = -forward;
        this.orthographic = orthographic;
    }

    public void Add(PrimitiveMesh mesh, in Matrix4x4 world, Vector4 colour, in Lighting light)
    {
        var p = mesh.SharedPositions;
        var n = mesh.SharedNormals;
        var tris = mesh.MirroredIndices;
        int count = p.Length;
        if (count > VerticesPerBuffer || tris.Length > IndicesPerBuffer) return;
        if (!NormalRows(world, out var c0, out var c1, out var c2, out bool mirrored)) return;
        // a mirrored shape's winding is reversed, so the rasteriser keeps other faces than these: it goes whole
        if (mesh.FaceCentres.Length > 0 && !mirrored) { AddFaces(mesh, world, colour, light, c0, c1, c2); return; }
        var buffer = pool.Reserve(count, tris.Length);
        int first = buffer.Used;
        float* pos = buffer.Mesh.Vertices + first * 3;
        uint* col = (uint*)(buffer.Mesh.Colors + first * 4);
        ushort* idx = buffer.Mesh.Indices + buffer.UsedIndices;
        buffer.Used += count;
        buffer.UsedIndices += tris.Length;

        // each shared corner once: its place, and its light from its normal (flat faces share one normal)
        Vector3 lastN = new(float.NaN);
        uint packed = 0;
        for (int j = 0; j < count; j++)
        {
            var nj = n[j];
            if (nj != lastN)
            {
                lastN = nj;
                var wn = nj.X * c0 + nj.Y * c1 + nj.Z * c2;
                float len = wn.Length();
                var c = light.Shade(len > 1e-12f ? wn / len : Vector3.UnitY, colour);
                packed = (uint)(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));
            }
            var wp = Vector3.Transform(p[j], world);
            pos[0] = -wp.X; pos[1] = wp.Y; pos[2] = wp.Z;
            pos += 3;
            col[j] = packed;
        }
        for (int i = 0; i < tris.Length; i++) idx[i] = (ushort)(first + tris[i]);
    }

    /// <summary>
    /// The rows that take a local normal n to its world direction, n.X * c0 + n.Y * c1 + n.Z * c2, pointing out but not
    /// normalised: the cofactors of the upper 3x3 (the inverse transpose up to a scale), three cross products instead
    /// of a matrix inverse per shape. False for a flattened transform.
    /// </summary>
    public static bool NormalRows(in Matrix4x4 world, out Vector3 c0, out Vector3 c1, out Vector3 c2, out bool mirrored)
    {
        var r0 = new Vector3(world.M11, world.M12, world.M13);
        var r1 = new Vector3(world.M21, world.M22, world.M23);
        var r2 = new Vector3(world.M31, world.M32, world.M33);
        c0 = Vector3.Cross(r1, r2);
        float det = Vector3.Dot(r0, c0);
        mirrored = det < 0;
        float sign = mirrored ? -1f : 1f; // a mirrored shape keeps its normals pointing out
        c0 *= sign;
        c1 = Vector3.Cross(r2, r0) * sign;
        c2 = Vector3.Cross(r0, r1) * sign;
        return MathF.Abs(det) >= 1e-20f;
    }

    /// <summary>Whether face <paramref name="face"/> of a shape made of flat faces turns towards a viewer at
    /// <paramref name="eye"/> (or, for an orthographic view, one looking along -<paramref name="towardViewer"/>).</summary>
    public static bool FaceSeen(PrimitiveMesh mesh, int face, in Matrix4x4 world, Vector3 c0, Vector3 c1, Vector3 c2,
        Vector3 eye, Vector3 towardViewer, bool orthographic)
    {
        var nf = mesh.SharedNormals[4 * face];
        var wn = nf.X * c0 + nf.Y * c1 + nf.Z * c2;
        var toward = orthographic ? towardViewer : eye - Vector3.Transform(mesh.FaceCentres[face], world);
        return Vector3.Dot(wn, toward) > 0f;
    }

    // A box's faces turned away from the eye would be culled by the rasteriser anyway: they are left out here, which
    // halves the corners a box hands it. A face is turned away when the eye lies behind its plane.
    void AddFaces(PrimitiveMesh mesh, in Matrix4x4 world, Vector4 colour, in Lighting light, Vector3 c0, Vector3 c1, Vector3 c2)
    {
        var p = mesh.SharedPositions;
        var n = mesh.SharedNormals;
        var tris = mesh.MirroredIndices;
        var centres = mesh.FaceCentres;
        var buffer = pool.Reserve(p.Length, tris.Length);
        int first = buffer.Used, used = 0, usedIndices = 0;
        float* pos = buffer.Mesh.Vertices + first * 3;
        uint* col = (uint*)(buffer.Mesh.Colors + first * 4);
        ushort* idx = buffer.Mesh.Indices + buffer.UsedIndices;
        for (int f = 0; f < centres.Length; f++)
        {
            if (!FaceSeen(mesh, f, world, c0, c1, c2, eye, towardViewer, orthographic)) continue;
            var nf = n[4 * f];
            var wn = nf.X * c0 + nf.Y * c1 + nf.Z * c2;
            float len = wn.Length();
            var c = light.Shade(len > 1e-12f ? wn / len : Vector3.UnitY, colour);
            uint packed = (uint)(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));
            for (int k = 0; k < 4; k++)
            {
                var wp = Vector3.Transform(p[4 * f + k], world);
                pos[0] = -wp.X; pos[1] = wp.Y; pos[2] = wp.Z;
                pos += 3;
                col[used + k] = packed;
            }
            // the face's six indices point at its own four corners, now at first + used
            int shift = first + used - 4 * f;
            for (int k = 0; k < 6; k++) idx[usedIndices + k] = (ushort)(shift + tris[6 * f + k]);
            used += 4;
            usedIndices += 6;
        }
        buffer.Used += used;
        buffer.UsedIndices += usedIndices;
    }

    public void Draw(Shader shader)
    {
        if (!ready)
        {
            material = Raylib.LoadMaterialDefault();
            ready = true;
        }
        material.Shader = shader;
        pool.Draw(material);
    }

    public void Dispose()
    {
        pool.Dispose();
        if (ready) Raylib.MemFree(material.Maps);
        ready = false;
    }
}
