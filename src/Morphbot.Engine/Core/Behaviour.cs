using System.Collections;
using System.Reflection;

namespace Morphbot.Engine;

[Flags]
internal enum Hooks
{
    None = 0,
    Awake = 1 << 0, OnEnable = 1 << 1, Start = 1 << 2, FixedUpdate = 1 << 3, Update = 1 << 4, LateUpdate = 1 << 5,
    OnDisable = 1 << 6, OnDestroy = 1 << 7, OnGui = 1 << 8,
    TriggerEnter = 1 << 9, TriggerStay = 1 << 10, TriggerExit = 1 << 11,
    CollisionEnter = 1 << 12, CollisionStay = 1 << 13, CollisionExit = 1 << 14,
    Focus = 1 << 15, Pause = 1 << 16,
}

/// <summary>Run order of a behaviour class: lower runs first for every hook; default 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>
/// A component with a life cycle. Override only the hooks you need: the runtime looks at which ones a
/// class overrides once per type, and a hook that is not overridden costs nothing per frame.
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

    /// <summary>Lower-case alias kept for code that reads like the engine this stands in for.</summary>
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

/// <summary>Which hooks a behaviour type overrides, and its run order: computed once per type.</summary>
internal sealed class HookInfo
{
    public Hooks Hooks;
    public int Order;
    static readonly Dictionary<Type, HookInfo> cache = new();
    static readonly (string Name, Hooks Hook)[] table =
    [
        ("Awake", Hooks.Awake), ("OnEnable", Hooks.OnEnable), ("Start", Hooks.Start), ("FixedUpdate", Hooks.FixedUpdate),
        ("Update", Hooks.Update), ("LateUpdate", Hooks.LateUpdate), ("OnDisable", Hooks.OnDisable), ("OnDestroy", Hooks.OnDestroy),
        ("OnGui", Hooks.OnGui), ("OnTriggerEnter", Hooks.TriggerEnter), ("OnTriggerStay", Hooks.TriggerStay), ("OnTriggerExit", Hooks.TriggerExit),
        ("OnCollisionEnter", Hooks.CollisionEnter), ("OnCollisionStay", Hooks.CollisionStay), ("OnCollisionExit", Hooks.CollisionExit),
        ("OnApplicationFocus", Hooks.Focus), ("OnApplicationPause", Hooks.Pause),
    ];

    public static HookInfo For(Type t)
    {
        lock (cache)
        {
            if (cache.TryGetValue(t, out var info)) return info;
            info = new HookInfo();
            foreach (var (name, hook) in table)
            {
                for (var k = t; k != null && k != typeof(Behaviour); k = k.BaseType)
                {
                    var m = k.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
                    if (m != null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) { info.Hooks |= hook; break; }
                }
            }
            info.Order = t.GetCustomAttribute<RunOrderAttribute>(true)?.Order ?? 0;
            cache[t] = info;
            return info;
        }
    }
}

/// <summary>Method look-up by name for delayed calls, routines and messages; cached per type.</summary>
internal static class MethodCache
{
    static readonly Dictionary<(Type, string, Type?, Type?), MethodInfo?> cache = new();
    static readonly Dictionary<MethodInfo, int> parameterCounts = new();

    /// <summary>Calls a method found here, passing the argument only when it takes one; failures are thrown.</summary>
    public static object? Call(object target, MethodInfo m, object? arg)
    {
        int n;
        lock (parameterCounts)
            if (!parameterCounts.TryGetValue(m, out n)) parameterCounts[m] = n = m.GetParameters().Length;
        return m.Invoke(target, n == 0 ? null : [arg]);
    }

    /// <summary>As <see cref="Call"/>, inside the guard every call by name runs in: a failure is logged and ends that call.</summary>
    public static void CallGuarded(Behaviour target, MethodInfo m, object? arg, string what)
    {
        try { Call(target, m, arg); }
        catch (Exception e) { target.Report(e, what); }
    }
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    /// <summary>A method with no parameter (argType null) or one parameter that accepts argType.</summary>
    public static MethodInfo? Find(Type type, string name, Type? argType, Type? returnType, bool anyArgWhenNull = false)
    {
        var key = (type, name, argType, returnType);
        lock (cache)
        {
            if (cache.TryGetValue(key, out var m)) return m;
            m = null;
            for (var k = type; k != null && m == null; k = k.BaseType)
            {
                foreach (var cand in k.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (cand.Name != name || cand.IsGenericMethodDefinition) continue;
                    if (returnType != null && !returnType.IsAssignableFrom(cand.ReturnType)) continue;
                    var ps = cand.GetParameters();
                    if (argType == null)
                    {
                        if (ps.Length == 0) { m = cand; break; }
                        if (anyArgWhenNull && ps.Length == 1 && !ps[0].ParameterType.IsValueType) { m = cand; break; }
                    }
                    else if (ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(argType)) { m = cand; break; }
                }
            }
            cache[key] = m;
            return m;
        }
    }
}
