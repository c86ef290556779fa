namespace Morphbot.Platform;

/// <summary>Why a load or a show of the primary SDK failed.</summary>
public enum AdErrorCode
{
    Unspecified,
    NoFill,
    NoNetwork,
    NetworkTimeout,
    NetworkError,
    InternalError,
    InvalidRequest,
    AdNotReady,
    DisplayFailed,
}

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

/// <summary>Impression data of the primary SDK: who served the ad, for which unit and format, and what it earned.</summary>
public sealed record AdInfo(string NetworkName, string AdUnitIdentifier, string AdFormat, double Revenue);

/// <summary>The reward of a rewarded video.</summary>
public sealed record AdReward(string Label, int Amount);

/// <summary>Where a primary-SDK banner or medium rectangle sits on the screen.</summary>
public enum AdViewPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>One request made to a stand-in SDK, as tests read it.</summary>
public readonly record struct AdCall(string Operation, string Unit)
{
    public override string ToString() => Unit.Length == 0 ? Operation : $"{Operation} {Unit}";
}

/// <summary>Format names as the primary SDK reports them.</summary>
public static class AdFormats
{
    public const string Banner = "Banner";
    public const string MRec = "MRec";
    public const string Interstitial = "Interstitial";
    public const string Rewarded = "Rewarded";
    public const string AppOpen = "AppOpen";
}
