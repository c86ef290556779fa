namespace Morphbot.Engine;

/// <summary>
/// The game runtime: objects, the frame loop, time, delayed calls, routines, scenes, the preferences
/// store and the systems (physics, UI, ...). One runtime is current at a time; the static facades
/// (<see cref="Time"/>, <see cref="Prefs"/>, <see cref="Scenes"/>, ...) act on it.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] static Runtime? threadCurrent;
    static Runtime? current;

    public static Runtime Current => threadCurrent ?? current ?? throw new InvalidOperationException("No runtime is running");
    public static Runtime? TryCurrent => threadCurrent ?? current;

    public Logger Logger { get; } = new();
    public TimeState TimeState { get; } = new();
    public IPrefsStore PrefsStore { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public IAudioBackend Audio { get; }
    public MainLoopDispatcher Dispatcher { get; } = new();
    public ScreenState Screen { get; }
    public ApplicationState Application { get; } = new();
    public RenderRegistry Render { get; } = new();
    public bool Headless { get; }

    internal Lifecycle Lifecycle { get; }
    internal InvokeScheduler Invokes { get; }
    internal RoutineScheduler Routines { get; }
    internal readonly List<GameObject> AllObjects = new(1024);
    readonly List<EngineSystem> systems = new();
    object?[] cache = new object?[16];
    List<Obj> destroyQueue = new(), destroyBatch = new();
    readonly List<(double Due, Obj Obj)> timedDestroys = new();
    readonly IInputBackend inputBackend;
    int objectsRemoved;
    long seq;
    double fixedAccumulator;
    bool disposed;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        current = this;
        Headless = options.Headless;
        PrefsStore = options.Prefs ?? new MemoryPrefsStore();
        if (options.LogSink != null) Logger.AddSink(options.LogSink);
        (PrefsStore as FilePrefsStore)?.FlushPending(Logger);
        Lifecycle = new Lifecycle(this);
        Invokes = new InvokeScheduler(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        if (options.Catalog != null) Scenes.Catalog = options.Catalog;
        Input = new InputState();
        inputBackend = options.Input ?? new ScriptedInput();
        Audio = options.Audio ?? new RecordingAudio();
        Screen = new ScreenState(options.ScreenWidth, options.ScreenHeight);
        CreateSystems();
    }

    /// <summary>
    /// Every system of the runtime, in frame order: within each place of the frame they run in this order.
    /// Add a new system here, and nowhere else.
    /// </summary>
    void CreateSystems()
    {
        systems.Add(new PhysicsSystem(this));
        systems.Add(new UiSystem(this));
        systems.Add(new AudioSystem(this));
        systems.Add(new AnimationSystem(this));
        systems.Add(new TweenSystem(this));
        systems.Add(new Contacts2DSystem(this));
    }

    /// <summary>The system of that type, or null; cached, so hot paths may call it.</summary>
    public T? GetSystem<T>() where T : EngineSystem
    {
        int slot = TypeSlot.Of<T>.Index;
        if (slot < cache.Length && cache[slot] is T hit) return hit;
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is T t) { Remember(slot, t); return t; }
        return null;
    }

    /// <summary>
    /// State that a kit keeps per runtime (its registry of live objects), made on first use. The kit owns
    /// the type; the runtime only holds it, so the core never names a kit.
    /// </summary>
    internal T GetOrAddState<T>() where T : class, new()
    {
        int slot = TypeSlot.Of<T>.Index;
        if (slot < cache.Length && cache[slot] is T hit) return hit;
        var made = new T();
        Remember(slot, made);
        return made;
    }

    void Remember(int slot, object value)
    {
        if (slot >= cache.Length) Array.Resize(ref cache, Math.Max(slot + 1, cache.Length * 2));
        cache[slot] = value;
    }

    public IReadOnlyList<EngineSystem> Systems => systems;

    public IInputBackend InputBackend => inputBackend;

    internal long NextSeq() => ++seq;

    internal void RegisterObject(GameObject go)
    {
        go.sceneHandle = Scenes.Active.Handle;
        AllObjects.Add(go);
    }

    internal void ObjectRemoved(GameObject go) => objectsRemoved++;

    /// <summary>Number of live objects (tests and the benchmark read it).</summary>
    public int ObjectCount => AllObjects.Count - objectsRemoved;

    /// <summary>Runs code that creates objects as a scene builder does: nothing wakes until it returns.</summary>
    public void Build(Action build)
    {
        Lifecycle.BeginBuild();
        try { build(); }
        finally { Lifecycle.EndBuild(); }
    }

    /// <summary>Starts at a scene of the catalogue (applied at the start of the next frame).</summary>
    public void Start(string? sceneName = null)
    {
        if (sceneName != null) Scenes.Load(sceneName);
        else Scenes.Load(0);
    }

    // ---- the frame ----

    /// <summary>One frame of the loop; <paramref name="unscaledDelta"/> is the real time since the last frame.</summary>
    public void Frame(float unscaledDelta)
    {
        if (disposed) return;
        var prevThread = threadCurrent;
        threadCurrent = this;
        var prevContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Dispatcher);
        try { RunFrame(unscaledDelta); }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(prevContext);
            threadCurrent = prevThread;
        }
    }

    /// <summary>
    /// The frame, in this order (the one place it is defined):
    /// 1. a scene load asked for earlier; work posted to the main loop;
    /// 2. input polled; systems' <c>OnInputPolled</c>;
    /// 3. fixed steps (0.02 s of scaled time each, at most <see cref="TimeState.MaxFixedStepsPerFrame"/>; the
    ///    rest is dropped and <see cref="TimeState.FixedTimeDropped"/> says so). Each step runs the pending
    ///    <c>Start</c>s first (so a behaviour enabled earlier in the frame starts inside the step, before its
    ///    first <c>FixedUpdate</c>), then <c>FixedUpdate</c>, systems' <c>OnFixedStep</c> (physics), routines
    ///    waiting for the fixed step;
    /// 4. the pending <c>Start</c>s; systems' <c>OnBeforeUpdate</c> (physics pushes poses set from code to its world);
    /// 5. <c>Update</c>; routines; delayed calls; systems' <c>OnUpdate</c>; <c>LateUpdate</c>; systems'
    ///    <c>OnLateUpdate</c>; the overlay GUI pass;
    /// 6. end-of-frame routines; destroys; systems' <c>OnFrameEnd</c>;
    /// 7. background loads; the store's own saving; quitting.
    /// </summary>
    void RunFrame(float unscaledDelta)
    {
        var t = TimeState;
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0) unscaledDelta = 0;
        t.FrameCount++;
        t.unscaledDeltaTime = unscaledDelta;
        t.realNow += unscaledDelta;
        t.deltaTime = t.Held ? 0f : MathF.Min(unscaledDelta, t.MaximumDeltaTime) * t.Scale;
        t.now += t.deltaTime;

        // 1. a load asked for earlier
        Scenes.ApplyPending();
        Dispatcher.Drain();

        // 2. input
        Input.BeginFrame();
        inputBackend.Poll(Input, this);
        Input.EndPoll(this);
        for (int i = 0; i < systems.Count; i++) Guard(systems[i], static s => s.OnInputPolled());

        // 3. fixed steps (each runs the pending starts first)
        t.FixedTimeDropped = false;
        fixedAccumulator += t.deltaTime;
        int steps = 0;
        float fdt = t.FixedDeltaTime;
        while (fixedAccumulator >= fdt - 1e-7 && t.Scale > 0 && !t.Held)
        {
            if (steps >= t.MaxFixedStepsPerFrame)
            {
                t.FixedTimeDropped = true;
                t.DroppedFixedSeconds += fixedAccumulator;
                fixedAccumulator = 0;
                break;
            }
            fixedAccumulator -= fdt;
            steps++;
            t.fixedNow += fdt;
            t.inFixed = true;
            try
            {
                Lifecycle.RunStarts();
                var arr = Lifecycle.FixedList.Snapshot(out int n);
                for (int i = 0; i < n; i++) { var b = arr[i]; if (b.live && b.started) b.CallFixedUpdate(); }
                Lifecycle.FixedList.Clear(n);
                for (int i = 0; i < systems.Count; i++) { var s = systems[i]; try { s.OnFixedStep(fdt); } catch (Exception e) { Log.Exception(e, s.GetType().Name); } }
                Routines.ResumeKind(WaitKind.FixedStep);
            }
            finally { t.inFixed = false; }
        }
        if (t.fixedNow < t.now - fdt * 2) t.fixedNow = t.now - fixedAccumulator;

        // 4. starts; systems' OnBeforeUpdate (physics syncs the poses set since the last step)
        Lifecycle.RunStarts();
        for (int i = 0; i < systems.Count; i++) Guard(systems[i], static s => s.OnBeforeUpdate());

        // 5. update, routines, delayed calls, late update
        {
            var arr = Lifecycle.UpdateList.Snapshot(out int n);
            for (int i = 0; i < n; i++) { var b = arr[i]; if (b.live && b.started) b.CallUpdate(); }
            Lifecycle.UpdateList.Clear(n);
        }
        Routines.ResumeFrame();
        Invokes.Run();
        for (int i = 0; i < systems.Count; i++) Guard(systems[i], static s => s.OnUpdate());
        {
            var arr = Lifecycle.LateList.Snapshot(out int n);
            for (int i = 0; i < n; i++) { var b = arr[i]; if (b.live && b.started) b.CallLateUpdate(); }
            Lifecycle.LateList.Clear(n);
        }
        for (int i = 0; i < systems.Count; i++) Guard(systems[i], static s => s.OnLateUpdate());
        RunGui();

        // 6. end of frame: routines waiting for it, then the destroyed objects go
        Routines.ResumeKind(WaitKind.EndOfFrame);
        QueueTimedDestroys();
        FlushDestroys();
        for (int i = 0; i < systems.Count; i++) Guard(systems[i], static s => s.OnFrameEnd());

        // 7. background loads, the store's own saving, quitting
        Scenes.AdvanceBackground();
        PrefsStore.Tick(t.realNow);
        if (Application.quitRequested && !Application.quitting)
        {
            Application.quitting = true;
            SafeSave();
        }
    }

    static void Guard(EngineSystem s, Action<EngineSystem> call)
    {
        try { call(s); } catch (Exception e) { Log.Exception(e, s.GetType().Name); }
    }

    /// <summary>The overlay GUI pass: once per frame, after LateUpdate. The host draws what it recorded.</summary>
    public Gui Gui { get; } = new();

    void RunGui()
    {
        Gui.BeginFrame(this);
        var arr = Lifecycle.GuiList.Snapshot(out int n);
        for (int i = 0; i < n; i++) { var b = arr[i]; if (b.live && b.started) b.CallOnGui(Gui); }
        Lifecycle.GuiList.Clear(n);
    }

    void SafeSave()
    {
        try { PrefsStore.Save(); } catch (Exception e) { Log.Exception(e, "saving preferences"); }
    }

    // ---- destroy ----

    internal void Destroy(Obj? obj, float delay)
    {
        if (!obj) return;
        if (delay > 0) { timedDestroys.Add((TimeState.now + delay, obj!)); return; }
        if (obj!.destroyQueued) return;
        obj.destroyQueued = true;
        destroyQueue.Add(obj);
    }

    /// <summary>Removes an object now rather than at the end of the frame (tools and tests).</summary>
    public void DestroyImmediate(Obj? obj)
    {
        if (obj) Lifecycle.DestroyNow(obj!);
        CompactObjects();
    }

    void QueueTimedDestroys()
    {
        if (timedDestroys.Count == 0) return;
        double now = TimeState.now;
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].Due > now) continue;
            var o = timedDestroys[i].Obj;
            timedDestroys.RemoveAt(i);
            Destroy(o, 0);
        }
    }

    void FlushDestroys()
    {
        int guard = 0;
        while (destroyQueue.Count > 0 && guard++ < 16)
        {
            // swap, so destroys asked for while these go wait for the next round
            (destroyQueue, destroyBatch) = (destroyBatch, destroyQueue);
            for (int i = 0; i < destroyBatch.Count; i++) Lifecycle.DestroyNow(destroyBatch[i]);
            destroyBatch.Clear();
        }
        CompactObjects();
    }

    /// <summary>
    /// Drops destroyed objects from the object list once they are a quarter of it (or at once when
    /// <paramref name="now"/>), so a frame that destroys a few objects does not walk a list of thousands. Every
    /// walk of the list skips destroyed objects anyway.
    /// </summary>
    void CompactObjects(bool now = false)
    {
        if (objectsRemoved == 0) return;
        if (!now && objectsRemoved * 4 < AllObjects.Count) return;
        AllObjects.RemoveAll(static g => g.destroyed);
        objectsRemoved = 0;
    }

    internal void KeepAcrossLoads(Obj? obj)
    {
        GameObject? go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (!go) return;
        if (go!.Transform.Parent != null) { Log.Warning("DontDestroyOnLoad only works for root objects"); return; }
        go.keptAcrossLoads = true;
    }

    /// <summary>Disables and destroys every object that is not kept across loads.</summary>
    internal void UnloadScene()
    {
        for (int i = 0; i < systems.Count; i++) Guard(systems[i], static s => s.OnSceneUnloading());
        var roots = new List<GameObject>();
        foreach (var go in AllObjects)
            if (!go.destroyed && go.Transform.Parent == null && !go.keptAcrossLoads) roots.Add(go);
        foreach (var go in roots) Lifecycle.DestroyNow(go);
        destroyQueue.RemoveAll(static o => o.destroyed);
        timedDestroys.RemoveAll(static d => d.Obj.destroyed);
        CompactObjects(now: true);
    }

    internal void SceneLoadedInternal()
    {
        for (int i = 0; i < systems.Count; i++) Guard(systems[i], static s => s.OnSceneLoaded());
    }

    // ---- application events ----

    /// <summary>The window gained or lost focus.</summary>
    public void SetFocus(bool focused)
    {
        Application.IsFocused = focused;
        var arr = Lifecycle.AppList.Snapshot(out int n);
        for (int i = 0; i < n; i++) { var b = arr[i]; if (b.live) { b.CallFocus(focused); } }
        for (int i = 0; i < n; i++) { var b = arr[i]; if (b.live) { b.CallPause(!focused); } }
        Lifecycle.AppList.Clear(n);
    }

    public void Dispose()
    {
        if (disposed) return;
        SafeSave();
        for (int i = 0; i < systems.Count; i++) Guard(systems[i], static s => s.OnDispose());
        disposed = true;
        if (current == this) current = null;
        if (threadCurrent == this) threadCurrent = null;
    }

    /// <summary>Makes this runtime the current one (hosts with several runtimes, tests).</summary>
    public void MakeCurrent() => current = this;
}
