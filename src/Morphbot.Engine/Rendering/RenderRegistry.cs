using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Lists of what the host draws, kept up to date as renderers are enabled and disabled.</summary>
public sealed class RenderRegistry
{
    internal readonly List<MeshRenderer> renderers = new(1024);
    internal readonly List<Camera> cameras = new();
    internal readonly List<Light> lights = new();
    internal readonly List<LineRenderer> lineRenderers = new();
    internal readonly List<TrailRenderer> trailRenderers = new();
    internal readonly List<ParticleBurst> particleBursts = new();
    internal readonly List<MapView> mapViews = new();
    /// <summary>Bumped when a static renderer is added, removed, or changes: hosts rebuild merged meshes.</summary>
    public int StaticVersion { get; internal set; }
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;
    /// <summary>Enabled effect renderers (see Effects.cs), in the order they were enabled.</summary>
    public IReadOnlyList<LineRenderer> LineRenderers => lineRenderers;
    public IReadOnlyList<TrailRenderer> TrailRenderers => trailRenderers;
    public IReadOnlyList<ParticleBurst> ParticleBursts => particleBursts;
    /// <summary>Enabled corner maps, for a host that draws them itself.</summary>
    public IReadOnlyList<MapView> MapViews => mapViews;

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
