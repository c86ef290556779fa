namespace Morphbot.Engine;

/// <summary>Lets the physics module give primitives a collider without the core knowing its types.</summary>
public static class PrimitiveColliders
{
    public static Action<GameObject, PrimitiveShape>? Add;
}
