/*
 * Builds and runs the overlay that DeviceServices.OpenWifiSettings shows. Create assembles the
 * panel and ties its buttons to Toggle and Close. The network state lives in DeviceServices:
 * Toggle writes it there, and Refresh copies it into the texts, with Update catching changes made
 * elsewhere.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>The Wi-Fi settings screen of the stand-in device: the offline switch and a close button.</summary>
public sealed class WifiSettingsOverlay : Behaviour
{
    public const int SortOrder = 6000;

    [NonSerialized] DeviceServices? device;
    [NonSerialized] Text? state;
    [NonSerialized] Text? switchLabel;

    /// <summary>Turns the network off or back on.</summary>
    public Button? OfflineSwitch { get; private set; }
    public Button? CloseButton { get; private set; }

    internal static WifiSettingsOverlay Create(DeviceServices device)
    {
        var root = StandInUi.Root("Wi-Fi settings", SortOrder);
        var overlay = root.AddComponent<WifiSettingsOverlay>();
        overlay.device = device;

        var panel = StandInUi.Image(root, "Panel", StandInUi.Panel, 24);
        panel.RectTransform.Anchor(0.5f, 0.5f, Vector2.Zero, new Vector2(760, 540));
        var title = StandInUi.Text(panel.GameObject, "Title", "Wi-Fi", 56, Color.White);
        title.Bold = true;
        title.RectTransform.Anchor(0.5f, 1f, new Vector2(0, -40), new Vector2(700, 80));
        overlay.state = StandInUi.Text(panel.GameObject, "State", "", 40, Color.White);
        overlay.state.RectTransform.Anchor(0.5f, 0.5f, new Vector2(0, 80), new Vector2(700, 70));
        overlay.OfflineSwitch = StandInUi.Button(panel.GameObject, "Offline switch", "", new Vector2(420, 90), overlay.Toggle, out var label);
        overlay.switchLabel = label;
        overlay.OfflineSwitch.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -20);
        overlay.CloseButton = StandInUi.Button(panel.GameObject, "Close", "Close", new Vector2(260, 80), overlay.Close, out _);
        overlay.CloseButton.GetComponent<RectTransform>()!.Anchor(0.5f, 0f, new Vector2(0, 36), new Vector2(260, 80));
        // Both texts start empty, so this runs only after device, state and switchLabel are set;
        // Refresh returns early if one is missing.
        overlay.Refresh();
        return overlay;
    }

    void Toggle()
    {
        if (device == null) return;
        // Going online picks the local network, so carrier data switched off and on again comes
        // back as ReachableViaLocalAreaNetwork.
        device.Reachability = device.IsOnline ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;
        Refresh();
    }

    /// <summary>
    /// Only hides the object; OpenWifiSettings reactivates and refreshes the same overlay.
    /// </summary>
    void Close() => GameObject.SetActive(false);

    internal void Refresh()
    {
        if (device == null || state == null || switchLabel == null) return;
        state.Value = device.IsOnline ? "Connected" : "Offline";
        switchLabel.Value = device.IsOnline ? "Go offline" : "Go online";
    }

    // the desktop's hotkey can change the network while the overlay is up
    protected override void Update()
    {
        // The shown text doubles as the last known state, so "Connected" must match the wording in
        // Refresh; if they differed, this would refresh on every update while online.
        if (device != null && state != null && (state.Value == "Connected") != device.IsOnline) Refresh();
    }
}
