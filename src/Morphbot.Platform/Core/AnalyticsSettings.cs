/*
 * Sets which status the analytics dependency check answers with and how many seconds it takes.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morphbot.Platform;

public sealed class AnalyticsSettings
{
    public double Latency { get; set; } = 0.2;
    /// <summary>The dependency check's answer.</summary>
    public DependencyStatus DependencyStatus { get; set; } = DependencyStatus.Available;
}
