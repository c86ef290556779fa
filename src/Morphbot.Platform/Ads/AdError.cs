namespace Morphbot.Platform;

/// <summary>A failure of the primary SDK: the code and a message.</summary>
public sealed record AdError(AdErrorCode Code, string Message)
{
    internal static AdError From(string? codeName, AdErrorCode fallback)
    {
        if (string.IsNullOrWhiteSpace(codeName)) return new AdError(fallback, fallback.ToString());
        return Enum.TryParse<AdErrorCode>(codeName, true, out var c)
            ? new AdError(c, c.ToString())
            : new AdError(AdErrorCode.Unspecified, codeName);
    }
}
