/*
 * Handles the outcome of two kinds of offer: refilling one of three abilities, and turning the
 * player into one of five vehicles. A refill panel holds the time scale at zero from opening until
 * it is closed or the refill is granted, and both ways out set it back to 1. The refill methods
 * each update the running counter, its stored copy and the text on screen, then share one closing
 * step. The vehicle offers all end in a single method that takes what differs between kinds as
 * arguments, and they leave the time scale alone.
 */
using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>
/// The ability refill panels and the vehicle offers. A refill sets the uses back to 3 (never adds);
/// a vehicle grant records the unlock, hides the placed vehicles of its kind and turns the player into it.
/// </summary>
public partial class General
{
    /// <summary>
    /// Shared by the three ability panels: it is shown and hidden together with whichever of them
    /// is in use.
    /// </summary>
    public GameObject specialAbilitiesRewardedPanel = null!;
    public GameObject rpgRewardedPanel = null!, hammerRewardedPanel = null!, tornadoRewardedPanel = null!;
    /// <summary>The vehicles of each kind placed in the city.</summary>
    public GameObject[] sportsCar = [], dinosaur = [], truckTrailer = [], tukTukRickshaw = [], burgerCar = [];
    public GameObject vehicleRewardedPanel = null!;
    public GameObject sportsCarPanel = null!, dinoPanel = null!, truckPanel = null!, tukTukPanel = null!, burgerCarPanel = null!;

    // ---- ability refills ----

    public void OpenRPGPanelButton() => OpenRefill(rpgRewardedPanel);
    public void OpenHammerPanelButton() => OpenRefill(hammerRewardedPanel);
    public void OpenTornadoPanelButton() => OpenRefill(tornadoRewardedPanel);

    public void CloseRPGPanelButton() => CloseRefill(rpgRewardedPanel);
    public void CloseHammerPanelButton() => CloseRefill(hammerRewardedPanel);
    public void CloseTornadoPanelButton() => CloseRefill(tornadoRewardedPanel);

    /// <summary>
    /// The live counter and the stored one are written together so that they agree. With 1 use left
    /// the result is 3, not 4.
    /// </summary>
    public void ProvideRPG()
    {
        GameManager.RpgCounter = 3;
        Prefs.SetInt(Keys.Rpg, 3);
        rpgCounterText.Value = Count(GameManager.RpgCounter);
        Refilled(rpgButton, rpgRewardedButton, rpgRewardedPanel);
    }

    public void ProvideHammer()
    {
        GameManager.HammerCounter = 3;
        Prefs.SetInt(Keys.Hammer, 3);
        hammerCounterText.Value = Count(GameManager.HammerCounter);
        // the hammer's count shows in two places
        if (otherHammerCounterText) otherHammerCounterText.Value = hammerCounterText.Value;
        Refilled(hammerButton, hammerRewardedButton, hammerRewardedPanel);
    }

    public void ProvideTornado()
    {
        GameManager.TornadoCounter = 3;
        Prefs.SetInt(Keys.Tornado, 3);
        tornadoCounterText.Value = Count(GameManager.TornadoCounter);
        Refilled(tornadoButton, tornadoRewardedButton, tornadoRewardedPanel);
    }

    /// <summary>
    /// The shared panel and the ability's own panel open as a pair, so whatever closes one must
    /// close the other and restore the time scale.
    /// </summary>
    void OpenRefill(GameObject panel)
    {
        Time.Scale = 0f;
        specialAbilitiesRewardedPanel.SetActive(true);
        panel.SetActive(true);
    }

    /// <summary>
    /// Declining changes no counter and no stored value. The time scale becomes a flat 1, not
    /// whatever it was before the panel opened.
    /// </summary>
    void CloseRefill(GameObject panel)
    {
        Time.Scale = 1f;
        specialAbilitiesRewardedPanel.SetActive(false);
        panel.SetActive(false);
    }

    /// <summary>
    /// Swaps the refill button for the usable ability button, then closes the panels as a decline
    /// would. Callers set the counter and its text first.
    /// </summary>
    void Refilled(Button button, GameObject rewardedButton, GameObject panel)
    {
        button.Interactable = true;
        button.GameObject.SetActive(true);
        rewardedButton.SetActive(false);
        specialAbilitiesRewardedPanel.SetActive(false);
        panel.SetActive(false);
        Time.Scale = 1f;
    }

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's regional settings.
    /// </summary>
    static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    // ---- vehicle offers ----

    public void CloseDinoPanelButton() => CloseOffer(dinoPanel);
    public void CloseSportsCarPanelButton() => CloseOffer(sportsCarPanel);
    public void CloseTrailerTruckPanelButton() => CloseOffer(truckPanel);
    public void CloseTukTukPanelButton() => CloseOffer(tukTukPanel);
    public void CloseBurgerCarPanelButton() => CloseOffer(burgerCarPanel);

    /// <summary>
    /// Key, panel, array and change must all belong to the same vehicle kind, as nothing checks
    /// that they match.
    /// </summary>
    public void ProvideDino() => Grant(Keys.UnlockDino, dinoPanel, dinosaur, static gm => gm.RobotToDino());
    public void ProvideSportsCar() => Grant(Keys.UnlockCar, sportsCarPanel, sportsCar, static gm => gm.RobotToCar());
    public void ProvideTrailerTruck() => Grant(Keys.UnlockTruck, truckPanel, truckTrailer, static gm => gm.RobotToSemiTruck());
    public void ProvideTukTuk() => Grant(Keys.UnlockTukTuk, tukTukPanel, tukTukRickshaw, static gm => gm.RobotToTukTuk());
    public void ProvideBurgerCar() => Grant(Keys.UnlockBurger, burgerCarPanel, burgerCar, static gm => gm.RobotToBurgerCar());

    /// <summary>
    /// Declining stores no unlock and leaves the placed vehicles standing.
    /// </summary>
    void CloseOffer(GameObject panel)
    {
        vehicleRewardedPanel.SetActive(false);
        panel.SetActive(false);
    }

    /// <summary>
    /// Needs GameManager.Instance to be set. An empty array hides nothing, and empty slots are
    /// skipped.
    /// </summary>
    void Grant(string key, GameObject panel, GameObject[] placed, Action<GameManager> change)
    {
        Prefs.SetInt(key, 1);
        vehicleRewardedPanel.SetActive(false);
        panel.SetActive(false);
        for (int i = 0; i < placed.Length; i++) if (placed[i]) placed[i].SetActive(false);
        var gm = GameManager.Instance!;
        // from a vehicle or the dino, back to the robot first: never two forms at once
        gm.ChangeBackToRobot();
        // Runs last, so the change starts from the robot form.
        change(gm);
    }

    // ---- hooks that grant nothing ----

    public void ShowRPGRewardedButton() { }
    public void ShowHammerRewardedButton() { }
    public void ShowTornadoRewardedButton() { }
    public void ShowDinoRewardedButton() { }
    public void ShowSportsCarRewardedButton() { }
    public void ShowTrailerTruckRewardedButton() { }
    public void ShowTukTukRewardedButton() { }
    public void ShowBurgerCarRewardedButton() { }
    public void DinoRewardedButton() { }
    public void CarRewardedButton() { }
    public void TruckRewardedButton() { }
    public void TukTukRewardedButton() { }
    public void BurgerCarRewardedButton() { }
    public void RewardDino() { }
    public void RewardCar() { }
    public void RewardTruck() { }
    public void RewardTukTuk() { }
    public void RewardBurgerCar() { }
}
