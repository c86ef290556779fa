using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>A failure of the secondary SDK: a code and the SDK's message.</summary>
public sealed record SecondaryAdError(int Code, string Message)
{
    public const int InternalError = 0, InvalidRequest = 1, NetworkError = 2, NoFill = 3, NotInitialized = 4, AlreadyUsed = 5;
    public string GetMessage() => Message;
}
