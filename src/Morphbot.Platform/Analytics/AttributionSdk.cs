using System.Text;
using System.Text.Json;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>Stand-in of the ad-revenue attribution SDK: it records every report. It starts by itself.</summary>
public sealed class AttributionSdk
{
    /// <summary>The attribution SDK's name for the primary ad SDK's mediation.</summary>
    public const string PrimaryAdsMediation = "primary_ad_mediation";

    readonly List<AdRevenueReport> reports = new();

    internal AttributionSdk() { }

    public IReadOnlyList<AdRevenueReport> Reports => reports;

    public void ReportAdRevenue(string monetizationNetwork, string mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string>? additionalParameters = null) =>
        reports.Add(new AdRevenueReport(monetizationNetwork ?? "", mediationNetwork ?? "", revenue, currency ?? "",
            new Dictionary<string, string>(additionalParameters ?? new Dictionary<string, string>())));
}
