/*
 * Builds a bare scene by hand, so that form changes and ability grants can be tested without
 * loading the real one. The constructor makes the headless game, clears the game's statics, runs
 * Build, takes one step and only then saves the mode and names the robot as the current form.
 * Build creates the objects and hands them to GameManager and General, and the tests find them
 * again through the public fields. A test has to dispose the fixture, since statics outlive it.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;
using Morphbot.Services;

namespace Morphbot.Game.Tests.Gameplay;

/// <summary>
/// A small gameplay scene for the form changes: the manager with its nine forms, the three control
/// sets and cameras, the per-form buttons, the maps, the stations, the spawner and the pick-up cars.
/// The robot stands at (10, 0, 5) facing 30°.
/// </summary>
sealed class FormsFixture : IDisposable
{
    public readonly HeadlessGame Game;
    /// <summary>
    /// The null! fields are filled by Build, which the constructor runs, so they are set before a
    /// test can read them.
    /// </summary>
    public GameManager Gm = null!;
    public General G = null!;
    public GameObject[] Players = new GameObject[9];
    public GameObject[] Controls = new GameObject[3];
    public GameObject[] Cameras = new GameObject[3];
    public GameObject[] BackButtons = new GameObject[9];
    public GameObject[] FireSets = new GameObject[9];
    public SpawningManager Spawner = null!;
    public GameObject Stations = null!, PickUpCars = null!, Radar = null!;
    public Canvas MapCanvas = null!;
    public MiniMap Map = null!;
    public CarCamera Follow = null!;
    /// <summary>The ad manager as the form changes see it, with the remote switch "IsOtherAds" on.</summary>
    public FakeAds Ads = null!;
    public RemoteConfigurationSetting Remote = null!;

    /// <summary>
    /// X and Z are not 0, so a form left at the origin is noticed, and height 0 lets the tests read
    /// the shifts straight off Y.
    /// </summary>
    public static readonly Vector3 RobotAt = new(10, 0, 5);
    public static readonly Quaternion RobotFacing = Mathx.Euler(0, 30, 0);

    public FormsFixture(string mode)
    {
        Game = new HeadlessGame();
        // Clears what an earlier test left in the statics, and comes before Build because Build
        // sets a static itself, RemoteConfigurationSetting.instance.
        GameFixture.ResetGameStatics();
        Game.Build(Build);
        Game.Step();
        // Saved after the first step, so code run by Build and by that step does not see this
        // mode.
        Game.Prefs.SetString(Keys.Mode, mode);
        Gm.currentPlayer = Players[0];
    }

    void Build()
    {
        var world = new GameObject("World");
        for (int k = 0; k < 9; k++)
        {
            // Forms 0 and 1, robot and dino, carry the player tag and 2 to 8 the vehicle tag; only
            // form 0 starts shown.
            Players[k] = new GameObject("Form" + k, world.Transform) { Tag = k < 2 ? Tags.Player : Tags.PlayerVehicle };
            Players[k].SetActive(k == 0);
            BackButtons[k] = new GameObject("Back" + k);
            FireSets[k] = new GameObject("Fire" + k);
        }
        Players[0].Transform.SetLocalPositionAndRotation(RobotAt, RobotFacing);
        for (int i = 0; i < 3; i++)
        {
            Controls[i] = new GameObject("Controls" + i);
            Controls[i].SetActive(i == 0);
            Cameras[i] = new GameObject("Camera" + i);
            Cameras[i].AddComponent<Camera>();
            Cameras[i].SetActive(i == 0);
        }
        Follow = Cameras[2].AddComponent<CarCamera>();

        Radar = new GameObject("Radar");
        Radar.AddComponent<RadarMap>();
        var canvasGo = new GameObject("MiniMapCanvas");
        MapCanvas = canvasGo.AddComponent<Canvas>();
        Map = new GameObject("MiniMap").AddComponent<MiniMap>();
        Stations = new GameObject("Stations");
        PickUpCars = new GameObject("PickUpCars");
        var spawnerGo = new GameObject("Spawner");
        Spawner = spawnerGo.AddComponent<SpawningManager>();
        // Starts off, so a test that later finds the spawner on knows that a form change did it.
        spawnerGo.SetActive(false);

        Ads = new GameObject("Ads").AddComponent<FakeAds>();
        Remote = new GameObject("RemoteSwitches").AddComponent<RemoteConfigurationSetting>();
        Remote.Enabled = false; // no fetch here
        Remote.IsOtherAds = true;
        RemoteConfigurationSetting.instance = Remote;

        var manager = new GameObject("Manager") { Tag = Tags.Manager };
        Gm = manager.AddComponent<GameManager>();
        G = manager.AddComponent<General>();
        Gm.players = Players;
        Gm.controls = Controls;
        Gm.cameras = Cameras;
        Gm.miniMap = Radar;
        Gm.spawningManager = Spawner;
        Gm.vehicleChangeToRobotButton = BackButtons;
        Gm.fireButtonsAccordingToSelectedPlayer = FireSets;
        G.miniMapOpenWorld = Map;
        G.openWorldMiniMapCanvas = MapCanvas;
        G.openWorldLevelStationsGo = Stations;
        G.spawningManagerGo = spawnerGo;
        G.pickUpCars = PickUpCars;
        G.vehicleRewardedPanel = new GameObject("VehicleOffers");
        G.dinoPanel = new GameObject("DinoOffer");
        G.sportsCarPanel = new GameObject("SportsCarOffer");
        G.truckPanel = new GameObject("TruckOffer");
        G.tukTukPanel = new GameObject("TukTukOffer");
        G.burgerCarPanel = new GameObject("BurgerCarOffer");
    }

    /// <summary>The forms shown in the scene, by index.</summary>
    public int[] ActiveForms()
    {
        var list = new List<int>();
        // Goes up by index, so the result is sorted: [2] after a full change to the car, [0, 2] if
        // the robot were left on.
        for (int k = 0; k < 9; k++) if (Players[k].ActiveSelf) list.Add(k);
        return list.ToArray();
    }

    public void Dispose()
    {
        Game.Dispose();
        GameFixture.ResetGameStatics();
    }
}

/// <summary>Counts the interstitials asked for.</summary>
sealed class FakeAds : Behaviour, IInterstitialAds
{
    /// <summary>
    /// A running total that nothing sets back, so a change that asks for no ad leaves it as it was.
    /// </summary>
    public int Requests;
    public void ShowInterstitial() => Requests++;
}
