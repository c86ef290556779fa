using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Steps every running tween once a frame, after Update (before LateUpdate).</summary>
public sealed class TweenSystem : EngineSystem
{
    readonly List<Tween> active = new(64);

    public TweenSystem(Runtime rt) : base(rt) { }

    internal static TweenSystem? Of(Runtime rt) => rt.GetSystem<TweenSystem>();

    public int Count => active.Count;

    internal Tween Add(Tween t)
    {
        t.IsActive = true;
        active.Add(t);
        return t;
    }

    /// <summary>Stops the tweens of a target (a transform, graphic or renderer, or a game object's transform); optionally completes them.</summary>
    public int Kill(Obj? target, bool complete = false, string? hashKind = null)
    {
        if (target is GameObject go) target = go.Transform;
        int n = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            if (hashKind != null && t.HashKind != hashKind) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public bool IsTweening(Obj? target)
    {
        if (target is GameObject go) target = go.Transform;
        for (int i = 0; i < active.Count; i++) if (active[i].IsActive && ReferenceEquals(active[i].Target, target)) return true;
        return false;
    }

    protected internal override void OnUpdate()
    {
        int n = active.Count;
        if (n == 0) return;
        var time = Runtime.TimeState;
        float scaled = time.deltaTime, unscaled = time.unscaledDeltaTime;
        // tweens made during this pass start next frame
        for (int i = 0; i < n; i++)
        {
            var t = active[i];
            try { t.Step(scaled, unscaled); }
            catch (Exception e) { t.IsActive = false; Log.Exception(e, "tween"); }
        }
        int w = 0;
        for (int i = 0; i < active.Count; i++) if (active[i].IsActive) active[w++] = active[i];
        active.RemoveRange(w, active.Count - w);
    }

}
