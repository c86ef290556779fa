/*
 * Checks the stored coin balance and the label that shows it. The balance tests store a starting
 * amount, run one CoinBalance operation and compare both its result and the stored value. The last
 * test lets Coins_Manager animate a label while the balance itself changes at once.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;

namespace Morphbot.Game.Tests.FrontEnd;

public class CoinTests
{
    /// <summary>
    /// Rows hold the starting cash, the operation and the expected balance. The operations are
    /// delegates so that they run after the test has made its game and stored the cash. Doubling
    /// 2,000,000,000 would overflow and stops at int.MaxValue, negative amounts change nothing, and
    /// a stored -40 counts as 0, so adding 10 gives 10.
    /// </summary>
    public static TheoryData<int, Func<int>, int> Cases => new()
    {
        { 10, () => CoinBalance.Add(int.MaxValue), int.MaxValue },
        { int.MaxValue - 5, () => CoinBalance.Add(100), int.MaxValue },
        { 2_000_000_000, CoinBalance.Double, int.MaxValue },
        { 0, CoinBalance.Double, 0 },
        { 300, () => CoinBalance.Subtract(1000), 0 },
        { 300, () => CoinBalance.Add(-50), 300 },
        { 300, () => CoinBalance.Subtract(-50), 300 },
        { -40, () => CoinBalance.Add(10), 10 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CashIsHeldBetweenZeroAndTheLargestBalance(int start, Func<int> operation, int expected)
    {
        using var game = new HeadlessGame();
        game.Prefs.SetInt(Keys.Cash, start);
        Assert.Equal(expected, operation());
        Assert.Equal(expected, game.Prefs.GetInt(Keys.Cash));
    }

    /// <summary>
    /// A price equal to the balance is accepted and leaves 0. A refused price still reports the
    /// unchanged balance.
    /// </summary>
    [Theory]
    [InlineData(100, -1, false, 100)]
    [InlineData(100, 101, false, 100)]
    [InlineData(100, 100, true, 0)]
    public void SpendingRefusesNegativeAndTooLargePrices(int start, int price, bool ok, int left)
    {
        using var game = new HeadlessGame();
        game.Prefs.SetInt(Keys.Cash, start);
        Assert.Equal(ok, CoinBalance.TrySpend(price, out int balance));
        Assert.Equal(left, balance);
        Assert.Equal(left, game.Prefs.GetInt(Keys.Cash));
    }

    [Fact]
    public void TheCoinLabelCountsUpWhileCashHoldsTheNewBalanceAtOnce()
    {
        using var game = new HeadlessGame();
        game.Prefs.SetInt(Keys.Cash, 2500);
        var label = new GameObject("Label").AddComponent<Text>();
        var counter = new GameObject("Coins").AddComponent<Coins_Manager>();
        counter.coinsLabel = label;
        game.Step();
        Assert.Equal("2,500", label.Value);
        counter.IncreaseCoins(1000);
        Assert.Equal(3500, game.Prefs.GetInt(Keys.Cash));
        // After 0.6 seconds the label must be between the two balances; by 1.4 seconds it must
        // have arrived.
        game.Advance(0.6f);
        int mid = int.Parse(label.Value.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(mid, 2600, 3400);
        game.Advance(0.8f);
        Assert.Equal("3,500", label.Value);
        Assert.True(counter.endedAnimation);
        counter.IncreaseCoins(-100);
        Assert.Equal(3500, game.Prefs.GetInt(Keys.Cash));
    }
}
