using Morphbot.Engine;
using Morphbot.Scenes.Ads;
using Morphbot.Scenes.Kit;
using Morphbot.Services;

namespace Morphbot.Scenes;

/// <summary>Build index 0: starts the services and the ad manager, then the consent screen hands over to the splash.</summary>
static class StartupScene
{
    public static void Build()
    {
        new GameObject("Main Camera").AddComponent<Camera>().ClearColor = Palette.StartupSky;
        var services = ServicesScene.BuildServices();
        AdsScene.BuildManager(services.GetComponent<RemoteConfigurationSetting>()!);
        ConsentScene.Build();
    }
}
