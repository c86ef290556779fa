/*
 * Checks the simulated banner views of both ad SDKs directly, without the ad manager between. The
 * primary SDK addresses banners by unit name and raises shared events that carry the unit, while
 * the secondary SDK hands out one view object with its own events. Tests create and load banners,
 * let time pass, and compare the on-screen boxes and the order of events.
 */
using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Game.Tests.Services;

public class BannerTests : ServicesFixture
{
    const string Banner1 = "aaaaaaaaaaaaaaaa", Banner2 = "bbbbbbbbbbbbbbbb";
    /// <summary>
    /// Handlers append here in the order they fire, so the assertions check sequence as well as
    /// content.
    /// </summary>
    readonly List<string> events = new();

    [Fact]
    public void PrimaryBannersShareOneEventSetCarryingTheUnitAndRefreshThemselves()
    {
        var sdk = services.PrimaryAds;
        sdk.Banners.Create(Banner1, AdViewPosition.TopCenter);
        // A Create before Initialize is dropped, not queued, which is why the banner is created
        // again after the start.
        Assert.False(sdk.Banners.Exists(Banner1)); // before the SDK has started
        sdk.Initialize();
        game.Step();

        sdk.Banners.Loaded += (u, _) => events.Add("loaded " + u);
        sdk.Banners.LoadFailed += (u, e) => events.Add($"failed {u} {e.Code}");
        sdk.Banners.RevenuePaid += (u, i) => events.Add($"revenue {u} {i.AdUnitIdentifier}");
        Settings.PrimaryAds.BannerRefreshSeconds = 30;
        // Each answer comes one second after its request, so a refresh needs Pass(30) to be
        // requested and Pass(1) to be answered.
        Settings.PrimaryAds.Banner.Latency = 1;
        sdk.Banners.Create(Banner1, AdViewPosition.TopCenter);
        sdk.Banners.Create(Banner2, AdViewPosition.BottomCenter);
        Pass(1);
        Assert.Equal(["loaded " + Banner1, "loaded " + Banner2], events);

        // loaded but not shown: no box, no impression
        Assert.False(sdk.Banners.Box(Banner1)!.Visible);
        sdk.Banners.Show(Banner1);
        game.Step();
        Assert.True(sdk.Banners.Box(Banner1)!.Visible);
        Assert.False(sdk.Banners.Box(Banner2)!.Visible);
        Assert.Equal($"revenue {Banner1} {Banner1}", events[^1]);

        // the refresh period brings a new load (and a new impression for the shown unit)
        events.Clear();
        Settings.PrimaryAds.Banner.Fill = false;
        Pass(30);
        Pass(1);
        // Banner 2 was never shown, yet it refreshes too; being hidden does not stop the cycle.
        Assert.Equal([$"failed {Banner1} NoFill", $"failed {Banner2} NoFill"], events);
        // A failed refresh takes the box away even though the unit is still marked to be shown.
        Assert.False(sdk.Banners.Box(Banner1)!.Visible);
        events.Clear();
        Settings.PrimaryAds.Banner.Fill = true;
        Pass(30);
        Pass(1);
        // Banner 1 comes back without another Show call, and its impression follows its own load
        // directly, before banner 2 is answered. Banner 2 is hidden and earns none.
        Assert.Equal(["loaded " + Banner1, $"revenue {Banner1} {Banner1}", "loaded " + Banner2], events);
    }

    [Fact]
    public void PrimaryBannerBoxesSitAtTheirPositionsAndKeepTheirParameters()
    {
        var sdk = services.PrimaryAds;
        sdk.Initialize();
        game.Step();
        sdk.MRecs.Create(Banner1, AdViewPosition.BottomLeft);
        sdk.MRecs.Show(Banner1);
        sdk.Banners.Create(Banner2, AdViewPosition.TopCenter);
        sdk.Banners.SetExtraParameter(Banner2, "adaptive_banner", "false");
        sdk.Banners.SetWidth(Banner2, 300);
        sdk.Banners.Show(Banner2);
        game.Step(2);

        var mrec = sdk.MRecs.Box(Banner1)!;
        Assert.True(mrec.Visible);
        var rect = mrec.GetComponent<RectTransform>()!;
        // Bottom left corresponds to anchor (0, 0). The same rect is read again after the move to
        // top right and must then give (1, 1), so the existing box is moved, not replaced.
        Assert.Equal(System.Numerics.Vector2.Zero, rect.AnchorMin);
        Assert.Contains(Banner1, mrec.Text);
        Assert.Equal("false", sdk.Banners.ExtraParameter(Banner2, "adaptive_banner"));
        // The box is laid out at two canvas units per unit of banner width: 300 becomes 600.
        Assert.Equal(600, sdk.Banners.Box(Banner2)!.GetComponent<RectTransform>()!.SizeDelta.X);

        sdk.MRecs.UpdatePosition(Banner1, AdViewPosition.TopRight);
        Assert.Equal(new System.Numerics.Vector2(1, 1), rect.AnchorMin);
        sdk.MRecs.Hide(Banner1);
        Assert.False(mrec.Visible);
    }

    [Fact]
    public void SecondaryBannerIsVisibleWhenLoadedUnlessHidden()
    {
        var sdk = services.SecondaryAds;
        var shown = sdk.CreateBannerView("ca-banner", SecondaryAdSize.Adaptive(0), SecondaryAdPosition.Bottom);
        var hidden = sdk.CreateBannerView("ca-banner-2", SecondaryAdSize.Banner, SecondaryAdPosition.Top);
        shown.Loaded += () => events.Add("loaded");
        shown.Impression += () => events.Add("impression");
        shown.Paid += v => events.Add($"paid {v.CurrencyCode} {v.Value}");
        // The paid event reports millionths of the currency unit: 0.0025 × 1,000,000 = 2500.
        Settings.SecondaryAds.Banner.Revenue = 0.0025;
        shown.LoadAd(new AdRequest());
        hidden.LoadAd(new AdRequest());
        // Hidden after the request but before the answer: the load still completes, and the box
        // must stay invisible.
        hidden.Hide();
        game.Step(2);

        Assert.True(shown.IsVisible);
        Assert.True(shown.Box.Visible);
        Assert.True(hidden.IsLoaded);
        Assert.False(hidden.Box.Visible);
        Assert.Equal(["loaded", "impression", "paid USD 2500"], events);
        // An adaptive size of 0 yields a box 1920 units wide here.
        Assert.Equal(1920, shown.Box.GetComponent<RectTransform>()!.SizeDelta.X);

        // Showing it reveals the ad that is already loaded; no second LoadAd is needed.
        hidden.Show();
        Assert.True(hidden.Box.Visible);
        shown.Destroy();
        // The step gives the destruction time to take effect before the box is tested as a
        // destroyed object.
        game.Step();
        Assert.False(shown.Box);
    }
}
