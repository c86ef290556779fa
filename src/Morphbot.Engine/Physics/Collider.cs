namespace Morphbot.Engine;

/// <summary>Base of the colliders (filled in by the physics module).</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger;
}
