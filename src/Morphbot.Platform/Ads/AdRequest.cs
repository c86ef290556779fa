using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>An ad request. The game sends empty ones.</summary>
public sealed class AdRequest
{
}
