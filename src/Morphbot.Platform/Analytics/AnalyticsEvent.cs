using System.Text;
using System.Text.Json;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>One event as it was logged.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters, DateTime UtcTime);
