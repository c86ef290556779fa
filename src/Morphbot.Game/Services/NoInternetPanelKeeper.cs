using System.Collections;
using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>
/// Rides on a panel that a <see cref="NetCheck"/> made. The panel outlives its scene; once the NetCheck that
/// owns it is gone with that scene, nobody else would remove it, so it removes itself when the network is back.
/// </summary>
public class NoInternetPanelKeeper : Behaviour
{
    [NonSerialized] internal NetCheck? owner;

    protected override void Update()
    {
        if (owner || !Device.IsOnline) return;
        Destroy(GameObject);
        Enabled = false;
        Log.Info(" Internet Back - Panel Hidden");
    }
}
