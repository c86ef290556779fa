using Morphbot.Engine;

namespace Morphbot.Behaviours;

/// <summary>Loads a scene by name as soon as its scene starts (a start-up scene that hands over).</summary>
public sealed class LoadOnStart : Behaviour
{
    public string scene = "";

    protected override void Start() => Engine.Scenes.Load(scene);
}
