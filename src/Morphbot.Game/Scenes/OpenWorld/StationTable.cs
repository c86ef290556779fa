using System.Numerics;
using static Morphbot.Missions.LevelManager;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>
/// The fifteen open-world missions, on the city's road grid (roads along Z at x = −165, −45, 45, 165; along X
/// at z = −145, −25, 85, 205; drive on the right). 1 to 4 checkpoint courses, 5 to 8 parking (3, 3, 4, 4
/// slots), 9 to 11 speed traps (80, 100, 100 km/h), 12 the mega ramp, 13 the time trial, 14 and 15 finish
/// missions. Entries 16 to 20 of the registry stay empty.
/// </summary>
static class StationTable
{
    public const int Count = 15;
    /// <summary>The registry's arrays hold entries 0 to 20.</summary>
    public const int RegistrySize = 21;

    static StationPlan[]? all;

    /// <summary>Missions 1 to 15 (index = number − 1).</summary>
    public static StationPlan[] All => all ??= Build();

    static Vector3 P(float x, float z) => new(x, 0f, z);

    // A station on a traffic lane starts its mission beside it, on the pavement (Kerb): a restart reloads the
    // traffic at its first places, and a car standing in the lane was rammed and failed within seconds. Station 1
    // starts on the far pavement, as the plaza's barriers stand on the near one. (The parking stations stand
    // inside their car parks, off the lanes, and start where they stand.)
    static StationPlan[] Build() =>
    [
        new(1, LevelType.Checkpoints, "PLAZA SPRINT", 600, 60f, 0f,
            "Drive through every checkpoint round the plaza and cross the finish before the clock runs out. Keep clear of the traffic.",
            P(-42.5f, 0f), 0f, [P(-45f, 0f), P(-45f, 85f), P(45f, 85f), P(45f, -25f), P(-10f, -25f)]) { Kerb = P(-51f, 0f) },
        new(2, LevelType.Checkpoints, "SOUTHSIDE LOOP", 800, 75f, 0f,
            "Race the southside loop: pass each checkpoint in turn and reach the finish in time. Keep clear of the traffic.",
            P(100f, -142.5f), -90f, [P(100f, -145f), P(-45f, -145f), P(-45f, -25f), P(-165f, -25f), P(-165f, -145f), P(-75f, -145f)]),
        new(3, LevelType.Checkpoints, "UPTOWN RUN", 900, 80f, 0f,
            "Take the uptown streets checkpoint by checkpoint and cross the finish before time is up. Keep clear of the traffic.",
            P(-100f, 202.5f), 90f, [P(-100f, 205f), P(45f, 205f), P(45f, 85f), P(165f, 85f), P(165f, 205f), P(115f, 205f)]) { Kerb = P(-100f, 199f) },
        new(4, LevelType.Checkpoints, "GRAND TOUR", 1500, 150f, 0f,
            "The grand tour of the city: every checkpoint on the outer ring, then the finish. Keep clear of the traffic.",
            P(-167.5f, 40f), 180f, [P(-165f, 40f), P(-165f, -145f), P(165f, -145f), P(165f, 205f), P(-165f, 205f), P(-165f, 125f)]),

        // the parking stations stand just inside their car park, off the lanes that the traffic drives round it
        new(5, LevelType.Parking, "PARKING LESSON", 700, 120f, 0f,
            "Park in each marked bay of the car park. Stop between the lines and hold still until the bar is full.",
            P(-110f, -38f), 180f, [P(-130f, -58f), P(-112f, -58f), P(-94f, -58f)], 180f),
        new(6, LevelType.Parking, "TIGHT SPOTS", 900, 110f, 0f,
            "Three bays on the far row of the car park. Park in each one and hold still until the bar is full.",
            P(-110f, -132f), 0f, [P(-130f, -112f), P(-112f, -112f), P(-94f, -112f)], 0f),
        new(7, LevelType.Parking, "FOUR BAYS", 1000, 150f, 0f,
            "Four bays to fill. Park in each one in turn and hold still until the bar is full.",
            P(15f, -38f), 180f, [P(-27f, -58f), P(-9f, -58f), P(9f, -58f), P(27f, -58f)], 180f),
        new(8, LevelType.ParallelParking, "KERBSIDE", 1200, 150f, 0f,
            "Four more bays on the far row. Park in each one and hold still until the bar is full.",
            P(15f, -132f), 0f, [P(-27f, -112f), P(-9f, -112f), P(9f, -112f), P(27f, -112f)], 0f),

        new(9, LevelType.SpeedTrap, "SPEED CAMERA 80", 800, 40f, 80f,
            "Hit the speed camera up the west avenue at 80 km/h or more.",
            P(-162.5f, -205f), 0f, [P(-165f, 60f)]),
        new(10, LevelType.SpeedTrap, "SPEED CAMERA 100", 1000, 40f, 100f,
            "Hit the speed camera down the east avenue at 100 km/h or more.",
            P(162.5f, 270f), 180f, [P(165f, 20f)]),
        new(11, LevelType.SpeedTrap, "BOULEVARD BLITZ", 1200, 40f, 100f,
            "Hit the speed camera on the south boulevard at 100 km/h or more.",
            P(-240f, -147.5f), 90f, [P(40f, -145f)]),

        new(12, LevelType.MegaRamp, "MEGA RAMP", 1500, 45f, 0f,
            "Take the mega ramp flat out and land on the far pad.",
            P(0f, 62f), 0f, [P(0f, 100f), P(0f, 128f), P(0f, 170f)]),
        new(13, LevelType.TimeTrail, "TIME TRIAL", 1200, 50f, 0f,
            "Get to the finish in the middle of the plaza before the clock runs out. Keep clear of the traffic.",
            P(100f, 207.5f), -90f, [P(0f, 25f)]),
        new(14, LevelType.Race, "RUSH HOUR", 1300, 70f, 0f,
            "Cross town to the finish at the far south-east corner. Keep clear of the traffic.",
            P(-47.5f, 150f), 180f, [P(165f, -195f)]) { Kerb = P(-51f, 150f) },
        // out east past the last junction, where no traffic runs: the traffic failed the slalom as often as the cones did
        new(15, LevelType.Damage, "CONE SLALOM", 1500, 60f, 0f,
            "Weave through the cones down the east road without touching one, then cross the finish.",
            P(174f, -27.5f), 90f, [P(250f, -25f)]),
    ];
}
