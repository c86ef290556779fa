/*
 * Times the scenes that come before the main menu and checks the format of the saved keys. The
 * welcome scene waits for a press on a first run and goes on by itself on later ones; the loading
 * splash counts up to "Done!"; the start-up scene waits for its delay once consent is stored.
 * Start builds a headless game and sets the flag for an earlier run before it loads the scene.
 * Most delays are tested by stopping just short of the limit and then stepping just past it.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes;

namespace Morphbot.Game.Tests.FrontEnd;

public class SplashTests
{
    /// <summary>
    /// The flag has to be stored before the load, since it decides which welcome panel the scene
    /// shows.
    /// </summary>
    static HeadlessGame Start(string scene, bool openedBefore)
    {
        var game = new HeadlessGame(GameCatalog.Create());
        if (openedBefore) game.Prefs.SetInt(Keys.OpenedFirstTime, 1);
        game.Load(scene);
        return game;
    }

    [Fact]
    public void AFirstRunWaitsForPlayThenLoadsBuildIndexOneEightSecondsLater()
    {
        using var game = Start(GameCatalog.Welcome, openedBefore: false);
        var script = Obj.FindObjectOfType<SplashScript>()!;
        Assert.True(script.welcomePanel!.ActiveSelf);
        // Longer than the 3 + 8 seconds a later run takes, so a timer running without a press
        // would have changed the scene by now.
        game.Advance(20f);
        Assert.Equal(GameCatalog.Welcome, Engine.Scenes.Active.Name);
        script.PlayButton();
        Assert.Equal(1, game.Prefs.GetInt(Keys.OpenedFirstTime));
        Assert.False(script.welcomePanel.ActiveSelf);
        Assert.True(script.gameRenderPanel!.ActiveSelf);
        Assert.Contains(game.Audio.Plays, p => p.Clip == SoundBank.Click.Name);
        // Stops at 7.9 seconds after the press, and the next wait ends at 8.1, which places the
        // load at about 8.
        game.Advance(7.9f);
        Assert.Equal(GameCatalog.Welcome, Engine.Scenes.Active.Name);
        game.Advance(0.2f);
        Assert.Equal(1, Engine.Scenes.Active.BuildIndex);
    }

    [Fact]
    public void ALaterRunNeedsNoInputAndLoadsAfterThreePlusEightSeconds()
    {
        using var game = Start(GameCatalog.Welcome, openedBefore: true);
        var script = Obj.FindObjectOfType<SplashScript>()!;
        Assert.True(script.welcomeBackPanel!.ActiveSelf);
        game.Advance(2.9f);
        Assert.False(script.gameRenderPanel!.ActiveSelf);
        game.Advance(0.2f);
        Assert.True(script.gameRenderPanel.ActiveSelf);
        // The waits reach 10.9 seconds here and 11.1 after the next one, on either side of 3 + 8 =
        // 11.
        game.Advance(7.8f);
        Assert.Equal(GameCatalog.Welcome, Engine.Scenes.Active.Name);
        game.Advance(0.2f);
        Assert.Equal(1, Engine.Scenes.Active.BuildIndex);
    }

    [Fact]
    public void TimeScaleZeroHoldsTheWelcomeDelays()
    {
        using var game = Start(GameCatalog.Welcome, openedBefore: true);
        Time.Scale = 0;
        // At normal speed 11 seconds would do, so after 30 the delays can only be standing still.
        game.Advance(30f);
        Assert.Equal(GameCatalog.Welcome, Engine.Scenes.Active.Name);
        Assert.False(Obj.FindObjectOfType<SplashScript>()!.gameRenderPanel!.ActiveSelf);
    }

    [Fact]
    public void TheLoadingSplashCountsToDoneThenLoadsTheMainMenu()
    {
        using var game = Start(GameCatalog.Splash, openedBefore: false);
        var splash = Obj.FindObjectOfType<Splashscene>()!;
        var shown = new List<string>();
        // The limit of 400 steps keeps a stuck counter from looping forever; the scene check after
        // the loop then fails.
        for (int i = 0; i < 400 && Engine.Scenes.Active.Name == GameCatalog.Splash; i++)
        {
            // Keeps a text only when it differs from the last one, so the list holds the order of
            // changes and not one entry per frame.
            if (shown.Count == 0 || shown[^1] != splash.loadingText!.Value) shown.Add(splash.loadingText!.Value);
            game.Step();
        }
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.Active.Name);
        Assert.DoesNotContain("0%", shown);
        // Entry 0 is the text from before the count, so the first number shown is 1%, and 0% never
        // appears.
        Assert.Equal("1%", shown[1]);
        Assert.Equal("100%", shown[^2]);
        Assert.Equal("Done!", shown[^1]);
        Assert.Equal(1f, splash.fillBar!.FillAmount);
        Assert.True(splash.countingDone);
    }

    [Fact]
    public void TheSplashLastsAboutFiveAndAHalfSeconds()
    {
        using var game = Start(GameCatalog.Splash, openedBefore: false);
        // Still on the splash at 5.3 seconds and gone by 5.7, which leaves some room around five
        // and a half.
        game.Advance(5.3f);
        Assert.Equal(GameCatalog.Splash, Engine.Scenes.Active.Name);
        game.Advance(0.4f);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.Active.Name);
    }

    [Fact]
    public void TheStartUpSceneGoesOnToTheSplashOnceConsentIsGiven()
    {
        using var game = new HeadlessGame(GameCatalog.Create());
        // Consent is stored before the load, so the scene changes after about 5 seconds without
        // any input.
        game.Prefs.SetInt(Keys.ConsentAd, 1);
        game.Load(0);
        game.Advance(4.9f);
        Assert.Equal(0, Engine.Scenes.Active.BuildIndex);
        game.Advance(0.2f);
        Assert.Equal(1, Engine.Scenes.Active.BuildIndex);
    }

    [Theory]
    [InlineData(1, "LEVEL01")]
    [InlineData(40, "LEVEL40")]
    public void LevelKeysHaveTwoDigits(int level, string key) => Assert.Equal(key, Keys.LevelWon(level));

    [Fact]
    public void KeyFamiliesShareOneKeySpace()
    {
        // The family's own 1 and the number 1 join to "Doll11", the same text as Doll(11), so both
        // calls reach one stored value. Changing either format would cut players off from values
        // already saved.
        Assert.Equal("Doll11", Keys.Doll1(1));
        Assert.Equal(Keys.Doll(11), Keys.Doll1(1));
        Assert.Equal("LevelCompleted07", Keys.LevelCompleted(7));
        // Distinct drops repeats, so a skin key equal to another would not count towards the 29.
        Assert.Equal(29, Keys.AllSkinKeys().Distinct().Count());
        Assert.Equal("UnlockSemiTruckSkinTwo", Keys.Skin("SemiTruck", 2));
    }
}
