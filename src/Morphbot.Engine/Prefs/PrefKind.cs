/*
 * Tags a preference as int, float or string in one byte.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Morphbot.Engine;

internal enum PrefKind : byte { Int, Float, String }
