using System.Numerics;
using Morphbot.Scenes.GamePlay;

namespace Morphbot.Scenes.OpenWorld;

/// <summary>Where the open world's places lie on the city's road grid (map coordinates: x, z).</summary>
static class CityPlan
{
    /// <summary>The car park of missions 5 and 6, west of the plaza's southern block.</summary>
    public static readonly Vector2 ParkingLotA = new(-105f, -85f);
    /// <summary>The car park of missions 7 and 8, south of the plaza.</summary>
    public static readonly Vector2 ParkingLotB = new(0f, -85f);
    /// <summary>The square north of the plaza with the mega ramp.</summary>
    public static readonly Vector2 RampSquare = new(0f, 145f);

    /// <summary>The open ground of car park A, B and the ramp square (x from, x to, z from, z to): between their roads' pavements.</summary>
    public static readonly Vector4 LotA = new(-157f, -53f, -137f, -33f);
    public static readonly Vector4 LotB = new(-37f, 37f, -137f, -33f);
    public static readonly Vector4 Square = new(-37f, 37f, 93f, 197f);

    /// <summary>The ground's edges (x from −260 to 260, z from −230 to 290).</summary>
    public static float MinX => -City.Half;
    public static float MaxX => City.Half;
    public static float MinZ => City.CentreZ - City.Half;
    public static float MaxZ => City.CentreZ + City.Half;

    public static float[] RoadsX => City.RoadsX;
    public static float[] RoadsZ => City.RoadsZ;
}
