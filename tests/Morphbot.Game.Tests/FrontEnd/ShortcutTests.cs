/*
 * Follows the main menu's chain of choice panels down to the loading countdown, under different
 * settings of the two ad switches. Menu sets the switches, loads the menu and picks a mode; each
 * test then presses the remaining buttons and checks the panels, the scene reached and what was
 * logged. With a switch on, the chain is cut short after its first or second panel choice and goes
 * to the loading panel without an ad. The last two tests look at the recorded events, the opened
 * links and the quit request.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Platform;
using Morphbot.Services;
using static Morphbot.Game.Tests.FrontEnd.FrontEndGame;

namespace Morphbot.Game.Tests.FrontEnd;

public class ShortcutTests
{
    /// <summary>
    /// Any mode other than "OpenWorld" takes the robot shooting button and then needs a second play
    /// press. The switches are set before the menu loads.
    /// </summary>
    static FrontEndGame Menu(bool first, bool second, string mode)
    {
        var f = new FrontEndGame();
        f.Switches(first, second);
        f.Load(SceneNames.MainMenu);
        f.Click("PlayButton");
        f.Click(mode == "OpenWorld" ? "OpenWorldButton" : "RobotShootingButton");
        if (mode != "OpenWorld") f.Click("PlayButton"); // the level grid's play
        return f;
    }

    [Theory]
    [InlineData("OpenWorld")]
    [InlineData("RobotShooting")]
    public void TheFirstPanelShortcutGoesStraightToTheLoadingPanelWithoutAd(string mode)
    {
        using var f = Menu(first: true, second: false, mode);
        var menu = MainMenuHandler.Instance!;
        // Open world begins with the weather panel and robot shooting with the day and night
        // panel, so the first choice differs by mode.
        if (mode == "OpenWorld") f.Click("SunnyButton");
        else
        {
            Assert.False(menu.WeatherSelectionPanalAdtext!.ActiveSelf);
            f.Click("DayButton");
        }
        Assert.True(Shown("LoadingPanalwithoutAd"));
        Assert.False(menu.TimeSelectionPanal!.ActiveSelf);
        Assert.True(f.Game.Logged(mode == "OpenWorld" ? "WeatherSelect_if" : "DayNightSelect_if"));
        // Long enough for the loading countdown to end and the next scene to load.
        f.Game.Advance(5.7f);
        Assert.Equal(SceneNames.CharacterSelction, f.Scene);
        Assert.True(f.Game.Logged("LoadingCountDown_Scene_If_"));
    }

    [Fact]
    public void TheSecondPanelShortcutOpensTheTimePanelWithoutItsBadgeAndItsButtonIsSilent()
    {
        using var f = Menu(first: false, second: true, "RobotShooting");
        f.Click("NightButton");
        f.Click("HighwayButton");
        Assert.True(Shown("TimeSelectionPanal"));
        Assert.False(Shown("TimeSelectionPanalAdtext"));
        // Read just before the click, so equal counts mean that this one button made no sound.
        int clicks = f.ButtonSounds;
        f.Click("NoonButton");
        Assert.Equal(clicks, f.ButtonSounds);
        Assert.True(Shown("LoadingPanalwithoutAd"));
        f.Game.Advance(5.7f);
        Assert.Equal(SceneNames.CharacterSelction, f.Scene);
    }

    [Fact]
    public void SwitchesThatChangeInsideTheChainSwapTheCountdownsTarget()
    {
        using var f = Menu(first: false, second: false, "OpenWorld");
        f.Click("SunnyButton");
        f.Click("DayButton");
        f.Click("DowntownButton");
        f.Click("MorningButton");
        Assert.True(Shown("LoadingPanal"));
        // The switch changes after the loading panel has opened and still decides the scene, so
        // the target is not fixed when the countdown begins.
        RemoteConfigurationSetting.instance!.ShowOnlyTwoAdsFirstPanal = true;
        f.Game.Advance(5.7f);
        Assert.Equal(SceneNames.GamePlay, f.Scene);
        Assert.True(f.Game.Logged("CountDownScene_if_"));
    }

    [Fact]
    public void TheChainLogsTheMenusEvents()
    {
        using var f = Menu(first: false, second: false, "OpenWorld");
        f.Click("SunnyButton");
        f.Click("DayButton");
        f.Click("DowntownButton");
        f.Click("MorningButton");
        // Six clicks leave five entries. The whole list is compared, so a missing, extra or
        // reordered event fails the test.
        Assert.Equal(["MainMenu_Play_", "ModeSelected_", "WeatherSelected_", "DayNightSelected_", "timePanalSelected_"], f.Events);
    }

    [Fact]
    public void ExitYesStillLogsItsEventAndTheLinksGoThroughTheDevice()
    {
        using var f = new FrontEndGame().Load(SceneNames.MainMenu);
        f.Click("RateUsButton");
        f.Click("PrivacyButton");
        Assert.Equal(["https://example.com/morphbot", "https://example.com/privacy"], PlatformServices.Current.Device.OpenedUrls);
        f.Click("ExitButton");
        f.Click("YesButton");
        Assert.True(PlatformServices.Current.Device.QuitRequested);
        // The two link clicks add no entry here; only the exit button and its confirmation do, in
        // that order.
        Assert.Equal(["MainMenu_Exit_", "MainMenu_Exit_Yes_"], f.Events);
    }
}
