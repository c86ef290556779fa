using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morphbot.Platform;

/// <summary>One mediation adapter in the secondary SDK's start-up report.</summary>
public sealed class AdapterSettings
{
    public string Name { get; set; } = "";
    public bool Ready { get; set; } = true;
    public string Description { get; set; } = "Ready";
}
