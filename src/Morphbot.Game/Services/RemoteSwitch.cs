using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.Services;

/// <summary>One remote switch: its key and its field.</summary>
public sealed record RemoteSwitch(string Key, Func<RemoteConfigurationSetting, bool> Get, Action<RemoteConfigurationSetting, bool> Set);
