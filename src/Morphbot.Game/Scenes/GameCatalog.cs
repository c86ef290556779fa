using Morphbot.Engine;

namespace Morphbot.Scenes;

/// <summary>The game's scenes by name and build index, for the desktop host and for tests.</summary>
public static class GameCatalog
{
    public const string Startup = "Startup";
    public const string Splash = "Splash";
    public const string Welcome = "Welcome";

    public static SceneCatalog Create()
    {
        var c = new SceneCatalog();
        c.Add(Startup, 0, StartupScene.Build);
        c.Add(Splash, 1, SplashScenes.BuildSplash);
        c.Add(Core.SceneNames.GamePlay, 2, GamePlayScene.Build);
        c.Add(Core.SceneNames.MainMenu, 3, MainMenuScene.Build);
        c.Add(Core.SceneNames.CharacterSelction, 4, CharacterSelctionScene.Build);
        c.Add(Core.SceneNames.GamePlayOpenWorld, 5, GamePlayScene.BuildOpenWorld);
        c.Add(Welcome, 6, SplashScenes.BuildWelcome);
        return c;
    }
}
