using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morphbot.Platform;

public sealed class ServicesCoreSettings
{
    public double Latency { get; set; } = 0.2;
    /// <summary>Message the initialisation fails with; null: it succeeds.</summary>
    public string? Failure { get; set; }
}
