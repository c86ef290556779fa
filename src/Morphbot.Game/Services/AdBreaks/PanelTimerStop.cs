using Morphbot.Engine;

namespace Morphbot.Services;

/// <summary>On a panel: while it is shown, the ad-break countdown's labels hold and no break opens.</summary>
public class PanelTimerStop : Behaviour
{
    protected override void OnEnable()
    {
        if (InapLoop.instance) InapLoop.stop = true;
    }

    protected override void OnDisable()
    {
        if (InapLoop.instance) InapLoop.stop = false;
    }
}
