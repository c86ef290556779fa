using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Scenes;

/// <summary>The game's scenes by name and build index, for the desktop host and for tests.</summary>
public static class GameCatalog
{
    public const string Startup = "Startup";
    public const string Splash = "Splash";
    public const string Welcome = "Welcome";

    /// <summary>Every scene of the build, one row each (a new scene is a new row).</summary>
    public static readonly IReadOnlyList<SceneRow> Rows =
    [
        new(Startup, SceneNames.StartupIndex, StartupScene.Build),
        new(SceneNames.MainMenu, SceneNames.MenuIndex, MainMenuScene.Build),
        new(SceneNames.GamePlay, SceneNames.GamePlayIndex, GamePlayScene.Build),
        new(Splash, 3, SplashScenes.BuildSplash),
        new(SceneNames.CharacterSelction, 4, CharacterSelctionScene.Build),
        new(SceneNames.GamePlayOpenWorld, 5, GamePlayScene.BuildOpenWorld),
        new(Welcome, 6, SplashScenes.BuildWelcome),
        new(SceneNames.WeaponKit, 7, WeaponKit.KitRangeScene.Build),
        new(SceneNames.KitMenu, 8, WeaponKit.KitMenuScene.Build),
        new(SceneNames.Demo1, 9, WeaponKit.Demo1Scene.Build),
        new(SceneNames.Demo2, 10, WeaponKit.Demo2Scene.Build),
        new(SceneNames.Demo3, 11, WeaponKit.Demo3Scene.Build),
        new(SceneNames.Demo2D, 12, WeaponKit.Demo2DScene.Build),
        new(SceneNames.TowerDefence, 13, WeaponKit.TowerDefenceScene.Build),
        new(SceneNames.MainmenuXYZ, 14, WeaponKit.AirCombatScenes.BuildMenu),
        new(SceneNames.Classic, 15, WeaponKit.AirCombatScenes.BuildClassic),
        new(SceneNames.Modern, 16, WeaponKit.AirCombatScenes.BuildModern),
        new(SceneNames.Invasion, 17, WeaponKit.AirCombatScenes.BuildInvasion),
        new(FrontEnd.OldMainMenuScene.Name, 18, FrontEnd.OldMainMenuScene.Build),
    ];

    /// <summary>The catalogue of <see cref="Rows"/>; every scene also gets the connectivity watchdog, which lives as long as its scene.</summary>
    public static SceneCatalog Create()
    {
        var c = new SceneCatalog();
        foreach (var row in Rows)
        {
            var build = row.Build;
            c.Add(row.Name, row.Index, () =>
            {
                build();
                ServicesScene.AddNetCheck();
            });
        }
        return c;
    }
}
