using Morphbot.Engine;

namespace Morphbot.Scenes;

/// <summary>The game's scenes by name and build index, for the desktop host and for tests.</summary>
public static class GameCatalog
{
    public static SceneCatalog Create()
    {
        var c = new SceneCatalog();
        c.Add("Startup", 0, StartupScene.Build);
        return c;
    }
}

static class StartupScene
{
    public static void Build()
    {
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Camera>();
    }
}
