using System.Numerics;

namespace Morphbot.Engine;

/// <summary>How a part moves in a clip. Angles are degrees, distances units, frequencies cycles per second.</summary>
public enum MotionKind
{
    /// <summary>Rocks about the axis: amplitude × sin(2π(frequency t + phase)).</summary>
    Swing,
    /// <summary>Turns about the axis at amplitude degrees per second.</summary>
    Spin,
    /// <summary>Moves along the axis: amplitude × sin(2π(frequency t + phase)).</summary>
    Bob,
    /// <summary>Kicks along the axis and eases back: once over the clip, or every cycle with a frequency.</summary>
    Recoil,
    /// <summary>Turns about the axis from 0 to amplitude degrees over its duration (eased) and holds: doors, lids.</summary>
    Open,
    /// <summary>Turns about the axis by curve(t) × amplitude degrees.</summary>
    Rotate,
    /// <summary>Moves along the axis by curve(t) × amplitude.</summary>
    Move,
    /// <summary>Scales the axes the axis vector names by curve(t) (1 = rest size).</summary>
    Scale,
    /// <summary>Scales by 1 + amplitude × sin(2π(frequency t + phase)) on the axes named.</summary>
    Pulse,
}
