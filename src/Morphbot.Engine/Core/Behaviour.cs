using System.Collections;
using System.Reflection;

namespace Morphbot.Engine;

/// <summary>
/// A component with a life cycle. Override only the hooks you need: the runtime looks at which ones a
/// class overrides once per type, and a hook that is not overridden costs nothing per frame.
/// <para>The order of the hooks:</para>
/// <list type="number">
/// <item><c>Awake</c> once, when the object is first active (for a disabled behaviour too); inside a scene
/// builder, after the builder returns, in run order.</item>
/// <item><c>OnEnable</c> on every show or enable, inside the call that showed or enabled it.</item>
/// <item><c>Start</c> once, before the first <c>FixedUpdate</c> or <c>Update</c>, never inside the caller that
/// enabled it: at the start of the next fixed step, or after the fixed steps of the frame.</item>
/// <item>Each fixed step: <c>FixedUpdate</c>, then the physics step and its <c>OnTrigger…</c> /
/// <c>OnCollision…</c> calls.</item>
/// <item>Each frame: <c>Update</c>, then routines and delayed calls, then <c>LateUpdate</c>, then <c>OnGui</c>.</item>
/// <item><c>OnDisable</c> when hidden, disabled or destroyed; <c>OnDestroy</c> at the end of the frame it is destroyed in.</item>
/// <item><c>OnApplicationFocus</c> then <c>OnApplicationPause</c> when the window gains or loses focus.</item>
/// </list>
/// Within one hook, lower <see cref="RunOrderAttribute"/> runs first, then creation order. The whole frame is
/// written out at <c>Runtime.RunFrame</c>.
/// </summary>
public abstract class Behaviour : Component
{
    [NonSerialized] internal bool awoken;
    [NonSerialized] internal bool started;
    [NonSerialized] internal bool startQueued;
    [NonSerialized] internal bool live; // awake, enabled and active in hierarchy
    [NonSerialized] internal Hooks hooks;
    [NonSerialized] internal int order;
    [NonSerialized] internal Dictionary<string, Action>? invokeCache;
    bool enabled = true;

    protected Behaviour()
    {
        var info = HookInfo.For(GetType());
        hooks = info.Hooks;
        order = info.Order;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsAttached && !destroyed) Runtime.Current.Lifecycle.RefreshLive(this);
        }
    }

    /// <summary>The behaviour's own switch, whatever its object's activation (same as <see cref="Enabled"/>).</summary>
    public bool enabledSelf => enabled;

    public bool IsActiveAndEnabled => live && !destroyed;

    internal void SetEnabledRaw(bool v) => enabled = v;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnGui(Gui gui) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationPause(bool paused) { }

    // ---- guarded calls used by the runtime and its systems ----

    internal void CallAwake() => Guard(Hooks.Awake, static b => b.Awake(), "Awake");
    internal void CallOnEnable() => Guard(Hooks.OnEnable, static b => b.OnEnable(), "OnEnable");
    internal void CallStart() => Guard(Hooks.Start, static b => b.Start(), "Start");
    internal void CallFixedUpdate() => Guard(Hooks.FixedUpdate, static b => b.FixedUpdate(), "FixedUpdate");
    internal void CallUpdate() => Guard(Hooks.Update, static b => b.Update(), "Update");
    internal void CallLateUpdate() => Guard(Hooks.LateUpdate, static b => b.LateUpdate(), "LateUpdate");
    internal void CallOnDisable() => Guard(Hooks.OnDisable, static b => b.OnDisable(), "OnDisable");
    internal void CallOnDestroy() => Guard(Hooks.OnDestroy, static b => b.OnDestroy(), "OnDestroy");

    internal void CallOnGui(Gui gui)
    {
        try { OnGui(gui); } catch (Exception e) { Report(e, "OnGui"); }
    }

    /// <summary>Contact callbacks for the physics system; skipped when the class does not override them.</summary>
    internal void CallTriggerEnter(Collider c) { if ((hooks & Hooks.TriggerEnter) != 0) try { OnTriggerEnter(c); } catch (Exception e) { Report(e, "OnTriggerEnter"); } }
    internal void CallTriggerStay(Collider c) { if ((hooks & Hooks.TriggerStay) != 0) try { OnTriggerStay(c); } catch (Exception e) { Report(e, "OnTriggerStay"); } }
    internal void CallTriggerExit(Collider c) { if ((hooks & Hooks.TriggerExit) != 0) try { OnTriggerExit(c); } catch (Exception e) { Report(e, "OnTriggerExit"); } }
    internal void CallCollisionEnter(Collision c) { if ((hooks & Hooks.CollisionEnter) != 0) try { OnCollisionEnter(c); } catch (Exception e) { Report(e, "OnCollisionEnter"); } }
    internal void CallCollisionStay(Collision c) { if ((hooks & Hooks.CollisionStay) != 0) try { OnCollisionStay(c); } catch (Exception e) { Report(e, "OnCollisionStay"); } }
    internal void CallCollisionExit(Collision c) { if ((hooks & Hooks.CollisionExit) != 0) try { OnCollisionExit(c); } catch (Exception e) { Report(e, "OnCollisionExit"); } }
    internal bool WantsContacts => (hooks & (Hooks.TriggerEnter | Hooks.TriggerStay | Hooks.TriggerExit | Hooks.CollisionEnter | Hooks.CollisionStay | Hooks.CollisionExit)) != 0;
    internal void CallFocus(bool f) { if ((hooks & Hooks.Focus) != 0) try { OnApplicationFocus(f); } catch (Exception e) { Report(e, "OnApplicationFocus"); } }
    internal void CallPause(bool p) { if ((hooks & Hooks.Pause) != 0) try { OnApplicationPause(p); } catch (Exception e) { Report(e, "OnApplicationPause"); } }

    void Guard(Hooks hook, Action<Behaviour> call, string what)
    {
        if ((hooks & hook) == 0) return;
        try { call(this); }
        catch (Exception e) { Report(e, what); }
    }

    internal void Report(Exception e, string what)
    {
        if (e is TargetInvocationException { InnerException: { } inner }) e = inner;
        Log.Error($"{GetType().Name}.{what} on {SafeName}: {e.GetType().Name}: {e.Message}");
    }

    internal string SafeName => IsAttached ? GameObject.Name : "(detached)";

    // ---- delayed calls ----

    /// <summary>Calls the named method after a delay of scaled time. Scheduling it again adds another call.</summary>
    public void Invoke(string method, float delaySeconds) => Runtime.Current.Invokes.Schedule(this, method, delaySeconds, -1f);
    public void InvokeRepeating(string method, float delaySeconds, float periodSeconds) => Runtime.Current.Invokes.Schedule(this, method, delaySeconds, Math.Max(periodSeconds, 0.0001f));
    public void CancelInvoke() => Runtime.Current.Invokes.Cancel(this, null);
    public void CancelInvoke(string method) => Runtime.Current.Invokes.Cancel(this, method);
    public bool IsInvoking(string method) => Runtime.Current.Invokes.IsPending(this, method);
    public bool IsInvoking() => Runtime.Current.Invokes.IsPending(this, null);

    // ---- timed routines ----

    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    /// <summary>Starts a routine by the name of a method that returns <see cref="IEnumerator"/> (optionally with one argument).</summary>
    public Coroutine StartCoroutine(string method, object? arg = null)
    {
        var m = MethodCache.Find(GetType(), method, arg?.GetType(), typeof(IEnumerator));
        if (m == null) { Log.Error($"Coroutine '{method}' couldn't be started: no such method on {GetType().Name}"); return Coroutine.Finished; }
        var e = (IEnumerator)MethodCache.Call(this, m, arg)!;
        return StartCoroutine(e);
    }

    public void StopCoroutine(Coroutine? handle) { if (handle != null) Runtime.Current.Routines.Stop(handle); }
    public void StopCoroutine(IEnumerator routine) => Runtime.Current.Routines.Stop(this, routine);
    public void StopCoroutine(string method) => Runtime.Current.Routines.Stop(this, method);
    public void StopAllCoroutines() => Runtime.Current.Routines.StopAll(this);
}
