using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>Spins its object about the chosen local axes at a steady rate.</summary>
public class Rotation : Behaviour
{
    /// <summary>The last one that woke.</summary>
    public static Rotation? insTance;

    public bool x, y, z;
    /// <summary>Degrees per second.</summary>
    public float speed = 5f;

    protected override void Awake() => insTance = this;

    protected override void Update()
    {
        float turn = speed * Time.DeltaTime;
        if (x) Transform.Rotate(Vector3.UnitX, turn, Space.Self);
        if (y) Transform.Rotate(Vector3.UnitY, turn, Space.Self);
        if (z) Transform.Rotate(Vector3.UnitZ, turn, Space.Self);
    }
}
