using System.Numerics;
using Raylib_cs;

namespace Morphbot.Desktop.Render;

/// <summary>
/// Streaming vertex buffers for one frame's triangles, kept and refilled every frame: a buffer is made the
/// first time a frame needs more room and reused after that. Only the part filled this frame is uploaded
/// and drawn.
/// </summary>
public sealed unsafe class VertexPool : IDisposable
{
    public sealed class Buffer
    {
        public Mesh Mesh;
        public int Used;
    }

    readonly List<Buffer> buffers = new();
    readonly int verticesPerBuffer;
    readonly bool texCoords;
    int current;

    public VertexPool(int verticesPerBuffer, bool texCoords)
    {
        this.verticesPerBuffer = verticesPerBuffer;
        this.texCoords = texCoords;
    }

    public int VerticesPerBuffer => verticesPerBuffer;

    public void Begin()
    {
        for (int i = 0; i < buffers.Count; i++) buffers[i].Used = 0;
        current = 0;
    }

    /// <summary>A buffer with room for <paramref name="count"/> more vertices (at most <see cref="VerticesPerBuffer"/>).</summary>
    public Buffer Reserve(int count)
    {
        while (current < buffers.Count && buffers[current].Used + count > verticesPerBuffer) current++;
        if (current < buffers.Count) return buffers[current];
        var mesh = new Mesh { VertexCount = verticesPerBuffer, TriangleCount = verticesPerBuffer / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(verticesPerBuffer * 3 * sizeof(float)));
        if (texCoords) mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(verticesPerBuffer * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(verticesPerBuffer * 4));
        Raylib.UploadMesh(ref mesh, true);
        var b = new Buffer { Mesh = mesh };
        buffers.Add(b);
        return b;
    }

    public void Draw(Material material)
    {
        for (int i = 0; i < buffers.Count; i++)
        {
            var b = buffers[i];
            if (b.Used == 0) continue;
            Raylib.UpdateMeshBuffer(b.Mesh, 0, b.Mesh.Vertices, b.Used * 3 * sizeof(float), 0);
            if (texCoords) Raylib.UpdateMeshBuffer(b.Mesh, 1, b.Mesh.TexCoords, b.Used * 2 * sizeof(float), 0);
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
    }
}
