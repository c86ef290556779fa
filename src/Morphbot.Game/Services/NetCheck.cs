using System.Collections;
using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>
/// Checks the network every 5 s of game time and, while it is lost, shows a no-internet panel made from a
/// template. The panel is kept across scene loads until the connection returns; it never pauses the game.
/// </summary>
public class NetCheck : Behaviour
{
    /// <summary>The panel template (scene data).</summary>
    public GameObject? noInternetPanelTemplate;
    public GameObject? currentPanel;
    public bool isInternetAvailable = true;

    // one wait for every check: the loop runs in every scene, and a new wait each time is garbage
    [NonSerialized] readonly YieldInstruction interval = Wait.Seconds(5f);

    protected override void Awake() => StartCoroutine(CheckLoop());

    IEnumerator CheckLoop()
    {
        while (true)
        {
            yield return interval;
            CheckInternet();
        }
    }

    void CheckInternet()
    {
        if (Device.IsOnline)
        {
            if (!isInternetAvailable)
            {
                HideNoInternetPanel();
                isInternetAvailable = true;
            }
            return;
        }
        if (isInternetAvailable)
        {
            ShowNoInternetPanel();
            isInternetAvailable = false;
        }
        else if (currentPanel && !currentPanel!.ActiveSelf)
        {
            currentPanel.SetActive(true);
            Log.Info("Internet still off — Re-enabled No Internet panel");
        }
    }

    public void ShowNoInternetPanel()
    {
        if (!noInternetPanelTemplate) return;
        if (!currentPanel)
        {
            currentPanel = Instantiate(noInternetPanelTemplate!);
            currentPanel.SetActive(true);
            DontDestroyOnLoad(currentPanel);
            var keeper = currentPanel.GetComponent<NoInternetPanelKeeper>() ?? currentPanel.AddComponent<NoInternetPanelKeeper>();
            keeper.owner = this;
        }
        else
        {
            currentPanel!.SetActive(true);
        }
        Log.Info(" No Internet - Panel Shown");
    }

    public void HideNoInternetPanel()
    {
        if (!currentPanel) return;
        Destroy(currentPanel);
        currentPanel = null;
        Log.Info(" Internet Back - Panel Hidden");
    }
}
