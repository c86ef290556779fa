/*
 * Measures the menus and the play controls instead of comparing pictures. Colour checks blend the
 * see-through layers with Palette.Over in the order they are drawn, then ask Palette.Contrast for
 * at least 4.5 to 1, or 3 to 1 for titles and thumbnails. Position checks load a scene, run the UI
 * layout and compare screen rectangles through the RectOf helpers. The layout has to run after the
 * last panel change, or the rectangles describe an earlier state.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes;
using Morphbot.Scenes.FrontEnd;
using Morphbot.Scenes.Kit;
using static Morphbot.Game.Tests.FrontEnd.FrontEndGame;

namespace Morphbot.Game.Tests.FrontEnd;

/// <summary>The screens at 1280 × 720 as a player reads them: text that stands out, nothing overlapping, states at a glance.</summary>
public class LayoutTests
{
    // the brightest things behind the menus' text: the sky and the pale pavement
    static readonly Color Sky = Color.FromHex(0x66A3F3), Street = Color.FromHex(0xB4AE9F);

    [Theory]
    [InlineData(0x66A3F3)]
    [InlineData(0xB4AE9F)]
    [InlineData(0x141A29)]
    public void ButtonsThatSitBackKeepTheirWhiteLabelsReadableOverAnything(uint under)
    {
        // The label is judged against the blended colour, since what lies under a see-through
        // button shifts its face. The rows give two bright backdrops and a dark one.
        var face = Palette.Over(Palette.Secondary, Color.FromHex(under));
        Assert.True(Palette.Contrast(Color.White, face) >= 4.5f, $"{Palette.Contrast(Color.White, face)}:1");
    }

    [Fact]
    public void EveryButtonFillHoldsAWhiteLabel()
    {
        foreach (var (name, face) in new[] { ("Go", Palette.Go), ("Button", Palette.Button), ("Danger", Palette.Danger), ("Alt", Palette.Alt),
            ("Ability", Palette.Ability), ("Change", Palette.Change), ("Orange", Palette.Orange), ("OpenWorldMode", Palette.OpenWorldMode) })
            Assert.True(Palette.Contrast(Color.White, face) >= 4.5f, $"{name}: {Palette.Contrast(Color.White, face)}:1");
    }

    [Fact]
    public void EveryKeyHintInPlayStandsOnItsChipAndReadsOnAnyButton()
    {
        using var f = new FrontEndGame();
        // The mode goes in before the load, so that the play scene starts up with it.
        f.Prefs.SetString(Keys.Mode, GameModes.RobotShooting);
        f.Load(SceneNames.GamePlay);
        f.Game.Input.Tap(Key.Tab); // skip the intro
        f.Game.Step(2);
        f.Game.Input.Tap(Key.Enter); // start: the play controls show
        f.Game.Step(2);
        f.Game.Runtime.GetSystem<UiSystem>()!.Layout();
        int hints = 0;
        foreach (var text in Obj.FindObjectsOfType<Text>())
        {
            // Texts are picked by object name, and hidden ones are passed over because a player
            // does not see them.
            if (text.GameObject.Name != "Key" || !text.GameObject.ActiveInHierarchy) continue;
            hints++;
            var chip = text.Transform.Parent!.Find("KeyChip");
            Assert.NotNull(chip);
            var at = RectOf(text.Transform);
            var under = RectOf(chip!);
            // the chip sits under the end of the hint where the type is, wherever the button put it
            var corner = text.Alignment == TextAnchor.UpperRight ? new System.Numerics.Vector2(at.Max.X - 2f, at.Max.Y - 2f) : new System.Numerics.Vector2(at.Max.X - 2f, at.Min.Y + 2f);
            // The point tested lies 2 units inside the right edge of the hint, near the top for
            // upper-right text and near the bottom otherwise. Testing the whole rectangle would
            // fail wherever the text box is larger than its chip.
            Assert.True(under.Contains(corner), $"{text.Transform.Parent.Name}: hint {at}, chip {under}");
        }
        // Guards the loop above, which would pass without checking anything if no hint were found.
        Assert.True(hints > 10, hints + " hints");
        foreach (var face in new[] { Palette.Go, Palette.Button, Palette.Danger, Palette.Alt, Palette.Ability, Palette.Change, Palette.Orange })
            Assert.True(Palette.Contrast(Color.White, Palette.Over(Palette.Shade, face)) >= 4.5f, face.ToString());
    }

    [Fact]
    public void TheOfflinePanelsMessageReadsOnItsCard()
    {
        // the message in the hint colour on the card, over the blackout laid on the bright street
        var card = Palette.Over(Palette.Panel, Palette.Over(Palette.Blackout, Street));
        // The innermost blend is the lowest layer. The hint colour is blended onto the card too,
        // so the contrast is between the two colours as they appear.
        Assert.True(Palette.Contrast(Palette.Over(Palette.Hint, card), card) >= 4.5f);
    }

    [Fact]
    public void TheMenusTitleStandsOnItsPlate()
    {
        using var f = new FrontEndGame().Load(SceneNames.MainMenu);
        f.Game.Runtime.GetSystem<UiSystem>()!.Layout();
        var plate = RectOf("TitlePlate");
        // The shared height equals the title's own height only if the plate spans the title from
        // top to bottom; the last argument allows 1 unit of difference.
        Assert.Equal(RectOf("Title").Intersect(plate).Height, RectOf("Title").Height, 1f);
        Assert.True(Palette.Contrast(Palette.Gold, Palette.Over(Palette.Panel, Sky)) >= 3f);
        Assert.Equal(0f, plate.Intersect(RectOf("PlayButton")).Height, 1f);
    }

    /// <summary>
    /// Finds active objects only and throws on a missing name, so a hidden element fails the test
    /// instead of yielding an empty rectangle.
    /// </summary>
    static UiRect RectOf(string name) => Find(name).GetComponent<RectTransform>()!.ScreenRect;

    static UiRect RectOf(Transform t) => t.GetComponent<RectTransform>()!.ScreenRect;

    [Fact]
    public void TheRobotScreenReadsAtAGlance()
    {
        using var f = new FrontEndGame();
        // 100 coins are too few for robot 1, which is what brings up the low-cash notice further
        // down.
        f.Prefs.SetInt(Keys.Cash, 100);
        f.Load(SceneNames.CharacterSelction);
        f.Game.Advance(2.1f); // the showcase
        var screen = Obj.FindObjectOfType<RobotSelectionScreen>()!;

        // the gold title sits on its dark plate, every robot's thumbnail stands out from its card
        Assert.True(Palette.Contrast(Palette.Gold, Palette.Over(Palette.Panel, Sky)) >= 3f);
        Assert.True(RectOf("TitlePlate").Intersect(RectOf("Title")).Width > 0f);
        foreach (var skin in RobotTable.Skins())
            Assert.True(Palette.Contrast(CharacterSelctionScene.ThumbnailColour(skin), Palette.Over(Palette.Thumbnail, Street)) >= 3f, skin.Name);

        // a locked robot shows its lock and no check mark; the notice stays off the robot's card
        f.Game.Input.Tap(Key.RightArrow);
        f.Game.Step(2);
        Assert.Equal(1, screen.dollno);
        Assert.True(screen.Lock[1].ActiveSelf);
        Assert.False(screen.SelectedImage[1].ActiveSelf);
        f.Click("BuyButton");
        f.Game.Step();
        Assert.True(Shown("LowCashText"));
        // The notice appeared after the last click had laid the screen out, so it needs a fresh
        // layout before it is measured.
        f.Game.Runtime.GetSystem<UiSystem>()!.Layout();
        Assert.Equal(0f, RectOf("LowCashText").Intersect(RectOf("RobotCard")).Width);

        // unlocked for the visit, it can be chosen: the check comes with it
        screen.WatchUnlock();
        Assert.False(screen.Lock[1].ActiveSelf);
        Assert.True(screen.SelectedImage[1].ActiveSelf);
    }

    /// <summary>
    /// Both modes are tried because the mode decides which selection manager runs the robot screen.
    /// </summary>
    [Theory]
    [InlineData("RobotShooting")]
    [InlineData("OpenWorld")]
    public void TheRobotScreensTitlePlateClearsTheBackButtonAndTheCoins(string mode)
    {
        using var f = new FrontEndGame();
        f.Prefs.SetString(Keys.Mode, mode);
        f.Load(SceneNames.CharacterSelction);
        f.Game.Runtime.GetSystem<UiSystem>()!.Layout();
        var plate = RectOf("TitlePlate");
        Assert.Equal(RectOf("Title").Intersect(plate).Height, RectOf("Title").Height, 1f);
        // The back button and the coins are checked by shared width, with up to 1 unit of overlap
        // let through.
        Assert.Equal(0f, plate.Intersect(RectOf("BackButton")).Width, 1f);
        Assert.Equal(0f, plate.Intersect(RectOf("CoinBadge")).Width, 1f);
    }

    [Fact]
    public void ASettingsSwitchThatIsOffShowsNoCheckMark()
    {
        using var f = new FrontEndGame().Load(SceneNames.MainMenu);
        f.Click("SettingsButton");
        f.Click("SoundSwitch");
        f.Game.Step();
        // The marker and the icon are looked up beneath this switch, so an object of the same name
        // elsewhere cannot be measured by mistake.
        var sw = Find("SoundSwitch").Transform;
        var marker = sw.Find("OffMarker")!;
        Assert.True(marker.GameObject.ActiveSelf);
        f.Game.Runtime.GetSystem<UiSystem>()!.Layout();
        var check = RectOf(sw.Find("Icon")!);
        var cover = RectOf(marker);
        Assert.Equal(check, check.Intersect(cover)); // the marker covers the check whole
    }

    [Fact]
    public void TheLevelGridShowsNoScrollBarWhileEveryLevelIsInView()
    {
        using var f = new FrontEndGame().Load(SceneNames.MainMenu);
        f.Click("PlayButton");
        f.Click("RobotShootingButton");
        // Proves that the grid did open; without this, a missing scroll bar would mean nothing.
        Assert.True(Shown("LevelSelectionPanal"));
        Assert.False(Shown("RobotScrollBar"));
    }
}
