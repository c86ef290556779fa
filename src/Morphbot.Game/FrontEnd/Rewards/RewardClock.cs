using System.Globalization;
using Morphbot.Engine;
using Morphbot.Platform;

namespace Zelmora;

/// <summary>
/// The moments the reward features keep ("sign_up_time", "next_reward_time", "DailyBonus"): the device's
/// local clock (replaceable in tests), stored in the invariant round-trip form so that a change of the
/// device's language never makes a stored moment unreadable or misread. Any other text (a culture's own
/// date form, damage) counts as a missing key.
/// </summary>
public static class RewardClock
{
    public static DateTime Now => Device.Now;

    public static string Text(DateTime moment) => moment.ToString("o", CultureInfo.InvariantCulture);

    public static void Write(string key, DateTime moment) => Prefs.SetString(key, Text(moment));

    /// <summary>The stored moment; false when the key is missing, empty or unreadable.</summary>
    public static bool TryRead(string key, out DateTime moment)
    {
        moment = default;
        var text = Prefs.GetString(key);
        return !string.IsNullOrEmpty(text)
            && DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out moment);
    }

    /// <summary>Whole 24-hour periods from one moment to a later one, truncated toward zero (negative when it is earlier).</summary>
    public static int WholeDays(DateTime from, DateTime to) => (int)Elapsed(from, to).TotalDays;

    /// <summary>Real time between two moments, so a change of daylight-saving time neither adds nor takes an hour.</summary>
    public static TimeSpan Elapsed(DateTime from, DateTime to) => to.ToUniversalTime() - from.ToUniversalTime();
}
