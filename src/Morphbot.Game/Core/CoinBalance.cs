using Morphbot.Engine;

namespace Morphbot.Core;

/// <summary>
/// The one place that does arithmetic on "Cash". Every operation reads the store, changes the value and
/// writes it back at once, so coins added elsewhere in between are never lost; results are held between
/// 0 and the largest 32-bit balance instead of wrapping round.
/// </summary>
public static class CoinBalance
{
    public const int Max = int.MaxValue;

    /// <summary>The balance; a damaged negative value reads as 0.</summary>
    public static int Read(int whenMissing = 0) => Math.Max(0, Prefs.GetInt(Keys.Cash, whenMissing));

    /// <summary>Writes a balance, held to 0 .. <see cref="Max"/>.</summary>
    public static int Write(long value)
    {
        int v = Clamp(value);
        Prefs.SetInt(Keys.Cash, v);
        return v;
    }

    /// <summary>Adds a non-negative amount (a negative one changes nothing); returns the new balance.</summary>
    public static int Add(long amount, int whenMissing = 0)
    {
        int current = Read(whenMissing);
        if (amount < 0) return current;
        return Write((long)current + amount);
    }

    /// <summary>Takes a non-negative amount away, stopping at 0 (a negative one changes nothing).</summary>
    public static int Subtract(long amount, int whenMissing = 0)
    {
        int current = Read(whenMissing);
        if (amount < 0) return current;
        return Write((long)current - amount);
    }

    /// <summary>Takes the price only when the balance covers it; a negative price is refused.</summary>
    public static bool TrySpend(int price, out int balance, int whenMissing = 0)
    {
        balance = Read(whenMissing);
        if (price < 0 || balance < price) return false;
        balance = Write((long)balance - price);
        return true;
    }

    public static int Double() => Write(2L * Read());

    static int Clamp(long v) => v < 0 ? 0 : v > Max ? Max : (int)v;
}
