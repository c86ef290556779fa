using Morphbot.Engine;
using Morphbot.Platform;
using Morphbot.Services;

namespace Morphbot.Game.Tests.Services;

/// <summary>
/// A headless game with the remote switches and the ad manager on a persistent object, as the start-up
/// scene has them, over fresh stand-ins that answer on the next frame.
/// </summary>
public abstract class AdsFixture : GameFixture
{
    protected const string Banner1 = "b1b1b1b1b1b1b1b1", Banner2 = "b2b2b2b2b2b2b2b2", MRec = "3333333333333333";
    protected const string Inter = "4444444444444444", Rewarded = "5555555555555555", AppOpen = "6666666666666666";
    protected const string AdmobBanner = "ca-banner", AdmobInter = "ca-inter", AdmobOpen1 = "ca-open-1", AdmobOpen2 = "ca-open-2", AdmobOpen3 = "ca-open-3";

    protected readonly HeadlessGame game;
    protected readonly PlatformServices services;
    protected readonly ManualClock clock;
    protected Ads_Manager ads = null!;
    protected RemoteConfigurationSetting remote = null!;
    protected GameObject notice = null!;

    protected AdsFixture() : this(Scenes()) { }

    protected AdsFixture(SceneCatalog catalog) : base(catalog)
    {
        // the manager's statics that do not start at their default value
        Ads_Manager.firstOpen = Ads_Manager.firstOpen2 = Ads_Manager.firstOpen3 = true;
        CustomAnalytics.ConsentValue = -1;
        game = Game;
        services = PlatformServices.Current;
        clock = (ManualClock)services.Clock;
    }

    /// <summary>Empty scenes under the game's names and build indices.</summary>
    static SceneCatalog Scenes()
    {
        var c = new SceneCatalog();
        c.Add("Startup", 0, static () => { });
        c.Add(Core.SceneNames.GamePlay, 2, static () => { });
        c.Add(Core.SceneNames.MainMenu, 3, static () => { });
        c.Add(Core.SceneNames.CharacterSelction, 4, static () => { });
        return c;
    }

    protected ServiceSettings Settings => services.Settings;

    protected static Dictionary<string, object?> On(params string[] switches)
    {
        var d = new Dictionary<string, object?>();
        foreach (var s in switches) d[s] = true;
        return d;
    }

    /// <summary>Builds the switch object and the manager, lets the fetch and both SDKs start, and the first loads come back.</summary>
    protected Ads_Manager StartAds(Dictionary<string, object?>? switches, Action<Ads_Manager>? scene = null, bool settle = true)
    {
        Settings.RemoteConfig.Values = switches;
        game.Build(() =>
        {
            var root = new GameObject("Services");
            remote = root.AddComponent<RemoteConfigurationSetting>();
            Obj.DontDestroyOnLoad(root);
            ads = NewManager();
            ads.remoteSetting = remote;
            remote.adsManager = ads;
            scene?.Invoke(ads);
        });
        if (settle) Settle();
        return ads;
    }

    protected Ads_Manager NewManager()
    {
        var go = new GameObject("Ads_Manager");
        var m = go.AddComponent<Ads_Manager>();
        m.MaxSdkKey = "test-key";
        m.LovinBanner = Banner1; m.LovinBanner2 = Banner2; m.LovinMRec = MRec;
        m.LovinInterstitial = Inter; m.LovinRewarded = Rewarded; m.LovinAppOpen = AppOpen;
        m.ADMOB_ID = new AdmobId
        {
            ADMOB_BANNER_AD_ID = AdmobBanner,
            ADMOB_INTERTITIAL_AD_ID = AdmobInter,
            ADMOB_AppOpen_AD_ID = AdmobOpen1,
            ADMOB_AppOpen_AD_ID2 = AdmobOpen2,
            ADMOB_AppOpen_AD_ID3 = AdmobOpen3,
        };
        notice = new GameObject("NoAdLoaded", go.Transform);
        notice.SetActive(false);
        m.NoAdLoaded = notice;
        return m;
    }

    /// <summary>Frames enough for answers that come on the next frame (and the secondary SDK's posted handlers).</summary>
    protected void Settle(int frames = 8) => game.Step(frames);

    protected void Offline() => Device.Reachability = NetworkReachability.NotReachable;
    protected void Online() => Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;

    protected int Count(string line) => game.Log.Count(l => l.Text == line);

    protected int Calls(string operation, string unit) => services.PrimaryAds.Calls.Count(c => c.Operation == operation && c.Unit == unit);

    protected int SecondaryCalls(string operation, string unit) => services.SecondaryAds.Calls.Count(c => c.Operation == operation && c.Unit == unit);

    protected FullScreenAd? Top => services.FullScreen.Top;
}
