/*
 * Runs routines from one list, on a single stack of iterators per routine. Start runs a routine
 * straight to its first wait; after that ResumeFrame and ResumeKind pick it up at their points of
 * the frame. Advance steps the iterator on top of the stack and records on the Coroutine what it
 * waits for, which Ready tests in later passes. Stopping only marks a routine done and empties its
 * stack; it leaves the list when ResumeFrame ends with Compact.
 */
using System.Collections;

namespace Morphbot.Engine;

/// <summary>
/// Timed routines. They resume after Update (null waits every frame, whatever the time scale), after each
/// fixed step (<see cref="Wait.FixedStep"/>) or at the end of the frame; they stop when their object is
/// hidden or destroyed and are not restarted when it is shown again.
/// </summary>
internal sealed class RoutineScheduler
{
    readonly Runtime rt;
    readonly List<Coroutine> all = new();
    Coroutine[] buffer = new Coroutine[32];

    public RoutineScheduler(Runtime rt) { this.rt = rt; }

    /// <summary>
    /// Includes finished routines until the next ResumeFrame removes them.
    /// </summary>
    public int Count => all.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        if (!owner || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the the game object '{(owner ? owner.GameObject.Name : "?")}' is inactive!");
            // The handle is already done and never enters the list, so a routine that yields it
            // goes on without waiting.
            return new Coroutine { Done = true };
        }
        var co = new Coroutine { Owner = owner, OwnerObject = owner.GameObject, Root = routine };
        co.Stack.Push(routine);
        all.Add(co);
        // Code before the first wait runs inside this call, so the returned handle may already be
        // done.
        Advance(co);
        return co;
    }

    /// <summary>Runs the routine until its next wait.</summary>
    void Advance(Coroutine co)
    {
        while (!co.Done)
        {
            var top = co.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                co.Owner?.Report(e, "coroutine");
                // Ends the whole routine: outer iterators on the stack do not resume after a
                // nested one throws.
                Finish(co);
                return;
            }
            // Finish has emptied the stack, so the Pop below would throw.
            if (co.Done) return; // stopped from inside
            if (!more)
            {
                // The outer iterator goes on at once, without losing a frame.
                co.Stack.Pop();
                if (co.Stack.Count == 0) { Finish(co); return; }
                continue;
            }
            // A routine that yields null during Update of frame 10 gets 11 here, so the
            // ResumeFrame later in frame 10 passes over it.
            co.NotBeforeFrame = rt.TimeState.FrameCount + 1;
            co.Condition = null; co.WaitFor = null; co.Load = null;
            switch (top.Current)
            {
                case null: co.Kind = WaitKind.NextFrame; return;
                case YieldInstruction y: y.Apply(co, rt); if (co.Kind == WaitKind.EndOfFrame || co.Kind == WaitKind.FixedStep) co.NotBeforeFrame = 0; return;
                case IEnumerator nested: co.Stack.Push(nested); continue;
                case Coroutine other:
                    if (other.Done) continue;
                    co.Kind = WaitKind.Routine; co.WaitFor = other; return;
                case SceneLoad load:
                    if (load.IsDone) continue;
                    co.Kind = WaitKind.SceneLoad; co.Load = load; return;
                default: co.Kind = WaitKind.NextFrame; return; // any other value waits one frame
            }
        }
    }

    void Finish(Coroutine co)
    {
        co.Done = true;
        co.Stack.Clear();
        co.Condition = null; co.WaitFor = null; co.Load = null;
    }

    bool Ready(Coroutine co)
    {
        if (co.Done) return false;
        switch (co.Kind)
        {
            case WaitKind.NextFrame: return rt.TimeState.FrameCount >= co.NotBeforeFrame;
            // The frame test makes even a wait of 0 seconds last until the next frame; the 1e-9
            // keeps rounding in the summed clock from costing one more.
            case WaitKind.Seconds: return rt.TimeState.FrameCount >= co.NotBeforeFrame && rt.TimeState.now >= co.Until - 1e-9;
            case WaitKind.RealSeconds: return rt.TimeState.FrameCount >= co.NotBeforeFrame && rt.TimeState.realNow >= co.Until - 1e-9;
            case WaitKind.Until:
            case WaitKind.While:
                if (rt.TimeState.FrameCount < co.NotBeforeFrame) return false;
                bool v;
                try { v = co.Condition!(); }
                catch (Exception e) { co.Owner?.Report(e, "coroutine wait"); Finish(co); return false; }
                return co.Kind == WaitKind.Until ? v : !v;
            // No frame test: the waiter resumes in the same pass if the other routine stands
            // earlier in the list and finishes there, otherwise in a later pass.
            case WaitKind.Routine: return co.WaitFor!.Done;
            case WaitKind.SceneLoad: return co.Load!.IsDone;
            default: return false;
        }
    }

    /// <summary>
    /// Copies the list because Advance may start routines and so grow it; those added during a pass
    /// are not visited by it.
    /// </summary>
    Coroutine[] Snap(out int n)
    {
        n = all.Count;
        if (buffer.Length < n) buffer = new Coroutine[Math.Max(n, buffer.Length * 2)];
        all.CopyTo(buffer);
        return buffer;
    }

    /// <summary>The pass after Update.</summary>
    public void ResumeFrame()
    {
        var snap = Snap(out int n);
        for (int i = 0; i < n; i++)
        {
            var co = snap[i];
            if (co.Kind is WaitKind.FixedStep or WaitKind.EndOfFrame) continue;
            if (Ready(co)) Advance(co);
        }
        // Otherwise the reused buffer would keep finished routines and their owners reachable.
        Array.Clear(snap, 0, n);
        Compact();
    }

    public void ResumeKind(WaitKind kind)
    {
        var snap = Snap(out int n);
        for (int i = 0; i < n; i++)
        {
            var co = snap[i];
            // Done is tested again here because a routine earlier in this pass may have stopped
            // this one.
            if (!co.Done && co.Kind == kind) Advance(co);
        }
        Array.Clear(snap, 0, n);
    }

    void Compact()
    {
        bool any = false;
        for (int i = 0; i < all.Count; i++) if (all[i].Done) { any = true; break; }
        if (any) all.RemoveAll(static c => c.Done);
    }

    public void Stop(Coroutine co) { if (!co.Done) Finish(co); }

    /// <summary>
    /// Matches only the outermost iterator, by reference; one nested inside another routine is not
    /// found.
    /// </summary>
    public void Stop(Behaviour owner, IEnumerator routine)
    {
        for (int i = 0; i < all.Count; i++)
            if (all[i].Owner == owner && all[i].Root == routine) Finish(all[i]);
    }

    public void Stop(Behaviour owner, string method)
    {
        for (int i = 0; i < all.Count; i++)
        {
            var co = all[i];
            if (co.Owner == owner && co.Root != null && IteratorName(co.Root) == method) Finish(co);
        }
    }

    // compiler-generated iterators are named "<Method>d__N"
    static string IteratorName(IEnumerator e)
    {
        var n = e.GetType().Name;
        // "<Blink>d__4" gives a = 0 and b = 6, so the five characters from index 1, "Blink"; a
        // name without the brackets is compared whole.
        int a = n.IndexOf('<'), b = n.IndexOf('>');
        return a >= 0 && b > a ? n.Substring(a + 1, b - a - 1) : n;
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < all.Count; i++) if (all[i].Owner == owner) Finish(all[i]);
    }

    public void StopOwnedByObject(GameObject go)
    {
        for (int i = 0; i < all.Count; i++) if (all[i].OwnerObject == go) Finish(all[i]);
    }
}
