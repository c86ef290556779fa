using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>A paid event: the currency and the value in millionths of it.</summary>
public sealed record AdValue(string CurrencyCode, long Value);
