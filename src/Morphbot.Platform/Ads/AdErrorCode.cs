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
