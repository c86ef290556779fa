using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>The side-on demo's tank: as the tank mover, but it neither switches weapon nor turns; the stick drives it along the world x axis.</summary>
public class QZK_TankMover2D : QZK_TankMover
{
    protected override void Update()
    {
        if (weapon && Input.GetButton("Fire1")) weapon!.LaunchWeapon();
        Transform.Position += new Vector3(Input.GetAxis("Horizontal") * Speed * Time.DeltaTime, 0, 0);
    }
}
