using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Missions;

/// <summary>The parking sensors' two rays: each is set by a slot boundary it meets, kept by anything else, cleared by nothing.</summary>
static class ParkingRays
{
    public const float Forward = 5.8f;

    public static void Cast(Transform vehicle, float backLength, ref bool hitRay1, ref bool hitRay2)
    {
        var at = vehicle.Position;
        var forward = vehicle.Forward;
        hitRay1 = Sense(at, forward, Forward, hitRay1);
        hitRay2 = Sense(at, -forward, backLength, hitRay2);
    }

    /// <summary>Out of a slot's lines the bar empties again, and its caption goes once it is empty.</summary>
    public static void Drain()
    {
        var g = General.Instance;
        if (!g) return;
        var bar = g!.parkingFillBar;
        bar.FillAmount -= OpenWorldMission.PerStep(0.01f);
        if (bar.FillAmount <= 0f)
        {
            bar.FillAmount = 0f;
            g.parkingSpriteGO.SetActive(false);
        }
    }

    static bool Sense(Vector3 origin, Vector3 direction, float length, bool was)
    {
        if (!Physics.Raycast(origin, direction, out var hit, length)) return false;
        var tag = hit.GameObject.Tag;
        return tag == Tags.Col1 || tag == Tags.Col2 || was;
    }
}
