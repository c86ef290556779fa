using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;

namespace Morphbot.Game.Tests.FrontEnd;

public class GunShopTests
{
    /// <summary>A shop of four guns with its price label, buy button and no-cash note, shown at once.</summary>
    static gunselection Shop(HeadlessGame game, params int[] prices)
    {
        gunselection shop = null!;
        game.Build(() =>
        {
            var panel = new GameObject("ShopPanel");
            panel.SetActive(false);
            shop = panel.AddComponent<gunselection>();
            shop.Guns = Enumerable.Range(0, prices.Length).Select(k =>
            {
                var g = new GameObject("Gun" + k);
                g.Transform.SetParent(panel.Transform);
                return g;
            }).ToArray();
            shop.cost = prices.ToArray();
            shop.gunnames = prices.Select((_, k) => "GUN " + k).ToArray();
            shop.Damage = prices.Select((_, k) => 0.2f * k).ToArray();
            shop.specs = [Slider(panel, "Damage"), Slider(panel, "Range"), Slider(panel, "Stability")];
            shop.guntext = new GameObject("Name").AddComponent<Text>();
            shop.guncost = new GameObject("Price").AddComponent<Text>();
            shop.buybutton = new GameObject("Buy");
            shop.nocash = new GameObject("NoCash");
            shop.nocash.SetActive(false);
        });
        shop.GameObject.SetActive(true);
        game.Step();
        return shop;
    }

    static Slider Slider(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        return go.AddComponent<Slider>();
    }

    [Fact]
    public void TheFirstRunSeedsThePricesOnceAndLaterRunsKeepWhatWasPaid()
    {
        var store = new MemoryPrefsStore();
        using (var f = new GameFixture(null, store))
        {
            var shop = Shop(f.Game, 0, 500, 1200, 3000);
            Assert.Equal(1, store.GetInt(Keys.FirstTimeShop));
            Assert.Equal([0, 500, 1200, 3000], Enumerable.Range(0, 4).Select(k => store.GetInt(Keys.CostGun(k))));
            Assert.True(f.Game.Logged("costgun2 = 1200"));
            store.SetInt(Keys.Cash, 600);
            shop.right();
            shop.buygun();
            Assert.Equal(100, store.GetInt(Keys.Cash));
        }
        using (var f = new GameFixture(null, store))
        {
            // new scene prices do not overwrite the seeded ones, and the bought gun stays owned
            var shop = Shop(f.Game, 0, 999, 999, 999);
            Assert.Equal([0, 0, 1200, 3000], shop.cost);
            shop.right();
            Assert.Equal(1, store.GetInt(Keys.Gun));
            Assert.Equal("", shop.guncost!.Value);
        }
    }

    [Fact]
    public void BrowsingWrapsRoundAndChoosesOnlyOwnedGuns()
    {
        using var f = new GameFixture(null);
        var shop = Shop(f.Game, 0, 500, 1200, 0);
        Assert.Equal(0, f.Game.Prefs.GetInt(Keys.Gun));
        shop.left();
        Assert.Equal(3, shop.i);
        Assert.Equal(3, f.Game.Prefs.GetInt(Keys.Gun));
        Assert.True(shop.Guns[3].ActiveSelf);
        Assert.False(shop.Guns[0].ActiveSelf);
        shop.right();
        Assert.Equal(0, shop.i);
        shop.right();
        // an unowned gun shows its price and the buy button, and leaves the choice alone
        Assert.Equal("500", shop.guncost!.Value);
        Assert.True(shop.buybutton!.ActiveSelf);
        Assert.Equal(0, f.Game.Prefs.GetInt(Keys.Gun));
        Assert.Equal("GUN 1", shop.guntext!.Value);
        Assert.Equal(0.2f, shop.specs[0].Value);
    }

    [Theory]
    [InlineData(1200, 1200, true, 0)]
    [InlineData(1199, 1200, false, 1199)]
    [InlineData(100, -300, false, 100)]
    public void BuyingTakesThePriceOnlyWhenTheBalanceCoversIt(int cash, int price, bool bought, int left)
    {
        using var f = new GameFixture(null);
        var store = f.Game.Prefs;
        var shop = Shop(f.Game, 0, price);
        store.SetInt(Keys.Cash, cash);
        shop.right();
        shop.buygun();
        Assert.Equal(left, store.GetInt(Keys.Cash));
        Assert.Equal(bought ? 0 : price, store.GetInt(Keys.CostGun(1)));
        Assert.Equal(bought ? 1 : 0, store.GetInt(Keys.Gun));
        Assert.Equal(!bought && price > 0, shop.nocash!.ActiveSelf);
        Assert.Equal(!bought && price > 0, f.Game.Logged(gunselection.NotEnoughMoney));
    }
}
