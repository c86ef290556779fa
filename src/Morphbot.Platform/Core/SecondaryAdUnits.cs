/*
 * Groups the secondary SDK's default identifiers behind setters; ServiceSettings has no property
 * of this type, so an entry in services.json does not reach them by that route.
 */
namespace Morphbot.Platform;

/// <summary>The game's application and ad-unit identifiers for the secondary SDK.</summary>
public sealed class SecondaryAdUnits
{
    public string AppId { get; set; } = "morphbot-desktop~0000000001";
    public string Banner { get; set; } = "morphbot-desktop/1000000001";
    public string Interstitial { get; set; } = "morphbot-desktop/1000000002";
    public string AppOpen { get; set; } = "morphbot-desktop/1000000003";
    public string AppOpen2 { get; set; } = "morphbot-desktop/1000000004";
    public string AppOpen3 { get; set; } = "morphbot-desktop/1000000005";
}
