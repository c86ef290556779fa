/*
 * Checks the start-up consent screen: a first start waits for the player's agreement, a later one
 * goes straight to the splash, and the splash leads to the next scene after five seconds. A small
 * catalog builds the screen by hand on each load and publishes it through a static field, so a
 * test has to load the scene before using it. The stored consent value decides which path is
 * taken.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Platform;
using Morphbot.Services;

namespace Morphbot.Game.Tests.Services;

public class ConsentTests : GameFixture
{
    public ConsentTests() : base(Catalog()) { }

    /// <summary>
    /// Set by the scene builder, which is a static lambda and cannot capture a local. Each load
    /// replaces it with the new screen.
    /// </summary>
    static AdsConsentFirstController? screen;

    static SceneCatalog Catalog()
    {
        var c = new SceneCatalog();
        c.Add("Consent", 0, static () =>
        {
            var go = new GameObject("Consent");
            screen = go.AddComponent<AdsConsentFirstController>();
            screen.userSplash = new GameObject("Splash", go.Transform);
            screen.consentadPanel = new GameObject("ConsentPanel", go.Transform);
            screen.fillBar = new GameObject("Bar", go.Transform).AddComponent<Image>();
            // Half full, so the progress text is expected to read 50%.
            screen.fillBar.FillAmount = 0.5f;
            screen.ProgressTxt = new GameObject("Progress", go.Transform).AddComponent<Text>();
            screen.PrivacyLink = "https://example.com/privacy";
        });
        c.Add("Next", 1, static () => { });
        return c;
    }

    /// <summary>
    /// Evaluated afresh at each use, so it reflects the events sent up to that moment.
    /// </summary>
    IEnumerable<AnalyticsEvent> Starts => PlatformServices.Current.Analytics.Named(AnalyticsEvents.GameStart);

    [Fact]
    public void TheFirstStartAsksForConsentAndNothingLoadsUntilOk()
    {
        // Starts frozen to show that the screen puts the scale back to 1; at 0 the splash could
        // not advance on game time.
        Time.Scale = 0f;
        Game.Load(0);
        Game.Step();
        Assert.Single(Starts);
        Assert.Equal(1f, Time.Scale);
        Assert.True(screen!.consentadPanel!.ActiveSelf);
        Assert.False(screen.userSplash!.ActiveSelf);
        // Longer than the splash's five seconds, which proves that no countdown runs before
        // consent is given.
        Game.Advance(8f);
        Assert.Equal("Consent", Engine.Scenes.Active.Name);

        screen.PrivacyOpen();
        Assert.Equal(["https://example.com/privacy"], PlatformServices.Current.Device.OpenedUrls);
        // The scene sets only a privacy link, so this button opens nothing and the list keeps its
        // single entry.
        screen.MoreGamesOpen();
        Assert.Single(PlatformServices.Current.Device.OpenedUrls);

        screen.Okbutton();
        Assert.Equal(1, Prefs.GetInt(Keys.ConsentAd));
        Assert.True(screen.userSplash.ActiveSelf);
        Assert.False(screen.consentadPanel.ActiveSelf);
        Assert.Equal("50%", screen.ProgressTxt!.Value);
        // The countdown starts at the button: still here at 4.9 s, gone at 5.1 s.
        Game.Advance(4.9f);
        Assert.Equal("Consent", Engine.Scenes.Active.Name);
        Game.Advance(0.2f);
        Assert.Equal("Next", Engine.Scenes.Active.Name);
    }

    [Fact]
    public void OnceAcceptedEveryStartGoesStraightToTheSplashAndSendsItsEventAgain()
    {
        // Must be stored before the load, because the screen picks its path when it starts.
        Prefs.SetInt(Keys.ConsentAd, 1);
        Game.Load(0);
        Game.Step();
        Assert.True(screen!.userSplash!.ActiveSelf);
        Assert.False(screen.consentadPanel!.ActiveSelf);
        Game.Advance(5.1f);
        Assert.Equal("Next", Engine.Scenes.Active.Name);
        Game.Load(0);
        Game.Step();
        // The start event is sent once per load and not once per installation, hence two.
        Assert.Equal(2, Starts.Count());
        Assert.Empty(Starts.SelectMany(e => e.Parameters));
    }
}
