using System.Collections;
using System.Globalization;
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>
/// A robot selection screen: one robot at a time on the model, paging, buying with coins, an unlock for
/// this visit by watching an ad, and choosing, which counts down into the next scene. The two screens
/// differ only in the keys they write, their targets and whether paging clicks; a robot bought on one is
/// owned on the other, and the gameplay scene plays the robot chosen on the screen of its mode.
/// </summary>
public abstract class RobotSelectionScreen : Behaviour
{
    public GameObject? PlayerBuy;
    public GameObject? DollModel;
    public GameObject? Selectbtn;
    public GameObject? LowCashText;
    public GameObject? WatchVideo;
    public Text? cash;
    public Text? CashRequired;
    public GameObject? loadinggame;
    public GameObject? loadingBack;
    public GameObject? Coins;
    public DollPaint? DollMaterial;
    public DollSkin[] DollTexture = [];
    public GameObject[] Lock = [];
    public AnimatorController[] dollAnimators = [];
    public GameObject[] Hover = [];
    public GameObject[] SelectedImage = [];
    public GameObject[] BuyImage = [];
    public int[] prices = [];
    public int totalDolls = 4;
    public int dollno;
    public bool[] tempUnlocks = [];
    public PlayerWallet? wallet;
    public Image? fillBar;
    public Text? loadingText;
    public bool countingDone;
    public float countDuration = 5f;

    /// <summary>Choose or back has been pressed: the screen is on its way out and ignores both from now on.</summary>
    [NonSerialized] public bool leaving;

    protected abstract string UnlockKey(int n);
    protected abstract string SelectKey { get; }
    protected abstract bool PagingClicks { get; }
    protected abstract string ChooseTarget { get; }
    protected abstract string BackTarget { get; }

    protected static void Click() => SoundManager1.Click();

    protected override void OnEnable()
    {
        if (!wallet) Log.Error(" PlayerWallet not found in scene!");
        tempUnlocks = new bool[totalDolls];
        ShowFirstRobot();
        DollCheck();
        StartCoroutine(ShowcaseDolls());
    }

    void ShowFirstRobot()
    {
        if (PagingClicks) ClickModel(0);
        else { dollno = 0; UpdateDollView(); }
    }

    public bool IsDollUnlocked(int index) =>
        Owned(index) || (index < tempUnlocks.Length && tempUnlocks[index]);

    /// <summary>
    /// Robot <paramref name="index"/> is the player's: robot 0 always, any other once it was bought on either
    /// screen (each screen keeps writing its own key family; both are read, so no robot is paid for twice).
    /// </summary>
    public static bool Owned(int index) =>
        index == 0 || Prefs.GetInt(Keys.Doll(index)) == 1 || Prefs.GetInt(Keys.Doll1(index)) == 1;

    public int Price(int index) => index < prices.Length ? prices[index] : 0;

    public void DollCheck()
    {
        // the check mark is the shown robot's only while it can be chosen: never beside its lock
        if (dollno < SelectedImage.Length) Set(SelectedImage[dollno], IsDollUnlocked(dollno));
        if (dollno == 0)
        {
            Set(PlayerBuy, false); Set(WatchVideo, false); Set(Selectbtn, true);
            if (CashRequired) CashRequired!.Value = "$0";
            if (Lock.Length > 0) Set(Lock[0], false);
            return;
        }
        if (CashRequired) CashRequired!.Value = "$" + Price(dollno).ToString(CultureInfo.InvariantCulture);
        if (IsDollUnlocked(dollno))
        {
            Set(Lock[dollno], false); Set(PlayerBuy, false); Set(Selectbtn, true); Set(WatchVideo, false);
            if (CashRequired) CashRequired!.Value = "$0";
        }
        else
        {
            Set(Lock[dollno], true); Set(PlayerBuy, true); Set(Selectbtn, false); Set(WatchVideo, true);
        }
    }

    static void Set(GameObject? go, bool on) { if (go) go!.SetActive(on); }

    void ApplyLook(int n)
    {
        if (DollMaterial && n < DollTexture.Length)
        {
            DollMaterial!.MainTexture = DollTexture[n];
            DollMaterial.SetTexture(ObjectNames.DetailAlbedoMap, DollTexture[n]);
        }
        if (n < dollAnimators.Length && DollModel && DollModel!.GetComponent<Animator>() is { } animator)
            animator.Controller = dollAnimators[n];
    }

    public void UpdateDollView()
    {
        ApplyLook(dollno);
        for (int i = 0; i < Hover.Length; i++) Set(Hover[i], i == dollno);
        for (int i = 0; i < SelectedImage.Length; i++) Set(SelectedImage[i], i == dollno);
        for (int i = 0; i < BuyImage.Length; i++) Set(BuyImage[i], i == dollno);
        DollCheck();
    }

    public void ClickModel(int select)
    {
        dollno = select;
        UpdateDollView();
        if (PagingClicks) Click();
    }

    public void NextDoll()
    {
        dollno = (dollno + 1) % totalDolls;
        UpdateDollView();
        if (PagingClicks) Click();
    }

    public void PreviousDoll()
    {
        dollno = (totalDolls + dollno - 1) % totalDolls;
        UpdateDollView();
        if (PagingClicks) Click();
    }

    public void BuyDoll()
    {
        if (!wallet) return;
        if (wallet!.Spend(Price(dollno)))
        {
            Prefs.SetInt(UnlockKey(dollno), 1);
            Set(Lock[dollno], false);
            DollCheck();
            if (cash) cash!.Value = "$" + wallet.coins.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            Set(LowCashText, true);
            Invoke(nameof(LawcashTextOff), 2f);
        }
        Click();
    }

    public void LawcashTextOff() => Set(LowCashText, false);

    /// <summary>The watch-an-ad grant: the shown robot is unlocked until the screen is opened again.</summary>
    public void WatchUnlock()
    {
        if (!Owned(dollno)) tempUnlocks[dollno] = true;
        Set(Lock[dollno], false);
        Set(DollModel, true);
        DollCheck();
        Click();
    }

    public void DollSelect()
    {
        if (leaving) return;
        leaving = true;
        StoreChoiceAndShowLoading();
        Click();
        StartCoroutine(LoadingCountdown.Run(fillBar, loadingText, countDuration, "Complete!", ChooseTarget, () => countingDone = true));
    }

    protected virtual void StoreChoiceAndShowLoading()
    {
        Set(loadinggame, true);
        Prefs.SetInt(SelectKey, dollno);
    }

    public void BackBtn()
    {
        if (leaving) return;
        leaving = true;
        Set(loadingBack, true);
        Invoke(nameof(SceneBack), 2f);
        Click();
    }

    public void SceneBack() => Engine.Scenes.Load(BackTarget);

    public void BackBt()
    {
        Set(DollModel, false);
        int custom = Prefs.GetInt(Keys.Custom);
        if (custom == 0) Prefs.SetInt(Keys.TrueOne, 1);
        if (custom == 1) { Set(loadinggame, true); Prefs.SetInt(Keys.TrueOne, 0); }
    }

    public void GetEnoughMoneyRewarded()
    {
        Time.Scale = 1f;
        Set(Coins, true);
        if (wallet) wallet!.Add(2000);
    }

    IEnumerator ShowcaseDolls()
    {
        Set(Selectbtn, false); Set(PlayerBuy, false); Set(WatchVideo, false);
        for (int i = 0; i < totalDolls; i++)
        {
            ApplyLook(i);
            for (int j = 0; j < Hover.Length; j++) Set(Hover[j], j == i);
            yield return Wait.Seconds(0.5f);
        }
        ShowFirstRobot();
        DollCheck();
    }
}
