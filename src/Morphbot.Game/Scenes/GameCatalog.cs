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
        new(Splash, SceneNames.SplashIndex, SplashScenes.BuildSplash),
        new(SceneNames.GamePlay, SceneNames.GamePlayIndex, GamePlayScene.Build),
        new(SceneNames.MainMenu, 3, MainMenuScene.Build),
        new(SceneNames.CharacterSelction, 4, CharacterSelctionScene.Build),
        new(SceneNames.GamePlayOpenWorld, 5, GamePlayScene.BuildOpenWorld),
        new(Welcome, 6, SplashScenes.BuildWelcome),
    ];

    public static SceneCatalog Create()
    {
        var c = new SceneCatalog();
        foreach (var row in Rows) c.Add(row.Name, row.Index, row.Build);
        return c;
    }
}
