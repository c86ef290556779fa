using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Render;

/// <summary>Moving primitives for one frame: transformed and lit on the CPU into a few big vertex
/// buffers (plain C#, no native call per vertex), uploaded once and drawn with one call per buffer.
/// X is mirrored into raylib's right-handed world and the winding reversed to match.</summary>
public sealed unsafe class DynamicBatch : IDisposable
{
    const int VerticesPerBuffer = 49_152;

    sealed class Buffer
    {
        public Mesh Mesh;
        public int Used;
    }

    readonly List<Buffer> buffers = new();
    int current;
    Material material;
    bool ready;

    public void Begin()
    {
        foreach (var b in buffers) b.Used = 0;
        current = 0;
    }

    public void Add(PrimitiveMesh mesh, in Matrix4x4 world, Vector4 colour, in Lighting light)
    {
        var p = mesh.Positions;
        int count = p.Length;
        if (count > VerticesPerBuffer) return;
        if (!Matrix4x4.Invert(world, out var inv)) return;
        var normalMatrix = Matrix4x4.Transpose(inv);
        var buffer = Reserve(count);
        float* pos = buffer.Mesh.Vertices + buffer.Used * 3;
        byte* col = buffer.Mesh.Colors + buffer.Used * 4;
        buffer.Used += count;

        var n = mesh.Normals;
        Vector3 lastN = new(float.NaN);
        uint packed = 0;
        for (int i = 0; i < count; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                // 0, 2, 1: reversed winding for the mirrored world.
                int j = i + (k == 0 ? 0 : 3 - k);
                var nj = n[j];
                if (nj != lastN)
                {
                    lastN = nj;
                    var wn = Vector3.TransformNormal(nj, normalMatrix);
                    float len = wn.Length();
                    var c = light.Shade(len > 1e-12f ? wn / len : Vector3.UnitY, colour);
                    packed = (uint)(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));
                }
                var wp = Vector3.Transform(p[j], world);
                pos[0] = -wp.X; pos[1] = wp.Y; pos[2] = wp.Z;
                pos += 3;
                *(uint*)col = packed;
                col += 4;
            }
        }
    }

    Buffer Reserve(int count)
    {
        while (current < buffers.Count && buffers[current].Used + count > VerticesPerBuffer) current++;
        if (current < buffers.Count) return buffers[current];
        var mesh = new Mesh { VertexCount = VerticesPerBuffer, TriangleCount = VerticesPerBuffer / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(VerticesPerBuffer * 3 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(VerticesPerBuffer * 4));
        Raylib.UploadMesh(ref mesh, true);
        var b = new Buffer { Mesh = mesh };
        buffers.Add(b);
        return b;
    }

    public void Draw(Shader shader)
    {
        if (!ready)
        {
            material = Raylib.LoadMaterialDefault();
            ready = true;
        }
        material.Shader = shader;
        foreach (var b in buffers)
        {
            if (b.Used == 0) continue;
            Raylib.UpdateMeshBuffer(b.Mesh, 0, b.Mesh.Vertices, b.Used * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(b.Mesh, 3, b.Mesh.Colors, b.Used * 4, 0);
            var m = b.Mesh;
            m.VertexCount = b.Used; // drawn by value: only the part filled this frame
            Raylib.DrawMesh(m, material, Matrix4x4.Identity);
        }
    }

    public void Dispose()
    {
        foreach (var b in buffers) Raylib.UnloadMesh(b.Mesh);
        buffers.Clear();
        if (ready) Raylib.MemFree(material.Maps);
        ready = false;
    }
}
