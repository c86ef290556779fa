/*
 * Tests the secondary ad SDK, which answers through callbacks and raises its events on a thread of
 * its own. A test initialises the SDK, steps the game, loads an ad object and subscribes to that
 * object's events before showing it. Results are read straight after a step, so the callbacks must
 * have finished when Step returns. The Receiver helper shows how a handler moves such an event
 * over to the main loop.
 */
using Morphbot.Engine;

namespace Morphbot.Platform.Tests.Ads;

public class SecondaryAdSdkTests : PlatformFixture
{
    readonly SecondaryAdSdk sdk;

    public SecondaryAdSdkTests() { sdk = services.SecondaryAds; }

    /// <summary>What a game handler does with an event of this SDK: it posts it to the main loop.</summary>
    sealed class Receiver
    {
        public readonly List<string> OnMainLoop = new();
        public readonly List<int> SdkThreads = new();
        /// <summary>
        /// Taken when the object is created, so a Receiver has to be made on the thread that steps
        /// the game.
        /// </summary>
        public readonly int MainThread = Environment.CurrentManagedThreadId;

        /// <summary>
        /// The outer part runs on whatever thread raises the event and notes its id. The inner part
        /// runs when the dispatcher reaches it, so the thread and frame it writes are those of the
        /// main loop, not of the event.
        /// </summary>
        public Action<string> Post(MainLoopDispatcher dispatcher) => what =>
        {
            SdkThreads.Add(Environment.CurrentManagedThreadId);
            dispatcher.Post(() =>
            {
                string where = Environment.CurrentManagedThreadId == MainThread ? "main" : "elsewhere";
                OnMainLoop.Add($"{what} on {where} @{Time.FrameCount}");
            });
        };
    }

    [Fact]
    public void InitialisationReportsEveryAdapterOnTheSdkThreadAndTheGameTakesItToTheMainLoop()
    {
        Settings.SecondaryAds.Adapters =
        [
            new() { Name = "Vendor.MobileAds.Core", Ready = true, Description = "Ready" },
            new() { Name = "OtherNetwork", Ready = false, Description = "Timeout" },
        ];
        var receiver = new Receiver();
        var post = receiver.Post(game.Runtime.Dispatcher);
        InitializationStatus? report = null;
        // The report is kept directly from the callback, while the posted text waits for the main
        // loop; the checks below tell the two moments apart.
        sdk.Initialize(status => { report = status; post("initialised"); });

        game.Step();
        Assert.NotNull(report);
        Assert.Equal(["Vendor.MobileAds.Core", "OtherNetwork"], report!.AdapterStatusMap.Keys);
        Assert.Equal(AdapterState.NotReady, report.AdapterStatusMap["OtherNetwork"].InitializationState);
        Assert.Equal("Timeout", report.AdapterStatusMap["OtherNetwork"].Description);
        Assert.All(receiver.SdkThreads, id => Assert.Equal(SecondaryAdSdk.EventThreadId, id));
        Assert.NotEqual(receiver.MainThread, SecondaryAdSdk.EventThreadId);
        // the posted part runs on the main loop, on the next frame
        Assert.Empty(receiver.OnMainLoop);
        int frame = Time.FrameCount;
        game.Step();
        // The frame number proves the delay of one frame: posted during frame n, run in frame n +
        // 1.
        Assert.Equal([$"initialised on main @{frame + 1}"], receiver.OnMainLoop);
    }

    /// <summary>
    /// The columns are a label, online, fill, the failure text and the expected answer. The error
    /// row has fill set, so a failure text overrides it, and the offline row fails although an ad
    /// was available.
    /// </summary>
    public static TheoryData<string, bool, bool, string?, string> Outcomes => new()
    {
        { "an ad", true, true, null, "ad" },
        { "no ad", true, false, null, "no ad" },
        { "error", true, true, "Server busy", "error 0 Server busy" },
        { "offline", false, true, null, "error 2 Network error" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void ALoadAlwaysAnswersWithOneOfThreeOutcomes(string _, bool online, bool fill, string? failure, string expected)
    {
        sdk.Initialize(_ => { });
        game.Step();
        Device.Reachability = online ? NetworkReachability.ReachableViaCarrierDataNetwork : NetworkReachability.NotReachable;
        Settings.SecondaryAds.Interstitial.Fill = fill;
        Settings.SecondaryAds.Interstitial.Failure = failure;
        var answers = new List<string>();
        int thread = -1;
        sdk.LoadInterstitial("ca-inter", new AdRequest(), (ad, error) =>
        {
            thread = Environment.CurrentManagedThreadId;
            // The error has to be tested first, because a null ad with a null error means that
            // there was simply no ad.
            answers.Add(error != null ? $"error {error.Code} {error.GetMessage()}" : ad == null ? "no ad" : "ad");
        });
        game.Step(2);
        Assert.Equal([expected], answers);
        Assert.Equal(SecondaryAdSdk.EventThreadId, thread);
    }

    [Fact]
    public void ALoadBeforeInitialisationIsAnsweredWithAnError()
    {
        string? answer = null;
        sdk.LoadAppOpenAd("ca-open", new AdRequest(), (ad, error) => answer = error?.GetMessage() ?? "ad");
        game.Step();
        // The load is refused but still answered, so a caller that waits for its callback can go
        // on.
        Assert.Equal("The SDK is not initialized", answer);
    }

    [Fact]
    public void AFullScreenAdShowsOnceWithItsEventsOnTheSdkThread()
    {
        sdk.Initialize(_ => { });
        game.Step();
        Settings.SecondaryAds.AppOpen.Viewer = ViewerBehaviour.Player;
        Settings.SecondaryAds.AppOpen.Click = true;
        SecondaryAppOpenAd? ad = null;
        // An ad is an object of its own here, so handlers are attached to it after loading and
        // before Show.
        sdk.LoadAppOpenAd("ca-open", new AdRequest(), (a, _) => ad = a);
        game.Step();
        Assert.NotNull(ad);
        var events = new List<string>();
        var threads = new HashSet<int>();
        void Note(string e) { lock (events) events.Add(e); threads.Add(Environment.CurrentManagedThreadId); }
        ad!.Opened += () => Note("opened");
        ad.Impression += () => Note("impression");
        ad.Paid += v => Note("paid");
        ad.Clicked += () => Note("clicked");
        ad.Closed += () => Note("closed");
        ad.FailedToShow += e => Note("failed " + e.Code);

        Assert.True(ad.CanShowAd());
        ad.Show();
        // False at once, before the opened event has been raised, so a second caller in the same
        // frame can already see that the ad is spent.
        Assert.False(ad.CanShowAd());
        game.Step();
        Assert.Equal(["opened", "impression", "paid", "clicked"], events);
        // Keeps the first panel, because the second Show below must neither replace nor close it.
        var panel = services.FullScreen.Top!;
        Assert.Equal("ca-open", panel.Unit);

        ad.Show();
        game.Step();
        // Showing a spent ad raises a failure with code 5 on the same object whose first showing
        // is still open.
        Assert.Equal("failed 5", events[^1]);

        panel.CloseButton!.Click();
        game.Step();
        Assert.Equal("closed", events[^1]);
        // The set holds a single id, so all the events noted here came from the SDK's thread,
        // including the close that was clicked on the test's thread.
        Assert.Equal([SecondaryAdSdk.EventThreadId], threads);
        Assert.Empty(services.FullScreen.Showing);
    }

    [Fact]
    public void ADisplayFailureIsReportedAndShowsNothing()
    {
        sdk.Initialize(_ => { });
        game.Step();
        // The load still succeeds with this setting; only Show fails, and the text reaches the
        // handler unchanged as the error's message.
        Settings.SecondaryAds.Interstitial.DisplayFailure = "Activity gone";
        SecondaryInterstitialAd? ad = null;
        sdk.LoadInterstitial("ca-inter", new AdRequest(), (a, _) => ad = a);
        game.Step();
        string? failure = null;
        ad!.FailedToShow += e => failure = e.Message;
        ad.Show();
        game.Step();
        Assert.Equal("Activity gone", failure);
        Assert.Empty(services.FullScreen.Showing);
    }
}
