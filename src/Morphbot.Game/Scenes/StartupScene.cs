using Morphbot.Behaviours;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;

namespace Morphbot.Scenes;

/// <summary>Build index 0: starts the services and goes straight on to the splash until the consent screen joins it.</summary>
static class StartupScene
{
    public static void Build()
    {
        new GameObject("Main Camera").AddComponent<Camera>().ClearColor = Palette.StartupSky;
        ServicesScene.BuildServices();
        new GameObject("Startup").AddComponent<LoadOnStart>().buildIndex = SceneNames.SplashIndex;
    }
}
