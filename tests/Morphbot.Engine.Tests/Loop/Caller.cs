/*
 * Gives the delayed-call tests named methods to invoke, each logging its time and frame, plus one
 * that reschedules and one that throws.
 */
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Loop;

public class Caller : Behaviour
{
    public readonly List<(string What, float At, int Frame)> Calls = new();
    public void Ping() => Calls.Add(("Ping", Time.Now, Time.FrameCount));
    public void Pong() => Calls.Add(("Pong", Time.Now, Time.FrameCount));
    public void Again() { Calls.Add(("Again", Time.Now, Time.FrameCount)); Invoke(nameof(Ping), 0f); }
    public void Throws() => throw new InvalidOperationException("bad call");
}
