using Morphbot.Engine;
using Morphbot.Platform;
using Morphbot.Services;

namespace Morphbot.Gameplay;

/// <summary>
/// The play view: while nothing covers it, play has the pointer (captured: moving the mouse looks and aims,
/// Alt frees it for the on-screen buttons). While one of the flow's panels (or the no-internet panel) is up,
/// the pointer is free for the panel and the play view's marks stay under it: the corner maps are switched
/// off and <see cref="Covered"/> tells the crosshair and the flying coins, which the host draws over every
/// canvas, not to draw. A full-screen ad over play (an ad break's interstitial) covers it the same way: its
/// close button is reachable with the mouse (the ad layer itself holds the game, so no mission clock runs
/// out under it).
/// </summary>
public class PlayView : Behaviour
{
    /// <summary>The panels that cover the play view (scene data).</summary>
    public GameObject[] panels = [];
    /// <summary>The corner maps to switch off under them (scene data).</summary>
    public MapView[] maps = [];

    /// <summary>A panel covers the play view this frame.</summary>
    public static bool Covered;

    protected override void LateUpdate()
    {
        bool ad = PlatformServices.Current.FullScreen.Top != null;
        bool covered = ad || AnyPanelUp();
        Covered = covered;
        if (covered) Input.ReleasePointer();
        else Input.CapturePointer();
        for (int i = 0; i < maps.Length; i++)
            if (maps[i] && maps[i].Enabled == covered) maps[i].Enabled = !covered;
    }

    bool AnyPanelUp()
    {
        for (int i = 0; i < panels.Length; i++)
            if (panels[i] && panels[i].ActiveInHierarchy) return true;
        var offline = InternetManager.instance;
        return offline && offline!.noInternetPanel && offline.noInternetPanel!.ActiveInHierarchy;
    }

    protected override void OnDisable()
    {
        Covered = false;
        Input.ReleasePointer();
        for (int i = 0; i < maps.Length; i++) if (maps[i]) maps[i].Enabled = true;
    }
}
