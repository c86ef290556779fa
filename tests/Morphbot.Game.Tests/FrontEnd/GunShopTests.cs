/*
 * Plays the older gun shop by clicking its buttons and judges it by what ends up in the prefs
 * store and on the screen. A test fills a store of its own, then Shop boots a game on it and opens
 * the shop. The store outlives the game, so a second boot on the same store is a later visit. A
 * stored price of 0 marks a gun as owned.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Scenes.FrontEnd;
using static Morphbot.Game.Tests.FrontEnd.FrontEndGame;

namespace Morphbot.Game.Tests.FrontEnd;

/// <summary>The older gun shop in the older menu's scene.</summary>
public class GunShopTests
{
    static FrontEndGame Shop(IPrefsStore store)
    {
        var f = new FrontEndGame(store);
        f.Game.Load(OldMainMenuScene.Name);
        f.Game.Step();
        f.Click("ShopButton");
        return f;
    }

    static string GunName => Find("GunName").GetComponent<Text>()!.Value;

    [Fact]
    public void TheFirstVisitSeedsThePricesBrowsingWrapsAndLaterVisitsKeepWhatWasPaid()
    {
        var store = new MemoryPrefsStore();
        store.SetInt(Keys.Cash, 500);
        using (var f = Shop(store))
        {
            Assert.Equal(1, store.GetInt(Keys.FirstTimeShop));
            Assert.Equal(GunTable.Rows.Select(r => r.Price), GunTable.Rows.Select((_, k) => store.GetInt(Keys.CostGun(k))));
            Assert.True(f.Game.Logged("costgun1 = 500"));
            // Left from gun 0 wraps to the last row and right wraps back to 0. The next right
            // shows gun 1, whose price of 500 takes the whole balance.
            f.Click("LeftButton");
            Assert.Equal(GunTable.Rows[^1].Name, GunName);
            f.Click("RightButton");
            Assert.Equal(GunTable.Rows[0].Name, GunName);
            f.Click("RightButton");
            f.Click("BuyButton");
        }
        // The seeded flag is already 1 in this store, so opening the shop again must leave gun 1's
        // price at the 0 that the purchase wrote.
        using (var f = Shop(store))
        {
            // the shop opens on gun 0, which is owned, so it is the chosen one until another owned gun is shown
            Assert.Equal(0, store.GetInt(Keys.Gun));
            f.Click("RightButton");
            Assert.Equal(0, store.GetInt(Keys.CostGun(1)));
            Assert.Equal(1, store.GetInt(Keys.Gun));
            Assert.False(Shown("BuyButton"));
            f.Click("RightButton");
            Assert.Equal(GunTable.Rows[2].Price.ToString(System.Globalization.CultureInfo.InvariantCulture), Find("Price").GetComponent<Text>()!.Value);
            Assert.Equal(1, store.GetInt(Keys.Gun));
        }
    }

    /// <summary>
    /// The first two rows sit on either side of the price of 500. In the third, 100 coins do cover
    /// -300, so comparing balance and price alone would let the purchase through.
    /// </summary>
    [Theory]
    [InlineData(500, null, true)]
    [InlineData(499, null, false)]
    [InlineData(100, -300, false)]
    public void BuyingTakesThePriceOnlyWhenTheBalanceCoversIt(int cash, int? storedPrice, bool bought)
    {
        var store = new MemoryPrefsStore();
        // With this flag set the shop does not seed, so the prices are written by hand and the
        // damaged one survives the opening.
        store.SetInt(Keys.FirstTimeShop, 1);
        for (int k = 0; k < GunTable.Rows.Length; k++) store.SetInt(Keys.CostGun(k), GunTable.Rows[k].Price);
        if (storedPrice is { } damaged) store.SetInt(Keys.CostGun(1), damaged);
        store.SetInt(Keys.Cash, cash);
        using var f = Shop(store);
        f.Click("RightButton");
        f.Click("BuyButton");

        int price = store.GetInt(Keys.CostGun(1));
        Assert.Equal(bought ? cash - 500 : cash, store.GetInt(Keys.Cash));
        Assert.Equal(bought ? 0 : storedPrice ?? 500, price);
        Assert.Equal(bought ? 1 : 0, store.GetInt(Keys.Gun));
        // too few coins says so; a damaged negative price is refused with a warning instead
        bool tooFew = !bought && storedPrice == null;
        Assert.Equal(tooFew, Shown("NoCash"));
        Assert.Equal(tooFew, f.Game.Logged(gunselection.NotEnoughMoney));
        Assert.Equal(storedPrice != null, f.Game.Logged("Gun 1 has a price below zero (-300); it cannot be bought"));
    }
}
