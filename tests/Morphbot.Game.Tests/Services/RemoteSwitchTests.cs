/*
 * Checks the object that holds the remote ad switches: at start-up it initializes the services
 * core, fetches the configuration, copies the values into its fields and then starts both ad SDKs
 * through IAdsStartup. Build creates that object with a recording ad manager, and the tests step
 * frames or pass time to let each stage finish. Service settings have to be chosen before the
 * stage that reads them. The static instance and the IsOn lookups are how other code reads the
 * switches, so they are also tested with the object absent or destroyed. The analytics dependency
 * check, which belongs to the same start-up, is covered last.
 */
using Morphbot.Engine;
using Morphbot.Platform;
using Morphbot.Scenes;
using Morphbot.Services;

namespace Morphbot.Game.Tests.Services;

public class RemoteSwitchTests : ServicesFixture
{
    /// <summary>Stands in for the ad manager: records what the switch object asks of it.</summary>
    sealed class FakeAdsManager : Behaviour, IAdsStartup
    {
        /// <summary>
        /// One start leaves exactly three entries, so a count of 3 later on means that the SDKs
        /// were started once and not again.
        /// </summary>
        public readonly List<string> Calls = new();
        public void SetNetworkChoice(bool admobBanner, bool admobAppOpen, bool admobInter) => Calls.Add($"choice {admobBanner} {admobAppOpen} {admobInter}");
        /// <summary>
        /// Logs as well as records, so that the SDK starts can be placed among the switch object's
        /// own log lines.
        /// </summary>
        public void InitializeAdmob() { Calls.Add("InitializeAdmob"); Log.Info("[ads] secondary"); }
        public void InitializeMaxlovin() { Calls.Add("InitializeMaxlovin"); Log.Info("[ads] primary"); }
    }

    /// <summary>
    /// Stays null when Build is called without ads, until a test creates a manager itself.
    /// </summary>
    FakeAdsManager ads = null!;

    RemoteConfigurationSetting Build(Action<RemoteConfigurationSetting>? scene = null, bool withAds = true)
    {
        RemoteConfigurationSetting remote = null!;
        game.Build(() =>
        {
            var root = ServicesScene.BuildServices();
            remote = root.GetComponent<RemoteConfigurationSetting>()!;
            if (withAds)
            {
                ads = new GameObject("Ads_Manager").AddComponent<FakeAdsManager>();
                remote.adsManager = ads;
            }
            // Runs while the scene is being built, before the first frame, so values set here act
            // as the scene's own and hold until a fetch replaces them.
            scene?.Invoke(remote);
        });
        return remote;
    }

    [Fact]
    public void StartUpRunsCoreThenFetchThenBothSdksOnceInOrder()
    {
        Settings.RemoteConfig.Values = new() { ["AdmobBanner"] = true, ["AdmobIntertital"] = true, ["someKey"] = "hello" };
        // A second for each stage keeps them apart, so the test can look between them and see that
        // nothing has started early.
        Settings.ServicesCore.Latency = 1;
        Settings.RemoteConfig.Latency = 1;
        var remote = Build();
        // The static instance is set by the first frame, not by building the object.
        Assert.False(RemoteConfigurationSetting.instance);
        game.Step();
        Assert.Same(remote, RemoteConfigurationSetting.instance);
        Assert.Equal(1, services.ServicesCore.InitializeCalls);
        // The fetch has to wait for the core, which needs one more second at this point.
        Assert.Empty(services.RemoteConfig.Fetches);

        Pass(1);
        game.Step(2);
        var fetch = Assert.Single(services.RemoteConfig.Fetches);
        Assert.IsType<RemoteConfigurationSetting.UserAttributes>(fetch.User);
        Assert.IsType<RemoteConfigurationSetting.AppAttributes>(fetch.App);
        Assert.Empty(ads.Calls);

        Pass(1);
        game.Step(2);
        // The choice carries banner, app-open and interstitial in that order. The app-open key is
        // missing from the fetched values and so reads False. The choice must reach the manager
        // before either SDK starts.
        Assert.Equal(["choice True False True", "InitializeAdmob", "InitializeMaxlovin"], ads.Calls);
        var lines = Lines();
        int core = lines.IndexOf("Remote services initialized.");
        int origin = lines.IndexOf("Using remote configuration values.");
        int secondary = lines.IndexOf("[ads] secondary");
        int primary = lines.IndexOf("[ads] primary");
        int someKey = lines.IndexOf("Fetched value for 'someKey': hello");
        // A missing line gives -1. Testing only core against zero is enough, because each later
        // index must be greater than the one before it.
        Assert.True(core >= 0 && core < origin && origin < secondary && secondary < primary && primary < someKey, string.Join(" | ", lines));

        // the service completes another fetch: the values apply again, the SDKs are not started again
        Settings.RemoteConfig.Values = new() { ["AdInter"] = true };
        // Fetched directly from the service, not through the switch object, which must still take
        // in the result.
        services.RemoteConfig.FetchConfigsAsync(null, null);
        Pass(1);
        Assert.True(remote.AdInter);
        // True after the first fetch but missing from the second: a missing key turns its switch
        // off and does not keep the old value.
        Assert.False(remote.AdmobBanner);
        Assert.Equal(3, ads.Calls.Count);
        Assert.Equal(2, Lines().Count(l => l == "Using remote configuration values."));
    }

    [Fact]
    public void ADefaultFetchTurnsEverySwitchOffAndStillStartsBothSdks()
    {
        // Null leaves the service with nothing to deliver, so it answers with its defaults.
        Settings.RemoteConfig.Values = null;
        var remote = Build(r => { r.AdInter = true; r.IsShowAdtext = true; r.GamePlayAdTime = 30; r.AdBannerAdaptive = true; });
        game.Step();
        // before the fetch completes the scene values hold
        Assert.True(RemoteConfigurationSetting.IsOn(static r => r.AdInter));
        game.Step(6);
        Assert.True(game.Logged("Using default configuration values."));
        Assert.True(game.Logged("Fetched value for 'someKey': defaultValue"));
        Assert.All(RemoteConfigurationSetting.Switches, s => Assert.False(s.Get(remote), s.Key));
        // The number is overwritten like the switches: the scene's 30 becomes 0 when the key has
        // no value.
        Assert.Equal(0, remote.GamePlayAdTime);
        Assert.True(remote.AdBannerAdaptive); // never fetched
        Assert.Equal(["choice False False False", "InitializeAdmob", "InitializeMaxlovin"], ads.Calls);
    }

    [Fact]
    public void EveryOneOfTheFiftySwitchesIsReadIntoItsOwnField()
    {
        // Distinct keys are counted, so an entry pasted twice under the same key fails here.
        Assert.Equal(50, RemoteConfigurationSetting.Switches.Select(s => s.Key).Distinct().Count());
        var values = RemoteConfigurationSetting.Switches.ToDictionary(s => s.Key, s => (object?)true);
        // Given as a double and read back as a float; 42.5 is exact in both, so the comparison
        // needs no tolerance.
        values["GamePlayAdTime"] = 42.5;
        Settings.RemoteConfig.Values = values;
        var remote = Build();
        game.Step(6);
        foreach (var s in RemoteConfigurationSetting.Switches)
        {
            Assert.True(s.Get(remote), s.Key);
            // The lookup by name must agree with the entry's own getter.
            Assert.True(RemoteConfigurationSetting.IsOn(s.Key), s.Key);
            // each key reaches its own field only
            s.Set(remote, false);
            // If two keys shared one field, turning one off would clear both and leave 48. The
            // switch is set back afterwards so that the next key again starts from 50.
            Assert.Equal(49, RemoteConfigurationSetting.Switches.Count(o => o.Get(remote)));
            s.Set(remote, true);
        }
        Assert.Equal(42.5f, RemoteConfigurationSetting.CurrentGamePlayAdTime);
    }

    [Fact]
    public void AnAbsentSwitchObjectReadsAsEverySwitchOff()
    {
        // Each form of the lookup must answer "off" without an instance, so callers need no null
        // check of their own.
        Assert.False(RemoteConfigurationSetting.IsOn(static r => r.AdInter));
        Assert.False(RemoteConfigurationSetting.IsOn("AdInter"));
        Assert.False(RemoteConfigurationSetting.IsOn(null, static r => r.AdInter));
        Assert.Equal(0f, RemoteConfigurationSetting.CurrentGamePlayAdTime);

        var remote = Build(r => r.AdInter = true);
        game.Step();
        Assert.True(RemoteConfigurationSetting.IsOn("AdInter"));
        // After destruction the reference in remote is still not null to C#, so the lookups have
        // to recognise a destroyed object and treat it as absent.
        Obj.Destroy(remote.GameObject);
        game.Step();
        Assert.False(RemoteConfigurationSetting.IsOn(static r => r.AdInter));
        Assert.False(RemoteConfigurationSetting.IsOn(remote, static r => r.AdInter));
        Assert.False(RemoteConfigurationSetting.IsOn("NoSuchSwitch"));
    }

    [Fact]
    public void AServicesCoreFailureIsLoggedAndTheFetchStillGoesAhead()
    {
        Settings.ServicesCore.Failure = "no project";
        Settings.RemoteConfig.Values = new() { ["AdInter"] = true };
        var remote = Build();
        game.Step(8);
        Assert.Contains(game.Log, l => l.Level == LogLevel.Error && l.Text == "Remote services failed to initialize: no project");
        Assert.Single(services.RemoteConfig.Fetches);
        // the service answers from its defaults while its core is down
        Assert.True(game.Logged("Using default configuration values."));
        // The settings do hold AdInter as true, but with the core down the defaults are applied,
        // so the switch stays off. The SDKs are started all the same.
        Assert.False(remote.AdInter);
        Assert.Equal(3, ads.Calls.Count);
    }

    [Fact]
    public void OfflineAtStartTheCachedValuesApply()
    {
        Settings.RemoteConfig.Values = new() { ["AdMrec"] = true };
        // The cache is filled by a complete fetch while online. The network may go only after
        // that, and the switch object is built last, so its own fetch finds nothing but the cached
        // values.
        services.ServicesCore.InitializeAsync();
        services.RemoteConfig.FetchConfigsAsync(null, null);
        game.Step();
        Device.Reachability = NetworkReachability.NotReachable;
        var remote = Build();
        game.Step(8);
        Assert.True(game.Logged("Using cached configuration values."));
        Assert.True(remote.AdMrec);
        Assert.Equal(3, ads.Calls.Count);
    }

    [Fact]
    public void WithoutAnAdManagerNothingIsStartedAndNothingFails()
    {
        var remote = Build(withAds: false);
        game.Step(8);
        // This line is logged after the SDK step, so its presence shows that a missing manager did
        // not cut the handling of the fetch short.
        Assert.True(game.Logged("Fetched value for 'someKey': defaultValue"));
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);

        // a manager that turns up before a later fetch is started then, once
        ads = new GameObject("Ads_Manager").AddComponent<FakeAdsManager>();
        remote.adsManager = ads;
        services.RemoteConfig.FetchConfigsAsync(null, null);
        // The first of these fetches starts the SDKs and the second must not. The earlier fetch,
        // which found no manager, must not have used up the single start.
        services.RemoteConfig.FetchConfigsAsync(null, null);
        game.Step(3);
        Assert.Equal(["choice False False False", "InitializeAdmob", "InitializeMaxlovin"], ads.Calls);
    }

    [Theory]
    [InlineData(DependencyStatus.Available, "Firebase initialized successfully.", LogLevel.Info)]
    [InlineData(DependencyStatus.UnavailableMissing, "Firebase dependencies not resolved: UnavailableMissing", LogLevel.Error)]
    public void AnalyticsStartUpFollowsTheDependencyCheck(DependencyStatus status, string line, LogLevel level)
    {
        Settings.Analytics.DependencyStatus = status;
        // Collection is turned off beforehand, so finding it on afterwards proves that start-up
        // enabled it; when the dependencies are missing it must stay off.
        services.Analytics.SetAnalyticsCollectionEnabled(false);
        Build();
        game.Step(4);
        Assert.Contains(game.Log, l => l.Level == level && l.Text == line);
        Assert.Equal(status == DependencyStatus.Available, services.Analytics.CollectionEnabled);
        Assert.Equal(1, services.Analytics.DependencyChecks);
        Assert.Empty(services.Analytics.Events);
    }
}
