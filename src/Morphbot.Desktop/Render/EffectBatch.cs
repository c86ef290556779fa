using System.Numerics;
using Morphbot.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Morphbot.Desktop.Render;

/// <summary>Unlit textured triangles for one frame in a few big vertex buffers, reused every frame.</summary>
public sealed unsafe class EffectBatch : IDisposable
{
    readonly VertexPool pool = new(24_576, texCoords: true);

    public int Vertices { get; private set; }

    public void Begin()
    {
        pool.Begin();
        Vertices = 0;
    }

    /// <summary>A camera-facing quad around a point (half extents along the camera's axes).</summary>
    public void Sprite(Vector3 centre, Vector3 halfRight, Vector3 halfUp, RColor colour)
    {
        var b = pool.Reserve(6);
        float* p = b.Mesh.Vertices + b.Used * 3;
        float* t = b.Mesh.TexCoords + b.Used * 2;
        uint* c = (uint*)(b.Mesh.Colors + b.Used * 4);
        var v0 = centre - halfRight - halfUp; var v1 = centre + halfRight - halfUp;
        var v2 = centre + halfRight + halfUp; var v3 = centre - halfRight + halfUp;
        Put(ref p, ref t, v0, 0, 1); Put(ref p, ref t, v1, 1, 1); Put(ref p, ref t, v2, 1, 0);
        Put(ref p, ref t, v0, 0, 1); Put(ref p, ref t, v2, 1, 0); Put(ref p, ref t, v3, 0, 0);
        uint packed = Pack(colour);
        for (int i = 0; i < 6; i++) c[i] = packed;
        b.Used += 6;
        Vertices += 6;
    }

    /// <summary>
    /// A band from <paramref name="a"/> to <paramref name="b"/> turned to face the eye; the tangents at its
    /// ends (towards the neighbouring points) keep the joints of a polyline closed.
    /// </summary>
    public void Band(Vector3 a, Vector3 b, Vector3 tangentA, Vector3 tangentB, float widthA, float widthB, RColor colourA, RColor colourB, Vector3 eye, Vector3 fallbackSide)
    {
        if (widthA <= 0 && widthB <= 0) return;
        var sa = Side(a, tangentA, eye, fallbackSide) * (widthA * 0.5f);
        var sb = Side(b, tangentB, eye, fallbackSide) * (widthB * 0.5f);
        var buf = pool.Reserve(6);
        float* p = buf.Mesh.Vertices + buf.Used * 3;
        float* t = buf.Mesh.TexCoords + buf.Used * 2;
        uint* c = (uint*)(buf.Mesh.Colors + buf.Used * 4);
        uint ca = Pack(colourA), cb = Pack(colourB);
        Put(ref p, ref t, a - sa, 0, 0.5f); Put(ref p, ref t, a + sa, 1, 0.5f); Put(ref p, ref t, b + sb, 1, 0.5f);
        Put(ref p, ref t, a - sa, 0, 0.5f); Put(ref p, ref t, b + sb, 1, 0.5f); Put(ref p, ref t, b - sb, 0, 0.5f);
        c[0] = ca; c[1] = ca; c[2] = cb; c[3] = ca; c[4] = cb; c[5] = cb;
        buf.Used += 6;
        Vertices += 6;
    }

    static Vector3 Side(Vector3 at, Vector3 tangent, Vector3 eye, Vector3 fallback)
    {
        var s = Vector3.Cross(tangent, at - eye);
        float len = s.Length();
        return len > 1e-6f ? s / len : fallback;
    }

    static void Put(ref float* p, ref float* t, Vector3 v, float u, float w)
    {
        p[0] = -v.X; p[1] = v.Y; p[2] = v.Z; // mirrored into raylib's world
        t[0] = u; t[1] = w;
        p += 3; t += 2;
    }

    static uint Pack(RColor c) => (uint)(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));

    public void Draw(Material material) => pool.Draw(material);

    public void Dispose() => pool.Dispose();
}
