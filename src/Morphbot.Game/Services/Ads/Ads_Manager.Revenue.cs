using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>The revenue of every paid impression of the primary SDK, to analytics and to attribution.</summary>
public partial class Ads_Manager
{
    /// <summary>
    /// One "ad_impression" with its six parameters in order, then the attribution report for the same
    /// impression. Nothing is summed, filtered or rounded; zero revenue is reported too.
    /// </summary>
    public void OnAdRevenuePaidEvent(string adUnitId, AdInfo impressionData)
    {
        var services = PlatformServices.Current;
        string network = impressionData.NetworkName;
        string unit = impressionData.AdUnitIdentifier;
        string format = impressionData.AdFormat;
        double revenue = impressionData.Revenue;
        services.Analytics.LogEvent(AnalyticsEvents.AdImpression,
            new AnalyticsParameter("ad_platform", "AppLovin"),
            new AnalyticsParameter("ad_source", network),
            new AnalyticsParameter("ad_unit_name", unit),
            new AnalyticsParameter("ad_format", format),
            new AnalyticsParameter("value", revenue),
            new AnalyticsParameter("currency", "USD"));
        services.Attribution.ReportAdRevenue(network, AttributionSdk.PrimaryAdsMediation, revenue, "USD",
            new Dictionary<string, string> { ["ad_unit"] = unit, ["ad_type"] = format });
    }
}
