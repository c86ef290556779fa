/*
 * Selects world axes or the transform's own for moves and turns.
 */
using System.Numerics;

namespace Morphbot.Engine;

public enum Space { World, Self }
