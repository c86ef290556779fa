using System.Collections;
using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Platform;
using static Morphbot.FrontEnd.OldScreens;

namespace Morphbot.FrontEnd;

/// <summary>
/// The older main menu: main panel, a 4 s loading-for-ad panel, robot selection with its upgrade bar,
/// level selection, and a background load of the gameplay scene. Back from the next-level button
/// (<see cref="GamePlayBack"/> set) it opens on its level selection.
/// </summary>
public class MainMenu : Behaviour
{
    public const int StartingCash = 50_000_000;
    public const float LoadingForAdSeconds = 4f;

    public GameObject? mainPanel;
    public GameObject? robotSelection;
    public GameObject? levelSelection;
    public GameObject? upgradeBar, selectionBar;
    public GameObject? exitPanel;
    public GameObject? backButton, exitButton;
    public GameObject? settingsPanel, shopPanel;
    public GameObject? loadingPanel;
    public GameObject? loadingForAdPanel;
    public AudioClip? buttonSound;
    public Camera? _mainCamera;
    public int totalCash;
    public Text? cashText;

    /// <summary>Open on the level selection: set by the next-level buttons of play, cleared by home.</summary>
    public static bool GamePlayBack;
    public static MainMenu? Instance;

    /// <summary>Outside links (configuration): the store page, the developer page, the privacy policy.</summary>
    public string rateUsLink = "", moreGamesLink = "", privacyPolicyLink = "";

    // the label is written only when the balance changes, so the frame loop does not format text every frame
    [NonSerialized] int shownCash = -1;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        Time.Scale = 1f;
        Device.SleepTimeout = Device.NeverSleep;
        _mainCamera = FindObjectOfType<Camera>();
        if (!Prefs.HasKey(Keys.Cash)) CoinBalance.Write(StartingCash);
        if (GamePlayBack)
        {
            Show(levelSelection, true);
            Show(backButton, true);
            Show(exitButton, false);
        }
        else
        {
            Show(mainPanel, true);
            Show(backButton, false);
            Show(exitButton, true);
        }
    }

    protected override void Update()
    {
        totalCash = CoinBalance.Read();
        if (totalCash != shownCash && cashText)
        {
            shownCash = totalCash;
            cashText!.Value = totalCash.ToString(CultureInfo.InvariantCulture);
        }
    }

    // ---- buttons ----

    public void PlayButton()
    {
        Click();
        Show(mainPanel, false);
        Show(loadingForAdPanel, true);
        Invoke(nameof(WaitForRobotSelection), LoadingForAdSeconds);
    }

    public void WaitForRobotSelection()
    {
        Show(robotSelection, true);
        Show(backButton, true);
        Show(exitButton, false);
        Show(loadingForAdPanel, false);
    }

    public void Shop() { Click(); Show(shopPanel, true); }
    public void OnView() => Click();
    public void Settings() { Click(); Show(settingsPanel, true); }

    public void QuitButton()
    {
        Click();
        Show(exitPanel, true);
        Show(mainPanel, false);
    }

    public void YesButton() { Click(); MenuServices.Quit(); }

    public void NoButton()
    {
        Click();
        Show(exitPanel, false);
        Show(mainPanel, true);
    }

    public void RateUsButton() { Click(); OpenWhenOnline(rateUsLink); }
    public void MoreGamesButton() { Click(); OpenWhenOnline(moreGamesLink); }
    public void PrivacyPolicyButton() { Click(); OpenWhenOnline(privacyPolicyLink); }

    /// <summary>Links leave the game only while the network is reachable.</summary>
    public static void OpenWhenOnline(string link)
    {
        if (Device.IsOnline) MenuServices.OpenLink(link);
    }

    public void UpgradeButton()
    {
        Click();
        Show(selectionBar, false);
        Show(upgradeBar, true);
    }

    public void NextButton()
    {
        Click();
        Show(robotSelection, false);
        EnableCamera();
        Show(levelSelection, true);
    }

    public void BackButton()
    {
        Click();
        if (IsOpen(robotSelection) && !IsOpen(upgradeBar))
        {
            Show(robotSelection, false);
            EnableCamera();
            Show(backButton, false);
            Show(exitButton, true);
            Show(mainPanel, true);
        }
        else if (IsOpen(levelSelection))
        {
            Show(robotSelection, true);
            Show(levelSelection, false);
            EnableCamera();
            Show(backButton, true);
        }
        else if (IsOpen(upgradeBar))
        {
            Show(upgradeBar, false);
            Show(selectionBar, true);
        }
    }

    public void StartMissionButton()
    {
        Show(levelSelection, false);
        Click();
        Show(loadingPanel, true);
        StartCoroutine(nameof(LoadYourAsyncScene));
    }

    public void gameplay() => Engine.Scenes.Load(SceneNames.GamePlayIndex);

    public IEnumerator LoadYourAsyncScene() => LoadInBackground(SceneNames.GamePlayIndex);

    /// <summary>Loads a scene in the background and lets it in once the load reaches 90 %.</summary>
    public static IEnumerator LoadInBackground(int buildIndex)
    {
        var load = Engine.Scenes.LoadInBackground(buildIndex);
        load.AllowActivation = false;
        while (!load.IsDone)
        {
            if (load.Progress >= 0.9f) load.AllowActivation = true;
            yield return null;
        }
    }

    // ---- helpers ----

    void Click() => PlayOnce(this, buttonSound);

    void EnableCamera()
    {
        if (_mainCamera) _mainCamera!.Enabled = true;
    }
}
