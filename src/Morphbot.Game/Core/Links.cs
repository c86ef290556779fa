using Morphbot.Engine;

namespace Morphbot.Core;

/// <summary>Opens outside links; only http and https links leave the game, an empty link does nothing.</summary>
public static class Links
{
    /// <summary>Where links go; the device services replace it.</summary>
    public static Action<string>? Opener;

    public static bool IsOpenable(string? url) =>
        !string.IsNullOrWhiteSpace(url) && Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);

    public static void Open(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return;
        if (!IsOpenable(url)) { Log.Warning($"Link not opened (only http and https links are): {url}"); return; }
        if (Opener != null) { Opener(url!); return; }
        Runtime.Current.Application.OpenUrlHandler?.Invoke(url!);
    }
}
