/*
 * Keeps no state between calls: the caller supplies the texts on every GUI pass and acts on the
 * two press results, as DemoRound does.
 */
using Morphbot.Engine;

namespace Morphbot.WeaponKit.Rounds;

/// <summary>The panel a round ends (or pauses) on: a title, a line and two buttons, centred on the screen.</summary>
public static class RoundPanel
{
    static readonly GuiStyle Title = new() { FontSize = 44, Bold = true, Alignment = TextAnchor.MiddleCenter };
    static readonly GuiStyle Line = new() { FontSize = 26, Alignment = TextAnchor.MiddleCenter };

    public static void Draw(Gui gui, Sprite? logo, string title, string line, string first, string second, out bool pressFirst, out bool pressSecond)
    {
        // Every offset below hangs from top: on a screen 1080 high it is 370, so the box spans 370
        // to 700.
        float w = gui.ScreenWidth, top = gui.ScreenHeight / 2f - 170;
        // Placed upward from the box, so a null logo shifts nothing else.
        if (logo != null) gui.DrawTexture(new GuiRect(w / 2 - logo.Width / 2, top - logo.Height - 10, 0, 0), logo);
        gui.Box(new GuiRect(w / 2 - 220, top, 440, 330));
        gui.Label(new GuiRect(w / 2 - 200, top + 20, 400, 60), title, Title);
        gui.Label(new GuiRect(w / 2 - 200, top + 90, 400, 40), line, Line);
        pressFirst = gui.Button(new GuiRect(w / 2 - 150, top + 150, 300, 60), first);
        // Ends at top + 290, 40 above the box's lower edge.
        pressSecond = gui.Button(new GuiRect(w / 2 - 150, top + 230, 300, 60), second);
    }
}
