using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Services;

/// <summary>
/// An analytics helper that nothing in the game calls. Only the consent read and two console lines do
/// anything; the other operations tidy their text and send nothing.
/// </summary>
public static class CustomAnalytics
{
    public static int ConsentValue = -1;

    public static int getConsentValue()
    {
        if (ConsentValue <= 1) ConsentValue = Prefs.GetInt(Keys.ConsentValue);
        return ConsentValue;
    }

    public static void logLevelStarted(string name) => Log.Info("level  " + name);

    public static void logNotificationOpened(string name) => Log.Info("level  " + name);

    public static void logLevelStarted(string name, int level) => _ = Tidy(name);

    public static void logLevelFailed(string name) => _ = Tidy(name);

    public static void logLevelCompleted(string name) => _ = Tidy(name);

    public static void logDesignEvent(string name) => _ = Tidy(name);

    static string Tidy(string text) => (text ?? "").Replace(' ', '_');
}
