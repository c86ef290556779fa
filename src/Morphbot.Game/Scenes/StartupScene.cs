using Morphbot.Engine;

namespace Morphbot.Scenes;

/// <summary>Build index 0: goes straight on to the splash until the consent screen joins it.</summary>
static class StartupScene
{
    public static void Build()
    {
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Camera>().ClearColor = Color.FromHex(0x101820);
        Services.ServicesScene.BuildServices();
        new GameObject("Startup").AddComponent<StartupGo>();
    }

    sealed class StartupGo : Behaviour
    {
        protected override void Start() => Engine.Scenes.Load(Core.SceneNames.SplashIndex);
    }
}
