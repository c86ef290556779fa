using System.Numerics;
using Morphbot.Missions;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>
/// One open-world mission: its station's data and where its pieces stand. <see cref="Route"/> is read by
/// kind: a course's road corners from the start (the finish at the last one), a parking row's slots, the
/// speed camera, the ramp's foot, top and landing, or a finish line.
/// </summary>
sealed record StationPlan(
    int Number, LevelManager.LevelType Kind, string Name, int Reward, float Timer, float RequiredSpeed, string Objective,
    Vector3 At, float Yaw, Vector3[] Route, float RouteYaw = 0f)
{
    /// <summary>Where the mission starts, facing the station's way: at the station unless <see cref="Kerb"/> is set.</summary>
    public Vector3 Start => Kerb ?? At;

    /// <summary>A start beside the station, off the traffic lane it stands in.</summary>
    public Vector3? Kerb { get; init; }
}
