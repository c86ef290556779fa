/*
 * Runs the main menu as a chain of panels: a press hides one panel and shows the next, until one
 * of two loading countdowns takes over and loads a scene. Two remote switches, read through
 * MenuServices, shorten the chain. The countdown starters set loadPending, and the methods that
 * lead forward return early while it is set. Apart from the chain, Update carries the slider
 * values into the audio and the stored volume, and the coin methods change the balance and then
 * rewrite its label.
 */
using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>
/// The main menu: the panel chain of both modes into a loading countdown, the coin label and grants,
/// the music and sound sliders, the menu's analytics events, the outside links and quitting.
/// </summary>
public class MainMenuHandler : Behaviour
{
    public GameObject? MainMenuPanal, ExitPanal, ModeSelectionPanal, WeatherSelectionPanal, DayNightPanal, ElephantSelectionPanal, TimeSelectionPanal, CitySelectionPanal;
    public GameObject? TimeSelectionPanalAdtext, WeatherSelectionPanalAdtext;
    public GameObject? GraphicSelectionPanal, DifficultSelectionPanal, LevelSelectionPanal, SettingPanal, RoyalPassPanal;
    public GameObject? LoadingPanal, LoadingPanalwithoutAd;
    public Text? _Coin;
    public static MainMenuHandler? Instance;
    public Image? fillBar;
    public Text? loadingText;
    /// <summary>
    /// Set by the countdown's callback once the percentage has reached 100, before the 0.5 s pause
    /// and the scene load; countingDone1 does the same for the second countdown.
    /// </summary>
    public bool countingDone;
    public float countDuration = 5f;
    public Image? fillBar1;
    public Text? loadingText1;
    public bool countingDone1;
    public float countDuration1 = 5f;
    public GameObject[]? Qualitybtns;
    public Scrollbar? Music, Sound;
    public Image? music, sound;
    public AudioSource? GameSound;

    /// <summary>Outside links (configuration).</summary>
    public string rateUsLink = "", moreGamesLink = "", privacyPolicyLink = "";

    /// <summary>A countdown is running: the chain ignores further presses until the scene changes.</summary>
    [NonSerialized] public bool loadPending;

    static readonly Color White = new(1, 1, 1, 1), Green = new(0, 1, 0, 1);

    protected override void Awake()
    {
        Instance = this;
        RefreshCoin();
    }

    protected override void Start()
    {
        // The countdown adds up scaled frame time, so a scale of 0 still in force would hold it at
        // 0 %.
        Time.Scale = 1f;
        CoinBalance.Add(100);
        // the label shows the balance with this visit's 100 coins, not the one read on waking
        RefreshCoin();
        // the music slider starts where the player left it
        if (Music && Prefs.HasKey(Keys.Volume)) Music!.Value = Prefs.GetFloat(Keys.Volume);
        if (!GameSound) GameSound = SoundManager1.Instance.bgMusic;
    }

    /// <summary>
    /// The music volume passes from slider to bar, to the stored setting, to the source, in that
    /// order, so a moved slider takes effect in the same frame. Start has to restore the slider
    /// first, or its scene value would overwrite the stored volume.
    /// </summary>
    protected override void Update()
    {
        if (music && Music) music!.FillAmount = Music!.Value;
        if (sound && Sound) sound!.FillAmount = Sound!.Value;
        if (music) Prefs.SetFloat(Keys.Volume, music!.FillAmount);
        if (GameSound) GameSound!.Volume = Prefs.GetFloat(Keys.Volume);
        if (sound)
        {
            // The sound slider works as a switch: a fill of 0 mutes the listener and any other,
            // such as 0.3, gives it volume 1.
            float listener = sound!.FillAmount == 0f ? 0f : 1f;
            if (AudioListener.Volume != listener) AudioListener.Volume = listener;
        }
    }

    // ---- coins ----

    public void RefreshCoin()
    {
        if (_Coin) _Coin!.Value = CoinBalance.Read().ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateCoin(int coins)
    {
        CoinBalance.Add(coins);
        RefreshCoin();
    }

    public void freecoinEvent()
    {
        CoinBalance.Add(100);
        RefreshCoin();
    }

    public void rewadedad2XClaim()
    {
        CoinBalance.Double();
        RefreshCoin();
    }

    public void ClaimButton()
    {
        int balance = CoinBalance.Add(100);
        if (_Coin) _Coin!.Value = balance.ToString(CultureInfo.InvariantCulture);
        Click();
    }

    // ---- the panel chain ----

    static void Click() => SoundManager1.Click();
    static void Event(string name) => MenuServices.LogEvent(name);
    /// <summary>
    /// Unlike OldScreens.Show, this throws on a missing panel instead of skipping it, so the panels
    /// a button touches must be assigned.
    /// </summary>
    static void Show(GameObject? panel, bool on) => panel!.SetActive(on);

    public void PlayBtnFun()
    {
        if (loadPending) return;
        Show(MainMenuPanal, false); Show(ModeSelectionPanal, true);
        Click(); Event("MainMenu_Play_");
    }

    public void ModeSelect()
    {
        if (loadPending) return;
        Show(ModeSelectionPanal, false); Show(WeatherSelectionPanal, true);
        Click(); Event("ModeSelected_");
    }

    /// <summary>
    /// With the first shortcut on, weather is the last choice and the countdown starts here. The
    /// switches are read anew at each panel, so a change during the chain counts from the next
    /// press.
    /// </summary>
    public void WeatherSelect()
    {
        if (loadPending) return;
        Show(WeatherSelectionPanal, false);
        if (MenuServices.FirstPanelShortcut)
        {
            Show(LoadingPanalwithoutAd, true);
            Click();
            StartLoadingCountDown();
            Log.Info("WeatherSelect_if");
        }
        else
        {
            Show(DayNightPanal, true);
            Click();
            Log.Info("WeatherSelect_else");
        }
        Event("WeatherSelected_");
    }

    public void DayNightSelect()
    {
        if (loadPending) return;
        Show(DayNightPanal, false);
        if (MenuServices.FirstPanelShortcut)
        {
            Show(LoadingPanalwithoutAd, true);
            StartLoadingCountDown();
            Log.Info("DayNightSelect_if");
        }
        else
        {
            Show(ElephantSelectionPanal, true);
            Log.Info("DayNightSelect_else");
        }
        Click();
        Event("DayNightSelected_");
    }

    /// <summary>
    /// The first shortcut wins when both are on and goes straight to loading. The second alone
    /// still opens the time panel, but with its ad text hidden; with neither, panel and ad text
    /// appear together.
    /// </summary>
    public void ElephantSelect()
    {
        if (loadPending) return;
        if (MenuServices.FirstPanelShortcut)
        {
            Show(ElephantSelectionPanal, false); Show(TimeSelectionPanalAdtext, false);
            Show(LoadingPanalwithoutAd, true);
            StartLoadingCountDown();
            Log.Info("ElephantSelect_if");
            Click();
        }
        else if (MenuServices.SecondPanelShortcut)
        {
            Show(TimeSelectionPanalAdtext, false); Show(ElephantSelectionPanal, false);
            Show(TimeSelectionPanal, true);
            Log.Info("ShowOnlyThreeAdsSecondPanal_ElephantSelect_if");
            Click();
            Log.Info("ElephantSelect_else");
        }
        else
        {
            Show(ElephantSelectionPanal, false);
            Show(TimeSelectionPanal, true); Show(TimeSelectionPanalAdtext, true);
            Click();
            Log.Info("ElephantSelect_else");
        }
    }

    /// <summary>
    /// The panel shown has to match the countdown started, since each countdown fills its own bar
    /// and text: LoadingPanalwithoutAd goes with StartLoadingCountDown, LoadingPanal with
    /// StartCountDown.
    /// </summary>
    public void timePanalSelect()
    {
        if (loadPending) return;
        Show(TimeSelectionPanal, false);
        if (MenuServices.SecondPanelShortcut)
        {
            Show(LoadingPanalwithoutAd, true);
            StartLoadingCountDown();
            Log.Info("timePanalSelect_iff");
        }
        else
        {
            Show(LoadingPanal, true);
            StartCountDown();
            Click();
            Log.Info("timePanalSelect__else");
        }
        Event("timePanalSelected_");
    }

    public void CityPanalSelect()
    {
        if (loadPending) return;
        Show(CitySelectionPanal, false); Show(GraphicSelectionPanal, true);
        Click(); Event("CityPanalSelected_");
    }

    public void GraphicPanalSelect()
    {
        if (loadPending) return;
        Show(GraphicSelectionPanal, false); Show(DifficultSelectionPanal, true);
        Click();
    }

    public void DifficultPanalSelect()
    {
        if (loadPending) return;
        Show(DifficultSelectionPanal, false); Show(LoadingPanal, true);
        StartCountDown();
        Click();
    }

    /// <summary>
    /// ModesScript sends open world to the weather panel and not to a level list, so going back
    /// leads there; any other stored mode returns to the level list.
    /// </summary>
    public void Backtolevelselection()
    {
        if (loadPending) return;
        Show(DayNightPanal, false);
        Show(Prefs.GetString(Keys.Mode) == "OpenWorld" ? WeatherSelectionPanal : LevelSelectionPanal, true);
    }

    public void ExitState()
    {
        if (loadPending) return;
        Show(MainMenuPanal, false); Show(ExitPanal, true);
        Click(); Event("MainMenu_Exit_");
    }

    public void ExitStateNo()
    {
        Show(ExitPanal, false); Show(MainMenuPanal, true);
        Click(); Event("MainMenu_Exit_No_");
    }

    public void ExitStateYes()
    {
        MenuServices.Quit();
        Click();
        Event("MainMenu_Exit_Yes_");
    }

    public void SettingBtn()
    {
        if (loadPending) return;
        Show(MainMenuPanal, false); Show(SettingPanal, true);
        Click();
    }

    public void SettingCross()
    {
        Show(SettingPanal, false); Show(MainMenuPanal, true);
        Click();
    }

    public void ShopsFun()
    {
        if (loadPending) return;
        Show(MainMenuPanal, false);
        Click();
    }

    public void ShopCross()
    {
        Show(MainMenuPanal, true);
        Click();
    }

    public void RoyalPassCross()
    {
        Show(RoyalPassPanal, false); Show(MainMenuPanal, true);
    }

    public void BacktoMainMneu() => Click();
    public void CrossInternetPanal() => Click();
    public void ButtonSound() => Click();

    /// <summary>
    /// The check comes before the write so that a press during a countdown cannot change the stored
    /// level. PlayBtnFun then opens the mode panel.
    /// </summary>
    public void LevelSelect(int levelNo)
    {
        if (loadPending) return;
        Prefs.SetInt(Keys.Level, levelNo);
        PlayBtnFun();
    }

    /// <summary>
    /// Stored as a number under Keys.Modes, apart from the mode name under Keys.Mode that
    /// ModesScript writes and Backtolevelselection reads.
    /// </summary>
    public void ModeSelection(int mode) => Prefs.SetInt(Keys.Modes, mode);

    public void RateUs() { MenuServices.OpenLink(rateUsLink); Click(); }
    public void MoreGames() { MenuServices.OpenLink(moreGamesLink); Click(); }
    public void PrivacyPolicy() { MenuServices.OpenLink(privacyPolicyLink); Click(); }

    /// <summary>
    /// Whitens the whole row before colouring the chosen button, so a single one ends up green:
    /// with three buttons and j = 1 the result is white, green, white. j must be a valid index, and
    /// each button needs an Image.
    /// </summary>
    public void QualitySetting(int j)
    {
        var btns = Qualitybtns!;
        for (int i = 0; i < btns.Length; i++) btns[i].GetComponent<Image>()!.Color = White;
        btns[j].GetComponent<Image>()!.Color = Green;
    }

    // ---- the two loading countdowns ----

    /// <summary>The countdown of <see cref="LoadingPanal"/>.</summary>
    public void StartCountDown()
    {
        if (loadPending) return;
        // Set before the routine starts and not cleared in this class. Both countdowns share the
        // flag, so the two cannot run together. The routine belongs to this object, which must
        // stay active until the load.
        loadPending = true;
        LoadingCountdown.Start(this, fillBar, loadingText, countDuration, "Complete!", CountDownScene, () => countingDone = true);
    }

    /// <summary>The countdown of <see cref="LoadingPanalwithoutAd"/>.</summary>
    public void StartLoadingCountDown()
    {
        if (loadPending) return;
        loadPending = true;
        LoadingCountdown.Start(this, fillBar1, loadingText1, countDuration1, "Complete!", LoadingCountDownScene, () => countingDone1 = true);
    }

    static bool AnyShortcut => MenuServices.SwitchesPresent && (MenuServices.FirstPanelShortcut || MenuServices.SecondPanelShortcut);

    /// <summary>
    /// Called after the countdown's closing pause, so the switches count as they stand then, not as
    /// at the press. With both off, the scene is SceneNames.CharacterSelction.
    /// </summary>
    static string CountDownScene()
    {
        if (AnyShortcut) { Log.Info("CountDownScene_if_"); return SceneNames.GamePlay; }
        Log.Info("CountDownScene_else_");
        return SceneNames.CharacterSelction;
    }

    /// <summary>
    /// The two results are swapped compared with CountDownScene. When timePanalSelect leads here
    /// with the second shortcut on, and it is still on at the end, the scene is
    /// SceneNames.CharacterSelction.
    /// </summary>
    static string LoadingCountDownScene()
    {
        if (AnyShortcut) { Log.Info("LoadingCountDown_Scene_If_"); return SceneNames.CharacterSelction; }
        Log.Info("LoadingCountDown_Scene_else_");
        return SceneNames.GamePlay;
    }
}
