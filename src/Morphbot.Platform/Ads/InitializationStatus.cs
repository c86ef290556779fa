using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>The secondary SDK's start-up report: every adapter by name.</summary>
public sealed class InitializationStatus(IReadOnlyDictionary<string, AdapterStatus> adapters)
{
    public IReadOnlyDictionary<string, AdapterStatus> AdapterStatusMap { get; } = adapters;
}
