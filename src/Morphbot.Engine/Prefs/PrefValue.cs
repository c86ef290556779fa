/*
 * Holds a kind tag beside int, float and nullable string slots.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Morphbot.Engine;

internal readonly record struct PrefValue(PrefKind Kind, int I, float F, string? S);
