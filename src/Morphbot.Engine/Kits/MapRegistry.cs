/*
 * Holds a runtime's list of enabled map entities for MapView.
 */
using System.Numerics;

namespace Morphbot.Engine;

internal sealed class MapRegistry
{
    public readonly HookList Entities = new();
    public static MapRegistry Of(Runtime rt) => rt.GetOrAddState<MapRegistry>();
}
