using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// One thing to draw on a map, in map space: (0, 0) is the centre, 1 the edge, x right, y up (ahead
/// when the map turns with its target). <see cref="Rotation"/> is the icon's heading in degrees,
/// clockwise from up.
/// </summary>
public readonly record struct MapMark(Vector2 Position, float Rotation, Color Color, float Size, Sprite? Icon, bool IsCentre, bool AtEdge);
