/*
 * Guards the memory cost of the UI by building a crowded screen and measuring the bytes allocated
 * by repeated layout passes and by whole frames. The set-up may allocate freely, since measuring
 * starts after it and a few warm-up frames. Layout is measured before full frames, so a failure
 * shows whether layout itself or the rest of the frame is to blame.
 */
using System.Numerics;

namespace Morphbot.Engine.Tests.UI;

public class LayoutCostTests
{
    [Fact]
    public void ABusyScreenLaysOutAndTakesInputWithoutAllocating()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("panel", new Vector2(960, 540), new Vector2(800, 800));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var view = ui.Widget<ScrollView>("view", new Vector2(960, 540), new Vector2(600, 600), panel.Transform);
        var content = ui.Rect("content", Vector2.Zero, new Vector2(600, 0), view.Transform);
        // Pinned to the top left, so the content grows downwards when the grid sets its height,
        // which starts at 0.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.GameObject.AddComponent<GridLayout>().FitHeight = true;
        view.Content = content;
        var log = new List<string>();
        for (int i = 0; i < 40; i++)
        {
            var b = ui.Button("level" + i, Vector2.Zero, log, content.Transform);
            b.Hotkey = Key.F1;
            // The colour tags make text parsing part of the measured work, while the string itself
            // is built here, ahead of it.
            ui.Rect("label", Vector2.Zero, new Vector2(50, 20), b.Transform).GameObject.AddComponent<Text>().Value = "<color=#ff0000>" + i + "</color>";
        }
        ui.Widget<Slider>("music", new Vector2(300, 300), new Vector2(300, 30));
        ui.Widget<Joystick>("stick", new Vector2(200, 200), new Vector2(200, 200));
        var sys = ui.Game.Runtime.GetSystem<UiSystem>()!;
        // The pointer is held down over the scroll view and a key is kept pressed, so the input
        // paths stay busy during the measured frames.
        ui.Input.MovePointer(UiFixture.Screen(new Vector2(960, 540)));
        ui.Input.PointerDown();
        ui.Input.Press(Key.D);
        ui.Step(5);

        long layout = Allocations.Least(() => { for (int i = 0; i < 50; i++) sys.Layout(); });
        Assert.True(layout < 512, $"{layout} bytes in 50 layout passes");
        // 40 buttons and their labels already come to 80 entries, so this rules out meeting the
        // budget with an almost empty screen.
        Assert.True(sys.DrawList.Count > 80);
        long frames = Allocations.Least(() => ui.Step(50));
        Assert.True(frames < 512, $"{frames} bytes in 50 frames");
    }
}
