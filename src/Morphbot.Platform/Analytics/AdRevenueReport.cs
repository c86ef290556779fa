using System.Text;
using System.Text.Json;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>An ad-revenue report to the attribution SDK.</summary>
public sealed record AdRevenueReport(string MonetizationNetwork, string MediationNetwork, double Revenue, string Currency, IReadOnlyDictionary<string, string> AdditionalParameters);
