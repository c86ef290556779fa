using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>Moves its object one unit per frame along a world axis while a key is held: W/S along z, A/D along x, Q/E along y.</summary>
public class BasicController : Behaviour
{
    protected override void Update()
    {
        var move = Vector3.Zero;
        if (Input.GetKey(Key.W)) move.Z += 1;
        if (Input.GetKey(Key.S)) move.Z -= 1;
        if (Input.GetKey(Key.D)) move.X += 1;
        if (Input.GetKey(Key.A)) move.X -= 1;
        if (Input.GetKey(Key.E)) move.Y += 1;
        if (Input.GetKey(Key.Q)) move.Y -= 1;
        if (move != Vector3.Zero) Transform.Position += move;
    }
}
