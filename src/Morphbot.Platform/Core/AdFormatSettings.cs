using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morphbot.Platform;

/// <summary>How one ad format of a stand-in SDK answers.</summary>
public sealed class AdFormatSettings
{
    /// <summary>False: every load answers "no fill".</summary>
    public bool Fill { get; set; } = true;
    /// <summary>Seconds from a load request to its answer.</summary>
    public double Latency { get; set; } = 1.0;
    /// <summary>Failure code name every load answers with (wins over fill); null: none.</summary>
    public string? Failure { get; set; }
    /// <summary>Failure code name every show answers with; null: shows work.</summary>
    public string? DisplayFailure { get; set; }
    /// <summary>Revenue of one impression, in dollars.</summary>
    public double Revenue { get; set; } = 0.001;
    /// <summary>Every impression is also clicked.</summary>
    public bool Click { get; set; }
    /// <summary>Full-screen formats: what the viewer does.</summary>
    public ViewerBehaviour Viewer { get; set; } = ViewerBehaviour.Player;
    /// <summary>Full-screen formats: seconds the ad runs (the countdown).</summary>
    public double Duration { get; set; } = 5.0;
    /// <summary>Full-screen formats with <see cref="ViewerBehaviour.CloseEarly"/>: seconds until the viewer closes it.</summary>
    public double CloseAfter { get; set; } = 2.0;

    public AdFormatSettings Clone() => (AdFormatSettings)MemberwiseClone();
}
