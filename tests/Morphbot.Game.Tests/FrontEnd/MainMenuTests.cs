/*
 * Walks the live main menu through its chains of panels to the robot screen and on into play, and
 * checks coins, the loading countdown and quitting. Most steps are mouse clicks, which fail if
 * something covers the button; direct calls to the handlers are used to skip ahead or to get past
 * such a cover. Both loading countdowns end between 5.3 and 5.7 seconds after the press, so the
 * tests advance the clock to either side of that.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using static Morphbot.Game.Tests.FrontEnd.FrontEndGame;

namespace Morphbot.Game.Tests.FrontEnd;

public class MainMenuTests
{
    [Fact]
    public void OpenWorldChainEndsInTheOpenWorldRobotScreenAndThenTheOpenWorld()
    {
        using var f = new FrontEndGame();
        f.Switches(false, false).IsShowAdtext = true; // the ad badges show
        f.Load(SceneNames.MainMenu);
        // Leftovers of an earlier level, written after the load so that the walk through the menu
        // has to clear them.
        f.Prefs.SetInt(Keys.InLevelNow, 1);
        f.Prefs.SetInt(Keys.LevelStarted, 7);
        f.Click("PlayButton");
        Assert.True(Shown("ModeSelectionPanal"));
        f.Click("OpenWorldButton");
        Assert.Equal("OpenWorld", f.Prefs.GetString(Keys.Mode));
        Assert.Equal(0, f.Prefs.GetInt(Keys.InLevelNow));
        Assert.Equal(0, f.Prefs.GetInt(Keys.LevelStarted));
        Assert.Equal(1, f.Prefs.GetInt(Keys.Modes));
        Assert.False(Shown("ModeSelectionPanal"));
        f.Click("SunnyButton");
        Assert.False(Shown("WeatherSelectionPanalAdtext")); // the level grid's badge is not on this road
        f.Click("DayButton");
        f.Click("DowntownButton");
        Assert.True(Shown("TimeSelectionPanal"));
        Assert.True(Shown("TimeSelectionPanalAdtext"));
        f.Click("MorningButton");
        Assert.True(Shown("LoadingPanal"));
        Assert.True(f.Game.Logged("timePanalSelect__else"));

        // The countdown must still be running at 5.3 seconds and have changed the scene by 5.7.
        f.Game.Advance(5.3f);
        Assert.Equal(SceneNames.MainMenu, f.Scene);
        f.Game.Advance(0.4f);
        Assert.Equal(SceneNames.CharacterSelction, f.Scene);
        Assert.True(f.Game.Logged("CountDownScene_else_"));

        // the open world's robot screen leads into the open world
        var screen = Obj.FindObjectOfType<CycleSelectionManager>()!;
        // The type of manager tells which robot screen came up: this one for the open world,
        // SelectionManager for robot shooting. They also store the choice under different keys,
        // DollSelect1 and DollSelect.
        Assert.NotNull(screen);
        f.Game.Advance(2.1f); // the showcase
        f.Click("SelectButton");
        Assert.Equal(0, f.Prefs.GetInt(Keys.DollSelect1));
        f.Game.Advance(5.7f);
        Assert.Equal(SceneNames.GamePlayOpenWorld, f.Scene);
    }

    [Fact]
    public void RobotShootingChainStoresTheLevelAndEndsInTheGameplayScene()
    {
        using var f = new FrontEndGame();
        // A win on level 1 unlocks level 2, which is clicked later on.
        f.Prefs.SetInt(Keys.LevelWon(1), 1);
        f.Switches(false, false).IsShowAdtext = true; // the ad badges show
        f.Load(SceneNames.MainMenu);
        f.Click("PlayButton");
        f.Click("RobotShootingButton");
        Assert.Equal("RobotShooting", f.Prefs.GetString(Keys.Mode));
        Assert.True(Shown("LevelSelectionPanal"));
        // The grid stores its default level during this frame; checked any earlier, the number
        // might not be there yet.
        f.Game.Step();
        Assert.Equal(1, f.Prefs.GetInt(Keys.LevelNumber));
        f.Click("Level02");
        Assert.Equal(2, f.Prefs.GetInt(Keys.LevelNumber));
        // The level panel is open now, so this press leads on to the day and night panel instead
        // of the mode selection.
        f.Click("PlayButton");
        Assert.True(Shown("DayNightPanal"));
        Assert.True(Shown("WeatherSelectionPanalAdtext"));
        f.Click("NightButton");
        f.Click("HarbourButton");
        f.Click("EveningButton");
        f.Game.Advance(5.7f);
        Assert.Equal(SceneNames.CharacterSelction, f.Scene);
        Assert.NotNull(Obj.FindObjectOfType<SelectionManager>());

        f.Game.Advance(2.1f);
        f.Click("SelectButton");
        Assert.Equal(0, f.Prefs.GetInt(Keys.DollSelect));
        f.Game.Advance(5.3f);
        Assert.Equal(SceneNames.CharacterSelction, f.Scene);
        f.Game.Advance(0.4f);
        Assert.Equal(SceneNames.GamePlay, f.Scene);
        Assert.Equal("RobotShooting", f.Prefs.GetString(Keys.Mode));
        Assert.Equal(2, f.Prefs.GetInt(Keys.LevelNumber));
    }

    [Fact]
    public void BackFromTheOpenWorldRobotScreenReachesTheMenuInOneStep()
    {
        using var f = new FrontEndGame();
        // The stored mode alone picks the open world's robot screen, so the menu chain can be left
        // out.
        f.Prefs.SetString(Keys.Mode, "OpenWorld");
        f.Load(SceneNames.CharacterSelction);
        Assert.NotNull(Obj.FindObjectOfType<CycleSelectionManager>());
        f.Click("BackButton");
        // Too short for a loading countdown of more than 5 seconds, so the way back must not run
        // one.
        f.Game.Advance(2.2f);
        Assert.Equal(SceneNames.MainMenu, f.Scene);
    }

    [Fact]
    public void ALoadUnderWayIgnoresRepeatedPresses()
    {
        using var f = new FrontEndGame().Load(SceneNames.MainMenu);
        var menu = MainMenuHandler.Instance!;
        menu.PlayBtnFun();
        f.Click("RobotShootingButton");
        f.Game.Step();
        menu.DayNightSelect();
        menu.ElephantSelect();
        menu.timePanalSelect();
        f.Game.Step(30);
        // Taken 30 steps into the countdown; the check below that it is not empty proves that
        // loading had begun before the repeated presses.
        string shown = menu.loadingText!.Value;
        // presses that reach the handlers anyway start nothing new
        menu.timePanalSelect();
        menu.StartCountDown();
        menu.StartLoadingCountDown();
        menu.PlayBtnFun();
        f.Game.Step();
        Assert.False(menu.MainMenuPanal!.ActiveSelf);
        Assert.False(menu.LoadingPanalwithoutAd!.ActiveSelf);
        Assert.NotEqual("", shown);
        // A countdown started afresh would need more than 5.3 seconds, so arriving this soon means
        // that the first one ran on undisturbed.
        f.Game.Advance(5.2f);
        Assert.Equal(SceneNames.CharacterSelction, f.Scene);
        // The line is logged at the end of a countdown, so a second one running alongside would
        // log it twice.
        Assert.Single(f.Game.Log, l => l.Text == "CountDownScene_else_");

        // on the robot screen: choose, then choose and back again
        f.Game.Advance(2.1f);
        var screen = Obj.FindObjectOfType<SelectionManager>()!;
        f.Click("SelectButton");
        f.Click("BackButton"); // under the loading panel now
        Assert.False(screen.loadingBack!.ActiveSelf);
        // Direct calls get past the loading panel that swallowed the click, so the handlers
        // themselves must refuse.
        screen.DollSelect();
        screen.BackBtn();
        Assert.False(screen.loadingBack!.ActiveSelf);
        f.Game.Advance(5.7f);
        Assert.Equal(SceneNames.GamePlay, f.Scene);
    }

    [Fact]
    public void TheMenuStartPaysOneHundredAndTheLabelShowsIt()
    {
        using var f = new FrontEndGame().Load(SceneNames.MainMenu);
        var menu = MainMenuHandler.Instance!;
        // The prefs start out empty, so the whole balance of 100 comes from the menu's start. The
        // claim then adds 100 and the doubled claim 200, which makes 400.
        Assert.Equal(100, f.Prefs.GetInt(Keys.Cash));
        Assert.Equal("100", menu._Coin!.Value);
        menu.ClaimButton();
        Assert.Equal("200", menu._Coin.Value);
        menu.rewadedad2XClaim();
        Assert.Equal(400, f.Prefs.GetInt(Keys.Cash));
        // Taking 1000 from 400 would go below zero. The change is refused outright, and the
        // balance is not cut to 0.
        menu.UpdateCoin(-1000);
        Assert.Equal(400, f.Prefs.GetInt(Keys.Cash));
        Assert.Equal("400", menu._Coin.Value);
    }

    [Fact]
    public void TheLoadingCountdownCountsWholePercentagesThenSaysComplete()
    {
        using var f = new FrontEndGame().Load(SceneNames.MainMenu);
        var menu = MainMenuHandler.Instance!;
        menu.TimeSelectionPanal!.SetActive(true);
        menu.MainMenuPanal!.SetActive(false);
        menu.timePanalSelect();
        // The two lists run in step: fills[i] is the bar's fill at the moment texts[i] first
        // showed.
        var texts = new List<string> { menu.loadingText!.Value };
        var fills = new List<float> { menu.fillBar!.FillAmount };
        while (f.Scene == SceneNames.MainMenu && texts.Count < 1000)
        {
            f.Game.Step();
            if (texts[^1] != menu.loadingText.Value) { texts.Add(menu.loadingText.Value); fills.Add(menu.fillBar.FillAmount); }
        }
        Assert.Equal("", texts[0]);
        Assert.Equal("1%", texts[1]);
        // This compares whole entries, so "10%" does not count as containing "0%".
        Assert.DoesNotContain("0%", texts);
        Assert.Equal("100%", texts[^2]);
        Assert.Equal("Complete!", texts[^1]);
        // One empty text, the hundred from 1% to 100%, and the closing word make 102.
        Assert.Equal(102, texts.Count);
        // The index equals the percentage, so texts[37] must be "37%" and a skipped or repeated
        // number shifts the rest. The last entry is left out because it is not a number.
        for (int i = 1; i < texts.Count - 1; i++)
            Assert.Equal(i, int.Parse(texts[i].TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(1f, fills[^1]);
        Assert.True(menu.countingDone);
    }

    [Fact]
    public void ExitAsksFirstThenQuits()
    {
        using var f = new FrontEndGame().Load(SceneNames.MainMenu);
        f.Click("ExitButton");
        Assert.True(Shown("ExitPanal"));
        f.Click("NoButton");
        Assert.True(Shown("MainMenuPanal"));
        f.Click("ExitButton");
        f.Click("YesButton");
        // The headless runtime only records the wish to quit, so the test can go on and read it.
        Assert.True(f.Game.Runtime.Application.QuitRequested);
    }
}
