/*
 * Goes from the main menu through the more-games panel into another scene and back by that scene's
 * own back button, once for each door.
 */
using Morphbot.Core;
using static Morphbot.Game.Tests.FrontEnd.FrontEndGame;

namespace Morphbot.Game.Tests.FrontEnd;

public class MoreGamesTests
{
    [Theory]
    [InlineData("AirCombatButton", SceneNames.MainmenuXYZ)]
    [InlineData("KitDemosButton", SceneNames.KitMenu)]
    [InlineData("RangeButton", SceneNames.WeaponKit)]
    public void MoreGamesOpensEachOfTheKitsGamesAndItsBackButtonReturns(string door, string scene)
    {
        using var f = new FrontEndGame();
        f.Switches(false, false);
        f.Load(SceneNames.MainMenu);
        f.Click("MoreGamesButton");
        Assert.True(Shown("MoreGamesPanal"));
        f.Click(door);
        // The scene change is not immediate, so frames are run before the active scene is read.
        f.Game.Step(2);
        Assert.Equal(scene, f.Scene);
        f.Click("BackButton");
        f.Game.Step(2);
        Assert.Equal(SceneNames.MainMenu, f.Scene);
    }
}
