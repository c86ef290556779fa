using System.Collections;
using System.Globalization;
using Morphbot.Engine;
using Morphbot.Platform;

namespace Morphbot.FrontEnd;

/// <summary>Sends the game's share text to the device's share sheet.</summary>
public class NativeShareScrript : Behaviour
{
    public string shareText = "", gameLink = "";

    /// <summary>The link that goes with the share text.</summary>
    public string AppLinkURL { get => gameLink; set => gameLink = value ?? ""; }

    public void shareImage() => StartCoroutine(ShareScreenshot());

    public IEnumerator ShareScreenshot()
    {
        var folder = PlatformServices.Current.DataDirectory ?? "";
        var name = Device.Now.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + ".png";
        var path = Path.Combine(folder, name);
        Log.Info(path);
        Device.Share(ShareMessage);
        yield return Wait.EndOfFrame;
    }

    /// <summary>The share text followed by the game's link, when there is one.</summary>
    public string ShareMessage => string.IsNullOrEmpty(gameLink) ? shareText : shareText + " " + gameLink;
}
