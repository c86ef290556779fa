using System.Numerics;

namespace Morphbot.Engine;

/// <summary>The minimap: centred on a target (set it to the player's current form), showing the map entities.</summary>
public sealed class MiniMap : MapView
{
    public Transform? Target;
    public void SetTarget(GameObject? target) => Target = target ? target!.Transform : null;
    public void SetTarget(Transform? target) => Target = target;
    protected override Transform? Centre => Target;
}
