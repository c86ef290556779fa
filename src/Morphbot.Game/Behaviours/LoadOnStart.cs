using Morphbot.Engine;

namespace Morphbot.Behaviours;

/// <summary>Loads a scene by build index as soon as its scene starts (a start-up scene that hands over).</summary>
public sealed class LoadOnStart : Behaviour
{
    public int buildIndex;

    protected override void Start() => Engine.Scenes.Load(buildIndex);
}
