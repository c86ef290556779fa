/*
 * Takes the older menu through its whole flow: the robots, the shop, the missions, rating and
 * quitting, settings and links. Old boots a game straight into the older menu's scene, and most
 * tests then step one frame before clicking. Waits are crossed by advancing the game clock, about
 * 4 seconds after play and 3 after the mission grid's go button. Where values must last between
 * visits, two games are run one after the other on one store.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Gameplay;
using Morphbot.Platform;
using Morphbot.Scenes.FrontEnd;
using static Morphbot.Game.Tests.FrontEnd.FrontEndGame;

namespace Morphbot.Game.Tests.FrontEnd;

/// <summary>The older menu flow in its own scene, reached from the live main menu.</summary>
public class OldMenuTests
{
    /// <summary>
    /// The static flag is set between building the game, which clears it, and loading the scene,
    /// which reads it to choose the first panel. No frame has run when this returns, so a test can
    /// look at the state right after the load.
    /// </summary>
    static FrontEndGame Old(IPrefsStore? store = null, bool fromNextLevel = false)
    {
        var f = new FrontEndGame(store);
        MainMenu.GamePlayBack = fromNextLevel;
        f.Game.Load(OldMainMenuScene.Name);
        return f;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItOpensOnTheMainPanelOrBackFromTheNextLevelOnTheMissions(bool fromNextLevel)
    {
        using var f = Old(fromNextLevel: fromNextLevel);
        // a fresh install: the older menu seeds the balance and shows it in its first frame
        Assert.Equal(MainMenu.StartingCash, f.Prefs.GetInt(Keys.Cash));
        Assert.Equal("50000000", MainMenu.Instance!.cashText!.Value);
        Assert.Equal(!fromNextLevel, Shown(TopBarScript.MainPanelName));
        Assert.Equal(fromNextLevel, Shown(TopBarScript.LevelsSelectionName));
        f.Game.Step();
        // The top bar's buttons are checked only after a frame has run, once the bar has matched
        // itself to the open panel.
        Assert.Equal(!fromNextLevel, Shown("ExitButton"));
        Assert.Equal(fromNextLevel, Shown("BackButton"));
        Assert.Equal(fromNextLevel, MainMenu.GamePlayBack);
        // The rest follows the back button, which the main panel does not show.
        if (!fromNextLevel) return;

        f.Click("BackButton");
        Assert.True(Shown(TopBarScript.ModeSelectionName));
        Assert.False(Shown(TopBarScript.LevelsSelectionName));
    }

    [Fact]
    public void TheLiveMenuLeadsInAndNewMenuLeadsBack()
    {
        using var f = new FrontEndGame().Load(SceneNames.MainMenu);
        f.Click("OldMenuButton");
        f.Game.Step();
        Assert.Equal(OldMainMenuScene.Name, f.Scene);
        // One more frame lets the newly loaded scene get going before it is clicked.
        f.Game.Step();
        f.Click("NewMenuButton");
        f.Game.Step();
        Assert.Equal(SceneNames.MainMenu, f.Scene);
    }

    [Fact]
    public void PlayWaitsFourSecondsAndBackClosesTheStatsBeforeTheRobots()
    {
        using var f = Old();
        f.Game.Step();
        f.Click("PlayButton");
        Assert.True(Shown("LoadingForAdPanel"));
        Assert.False(Shown("Ambience"));
        // 3.8 seconds is still inside the wait and 4.1 is past it. The ambience is off for just as
        // long as the waiting panel is up.
        f.Game.Advance(3.8f);
        Assert.False(Shown(TopBarScript.ModeSelectionName));
        f.Game.Advance(0.3f);
        Assert.True(Shown(TopBarScript.ModeSelectionName));
        Assert.False(Shown("LoadingForAdPanel"));
        Assert.True(Shown("Ambience"));

        f.Click("UpgradeButton");
        Assert.True(Shown("UpgradeBar"));
        Assert.False(Shown("SelectionBar"));
        // The stats share a panel with the robots, so the first back only swaps the bars and the
        // second leaves the panel.
        f.Click("BackButton");
        Assert.True(Shown(TopBarScript.ModeSelectionName));
        Assert.True(Shown("SelectionBar"));
        f.Click("BackButton");
        Assert.True(Shown(TopBarScript.MainPanelName));
        f.Game.Step();
        Assert.True(Shown("ExitButton"));
        Assert.False(Shown("BackButton"));

        // Esc with the stats open goes all the way back; the robots come back on their selection bar
        f.Click("PlayButton");
        f.Game.Advance(4.1f);
        f.Click("UpgradeButton");
        // Unlike the back button, Esc leaves the panel in one go while the stats are open. The
        // bars must be reset on the way, or the next visit would open on the stats.
        f.Game.Input.Tap(Key.Escape);
        f.Game.Step(2);
        Assert.True(Shown(TopBarScript.MainPanelName));
        f.Click("PlayButton");
        f.Game.Advance(4.1f);
        Assert.True(Shown("SelectionBar"));
        Assert.False(Shown("UpgradeBar"));
    }

    [Fact]
    public void AGunBoughtWithTheWholeBalanceGoesIntoPlayThroughTheMissionGrid()
    {
        var store = new MemoryPrefsStore();
        // Exactly the price of gun 1, so the purchase leaves 0.
        store.SetInt(Keys.Cash, 500);
        using var f = Old(store);
        f.Game.Step();
        f.Click("ShopButton");
        f.Click("RightButton");
        Assert.Equal("500", Find("Price").GetComponent<Text>()!.Value);
        f.Click("BuyButton");
        Assert.Equal(0, store.GetInt(Keys.Cash));
        Assert.Equal(1, store.GetInt(Keys.Gun));
        Assert.False(Shown("BuyButton"));
        f.Click("CloseButton");

        f.Click("PlayButton");
        f.Game.Advance(4.1f);
        f.Click("NextButton");
        f.Click("GoButton");
        Assert.True(Shown("LoadingForAdPanel"));
        // The go button has a wait of its own, shorter than the one after play.
        f.Game.Advance(3.1f);
        f.Click("RookieButton");
        // Nothing has been won in this store, so mission 1 is the only one open.
        Assert.False(Find("Mission02").GetComponent<Button>()!.Interactable);
        f.Click("Mission01");
        f.Click("StartButton");
        Assert.True(Shown("LoadingPanel"));
        Assert.True(f.Game.StepUntil(() => f.Scene == SceneNames.GamePlay, 5));
        f.Game.Step(2);

        Assert.Equal("Rookie", store.GetString(Keys.ModeName));
        Assert.Equal(1, store.GetInt(Keys.SelectedLevel));
        var gm = GameManager.Instance!;
        Assert.Equal(1, gm.selectedGun);
        // Being the same object shows that the bought gun chose the dinosaur's animations in play,
        // beyond its number having been read from the prefs.
        Assert.Same(gm.dinoAnimator[1], gm.players[(int)PlayerForm.Dino].GetComponent<Animator>()!.Controller);
    }

    [Fact]
    public void QuittingAsksFirstAndTheRatingComesUpOnEverySecondAsking()
    {
        using var f = Old();
        f.Game.Step();
        f.Click("ExitButton");
        Assert.True(Shown("ExitPanel"));
        Assert.True(Shown("RatingPanel"));
        f.Game.Advance(0.5f); // the card pops in
        // Three stars bring up an OK button and the card waits for it. Four stars, further down,
        // close the card at once and log a review.
        f.Click("Star3");
        Assert.True(Shown("OkButton"));
        f.Click("OkButton");
        Assert.False(Shown("RatingPanel"));
        f.Click("NoButton");
        Assert.True(Shown(TopBarScript.MainPanelName));

        f.Click("ExitButton");
        // The card comes with the first and third askings and is left out of the second.
        Assert.False(Shown("RatingPanel"));
        f.Click("NoButton");

        f.Click("ExitButton");
        f.Game.Advance(0.5f);
        f.Click("Star4");
        Assert.False(Shown("RatingPanel"));
        Assert.True(f.Game.Logged(feedback.ReviewGiven));
        f.Click("YesButton");
        Assert.True(PlatformServices.Current.Device.QuitRequested);
    }

    /// <summary>
    /// Star 7 lights all five and closes the card, as a high rating does. Star -1 lights none and
    /// leaves the card open.
    /// </summary>
    [Theory]
    [InlineData(7, 5, false)]
    [InlineData(-1, 0, true)]
    public void AStarOutsideTheRowLightsWhatItCanAndSaysSo(int star, int lit, bool stillOpen)
    {
        using var f = Old();
        f.Game.Step();
        f.Click("RateUsButton");
        var rate = Obj.FindObjectOfType<feedback>()!;
        // Called directly, since the row has just five stars and none of them sends such a number.
        rate.starfeedback(star);
        Assert.Equal(lit, rate.stars.Count(s => s.Enabled));
        Assert.Equal(stillOpen, Shown("RatingPanel"));
        Assert.True(f.Game.Logged($"No star {star} in a row of 5"));
    }

    [Fact]
    public void EscClosesTheOpenPanelInTurnAndStopsAtAnOverlay()
    {
        using var f = Old();
        f.Game.Step();
        f.Click("ShopButton");
        f.Game.Input.Tap(Key.Escape);
        // The key is read while a frame runs, so the panels change only after stepping.
        f.Game.Step(2);
        Assert.False(Shown(TopBarScript.ShopPanelName));
        Assert.True(Shown(TopBarScript.MainPanelName));

        f.Click("SettingsButton");
        f.Game.Input.Tap(Key.Escape);
        f.Game.Step(2);
        // Settings is an overlay: Esc logs its name and closes nothing, so the panel has to be
        // shut with its own button before Esc can reach the exit question.
        Assert.True(Shown("SettingsPanel"));
        Assert.False(Shown("ExitPanel"));
        Assert.True(f.Game.Logged("Panel Name: SettingsPanel"));
        f.Click("CloseButton");

        f.Game.Input.Tap(Key.Escape);
        f.Game.Step(2);
        Assert.True(Shown("ExitPanel"));
        Assert.False(Shown(TopBarScript.MainPanelName));
    }

    [Fact]
    public void TheVolumeSlidersKeepTheirValuesAndSetTheMusicAndTheClicks()
    {
        var store = new MemoryPrefsStore();
        using (var f = Old(store))
        {
            f.Game.Step();
            f.Click("SettingsButton");
            var volumes = Obj.FindObjectOfType<settingscript_XYZ>()!;
            // With nothing stored, the sliders start at full volume.
            Assert.Equal(1f, volumes.Musicslider!.Value);
            // Setting the value stands in for a drag: the slider's handlers store it and pass it
            // on to the audio source straight away, with no frame in between.
            volumes.Musicslider.Value = 0.25f;
            volumes.Soundslider!.Value = 0.5f;
            Assert.Equal(0.25f, store.GetFloat(Keys.Music));
            Assert.Equal(0.5f, store.GetFloat(Keys.Sound));
            Assert.Equal(0.25f, SoundManager1.Instance.bgMusic!.Volume);
            Assert.Equal(0.5f, MainMenu.Instance!.GetComponent<AudioSource>()!.Volume);
        }
        // A new game on the same store must show the saved values, not the full volume of a first
        // visit.
        using (var f = Old(store))
        {
            f.Game.Step();
            f.Click("SettingsButton");
            var volumes = Obj.FindObjectOfType<settingscript_XYZ>()!;
            Assert.Equal(0.25f, volumes.Musicslider!.Value);
            Assert.Equal(0.5f, volumes.Soundslider!.Value);
        }
    }

    [Fact]
    public void VolumeSlidersWithoutSourcesSayWhatIsMissing()
    {
        using var f = new FrontEndGame();
        // The component stands alone, with no sliders or sources wired to it, so it has to report
        // what is missing and carry on without failing.
        f.Game.Build(() => new GameObject("Settings").AddComponent<settingscript_XYZ>());
        f.Game.Step();
        Obj.FindObjectOfType<settingscript_XYZ>()!.MusicSelector();
        Assert.True(f.Game.Logged("The music slider has no music source to follow"));
        Assert.True(f.Game.Logged("The sound slider has no sound source to follow"));
        Assert.True(f.Game.Logged("No music slider to read"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLinksLeaveTheGameOnlyWhileOnline(bool online)
    {
        using var f = Old();
        f.Game.Step();
        Device.Reachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        // Forgets the sounds played so far, so that the count below covers just the three clicks.
        f.Game.Audio.Clear();
        f.Click("MoreGamesButton");
        f.Click("PrivacyButton");
        f.Click("RateUsButton");
        // Offline, the links open nothing, yet the buttons still click: 3 sounds either way,
        // against 3 or 0 opened pages.
        Assert.Equal(online ? 3 : 0, PlatformServices.Current.Device.OpenedUrls.Count);
        Assert.Equal(3, f.ButtonSounds);
    }
}
