using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>A breakable box: <see cref="Break"/> swaps it for its broken pieces and blows them apart.</summary>
public class BreakBoxScript : Behaviour
{
    public GameObject breakedBox = null!;

    public void Break()
    {
        var at = Transform.Position;
        var copy = Instantiate(breakedBox, at, Transform.Rotation);
        foreach (var body in copy.GetComponentsInChildren<Rigidbody>(true)) body.AddExplosionForce(150f, at, 30f);
        Destroy(GameObject);
    }
}
