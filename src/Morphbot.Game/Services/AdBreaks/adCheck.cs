using System.Collections;
using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>
/// A gameplay ad break: counts down the remote interval, shows a short notice for 2.2 s and asks for an
/// interstitial, unless a blocking panel is open, in which case that break is skipped.
/// </summary>
public class adCheck : Behaviour
{
    public const float NoticeSeconds = 2.2f;
    public const float FirstOfflineInterval = 60f, OfflineInterval = 50f;

    public Ads_Manager? mediation;
    public GameObject? panel;
    public List<GameObject> checkPanel = new();
    public float timer;
    public bool isAd;
    public bool work;

    [NonSerialized] readonly YieldInstruction notice = Wait.Seconds(NoticeSeconds);
    [NonSerialized] bool noticing;

    // "GamePlayAdTime" counts only above 0 (its default 0 would mean a break on every frame), and with no
    // switch object it reads as 0: in both cases the offline interval is used.
    static float Interval(float fallback)
    {
        float remote = RemoteConfigurationSetting.CurrentGamePlayAdTime;
        return Device.IsOnline && remote > 0 ? remote : fallback;
    }

    protected override void Awake()
    {
        mediation = Ads_Manager.Find();
        isAd = false;
        timer = Interval(FirstOfflineInterval);
    }

    protected override void Update()
    {
        // a panel opened during the notice (the pause panel) covers it: the notice waits under it, unseen
        if (noticing && panel && panel!.ActiveSelf == AnyBlocking()) panel.SetActive(!panel.ActiveSelf);
        if (!work || isAd) return;
        timer -= Time.DeltaTime;
        if (timer > 0) return;
        isAd = true;
        AdCheck();
    }

    /// <summary>The end of the countdown; offline it waits until this is called again while online.</summary>
    public void AdCheck()
    {
        if (!isAd || !Device.IsOnline) return;
        StartCoroutine(forAd());
    }

    bool AnyBlocking()
    {
        for (int i = 0; i < checkPanel.Count; i++)
            if (checkPanel[i] && checkPanel[i].ActiveInHierarchy) return true;
        return false;
    }

    IEnumerator forAd()
    {
        if (AnyBlocking())
        {
            Reset();
            yield break;
        }
        yield return null;
        if (panel) panel!.SetActive(true);
        noticing = true;
        yield return notice;
        if (Device.IsOnline && mediation) mediation!.ShowInterstitial();
        Reset();
    }

    public void Reset()
    {
        noticing = false;
        timer = Interval(OfflineInterval);
        isAd = false;
        if (panel) panel!.SetActive(false);
    }
}
