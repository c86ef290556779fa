/*
 * Checks the immediate-mode overlay, where a behaviour issues its labels, textures and buttons
 * anew in each OnGui pass. The Hud component makes four calls per pass, and the tests read the
 * commands recorded from them, in call order. Button results come back through the same pass, so
 * pointer input has to be set before the step that should see it. Overlay y runs down from the
 * top, while pointer y runs up from the bottom.
 */
using System.Numerics;

namespace Morphbot.Engine.Tests.UI;

public class OverlayTests
{
    sealed class Hud : Behaviour
    {
        public int Passes, Clicks;
        public readonly GuiStyle Big = new() { FontSize = 25, Alignment = TextAnchor.UpperRight };
        public GuiSkin? Skin;
        public Sprite Mark = Sprite.Named("target", 32, 16);

        protected override void OnGui(Gui gui)
        {
            Passes++;
            // Has to come before the first label, since a label given no style takes the skin in
            // force when it is called.
            if (Skin != null) gui.Skin = Skin;
            gui.Label(new GuiRect(gui.ScreenWidth - 300, 20, 250, 50), "100 $", Big);
            gui.Label(new GuiRect(20, 20, 300, 30), "Weapon Index 0");
            // centred on a point, at the texture's own size
            gui.DrawTexture(new Vector2(640 - Mark.Width / 2, 360 - Mark.Height / 2), Mark);
            // Button returns true in the pass that sees the click, so Clicks would also reveal a
            // click reported twice.
            if (gui.Button(new GuiRect(20, 300, 200, 30), "Demo 1")) Clicks++;
        }
    }

    [Fact]
    public void OverlayRecordsStyledCallsOncePerFrame()
    {
        using var game = new HeadlessGame();
        var hud = new GameObject("hud").AddComponent<Hud>();
        game.Step(3);
        Assert.Equal(3, hud.Passes);
        var cmds = game.Runtime.Gui.Commands;
        // Three frames have run but four commands remain, so the list is rebuilt per frame rather
        // than added to.
        Assert.Equal(4, cmds.Count);
        Assert.Equal(new GuiRect(980, 20, 250, 50), cmds[0].Rect);
        Assert.Equal(25, cmds[0].Style!.FontSize);
        Assert.Equal(TextAnchor.UpperRight, cmds[0].Style!.Alignment);
        Assert.Same(GuiSkin.Default.Label, cmds[1].Style);
        // Half of 32 by 16 taken from the point (640, 360) gives (624, 352).
        Assert.Equal(new GuiRect(624, 352, 32, 16), cmds[2].Rect);
        Assert.Equal(GuiCommandKind.Button, cmds[3].Kind);

        // a skin set in one pass does not outlive it
        var skin = new GuiSkin();
        hud.Skin = skin;
        game.Step();
        Assert.Same(skin.Label, game.Runtime.Gui.Commands[1].Style);
        // Hud now leaves the skin alone, so the default can only return if the overlay resets it
        // between passes.
        hud.Skin = null;
        game.Step();
        Assert.Same(GuiSkin.Default.Label, game.Runtime.Gui.Commands[1].Style);
    }

    [Fact]
    public void OverlayButtonClicksOnceOnReleaseOverIt()
    {
        using var game = new HeadlessGame();
        var hud = new GameObject("hud").AddComponent<Hud>();
        game.Step();
        // The button covers overlay y 300 to 330, so its middle is 315, which is 405 in pointer
        // coordinates.
        var onButton = new Vector2(100, 720 - 315); // overlay (100, 315) from the top

        game.Input.MovePointer(onButton);
        game.Step();
        Assert.True(game.Runtime.Gui.IsPointerOverControl);
        game.Input.PointerDown();
        game.Step(3);
        // Holding for three frames marks the button as pressed but does not click.
        Assert.Equal(0, hud.Clicks);
        Assert.True(game.Runtime.Gui.Commands[3].Pressed);
        game.Input.PointerUp();
        game.Step(3);
        // Further frames after the release must not repeat the click.
        Assert.Equal(1, hud.Clicks);

        // pressed elsewhere, let go over it: no click
        game.Input.MovePointer(new Vector2(600, 100));
        game.Step();
        Assert.False(game.Runtime.Gui.IsPointerOverControl);
        game.Input.PointerDown();
        game.Step();
        // Move and release reach the same frame, so the button sees the pointer let go over it
        // without having been pressed there.
        game.Input.MovePointer(onButton);
        game.Input.PointerUp();
        game.Step(2);
        Assert.Equal(1, hud.Clicks);
    }
}
