namespace Morphbot.Engine;

/// <summary>Whether a fast body is swept so that it cannot pass through thin colliders in one step.</summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousDynamic,
    ContinuousSpeculative,
}
