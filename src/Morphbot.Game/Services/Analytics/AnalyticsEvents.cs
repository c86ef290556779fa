/*
 * Names the game's analytics events as constants and passes a chosen name, unchanged, to the
 * platform's current analytics service, so the exact spelling, case and trailing underscores are
 * what gets logged.
 */
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>Every analytics event the game sends, by name. Only "ad_impression" carries parameters.</summary>
public static class AnalyticsEvents
{
    public const string GameStart = "Game_Start";
    public const string AdImpression = "ad_impression";
    public const string GamePlayInAppCross = "GamePlay InApp Cross";
    public const string MainMenuPlay = "MainMenu_Play_";
    public const string ModeSelected = "ModeSelected_";
    public const string WeatherSelected = "WeatherSelected_";
    public const string DayNightSelected = "DayNightSelected_";
    public const string TimePanalSelected = "timePanalSelected_";
    public const string CityPanalSelected = "CityPanalSelected_";
    public const string MainMenuExit = "MainMenu_Exit_";
    public const string MainMenuExitNo = "MainMenu_Exit_No_";
    public const string MainMenuExitYes = "MainMenu_Exit_Yes_";

    /// <summary>
    /// Filled by hand: a new constant is missing here until it is added too. Send does not consult
    /// this list, so a name outside it is still logged.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        GameStart, AdImpression, GamePlayInAppCross, MainMenuPlay, ModeSelected, WeatherSelected, DayNightSelected,
        TimePanalSelected, CityPanalSelected, MainMenuExit, MainMenuExitNo, MainMenuExitYes,
    ];

    /// <summary>An event without parameters.</summary>
    public static void Send(string name) => PlatformServices.Current.Analytics.LogEvent(name);
}
