using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>Moves its object steadily through the world.</summary>
public class Movement : Behaviour
{
    /// <summary>Units per second.</summary>
    public Vector3 movementVector;

    protected override void Update() => Transform.Position += movementVector * Time.DeltaTime;
}
