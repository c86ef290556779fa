using System.Collections;
using System.Globalization;
using System.Numerics;
using Morphbot.Engine;
using Morphbot.FrontEnd;

namespace Zelmora;

/// <summary>
/// The reward wheel. A spin is earned with a rewarded video (the reward dispatch calls
/// <see cref="SpinFromRewarded"/>); it picks a segment, turns clockwise 10 to 14 times plus the segment's
/// offset over 5 to 9 s along <see cref="Curve"/>, pays the segment it lands on, shows a popup for 3.3 s
/// and closes its window. Segment i sits i × 360 / N degrees counter-clockwise from the needle at angle 0.
/// </summary>
public class SpinWheelController : Behaviour
{
    /// <summary>One segment as the scene sets it.</summary>
    public class RewardItem
    {
        public Sprite? icon;
        /// <summary>Coins paid.</summary>
        public int count;
    }

    public static SpinWheelController? ins;

    public RewardItem[] rewards = [];
    public RewardItemComponent[] rewardItemComponents = [];
    public Transform? Wheel;
    /// <summary>Elapsed fraction to eased fraction; a spin also ends when its time is up, wherever the curve is.</summary>
    public AnimationCurve? Curve;
    /// <summary>The needle's contact collider, on only while a spin runs.</summary>
    public Collider2D? SpinWheelArrowCollider;
    public GameObject? ResultPanel;
    public Image? ResultIcon;
    public Text? ResultCount;
    /// <summary>The button that asks for a spin; locked while a spin or its popup runs, so no watched video is lost.</summary>
    public Button? SpinButton;
    /// <summary>The window's close button; locked while the wheel turns, so a spin always lands and pays.</summary>
    public Button? CloseButton;

    [NonSerialized] public bool _isStarted;
    [NonSerialized] public float _startAngle, _endAngle;
    [NonSerialized] public int _randomRewardIndex;
    [NonSerialized] public float _currentRotationTime, _maxRotationTime;
    [NonSerialized] public bool _showingResult;

    protected override void Awake()
    {
        ins = this;
        HideResult();
    }

    protected override void OnEnable() => RefreshSpinButton();

    public void Init() => ApplyValues();

    public void ApplyValues()
    {
        int n = Math.Min(rewards.Length, rewardItemComponents.Length);
        for (int i = 0; i < n; i++)
            if (rewardItemComponents[i]) rewardItemComponents[i].SetData(rewards[i].icon, rewards[i].count.ToString(CultureInfo.InvariantCulture));
        RefreshSpinButton();
    }

    public void SpinFromRewarded() => TurnWheel();

    public void TurnWheel()
    {
        if (_isStarted) return;
        int n = rewards.Length;
        if (n == 0)
        {
            Log.Warning("The spin wheel has no segments to land on");
            return;
        }
        StartSpin(Rand.Range(0, n), Rand.Range(10, 15), Rand.Range(5f, 9f));
    }

    /// <summary>Starts a spin that lands on a chosen segment after whole turns over a duration.</summary>
    public void StartSpin(int segment, int turns, float seconds)
    {
        if (_isStarted || rewards.Length == 0) return;
        if (SpinWheelArrowCollider)
        {
            SpinWheelArrowCollider!.GameObject.SetActive(true);
            SpinWheelArrowCollider.Enabled = true;
        }
        _isStarted = true;
        _startAngle = Wheel ? Wheel!.LocalEulerAngles.Z : 0f;
        _randomRewardIndex = segment;
        _endAngle = EndAngle(segment, turns, rewards.Length);
        _currentRotationTime = 0f;
        _maxRotationTime = seconds;
        RefreshSpinButton();
    }

    /// <summary>−360 × turns − the segment's offset in whole degrees (integer division).</summary>
    public static float EndAngle(int segment, int turns, int segments) => -360f * turns - segment * 360 / segments;

    protected override void Update()
    {
        if (!_isStarted) return;
        float e = 1f;
        if (_maxRotationTime > 0f)
        {
            float t = _currentRotationTime / _maxRotationTime;
            e = Mathx.Clamp01(Curve != null ? Curve.Evaluate(t) : t);
        }
        bool timeUp = _currentRotationTime >= _maxRotationTime;
        float angle = e >= 1f || timeUp ? _endAngle : _startAngle + (_endAngle - _startAngle) * e;
        if (Wheel) Wheel!.EulerAngles = new Vector3(0, 0, angle);
        if (angle <= _endAngle)
        {
            _isStarted = false;
            SettleWheel();
        }
        _currentRotationTime += Time.DeltaTime;
    }

    public void SettleWheel()
    {
        if (SpinWheelArrowCollider) SpinWheelArrowCollider!.Enabled = false;
        ShowResult(_randomRewardIndex);
    }

    /// <summary>Pays the segment (with or without a popup to show it), then shows the popup.</summary>
    public void ShowResult(int resultIndex)
    {
        int n = rewards.Length;
        if (n > 0)
        {
            int k = resultIndex % n;
            if (k >= 0) RewardPayout.Coins(rewards[k].count);
        }
        _showingResult = true;
        RefreshSpinButton();
        StartCoroutine(_ShowResult(resultIndex));
        SoundController.Play("spin_win");
    }

    IEnumerator _ShowResult(int resultIndex)
    {
        int n = rewards.Length;
        int k = n > 0 ? resultIndex % n : -1;
        if (k >= 0) ResultPopup.Show(ResultPanel, ResultIcon, ResultCount, rewards[k].icon, rewards[k].count);
        else if (ResultPanel) ResultPanel!.SetActive(true);
        yield return Wait.Seconds(ResultPopup.Seconds);
        HideResult();
        Close();
    }

    public void HideResult()
    {
        _showingResult = false;
        if (ResultPanel) ResultPanel!.SetActive(false);
        RefreshSpinButton();
    }

    public void Close()
    {
        if (Main.instance) Main.instance!.ShowSpinWheelWindow(false);
    }

    public void OnClickCloseButton()
    {
        Close();
        SoundManager1.Click();
    }

    /// <summary>The needle met a new peg.</summary>
    public void OnTriggerNeedle()
    {
        if (_isStarted) SoundController.Play("spin_tuk");
    }

    // a window closed while its popup shows opens again ready to spin
    protected override void OnDisable()
    {
        if (_showingResult) HideResult();
    }

    void RefreshSpinButton()
    {
        if (SpinButton) SpinButton!.Interactable = !_isStarted && !_showingResult && rewards.Length > 0;
        if (CloseButton) CloseButton!.Interactable = !_isStarted;
    }
}
