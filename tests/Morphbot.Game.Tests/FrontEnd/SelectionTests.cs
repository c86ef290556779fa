/*
 * Runs the robot selection screen over a real store: buying, the notice for too little cash, the
 * wallet, unlocks by ad and the opening showcase. Open stores a balance, loads the scene and waits
 * until the showcase is over, since the buttons are hidden before that. Purchases live in the
 * store under a key for each robot and survive a reload, while ad unlocks live in the screen's
 * tempUnlocks and end with the visit. Several tests therefore load the scene a second time and
 * fetch the new SelectionManager, as the old reference belongs to the earlier visit.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;
using static Morphbot.Game.Tests.FrontEnd.FrontEndGame;

namespace Morphbot.Game.Tests.FrontEnd;

public class SelectionTests
{
    /// <summary>
    /// A negative amount leaves the cash key unset, which differs from a stored zero. The balance
    /// has to be written before the load for the screen to start with it.
    /// </summary>
    static (FrontEndGame F, SelectionManager Screen) Open(int cash)
    {
        var f = new FrontEndGame();
        if (cash >= 0) f.Prefs.SetInt(Keys.Cash, cash);
        f.Load(SceneNames.CharacterSelction);
        f.Game.Advance(2.1f); // the showcase
        return (f, SelectionManager.instance!);
    }

    [Fact]
    public void BuyingWithExactlyTheBalanceUnlocksForGood()
    {
        var (f, screen) = Open(1500);
        // The game comes out of a tuple, so this second variable is what disposes it at the end of
        // the test.
        using var _ = f;
        Assert.Equal(1500, screen.prices[1]);
        f.Click("NextButton");
        Assert.Equal(1, screen.dollno);
        Assert.Equal("$1500", screen.CashRequired!.Value);
        Assert.False(screen.Selectbtn!.ActiveSelf);
        f.Click("BuyButton");
        Assert.Equal(1, f.Prefs.GetInt(Keys.Doll(1)));
        Assert.Equal(0, f.Prefs.GetInt(Keys.Cash));
        Assert.Equal("$0", screen.cash!.Value);
        // Once owned, the robot shows a price of zero in place of its 1500.
        Assert.Equal("$0", screen.CashRequired.Value);
        Assert.True(screen.Selectbtn.ActiveSelf);
        Assert.False(screen.Lock[1].ActiveSelf);

        // still bought on the next visit
        f.Load(SceneNames.CharacterSelction);
        f.Game.Advance(2.1f);
        var again = SelectionManager.instance!;
        Assert.False(again.Lock[1].ActiveSelf);
        again.ClickModel(1);
        Assert.True(again.Selectbtn!.ActiveSelf);
    }

    [Fact]
    public void OneCoinShortShowsTheNoticeForTwoSecondsAndChangesNothing()
    {
        // One below the price of robot 1, which is 1500, so a comparison off by one would let the
        // purchase through.
        var (f, screen) = Open(1499);
        using var _ = f;
        screen.ClickModel(1);
        f.Click("BuyButton");
        Assert.True(screen.LowCashText!.ActiveSelf);
        Assert.Equal(1499, f.Prefs.GetInt(Keys.Cash));
        Assert.Equal(0, f.Prefs.GetInt(Keys.Doll(1)));
        // The two waits add up to 2.1 seconds and close in on the two-second mark from both sides.
        f.Game.Advance(1.9f);
        Assert.True(screen.LowCashText.ActiveSelf);
        f.Game.Advance(0.2f);
        Assert.False(screen.LowCashText.ActiveSelf);
    }

    [Fact]
    public void CoinsPaidElsewhereWhileTheScreenIsOpenAreKept()
    {
        var (f, screen) = Open(2000);
        using var _ = f;
        // The purchase must start from the stored cash: 2000 + 500 − 1500 = 1000. A wallet that
        // used the balance it had at opening would write 500 and lose the grant.
        f.Prefs.SetInt(Keys.Cash, f.Prefs.GetInt(Keys.Cash) + 500); // a grant paid by another component
        screen.ClickModel(1);
        screen.BuyDoll();
        Assert.Equal(1000, f.Prefs.GetInt(Keys.Cash));
        Assert.Equal(1000, screen.wallet!.coins);
    }

    [Fact]
    public void AWalletWithoutTheKeyStartsAtItsOwnBalanceAndRefusesNegativeAmounts()
    {
        var (f, screen) = Open(-1);
        using var _ = f;
        var wallet = screen.wallet!;
        Assert.Equal("$100", wallet.coinsText!.Value);
        Assert.False(wallet.Spend(-50));
        // A refused spend must not write the key either, so the store still has no balance here.
        Assert.False(f.Prefs.HasKey(Keys.Cash));
        // The negative amount is not added, yet afterwards the store holds the wallet's own 100.
        wallet.Add(-50);
        Assert.Equal(100, f.Prefs.GetInt(Keys.Cash));
        Assert.True(wallet.Spend(100));
        Assert.Equal(0, f.Prefs.GetInt(Keys.Cash));
        Assert.False(wallet.Spend(1));
    }

    [Fact]
    public void AnAdUnlockLastsOneVisit()
    {
        var (f, screen) = Open(0);
        using var _ = f;
        // Written after the screen has loaded, so ownership of robot 3 has to be noticed during
        // the visit.
        f.Prefs.SetInt(Keys.Doll(3), 1);
        screen.ClickModel(2);
        Assert.True(screen.WatchVideo!.ActiveSelf);
        // Called directly, so the unlock itself is tested without showing a video.
        screen.WatchUnlock();
        Assert.True(screen.tempUnlocks[2]);
        Assert.True(screen.Selectbtn!.ActiveSelf);
        Assert.False(screen.Lock[2].ActiveSelf);
        screen.ClickModel(3);
        screen.WatchUnlock();
        Assert.False(screen.tempUnlocks[3]); // bought already

        f.Load(SceneNames.CharacterSelction);
        f.Game.Advance(2.1f);
        var again = SelectionManager.instance!;
        Assert.All(again.tempUnlocks, Assert.False);
        again.ClickModel(2);
        Assert.False(again.IsDollUnlocked(2));
        Assert.True(again.Lock[2].ActiveSelf);
        Assert.True(again.PlayerBuy!.ActiveSelf);
    }

    [Fact]
    public void TheShowcaseHidesTheButtonsThenShowsRobotZero()
    {
        // No waiting after the load here, because the hidden buttons can only be seen while the
        // showcase runs.
        using var f = new FrontEndGame().Load(SceneNames.CharacterSelction);
        var screen = SelectionManager.instance!;
        Assert.False(screen.Selectbtn!.ActiveSelf);
        Assert.False(screen.PlayerBuy!.ActiveSelf);
        f.Game.Advance(2.1f);
        Assert.Equal(0, screen.dollno);
        Assert.True(screen.Selectbtn.ActiveSelf);
        Assert.Equal("$0", screen.CashRequired!.Value);
        // The choice wraps at both ends: back from 0 leads to 3, and forward from 3 leads to 0.
        screen.PreviousDoll();
        Assert.Equal(3, screen.dollno);
        screen.NextDoll();
        Assert.Equal(0, screen.dollno);
    }
}
