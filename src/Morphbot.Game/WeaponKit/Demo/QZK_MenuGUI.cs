/*
 * Draws a logo and a column of buttons in immediate mode, each button loading its paired scene
 * when pressed.
 */
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>The kit's demo menu: its logo and one button per demo scene.</summary>
public class QZK_MenuGUI : Behaviour
{
    public Sprite? logo;
    public GuiSkin? skin;

    static readonly (string Label, string Scene)[] Demos =
    [
        ("Demo 1", "Demo1"), ("Demo 2", "Demo2"), ("3D First Person", "Demo3"), ("2D Side Scrolling", "Demo2D"), ("Tower Defend", "TD"),
    ];

    /// <summary>
    /// Built once from the first skin seen, so a skin assigned later does not change the buttons;
    /// stays null while no skin is set.
    /// </summary>
    [NonSerialized] GuiStyle? button;

    protected override void OnGui(Gui gui)
    {
        if (skin != null)
        {
            gui.Skin = skin;
            button ??= new GuiStyle(skin.Button) { FontSize = 18 };
        }
        float w = gui.ScreenWidth;
        if (logo != null) gui.DrawTexture(new GuiRect((int)(w / 2) - logo.Width / 2, 10, 0, 0), logo);
        // Rows are 40 apart, so the fifth button sits at y = 460.
        for (int i = 0; i < Demos.Length; i++)
            if (gui.Button(new GuiRect(w / 2 - 400, 300 + 40 * i, 200, 30), Demos[i].Label, button)) Scenes.Load(Demos[i].Scene);
    }
}
