namespace Morphbot.Engine;

/// <summary>
/// A background load. Progress climbs to 0.9 over a few frames and holds there until
/// <see cref="AllowActivation"/>; the scene then replaces the current one at the start of a frame.
/// </summary>
public sealed class SceneLoad
{
    internal SceneCatalog.Entry? Target;
    internal int FramesLeft = 3;
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
}
