using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Services;

/// <summary>
/// The grant dispatcher: a button passes a grant number (0 to 17), which is kept in "Reward" and sent to
/// its entry on <see cref="RewardedVideoAdz"/>.
/// </summary>
public class RewardedLoadingAds : Behaviour
{
    public static RewardedLoadingAds? ins;

    public int chkreward;

    // the grant numbers the buttons pass
    public const int InterstitialOnly = 0, SpinWheel = 1, DoubleCoins = 2, FreeCoins = 3, RobotUnlock = 4;
    public const int DinoOffer = 10, SportsCarOffer = 11, TruckOffer = 12, TukTukOffer = 13, BurgerCarOffer = 14;
    public const int TornadoRefill = 15, HammerRefill = 16, RpgRefill = 17;

    /// <summary>The grant table: number → entry.</summary>
    public static readonly IReadOnlyList<Action<RewardedVideoAdz>> Grants =
    [
        static g => g.ShowrewardedAD(),
        static g => g.SpinWheelReward(),
        static g => g.RewardClaim2x(),
        static g => g.freecoinEvent(),
        static g => g.playerUnlockfun(),
        static g => g.DinoButtonCheckfun(),
        static g => g.SportsCarButtonCheckfun(),
        static g => g.TruckTrailerButtonCheckfun(),
        static g => g.TukTukButtonCheckfun(),
        static g => g.BurgerCarButtonCheckfun(),
        static g => g.DinoPanelCheckfunEvent(),
        static g => g.SportsCarPanelCheckfun(),
        static g => g.TruckTrailerPanelCheckfun(),
        static g => g.TukTukPanelCheckfun(),
        static g => g.BurgerCarPanelCheckfun(),
        static g => g.TornadoCheckfun(),
        static g => g.HammerCheckfun(),
        static g => g.RPGCheckfun(),
    ];

    // The panel this sits on may have paused the game (a refill panel): the time scale is left as it is.
    protected override void OnEnable() => ins = this;

    public void setvalue(int value)
    {
        Log.Info("rewardcall");
        Prefs.SetInt(Keys.Reward, value);
        updatepref();
        Log.Info("#TEMPFIX:");
    }

    public void updatepref()
    {
        chkreward = Prefs.GetInt(Keys.Reward);
        var grants = RewardedVideoAdz.ins;
        if (grants && chkreward >= 0 && chkreward < Grants.Count) Grants[chkreward](grants!);
        Log.Info("adcallllReward");
    }

    public void rewardshowstart() { }
}
