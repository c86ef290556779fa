namespace Morphbot.Engine;

/// <summary>What the animation system steps once a frame.</summary>
internal interface IAnimationPlayer
{
    void Tick(float scaledDelta, float unscaledDelta);
}
