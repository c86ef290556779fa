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

    public void Begin() => pool.Begin();

    public void Add(PrimitiveMesh mesh, in Matrix4x4 world, Vector4 colour, in Lighting light)
    {
        var p = mesh.SharedPositions;
        var n = mesh.SharedNormals;
        var tris = mesh.MirroredIndices;
        int count = p.Length;
        if (count > VerticesPerBuffer || tris.Length > IndicesPerBuffer) return;
        // Normals go through the cofactors of the upper 3x3 (the inverse transpose up to a scale, which the
        // normalising below removes): three cross products instead of a matrix inverse per shape.
        var r0 = new Vector3(world.M11, world.M12, world.M13);
        var r1 = new Vector3(world.M21, world.M22, world.M23);
        var r2 = new Vector3(world.M31, world.M32, world.M33);
        var c0 = Vector3.Cross(r1, r2);
        float det = Vector3.Dot(r0, c0);
        if (MathF.Abs(det) < 1e-20f) return;
        float sign = det < 0 ? -1f : 1f; // a mirrored shape keeps its normals pointing out
        c0 *= sign;
        var c1 = Vector3.Cross(r2, r0) * sign;
        var c2 = Vector3.Cross(r0, r1) * sign;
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
