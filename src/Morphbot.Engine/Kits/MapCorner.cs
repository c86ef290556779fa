/*
 * Selects the screen corner that MapView measures its margin from.
 */
using System.Numerics;

namespace Morphbot.Engine;

public enum MapCorner { TopRight, TopLeft, BottomRight, BottomLeft }
