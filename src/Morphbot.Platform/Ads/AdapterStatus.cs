using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>One mediation adapter in the start-up report.</summary>
public sealed record AdapterStatus(AdapterState InitializationState, string Description);
