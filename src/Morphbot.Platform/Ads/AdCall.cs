namespace Morphbot.Platform;

/// <summary>One request made to a stand-in SDK, as tests read it.</summary>
public readonly record struct AdCall(string Operation, string Unit)
{
    public override string ToString() => Unit.Length == 0 ? Operation : $"{Operation} {Unit}";
}
