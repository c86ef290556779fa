using System.Numerics;
using Morphbot.Engine;
using Morphbot.Missions;
using Morphbot.Scenes.Kit;
using static Morphbot.Scenes.Kit.Shapes;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>
/// What every player vehicle carries for the missions: the speed sensor with its front camera for the
/// speed trap's shot, the parking sensor (off until a parking mission starts) and the jump effects the
/// ramp's lip sets off.
/// </summary>
static class VehicleSensors
{
    public static void Build(OpenWorldParts p)
    {
        for (int k = 2; k < 9; k++)
        {
            var vehicle = p.Forms.Players[k];
            var handler = vehicle.AddComponent<Player_Handler>();
            handler.speedCameraFront = FrontCamera(vehicle.Transform);
            vehicle.AddComponent<ParkingDummyScript>().Enabled = false;
            vehicle.AddComponent<RampEffectsManager>().power_particles =
            [
                JumpEffect(vehicle.Transform, "JumpSparks", Palette.NitroCore, Palette.Beacon),
                JumpEffect(vehicle.Transform, "JumpFlames", Palette.NitroFlame, Palette.Blast),
                JumpEffect(vehicle.Transform, "JumpStars", Palette.Gold, Palette.FinishLine),
            ];
        }
    }

    /// <summary>A camera ahead of the vehicle looking back at it: the speed trap's shot.</summary>
    static GameObject FrontCamera(Transform vehicle)
    {
        var go = Node(vehicle, "SpeedCameraFront", new Vector3(1.5f, 1.2f, 7f));
        go.Transform.LocalRotation = Mathx.LookRotation(new Vector3(-1.5f, -0.9f, -7f), Vector3.UnitY);
        CityCamera(go, 30f, 50f);
        go.SetActive(false);
        return go;
    }

    static GameObject JumpEffect(Transform vehicle, string name, Color from, Color to)
    {
        var go = Node(vehicle, name, new Vector3(0f, 0f, -1.5f));
        go.Transform.LocalRotation = Mathx.Euler(-20f, 180f, 0f);
        var burst = go.AddComponent<ParticleBurst>();
        burst.Count = 40;
        burst.Lifetime = 0.9f;
        burst.Speed = 7f;
        burst.Spread = 50f;
        burst.StartSize = 0.5f;
        burst.EndSize = 0.05f;
        burst.StartColor = from;
        burst.EndColor = to.WithAlpha(0f);
        burst.Gravity = 4f;
        burst.Additive = true;
        go.SetActive(false);
        return go;
    }
}
