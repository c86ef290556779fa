/*
 * Exercises the in-memory platform services through the calls a game makes, and checks what they
 * record, answer or refuse. The fixture supplies a headless game, its services and a manual clock;
 * requests with a delayed answer need a frame, so those tests make the call, step the game and
 * only then assert. Tests about files start another set of services on a temporary folder of their
 * own and delete it in a finally block. The static Device works on the current runtime's services,
 * so its results depend on which game and services were started last.
 */
using System.Text.Json;
using Morphbot.Engine;

namespace Morphbot.Platform.Tests.Core;

/// <summary>Analytics, attribution, remote configuration, the device and the settings file.</summary>
public class ServiceStandInTests : PlatformFixture
{
    /// <summary>
    /// The GUID gives each caller an empty folder, so no settings, cache or log from another test
    /// can leak in. The caller must delete it.
    /// </summary>
    static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "morphbot-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Fact]
    public void AnalyticsRecordsEventsInMemoryAndAppendsThemToTheLogFile()
    {
        var dir = TempDir();
        try
        {
            // Settings are passed in directly here, so the folder matters only as the place where
            // the log is looked for.
            var s = PlatformServices.Install(game.Runtime, ServiceSettings.Immediate(), new ManualClock(), dir);
            s.Analytics.LogEvent("Game_Start");
            s.Analytics.LogEvent("ad_impression", new AnalyticsParameter("ad_platform", "AppLovin"), new AnalyticsParameter("value", 0.5));
            // Switching collection off affects later events only: the two already logged stay, and
            // "dropped" reaches neither the list nor the file.
            s.Analytics.SetAnalyticsCollectionEnabled(false);
            s.Analytics.LogEvent("dropped");

            Assert.Equal(["Game_Start", "ad_impression"], s.Analytics.Events.Select(e => e.Name));
            var p = s.Analytics.Events[1].Parameters;
            Assert.Equal("AppLovin", p[0].StringValue);
            Assert.Equal(0.5, p[1].DoubleValue);

            // No frame is run and nothing is closed before this read, so each event must be on
            // disk when LogEvent returns.
            var lines = File.ReadAllLines(Path.Combine(dir, AnalyticsSdk.LogFileName));
            Assert.Equal(2, lines.Length);
            // Every log line is a JSON document of its own, so the second event is parsed without
            // the first.
            using var doc = JsonDocument.Parse(lines[1]);
            Assert.Equal("ad_impression", doc.RootElement.GetProperty("event").GetString());
            var names = doc.RootElement.GetProperty("parameters").EnumerateObject().Select(o => o.Name);
            Assert.Equal(["ad_platform", "value"], names);
            Assert.Equal(0.5, doc.RootElement.GetProperty("parameters").GetProperty("value").GetDouble());
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public async Task TheDependencyCheckAnswersLaterOnTheMainLoop()
    {
        // With a latency of 1 and a clock that moves only by hand, the first frame passes at time
        // 0 and leaves the task pending. Pass(1) reaches the latency exactly, and the frame it
        // runs completes the task.
        Settings.Analytics.Latency = 1;
        Settings.Analytics.DependencyStatus = DependencyStatus.UnavailableMissing;
        var task = services.Analytics.CheckAndFixDependenciesAsync();
        game.Step();
        Assert.False(task.IsCompleted);
        Pass(1);
        Assert.True(task.IsCompleted);
        Assert.Equal(DependencyStatus.UnavailableMissing, await task);
    }

    [Fact]
    public void AttributionRecordsRevenueReports()
    {
        services.Attribution.ReportAdRevenue("House", AttributionSdk.PrimaryAdsMediation, 0.01, "USD",
            new Dictionary<string, string> { ["ad_unit"] = "u", ["ad_type"] = "Banner" });
        var r = Assert.Single(services.Attribution.Reports);
        Assert.Equal(("House", 0.01, "USD"), (r.MonetizationNetwork, r.Revenue, r.Currency));
        Assert.Equal("Banner", r.AdditionalParameters["ad_type"]);
    }

    /// <summary>
    /// The cache counts only while offline. The last row has a cache too, but an online service
    /// without values still yields Default.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, ConfigOrigin> Origins => new()
    {
        // case, online, service has values, a cache from an earlier remote fetch
        { "online with values", true, true, false, ConfigOrigin.Remote },
        { "online with values and a cache", true, true, true, ConfigOrigin.Remote },
        { "offline with a cache", false, true, true, ConfigOrigin.Cached },
        { "offline without a cache", false, true, false, ConfigOrigin.Default },
        { "online without values", true, false, true, ConfigOrigin.Default },
    };

    /// <summary>
    /// The first argument only labels the case in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Origins))]
    public void AFetchReportsWhereItsValuesCameFrom(string _, bool online, bool values, bool cached, ConfigOrigin expected)
    {
        var rc = services.RemoteConfig;
        services.ServicesCore.InitializeAsync();
        game.Step();
        // The cache is filled by a real fetch while the device is still online. Its values differ
        // from the fresh ones, so the later reads show which source was used.
        if (cached)
        {
            Settings.RemoteConfig.Values = new() { ["AdInter"] = true, ["someKey"] = "from cache" };
            rc.FetchConfigsAsync(null, null);
            game.Step();
        }
        Settings.RemoteConfig.Values = values ? new() { ["AdInter"] = false, ["someKey"] = "fresh" } : null;
        Device.Reachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

        var responses = new List<ConfigResponse>();
        // Subscribing only after the cache-filling fetch keeps that response out of the list;
        // otherwise Assert.Single would find two in the cached cases.
        rc.FetchCompleted += responses.Add;
        var task = rc.FetchConfigsAsync(null, null);
        game.Step();
        var response = Assert.Single(responses);
        Assert.Equal(expected, response.RequestOrigin);
        Assert.True(task.IsCompleted);
        string someKey = expected switch { ConfigOrigin.Remote => "fresh", ConfigOrigin.Cached => "from cache", _ => "defaultValue" };
        Assert.Equal(someKey, rc.GetString("someKey", "defaultValue"));
        // Only the cached set holds true. For Remote the false is the fetched value; for Default
        // it is what GetBool gives when no value is in force.
        Assert.Equal(expected == ConfigOrigin.Cached, rc.GetBool("AdInter"));
    }

    [Fact]
    public void TheCacheOutlivesTheRunInTheDataFolder()
    {
        var dir = TempDir();
        try
        {
            // Zero latency lets answers arrive without moving the clock. "IsExitAds" is
            // deliberately a string, which GetBool must still read as true.
            File.WriteAllText(Path.Combine(dir, ServiceSettings.FileName), """
                { "remoteConfig": { "latency": 0, "values": { "GamePlayAdTime": 45.5, "IsExitAds": "true" } },
                  "servicesCore": { "latency": 0 } }
                """);
            var first = PlatformServices.Start(game.Runtime, dir, new ManualClock());
            first.ServicesCore.InitializeAsync();
            first.RemoteConfig.FetchConfigsAsync(null, null);
            game.Step(2);
            Assert.Equal(ConfigOrigin.Remote, first.RemoteConfig.Origin);
            Assert.Equal(45.5f, first.RemoteConfig.GetFloat("GamePlayAdTime"));

            // A second game on the same folder plays the part of the next run. It is set offline
            // before fetching, so the values can only count as Cached if the first run stored them
            // in the folder.
            using var later = new HeadlessGame();
            var second = PlatformServices.Start(later.Runtime, dir, new ManualClock());
            second.Device.Reachability = NetworkReachability.NotReachable;
            second.RemoteConfig.FetchConfigsAsync(null, null);
            later.Step();
            Assert.Equal(ConfigOrigin.Cached, second.RemoteConfig.Origin);
            Assert.True(second.RemoteConfig.GetBool("IsExitAds"));
            Assert.Equal(45.5f, second.RemoteConfig.GetFloat("GamePlayAdTime"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void TheServicesCoreFailsWithTheConfiguredMessage()
    {
        Settings.ServicesCore.Failure = "no project id";
        var task = services.ServicesCore.InitializeAsync();
        game.Step();
        // The task is inspected instead of awaited: Task.Exception wraps the failure in an
        // AggregateException, so the real one is its InnerException.
        var e = Assert.IsType<ServicesInitializationException>(task.Exception!.InnerException);
        Assert.Equal("no project id", e.Message);
        Assert.False(services.ServicesCore.IsInitialized);
    }

    [Fact]
    public void TheSettingsFileIsWrittenWithTheDefaultsAndReadBack()
    {
        var dir = TempDir();
        try
        {
            PlatformServices.Start(game.Runtime, dir);
            var path = Path.Combine(dir, ServiceSettings.FileName);
            Assert.True(File.Exists(path));
            // Replace matches exact text, including spacing and default values. If either changes
            // in the written file, nothing is replaced and the offline and 1024 checks below fail.
            var text = File.ReadAllText(path)
                .Replace("\"reachability\": \"ReachableViaLocalAreaNetwork\"", "\"reachability\": \"NotReachable\"")
                .Replace("\"systemMemoryMB\": 4096", "\"systemMemoryMB\": 1024");
            File.WriteAllText(path, text);

            using var later = new HeadlessGame();
            var s = PlatformServices.Start(later.Runtime, dir);
            Assert.False(Device.IsOnline);
            Assert.Equal(1024, Device.SystemMemoryMB);
            Assert.Equal(ViewerBehaviour.Player, s.Settings.PrimaryAds.Interstitial.Viewer);
            Assert.Contains(s.Settings.SecondaryAds.Adapters, a => a.Name.Contains("MobileAds"));

            // An unreadable file falls back to the defaults: the device is online again although
            // the previous content said NotReachable, and the message goes to the new game's log.
            File.WriteAllText(path, "{ not json");
            using var broken = new HeadlessGame();
            var b = PlatformServices.Start(broken.Runtime, dir);
            Assert.True(b.Device.IsOnline);
            Assert.True(broken.LoggedContaining("could not be read"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void ASettingsFileKeepsItsGoodValuesAndNamesEachBadOrUnknownOne()
    {
        var dir = TempDir();
        try
        {
            // Three kinds of mistake sit beside good values: a wrong type, a misspelled key and a
            // null section.
            File.WriteAllText(Path.Combine(dir, ServiceSettings.FileName), """
                { "device": { "reachability": "NotReachable", "systemMemoryMB": "lots" },
                  "primaryAds": { "bannr": { "fill": false }, "interstitial": { "fill": false, "latency": 3 } },
                  "analytics": null }
                """);
            var s = PlatformServices.Start(game.Runtime, dir);
            Assert.False(Device.IsOnline);
            Assert.Equal(4096, Device.SystemMemoryMB);
            Assert.False(s.Settings.PrimaryAds.Interstitial.Fill);
            Assert.Equal(3, s.Settings.PrimaryAds.Interstitial.Latency);
            // The misspelled "bannr" is reported but not applied, so the banner keeps its default
            // fill.
            Assert.True(s.Settings.PrimaryAds.Banner.Fill);
            Assert.NotNull(s.Settings.Analytics);
            // All three problems share one warning, each named by its dotted path in the file.
            var warning = Assert.Single(game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains(ServiceSettings.FileName));
            Assert.Contains("\"device.systemMemoryMB\"", warning.Text);
            Assert.Contains("unknown \"primaryAds.bannr\"", warning.Text);
            Assert.Contains("\"analytics\" is null", warning.Text);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void ANullDeviceSectionKeepsTheDefaultDevice()
    {
        var dir = TempDir();
        try
        {
            File.WriteAllText(Path.Combine(dir, ServiceSettings.FileName), """{ "device": null }""");
            PlatformServices.Start(game.Runtime, dir);
            // Running a few frames gives per-frame code the chance to trip over the null section.
            // Only errors are ruled out; a warning is allowed.
            game.Step(3);
            Assert.True(Device.IsOnline);
            Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Each row pairs a link with the address expected to be opened, or null for none. A bare host
    /// gains a trailing slash, so the normalised address is what gets handed on.
    /// </summary>
    public static TheoryData<string?, string?> Links => new()
    {
        { "https://example.com/privacy", "https://example.com/privacy" },
        { "http://example.com", "http://example.com/" },
        { "", null },
        { null, null },
        { "ftp://example.com/file", null },
        { "file:///etc/passwd", null },
        { "javascript:alert(1)", null },
        { "example.com", null },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void OnlyWebLinksAreOpened(string? link, string? opened)
    {
        var handed = new List<string>();
        game.Runtime.Application.OpenUrlHandler = handed.Add;
        Device.OpenUrl(link);
        var expected = opened == null ? Array.Empty<string>() : [opened];
        Assert.Equal(expected, services.Device.OpenedUrls);
        Assert.Equal(expected, handed);
        // Null and empty links are ignored without being counted as refused: "" gives 0, while
        // "example.com", which has no scheme, gives 1.
        Assert.Equal(string.IsNullOrEmpty(link) || opened != null ? 0 : 1, services.Device.RefusedUrls.Count);
    }

    /// <summary>
    /// Keeps both callbacks in one list so that their relative order can be checked.
    /// </summary>
    sealed class FocusProbe : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void OnApplicationFocus(bool focused) => Calls.Add("focus " + focused);
        protected override void OnApplicationPause(bool paused) => Calls.Add("pause " + paused);
    }

    [Fact]
    public void TheDeviceRecordsWhatWasAskedOfIt()
    {
        Assert.Equal(4096, Device.SystemMemoryMB);
        Assert.True(Device.IsOnline);
        Device.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.True(Device.IsOnline);

        Device.SleepTimeout = DeviceServices.NeverSleep;
        Assert.Equal([DeviceServices.NeverSleep], services.Device.SleepTimeoutRequests);
        Assert.Equal(DeviceServices.NeverSleep, Screen.SleepTimeout);

        Device.Share("play with me");
        Assert.Equal(["play with me"], services.Device.SharedTexts);

        var probe = new GameObject("p").AddComponent<FocusProbe>();
        game.Step();
        Device.SetFocus(false);
        Device.SetFocus(true);
        // Focus is reported before pause in both directions, and the calls arrive without another
        // frame.
        Assert.Equal(["focus False", "pause True", "focus True", "pause False"], probe.Calls);

        var fixedUtc = new DateTime(2030, 1, 2, 8, 0, 0, DateTimeKind.Utc);
        services.Device.UtcClock = () => fixedUtc;
        // The local hour differs from the UTC hour, 10 against 8, so swapped clocks would show
        // whatever the machine's time zone.
        services.Device.LocalClock = () => new DateTime(2030, 1, 2, 10, 0, 0, DateTimeKind.Local);
        Assert.Equal(fixedUtc, Device.UtcNow);
        Assert.Equal(10, Device.Now.Hour);

        // Quitting only raises flags here, so the test process carries on and can read them.
        Device.Quit();
        Assert.True(services.Device.QuitRequested);
        Assert.True(game.Runtime.Application.QuitRequested);
    }

    [Fact]
    public void TheWifiOverlayCarriesTheOfflineSwitch()
    {
        Device.OpenWifiSettings();
        game.Step();
        var overlay = services.Device.WifiOverlay!;
        // The switch toggles: the first click takes the device offline, the second brings it back.
        overlay.OfflineSwitch!.Click();
        Assert.False(Device.IsOnline);
        overlay.OfflineSwitch.Click();
        Assert.True(Device.IsOnline);
        overlay.CloseButton!.Click();
        // Closing deactivates the overlay's object and does not destroy it, which is what allows
        // it to be shown again below.
        Assert.False(overlay.GameObject.ActiveSelf);

        // opening it again brings the same overlay back
        Device.OpenWifiSettings();
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.Equal(2, services.Device.WifiSettingsOpened);
    }
}
