using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Render;

/// <summary>Moving primitives for one frame: transformed and lit on the CPU into a few big vertex
/// buffers (plain C#, no native call per vertex), uploaded once and drawn with one call per buffer.
/// X is mirrored into raylib's right-handed world and the winding reversed to match.</summary>
public sealed unsafe class DynamicBatch : IDisposable
{
    const int VerticesPerBuffer = 49_152;

    readonly VertexPool pool = new(VerticesPerBuffer, texCoords: false);
    Material material;
    bool ready;

    public void Begin() => pool.Begin();

    public void Add(PrimitiveMesh mesh, in Matrix4x4 world, Vector4 colour, in Lighting light)
    {
        var p = mesh.Positions;
        int count = p.Length;
        if (count > VerticesPerBuffer) return;
        if (!Matrix4x4.Invert(world, out var inv)) return;
        var normalMatrix = Matrix4x4.Transpose(inv);
        var buffer = pool.Reserve(count);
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
