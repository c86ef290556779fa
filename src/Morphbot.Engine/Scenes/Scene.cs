/*
 * Identifies one load of a scene: SceneManager makes a new instance with a fresh handle for each
 * replacement.
 */
namespace Morphbot.Engine;

/// <summary>A loaded scene.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex, int handle) { Name = name; BuildIndex = buildIndex; Handle = handle; }
    public string Name { get; }
    public int BuildIndex { get; }
    internal int Handle { get; }
    public override string ToString() => $"{Name} ({BuildIndex})";
}
