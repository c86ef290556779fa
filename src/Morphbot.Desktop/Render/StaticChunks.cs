using System.Numerics;
using System.Runtime.CompilerServices;
using Morphbot.Engine;
using Raylib_cs;

namespace Morphbot.Desktop.Render;

/// <summary>Static renderers merged into light-baked meshes, one set per square cell of the ground,
/// so a city costs a handful of draw calls and whole cells drop out when off screen. When the static
/// set changes only the cells whose contents changed are baked again.</summary>
public sealed unsafe class StaticChunks : IDisposable
{
    public const float CellSize = 64f;
    const int MaxVerticesPerMesh = 60_000;

    sealed class Cell
    {
        public readonly List<MeshRenderer> Members = new();
        public long Hash, BuiltHash = long.MinValue;
        public Mesh[] Meshes = [];
        public Vector3 Centre; // our world
        public float Radius;
        public bool Translucent;
    }

    readonly Dictionary<(int, int), Cell> _cells = new();
    readonly List<Cell> _drawList = new();
    readonly List<(int, int)> _emptyKeys = new();
    readonly List<float> _positions = new();
    readonly List<byte> _colours = new();
    Material _material;
    bool _materialLoaded;
    int _lastRegistryVersion = -1;
    long _lastPoseSum = long.MinValue;
    long _lastLightHash;

    public int ChunkCount { get; private set; }
    public int DrawnLastFrame { get; private set; }
    public int VertexCount { get; private set; }

    /// <summary>Brings the merged meshes up to date with the registry's static renderers.</summary>
    public void Sync(IReadOnlyList<MeshRenderer> renderers, int registryVersion, in Lighting light, long lightHash, Shader shader)
    {
        // Cheap check first: the registry's version, every static transform's version, and the light.
        long poseSum = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Static) poseSum = poseSum * 31 + r.Transform.Version;
        }
        if (registryVersion == _lastRegistryVersion && poseSum == _lastPoseSum && lightHash == _lastLightHash) return;
        _lastRegistryVersion = registryVersion;
        _lastPoseSum = poseSum;
        _lastLightHash = lightHash;

        EnsureMaterial(shader);
        foreach (var c in _cells.Values) { c.Members.Clear(); c.Hash = lightHash; }
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.Static) continue;
            var p = r.Transform.Position;
            var key = ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
            if (!_cells.TryGetValue(key, out var cell)) { cell = new Cell { Hash = lightHash }; _cells[key] = cell; }
            cell.Members.Add(r);
            var col = r.Color;
            cell.Hash = cell.Hash * 1_000_003 + RuntimeHelpers.GetHashCode(r) * 31 + (int)r.Shape * 7 + r.Transform.Version
                + col.GetHashCode() + (r.Unlit ? 1 : 0);
        }

        _emptyKeys.Clear();
        foreach (var kv in _cells)
        {
            var cell = kv.Value;
            if (cell.Members.Count == 0) { Release(cell); _emptyKeys.Add(kv.Key); continue; }
            if (cell.Hash == cell.BuiltHash) continue;
            Bake(cell, light);
            cell.BuiltHash = cell.Hash;
        }
        foreach (var k in _emptyKeys) _cells.Remove(k);

        _drawList.Clear();
        int chunks = 0, vertices = 0;
        foreach (var cell in _cells.Values)
        {
            _drawList.Add(cell);
            chunks += cell.Meshes.Length;
            foreach (var m in cell.Meshes) vertices += m.VertexCount;
        }
        // Opaque cells first so see-through pieces blend over what is behind them.
        _drawList.Sort(static (a, b) => a.Translucent.CompareTo(b.Translucent));
        ChunkCount = chunks;
        VertexCount = vertices;
    }

    void Bake(Cell cell, in Lighting light)
    {
        Release(cell);
        _positions.Clear();
        _colours.Clear();
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        bool translucent = false;
        var unlit = Lighting.Unlit;
        foreach (var r in cell.Members)
        {
            var mesh = PrimitiveMesh.For(r.Shape);
            var world = r.Transform.LocalToWorldMatrix;
            if (!Matrix4x4.Invert(world, out var inv)) continue;
            var normalMatrix = Matrix4x4.Transpose(inv);
            var colour = ToVector(r.Color);
            if (colour.W < 0.999f) translucent = true;
            var lit = r.Unlit ? unlit : light;
            var p = mesh.Positions;
            var n = mesh.Normals;
            for (int i = 0; i < p.Length; i += 3)
            {
                // 0, 2, 1: reversed winding for the mirrored world.
                Put(p[i], n[i], world, normalMatrix, colour, lit, ref min, ref max);
                Put(p[i + 2], n[i + 2], world, normalMatrix, colour, lit, ref min, ref max);
                Put(p[i + 1], n[i + 1], world, normalMatrix, colour, lit, ref min, ref max);
            }
        }
        cell.Translucent = translucent;
        int vertices = _positions.Count / 3;
        cell.Centre = (min + max) * 0.5f;
        cell.Radius = vertices == 0 ? 0 : (max - min).Length() * 0.5f;
        var meshes = new List<Mesh>();
        for (int start = 0; start < vertices; start += MaxVerticesPerMesh)
        {
            int count = Math.Min(MaxVerticesPerMesh, vertices - start);
            var mesh = new Mesh { VertexCount = count, TriangleCount = count / 3 };
            mesh.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
            for (int i = 0; i < count * 3; i++) mesh.Vertices[i] = _positions[start * 3 + i];
            for (int i = 0; i < count * 4; i++) mesh.Colors[i] = _colours[start * 4 + i];
            Raylib.UploadMesh(ref mesh, false);
            meshes.Add(mesh);
        }
        cell.Meshes = meshes.ToArray();
    }

    void Put(Vector3 p, Vector3 n, in Matrix4x4 world, in Matrix4x4 normalMatrix, Vector4 colour, in Lighting light, ref Vector3 min, ref Vector3 max)
    {
        var wp = Vector3.Transform(p, world);
        var wn = Vector3.TransformNormal(n, normalMatrix);
        float len = wn.Length();
        var c = light.Shade(len > 1e-12f ? wn / len : Vector3.UnitY, colour);
        min = Vector3.Min(min, wp);
        max = Vector3.Max(max, wp);
        _positions.Add(-wp.X); _positions.Add(wp.Y); _positions.Add(wp.Z);
        _colours.Add(c.R); _colours.Add(c.G); _colours.Add(c.B); _colours.Add(c.A);
    }

    static Vector4 ToVector(Engine.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Draws the cells the frustum (in our world) can see; null draws them all.</summary>
    public void Draw(in Frustum frustum, bool cull)
    {
        int drawn = 0;
        for (int i = 0; i < _drawList.Count; i++)
        {
            var cell = _drawList[i];
            if (cull && !frustum.Visible(cell.Centre, cell.Radius)) continue;
            var meshes = cell.Meshes;
            for (int m = 0; m < meshes.Length; m++)
            {
                Raylib.DrawMesh(meshes[m], _material, Matrix4x4.Identity);
                drawn++;
            }
        }
        DrawnLastFrame = drawn;
    }

    void EnsureMaterial(Shader shader)
    {
        if (!_materialLoaded)
        {
            _material = Raylib.LoadMaterialDefault();
            _materialLoaded = true;
        }
        _material.Shader = shader;
    }

    static void Release(Cell cell)
    {
        foreach (var m in cell.Meshes) Raylib.UnloadMesh(m);
        cell.Meshes = [];
        cell.BuiltHash = long.MinValue;
    }

    /// <summary>Drops every merged mesh (a new scene starts from nothing).</summary>
    public void Clear()
    {
        foreach (var c in _cells.Values) Release(c);
        _cells.Clear();
        _drawList.Clear();
        _lastRegistryVersion = -1;
        _lastPoseSum = long.MinValue;
        ChunkCount = VertexCount = 0;
    }

    public void Dispose()
    {
        Clear();
        // The default material's maps belong to raylib's defaults and its shader is ours: free only the map array.
        if (_materialLoaded) Raylib.MemFree(_material.Maps);
        _materialLoaded = false;
    }
}
