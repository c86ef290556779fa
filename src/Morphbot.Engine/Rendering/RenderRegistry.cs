using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Lists of what the host draws, kept up to date as renderers are enabled and disabled.</summary>
public sealed class RenderRegistry
{
    // a renderer going away leaves a hole, filled in order before the list is next read: removing each one
    // at once shifted the whole list (the static city's thousands included) for every spark and shot put away
    readonly List<MeshRenderer?> renderers = new(1024);
    int holes;
    internal readonly List<Camera> cameras = new();
    internal readonly List<Light> lights = new();
    internal readonly List<LineRenderer> lineRenderers = new();
    internal readonly List<TrailRenderer> trailRenderers = new();
    internal readonly List<ParticleBurst> particleBursts = new();
    /// <summary>Bumped when a static renderer is added, removed, or changes: hosts rebuild merged meshes.</summary>
    public int StaticVersion { get; internal set; }
    /// <summary>Enabled mesh renderers, in the order they were enabled.</summary>
    public IReadOnlyList<MeshRenderer> Renderers
    {
        get
        {
            if (holes > 0) Compact();
            return renderers!;
        }
    }
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;
    /// <summary>Enabled effect renderers (line, trail and particle renderers), in the order they were enabled.</summary>
    public IReadOnlyList<LineRenderer> LineRenderers => lineRenderers;
    public IReadOnlyList<TrailRenderer> TrailRenderers => trailRenderers;
    public IReadOnlyList<ParticleBurst> ParticleBursts => particleBursts;

    internal void Add(MeshRenderer r)
    {
        r.registryIndex = renderers.Count;
        renderers.Add(r);
    }

    internal void Remove(MeshRenderer r)
    {
        int i = r.registryIndex;
        if (i < 0 || i >= renderers.Count || renderers[i] != r) return;
        renderers[i] = null;
        r.registryIndex = -1;
        holes++;
    }

    void Compact()
    {
        int to = 0;
        for (int from = 0; from < renderers.Count; from++)
        {
            var r = renderers[from];
            if (r == null) continue;
            r.registryIndex = to;
            renderers[to++] = r;
        }
        renderers.RemoveRange(to, renderers.Count - to);
        holes = 0;
    }

    /// <summary>The enabled camera with the highest depth (the first one of those on a tie).</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < cameras.Count; i++)
                if (best == null || cameras[i].Depth > best.Depth) best = cameras[i];
            return best;
        }
    }
}
