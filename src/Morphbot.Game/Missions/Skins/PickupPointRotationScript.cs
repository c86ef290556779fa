using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>Spins a pickup marker by one degree a frame about its own up axis.</summary>
public class PickupPointRotationScript : Behaviour
{
    protected override void Update() => Transform.Rotate(0f, 1f, 0f);
}
