using Morphbot.Engine;
using Morphbot.FrontEnd;
using Morphbot.Gameplay;
using Morphbot.Platform;
using Zelmora;

namespace Morphbot.Services;

/// <summary>
/// The grant entries. Each tests that the ad manager exists (most also that the device is online; a failed
/// test does nothing at all), asks for its ad and grants: the wheel spin and the coin doubling after a
/// rewarded video paid out, the others at once after asking for an interstitial. A grant whose target is
/// not in this scene does nothing.
/// </summary>
public class RewardedVideoAdz : Behaviour
{
    public static RewardedVideoAdz? ins;

    public Ads_Manager? mediation;

    protected override void Start()
    {
        ins = this;
        mediation = Ads_Manager.Find();
    }

    bool HasManager => mediation;
    bool Gate => mediation && Device.IsOnline;

    /// <summary>Interstitial, then the grant at once, whether or not an ad was shown.</summary>
    void WithInterstitial(Action grant)
    {
        if (!Gate) return;
        mediation!.ShowInterstitial();
        grant();
    }

    static void OnGeneral(Action<General> grant)
    {
        var g = General.Instance;
        if (g) grant(g!);
    }

    // ---- 0: an interstitial, no grant ----

    public void ShowrewardedAD()
    {
        if (!HasManager) return;
        mediation!.ShowInterstitial();
        Showrewarded();
    }

    public void Showrewarded() => Log.Info("#TEMPFIX:");

    // ---- 1, 2: rewarded videos ----

    public void SpinWheelReward()
    {
        if (Gate) mediation!.ShowRewardedVideo(SpinWheelRewardAd);
    }

    public void SpinWheelRewardAd()
    {
        var wheel = SpinWheelController.ins;
        if (wheel) wheel!.SpinFromRewarded();
    }

    public void RewardClaim2x()
    {
        if (Gate) mediation!.ShowRewardedVideo(RewardAd2x);
    }

    public void RewardAd2x()
    {
        var menu = MainMenuHandler.Instance;
        if (menu) menu!.rewadedad2XClaim();
    }

    // ---- 3, 4: coins and the robot unlock ----

    public void freecoinEvent() => WithInterstitial(RewardfreecoinEvent);

    public void RewardfreecoinEvent()
    {
        var menu = MainMenuHandler.Instance;
        if (menu) menu!.freecoinEvent();
    }

    public void playerUnlockfun() => WithInterstitial(playerUnlockfunEvent);

    public void playerUnlockfunEvent()
    {
        var screen = SelectionManager.instance;
        if (screen) screen!.WatchUnlock();
    }

    // ---- 5 to 9: hooks that grant nothing ----

    public void DinoButtonCheckfun() => WithInterstitial(DinoButtonCheckfunEvent);
    public void DinoButtonCheckfunEvent() => OnGeneral(static g => g.RewardDino());
    public void SportsCarButtonCheckfun() => WithInterstitial(SportsCarButtonCheckfunEvent);
    public void SportsCarButtonCheckfunEvent() => OnGeneral(static g => g.RewardCar());
    public void TruckTrailerButtonCheckfun() => WithInterstitial(TruckTrailerButtonCheckfunEvent);
    public void TruckTrailerButtonCheckfunEvent() => OnGeneral(static g => g.RewardTruck());
    public void TukTukButtonCheckfun() => WithInterstitial(TukTukButtonCheckfunEvent);
    public void TukTukButtonCheckfunEvent() => OnGeneral(static g => g.RewardTukTuk());
    public void BurgerCarButtonCheckfun() => WithInterstitial(BurgerCarButtonCheckfunEvent);
    public void BurgerCarButtonCheckfunEvent() => OnGeneral(static g => g.RewardBurgerCar());

    // ---- 10 to 14: the city vehicle offers ----

    public void DinoPanelCheckfun() => WithInterstitial(DinoPanelCheckfunEvent);

    /// <summary>Grant 10: the dino at once, without an ad or a network test.</summary>
    public void DinoPanelCheckfunEvent() => OnGeneral(static g => g.ProvideDino());

    public void SportsCarPanelCheckfun() => WithInterstitial(SportsCarPanelCheckfunEvent);
    public void SportsCarPanelCheckfunEvent() => OnGeneral(static g => g.ProvideSportsCar());
    public void TruckTrailerPanelCheckfun() => WithInterstitial(TruckTrailerPanelCheckfunEvent);
    public void TruckTrailerPanelCheckfunEvent() => OnGeneral(static g => g.ProvideTrailerTruck());
    public void TukTukPanelCheckfun() => WithInterstitial(TukTukPanelCheckfunEvent);
    public void TukTukPanelCheckfunEvent() => OnGeneral(static g => g.ProvideTukTuk());
    public void BurgerCarPanelCheckfun() => WithInterstitial(BurgerCarPanelCheckfunEvent);
    public void BurgerCarPanelCheckfunEvent() => OnGeneral(static g => g.ProvideBurgerCar());

    // ---- 15 to 17: ability refills ----

    public void TornadoCheckfun() => WithInterstitial(TornadoCheckfunEvent);
    public void TornadoCheckfunEvent() => OnGeneral(static g => g.ProvideTornado());
    public void HammerCheckfun() => WithInterstitial(HammerCheckfunEvent);
    public void HammerCheckfunEvent() => OnGeneral(static g => g.ProvideHammer());
    public void RPGCheckfun() => WithInterstitial(RPGCheckfunEvent);
    public void RPGCheckfunEvent() => OnGeneral(static g => g.ProvideRPG());

    // ---- a hook that grants nothing ----

    public void GameReward() => WithInterstitial(GiveGameReward);

    public void GiveGameReward() => Log.Warning("Reward Game");
}
