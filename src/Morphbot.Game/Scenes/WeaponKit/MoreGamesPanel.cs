/*
 * Builds the panel behind the main menu's "More Games" button and wires the ways in and out of it.
 * Build makes one large button for each entry of Doors, adds the developer page button, then links
 * the main panel and this one in both directions.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.FrontEnd;
using Morphbot.Scenes.Kit;

namespace Morphbot.Scenes.WeaponKit;

/// <summary>
/// The main menu's "More Games" door: a panel with the weapon kit's games (the air-combat menu, the kit's
/// demo menu, the firing range) and the developer page the button opened before.
/// </summary>
static class MoreGamesPanel
{
    /// <summary>
    /// One row per button; adding a fourth also means changing the spacing in Build, which is laid
    /// out for three.
    /// </summary>
    static readonly (string Name, string Label, string Info, string Scene, string Icon, Color Color)[] Doors =
    [
        ("AirCombatButton", "Air Combat", "planes: Classic, Modern, Invasion", SceneNames.MainmenuXYZ, Icons.Rocket, Palette.OpenWorldMode),
        ("KitDemosButton", "Weapon Demos", "tanks, first person, side-on, tower defence", SceneNames.KitMenu, Icons.Gun, Palette.Danger),
        ("RangeButton", "Firing Range", "every kind of gun on drones", SceneNames.WeaponKit, Icons.Crosshair, Palette.Orange),
    ];

    public static void Build(Transform canvas, MainMenuHandler menu, GameObject mainPanel, Button door)
    {
        var panel = Ui.Panel(canvas, "MoreGamesPanal", "More Games", new Vector2(1500, 700), out var card);
        for (int i = 0; i < Doors.Length; i++)
        {
            var d = Doors[i];
            // The x positions come out at -470, 0 and 470; at 420 wide, that leaves gaps of 50.
            // Enter is bound to the first door alone, so one key press can't trigger several.
            var b = MenuKit.TallButton(card, d.Name, d.Label, d.Icon, new Vector2(-470 + i * 470, -10), new Vector2(420, 330), i == 0 ? Key.Enter : Key.None, d.Color, d.Info);
            // Declared inside the loop, so each listener captures its own scene name.
            string scene = d.Scene;
            b.OnClick.AddCall(menu, nameof(MainMenuHandler.ButtonSound));
            b.OnClick.AddListener(() => Engine.Scenes.Load(scene));
        }
        var page = Ui.Button(card, "DeveloperPageButton", "Developer page", 1, 0, new Vector2(-40, 36), new Vector2(360, 90), Key.None, Palette.Secondary, Icons.Star);
        page.OnClick.AddCall(menu, nameof(MainMenuHandler.MoreGames));
        MenuKit.GoTo(MenuKit.Back(card), panel, mainPanel);
        MenuKit.GoTo(door, mainPanel, panel);
    }
}
