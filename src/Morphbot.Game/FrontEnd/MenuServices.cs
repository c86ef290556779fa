using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>What the menus need from the services: the two panel-chain shortcuts, analytics events, quitting.</summary>
public static class MenuServices
{
    /// <summary>The remote switch object exists (absent switches read as off).</summary>
    public static bool SwitchesPresent => false;

    /// <summary>"ShowOnlyTwoAdsFirstPanal".</summary>
    public static bool FirstPanelShortcut => false;

    /// <summary>"ShowOnlyThreeAdsSecondPanal".</summary>
    public static bool SecondPanelShortcut => false;

    public static void LogEvent(string name) => Log.Debug("analytics event " + name);

    public static void Quit() => Application.Quit();
}
