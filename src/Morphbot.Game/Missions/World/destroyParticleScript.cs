using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>An effect that removes itself 5 s after it starts.</summary>
public class destroyParticleScript : Behaviour
{
    protected override void Start() => Destroy(GameObject, 5f);
}
