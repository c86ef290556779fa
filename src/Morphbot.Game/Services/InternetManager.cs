using System.Collections;
using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>
/// The persistent connectivity manager: checks every <see cref="checkInterval"/> seconds of real time and,
/// while the network is lost, shows its panel and holds the game at time scale 0. When the network comes
/// back it restores the time scale that was in force when the panel opened, so a pause or ad panel that was
/// up stays paused, or the one the game set under the panel; after a scene load under the panel that old
/// value belongs to a scene that is gone, and the game goes on at 1.
/// </summary>
public class InternetManager : Behaviour
{
    public static InternetManager? instance;

    public GameObject? noInternetPanel;
    public float checkInterval = 2f;
    /// <summary>Last known state; empty until the first check.</summary>
    public bool? isConnected;

    [NonSerialized] float scaleWhenPanelOpened = 1f;
    [NonSerialized] bool holdingScale;

    protected override void Awake()
    {
        if (instance)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
        Engine.Scenes.Loaded += OnSceneLoaded;
    }

    // a pause held when the panel opened must not freeze the next scene once the network is back
    void OnSceneLoaded(Scene scene)
    {
        if (holdingScale) scaleWhenPanelOpened = 1f;
    }

    protected override void Start()
    {
        // a second copy is on its way out: it must not touch the time scale or run checks
        if (!ReferenceEquals(instance, this)) return;
        if (noInternetPanel) noInternetPanel!.SetActive(false);
        Time.Scale = 1f;
        StartCoroutine(CheckLoop());
    }

    // A resume pressed under the panel (a round's own pause closed by its key) is what the game wants once the
    // network is back; the old value would leave it stopped with no panel up.
    protected override void Update()
    {
        if (!holdingScale || Time.Scale == 0f) return;
        scaleWhenPanelOpened = Time.Scale;
        Time.Scale = 0f;
    }

    IEnumerator CheckLoop()
    {
        while (true)
        {
            CheckConnection();
            yield return Wait.RealSeconds(checkInterval);
        }
    }

    /// <summary>Retry button: checks at once.</summary>
    public void RetryConnection() => CheckConnection();

    /// <summary>Settings button: the device's Wi-Fi settings.</summary>
    public void OpenInternetSettings()
    {
        try { Device.OpenWifiSettings(); }
        catch (Exception e) { Log.Error("Failed to open settings: " + e.Message); }
    }

    public void CheckConnection() => HandleConnection(Device.IsOnline);

    public void HandleConnection(bool state)
    {
        if (isConnected.HasValue && isConnected.Value == state) return;
        isConnected = state;
        if (state)
        {
            Log.Info("Network Available ✅");
            if (noInternetPanel) noInternetPanel!.SetActive(false);
            Time.Scale = holdingScale ? scaleWhenPanelOpened : 1f;
            holdingScale = false;
        }
        else
        {
            Log.Info("No Network ❌");
            if (noInternetPanel) noInternetPanel!.SetActive(true);
            if (!holdingScale)
            {
                scaleWhenPanelOpened = Time.Scale;
                holdingScale = true;
            }
            Time.Scale = 0f;
        }
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this)) return;
        Engine.Scenes.Loaded -= OnSceneLoaded;
        instance = null;
    }
}
