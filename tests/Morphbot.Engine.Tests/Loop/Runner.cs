/*
 * Supplies the coroutines that the routine tests start, one for each kind of wait. They add a line
 * to `Steps` as they pass each stage, so the order of the lines shows when each wait ended.
 */
using System.Collections;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Loop;

public class Runner : Behaviour
{
    public readonly List<string> Steps = new();
    public bool Flag;

    public IEnumerator EveryFrame(int n) { for (int i = 0; i < n; i++) { Steps.Add("f" + Time.FrameCount); yield return null; } }
    public IEnumerator Scaled() { Steps.Add("before"); yield return Wait.Seconds(1f); Steps.Add("after@" + Time.Now.ToString("0.0")); }
    public IEnumerator Real() { yield return Wait.RealSeconds(1f); Steps.Add("real"); }
    /// <summary>
    /// Asks the clock which phase it is in, so resuming outside a fixed step leaves a different
    /// line.
    /// </summary>
    public IEnumerator Fixed() { yield return Wait.FixedStep; Steps.Add(Time.InFixedStep ? "fixed" : "notfixed"); }
    public IEnumerator EndOfFrame() { yield return Wait.EndOfFrame; Steps.Add("end" + Time.FrameCount); }
    /// <summary>
    /// The condition reads `Flag` afresh at each check, so a test can release the wait by setting
    /// the field.
    /// </summary>
    public IEnumerator Until() { yield return Wait.Until(() => Flag); Steps.Add("until"); }
    public IEnumerator Outer() { Steps.Add("outer1"); yield return Inner(); Steps.Add("outer2"); }
    IEnumerator Inner() { Steps.Add("inner1"); yield return null; Steps.Add("inner2"); }
    public IEnumerator Fails() { yield return null; throw new InvalidOperationException("routine broke"); }
    public IEnumerator WaitsFor(Coroutine other) { yield return other; Steps.Add("joined"); }
    public IEnumerator Loads(string scene)
    {
        var load = Scenes.LoadInBackground(scene);
        load.AllowActivation = false;
        while (!load.IsDone)
        {
            // Progress is noted before activation is allowed, so the hold at 0.9 leaves a "p0.9"
            // line.
            Steps.Add("p" + load.Progress.ToString("0.0"));
            if (load.Progress >= 0.9f) load.AllowActivation = true;
            yield return null;
        }
    }
}
