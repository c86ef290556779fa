using Morphbot.Platform;
using Morphbot.Services;

namespace Morphbot.FrontEnd;

/// <summary>What the menus need from the services: the two panel-chain shortcuts, analytics events, links, quitting.</summary>
public static class MenuServices
{
    /// <summary>The remote switch object exists; while it does not, both shortcuts read as off.</summary>
    public static bool SwitchesPresent => RemoteConfigurationSetting.instance;

    /// <summary>"ShowOnlyTwoAdsFirstPanal".</summary>
    public static bool FirstPanelShortcut => RemoteConfigurationSetting.instance is { } r && r && r.ShowOnlyTwoAdsFirstPanal;

    /// <summary>"ShowOnlyThreeAdsSecondPanal".</summary>
    public static bool SecondPanelShortcut => RemoteConfigurationSetting.instance is { } r && r && r.ShowOnlyThreeAdsSecondPanal;

    public static void LogEvent(string name) => PlatformServices.Current.Analytics.LogEvent(name);

    /// <summary>Only http and https links leave the game; an empty one does nothing.</summary>
    public static void OpenLink(string url) => Device.OpenUrl(url);

    public static void Quit() => Device.Quit();
}
