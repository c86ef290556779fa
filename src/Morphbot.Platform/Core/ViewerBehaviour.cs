using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morphbot.Platform;

/// <summary>What a viewer does with a full-screen ad.</summary>
public enum ViewerBehaviour
{
    /// <summary>The player decides with the close button; closing after the countdown counts as watched.</summary>
    Player,
    /// <summary>The ad runs its duration and closes by itself, watched to the end.</summary>
    WatchToEnd,
    /// <summary>The viewer closes the ad after <see cref="AdFormatSettings.CloseAfter"/> seconds, before the end.</summary>
    CloseEarly,
}
