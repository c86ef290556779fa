/*
 * Draws the menu in OnGui; clicking a button loads the scene paired with its label in Rounds.
 */
using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>The air-combat menu: the logo and three buttons into the rounds.</summary>
public class Mainmeu : Behaviour
{
    public Sprite? logo;
    public GuiSkin? skin;

    static readonly (string Label, string Scene)[] Rounds = [("Classic", "Classic"), ("Invasion", "Invasion"), ("Modern", "Modern")];

    protected override void OnGui(Gui gui)
    {
        if (skin != null) gui.Skin = skin;
        float w = gui.ScreenWidth;
        if (logo != null) gui.DrawTexture(new GuiRect(w / 2 - logo.Width / 2, 10, 0, 0), logo);
        // Tops fall at 300, 380 and 460, leaving 20 between buttons 60 high; another entry in
        // Rounds adds a row below.
        for (int k = 0; k < Rounds.Length; k++)
            if (gui.Button(new GuiRect(w / 2 - 150, 300 + k * 80, 300, 60), Rounds[k].Label)) Morphbot.Engine.Scenes.Load(Rounds[k].Scene);
    }
}
