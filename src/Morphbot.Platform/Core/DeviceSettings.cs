/*
 * Holds the device's network reachability and memory, by default local network and 4096 MB.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morphbot.Platform;

public sealed class DeviceSettings
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public int SystemMemoryMB { get; set; } = 4096;
}
