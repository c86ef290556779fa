using System.Numerics;
using System.Runtime.CompilerServices;
using Morphbot.Engine;
using Raylib_cs;

namespace Morphbot.Desktop.Render;

/// <summary>Static renderers merged into light-baked meshes, one set per square cell of the ground,
/// so a city costs a handful of draw calls and whole cells drop out when off screen. When the static
/// set changes only the cells whose contents changed are baked again.
/// Solid pieces wider than a cell (the ground, roads, pavements, squares) lie under everything else and under each
/// other. They are merged apart and drawn after the solid cells, the highest first, so the depth test turns away
/// the hidden pixels of the lower ones before they are shaded instead of the upper ones painting over them. They
/// go in reverse order under a strict depth test, which leaves every pixel as drawing them first would have.</summary>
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
        public Vector3 Min, Max;
        public bool Translucent;
    }

    readonly Dictionary<(int, int), Cell> cells = new();
    readonly Cell floor = new();
    readonly List<(float Top, int Order, MeshRenderer Renderer)> floorOrder = new();
    readonly List<Cell> drawList = new();
    readonly List<(int, int)> emptyKeys = new();
    readonly List<float> positions = new();
    readonly List<byte> colours = new();
    readonly List<ushort> indices = new();
    Material material;
    bool materialLoaded;
    int lastRegistryVersion = -1;
    long lastPoseSum = long.MinValue;
    long lastLightHash;

    public int ChunkCount { get; private set; }
    public int DrawnLastFrame { get; private set; }
    public int VertexCount { get; private set; }
    /// <summary>The box around every merged mesh (our world); empty (min above max) when there are none.</summary>
    public Vector3 BoundsMin { get; private set; } = new(float.MaxValue);
    public Vector3 BoundsMax { get; private set; } = new(float.MinValue);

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
        if (registryVersion == lastRegistryVersion && poseSum == lastPoseSum && lightHash == lastLightHash) return;
        lastRegistryVersion = registryVersion;
        lastPoseSum = poseSum;
        lastLightHash = lightHash;

        EnsureMaterial(shader);
        foreach (var c in cells.Values) { c.Members.Clear(); c.Hash = lightHash; }
        floorOrder.Clear();
        bool strict = DepthTest.Available;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.Static) continue;
            if (strict && Wide(r, out float top)) { floorOrder.Add((top, i, r)); continue; }
            var p = r.Transform.Position;
            var key = ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
            if (!cells.TryGetValue(key, out var cell)) { cell = new Cell { Hash = lightHash }; cells[key] = cell; }
            cell.Members.Add(r);
            cell.Hash = Mix(cell.Hash, r);
        }
        // the highest first; level ones in reverse order, as the strict depth test needs
        floorOrder.Sort(static (a, b) => a.Top != b.Top ? b.Top.CompareTo(a.Top) : b.Order.CompareTo(a.Order));
        floor.Members.Clear();
        floor.Hash = lightHash;
        foreach (var (_, _, r) in floorOrder) { floor.Members.Add(r); floor.Hash = Mix(floor.Hash, r); }
        if (floor.Members.Count == 0) Release(floor);
        else if (floor.Hash != floor.BuiltHash) { Bake(floor, light); floor.BuiltHash = floor.Hash; }

        emptyKeys.Clear();
        foreach (var kv in cells)
        {
            var cell = kv.Value;
            if (cell.Members.Count == 0) { Release(cell); emptyKeys.Add(kv.Key); continue; }
            if (cell.Hash == cell.BuiltHash) continue;
            Bake(cell, light);
            cell.BuiltHash = cell.Hash;
        }
        foreach (var k in emptyKeys) cells.Remove(k);

        drawList.Clear();
        int chunks = 0, vertices = 0;
        Vector3 bmin = new(float.MaxValue), bmax = new(float.MinValue);
        foreach (var cell in cells.Values)
        {
            drawList.Add(cell);
            Count(cell, ref chunks, ref vertices, ref bmin, ref bmax);
        }
        Count(floor, ref chunks, ref vertices, ref bmin, ref bmax);
        // Opaque cells first so see-through pieces blend over what is behind them.
        drawList.Sort(static (a, b) => a.Translucent.CompareTo(b.Translucent));
        ChunkCount = chunks;
        VertexCount = vertices;
        BoundsMin = bmin;
        BoundsMax = bmax;
    }

    static void Count(Cell cell, ref int chunks, ref int vertices, ref Vector3 bmin, ref Vector3 bmax)
    {
        if (cell.Meshes.Length > 0) { bmin = Vector3.Min(bmin, cell.Min); bmax = Vector3.Max(bmax, cell.Max); }
        chunks += cell.Meshes.Length;
        foreach (var m in cell.Meshes) vertices += m.VertexCount;
    }

    static long Mix(long hash, MeshRenderer r) =>
        hash * 1_000_003 + RuntimeHelpers.GetHashCode(r) * 31 + (int)r.Shape * 7 + r.Transform.Version + r.Color.GetHashCode() + (r.Unlit ? 1 : 0);

    // A solid piece wider than a cell across the ground, and the height of its top.
    static bool Wide(MeshRenderer r, out float top)
    {
        var mesh = PrimitiveMesh.For(r.Shape);
        var w = r.Transform.LocalToWorldMatrix;
        var h = mesh.BoundsHalfSize;
        top = Vector3.Transform(mesh.BoundsCentre, w).Y + MathF.Abs(w.M12) * h.X + MathF.Abs(w.M22) * h.Y + MathF.Abs(w.M32) * h.Z;
        float acrossX = MathF.Abs(w.M11) * h.X + MathF.Abs(w.M21) * h.Y + MathF.Abs(w.M31) * h.Z;
        float acrossZ = MathF.Abs(w.M13) * h.X + MathF.Abs(w.M23) * h.Y + MathF.Abs(w.M33) * h.Z;
        return r.Color.A >= Opaque.MinAlpha && 2f * MathF.Max(acrossX, acrossZ) > CellSize;
    }

    // Each renderer's shape is written once per shared corner and drawn through 16-bit indices (a box:
    // 24 vertices instead of 36); a mesh is closed before it would pass what 16-bit indices reach.
    void Bake(Cell cell, in Lighting light)
    {
        Release(cell);
        positions.Clear();
        colours.Clear();
        indices.Clear();
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        bool translucent = false;
        var unlit = Lighting.Unlit;
        var meshes = new List<Mesh>();
        foreach (var r in cell.Members)
        {
            var mesh = PrimitiveMesh.For(r.Shape);
            var world = r.Transform.LocalToWorldMatrix;
            if (!Matrix4x4.Invert(world, out var inv)) continue;
            if (positions.Count / 3 + mesh.SharedPositions.Length > MaxVerticesPerMesh) Flush(meshes);
            var normalMatrix = Matrix4x4.Transpose(inv);
            var colour = ToVector(r.Color);
            if (colour.W < Opaque.MinAlpha) translucent = true;
            var lit = r.Unlit ? unlit : light;
            int first = positions.Count / 3;
            var sp = mesh.SharedPositions;
            var sn = mesh.SharedNormals;
            for (int i = 0; i < sp.Length; i++) Put(sp[i], sn[i], world, normalMatrix, colour, lit, ref min, ref max);
            var index = mesh.SharedIndex;
            for (int i = 0; i < index.Length; i += 3)
            {
                // 0, 2, 1: reversed winding for the mirrored world.
                indices.Add((ushort)(first + index[i]));
                indices.Add((ushort)(first + index[i + 2]));
                indices.Add((ushort)(first + index[i + 1]));
            }
        }
        Flush(meshes);
        cell.Translucent = translucent;
        cell.Centre = (min + max) * 0.5f;
        cell.Radius = meshes.Count == 0 ? 0 : (max - min).Length() * 0.5f;
        cell.Min = min; cell.Max = max;
        cell.Meshes = meshes.ToArray();
    }

    void Flush(List<Mesh> meshes)
    {
        int count = positions.Count / 3;
        if (count == 0 || indices.Count == 0) { positions.Clear(); colours.Clear(); indices.Clear(); return; }
        var mesh = new Mesh { VertexCount = count, TriangleCount = indices.Count / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort)));
        for (int i = 0; i < count * 3; i++) mesh.Vertices[i] = positions[i];
        for (int i = 0; i < count * 4; i++) mesh.Colors[i] = colours[i];
        for (int i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
        Raylib.UploadMesh(ref mesh, false);
        meshes.Add(mesh);
        positions.Clear();
        colours.Clear();
        indices.Clear();
    }

    void Put(Vector3 p, Vector3 n, in Matrix4x4 world, in Matrix4x4 normalMatrix, Vector4 colour, in Lighting light, ref Vector3 min, ref Vector3 max)
    {
        var wp = Vector3.Transform(p, world);
        var wn = Vector3.TransformNormal(n, normalMatrix);
        float len = wn.Length();
        var c = light.Shade(len > 1e-12f ? wn / len : Vector3.UnitY, colour);
        min = Vector3.Min(min, wp);
        max = Vector3.Max(max, wp);
        positions.Add(-wp.X); positions.Add(wp.Y); positions.Add(wp.Z);
        colours.Add(c.R); colours.Add(c.G); colours.Add(c.B); colours.Add(c.A);
    }

    static Vector4 ToVector(Engine.Color c) => new(c.R, c.G, c.B, c.A);

    Material clearMaterial;
    float clearWithin;
    Vector3 eyeNow;
    Cell[] visible = new Cell[64];
    float[] visibleKeys = new float[64];

    /// <summary>
    /// Draws the cells the frustum (in our world) can see: solid cells nearest first, so the depth test turns
    /// away the hidden pixels of the cells behind before they are shaded, then see-through cells farthest first.
    /// Cells wholly nearer than <paramref name="fogStart"/> go through <paramref name="fogless"/>: fog would add nothing there.
    /// </summary>
    public void Draw(in Frustum frustum, bool cull, Vector3 eye, float fogStart, Shader fogless)
    {
        clearMaterial = material;
        clearMaterial.Shader = fogless;
        // a hair inside, so rounding in the fog's own sums cannot make it start sooner
        clearWithin = fogStart * 0.999f;
        int n = 0;
        for (int i = 0; i < drawList.Count; i++)
        {
            var cell = drawList[i];
            if (cull && !frustum.Visible(cell.Centre, cell.Radius)) continue;
            if (n == visible.Length) { Array.Resize(ref visible, n * 2); Array.Resize(ref visibleKeys, n * 2); }
            float d = Vector3.DistanceSquared(cell.Centre, eye);
            visible[n] = cell;
            visibleKeys[n] = cell.Translucent ? float.MaxValue / 2 - d : d; // see-through after the solid, far to near
            n++;
        }
        Array.Sort(visibleKeys, visible, 0, n);
        eyeNow = eye;
        int solid = 0;
        while (solid < n && !visible[solid].Translucent) solid++;
        // solid pieces are written, not blended: with an alpha of one the blend gives the same pixel, at the cost
        // of reading every pixel under them
        Opaque.Begin();
        int drawn = DrawCells(0, solid);
        if (floor.Meshes.Length > 0 && (!cull || frustum.Visible(floor.Centre, floor.Radius))) drawn += DrawFloor();
        Opaque.End();
        drawn += DrawCells(solid, n);
        Array.Clear(visible, 0, n);
        DrawnLastFrame = drawn;
    }

    int DrawCells(int from, int to)
    {
        int drawn = 0;
        for (int i = from; i < to; i++)
        {
            var cell = visible[i];
            var meshes = cell.Meshes;
            // every point of a cell lies within its radius of its centre, and a point inside a triangle is no farther
            // from the eye than the triangle's farthest corner
            var use = Vector3.Distance(cell.Centre, eyeNow) + cell.Radius < clearWithin ? clearMaterial : material;
            for (int m = 0; m < meshes.Length; m++) Raylib.DrawMesh(meshes[m], use, Matrix4x4.Identity);
            drawn += meshes.Length;
        }
        return drawn;
    }

    // The wide pieces, after the solid cells and before the see-through ones.
    int DrawFloor()
    {
        DepthTest.StrictlyNearer();
        for (int m = 0; m < floor.Meshes.Length; m++) Raylib.DrawMesh(floor.Meshes[m], material, Matrix4x4.Identity);
        DepthTest.NearerOrLevel();
        return floor.Meshes.Length;
    }

    /// <summary>Draws the cells that reach within <paramref name="reach"/> of a point on the ground (a map's view); not counted as drawn.</summary>
    public void DrawNear(Vector3 centre, float reach)
    {
        bool floorDrawn = floor.Meshes.Length == 0;
        for (int i = 0; i < drawList.Count; i++)
        {
            var cell = drawList[i];
            if (cell.Translucent && !floorDrawn) { DrawFloor(); floorDrawn = true; }
            float dx = cell.Centre.X - centre.X, dz = cell.Centre.Z - centre.Z, r = reach + cell.Radius;
            if (dx * dx + dz * dz > r * r) continue;
            var meshes = cell.Meshes;
            for (int m = 0; m < meshes.Length; m++) Raylib.DrawMesh(meshes[m], material, Matrix4x4.Identity);
        }
        if (!floorDrawn) DrawFloor();
    }

    void EnsureMaterial(Shader shader)
    {
        if (!materialLoaded)
        {
            material = Raylib.LoadMaterialDefault();
            materialLoaded = true;
        }
        material.Shader = shader;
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
        foreach (var c in cells.Values) Release(c);
        cells.Clear();
        Release(floor);
        floor.Members.Clear();
        drawList.Clear();
        lastRegistryVersion = -1;
        lastPoseSum = long.MinValue;
        ChunkCount = VertexCount = 0;
        BoundsMin = new Vector3(float.MaxValue);
        BoundsMax = new Vector3(float.MinValue);
    }

    public void Dispose()
    {
        Clear();
        // The default material's maps belong to raylib's defaults and its shader is ours: free only the map array.
        if (materialLoaded) Raylib.MemFree(material.Maps);
        materialLoaded = false;
    }
}
