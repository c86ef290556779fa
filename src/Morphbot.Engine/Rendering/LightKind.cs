/*
 * Tells directional lights from point lights; Directional is the zero value.
 */
using System.Numerics;

namespace Morphbot.Engine;

public enum LightKind { Directional, Point }
