/*
 * Carries one event value as text or number, which decides its JSON type in the analytics log.
 */
using System.Text;
using System.Text.Json;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>A named event parameter holding a string or a double.</summary>
public readonly record struct AnalyticsParameter
{
    /// <summary>
    /// Null text is stored as empty, because a null StringValue marks a number.
    /// </summary>
    public AnalyticsParameter(string name, string value) { Name = name; StringValue = value ?? ""; DoubleValue = null; }
    public AnalyticsParameter(string name, double value) { Name = name; StringValue = null; DoubleValue = value; }

    public string Name { get; }
    public string? StringValue { get; }
    public double? DoubleValue { get; }
    public object Value => (object?)StringValue ?? DoubleValue!.Value;
}
