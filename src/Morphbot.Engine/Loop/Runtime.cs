namespace Morphbot.Engine;

/// <summary>What a host hands the runtime when it builds one.</summary>
public sealed class RuntimeOptions
{
    public IPrefsStore? Prefs { get; init; }
    public IInputBackend? Input { get; init; }
    public IAudioBackend? Audio { get; init; }
    public SceneCatalog? Catalog { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public bool Headless { get; init; } = true;
}

/// <summary>
/// The game runtime: objects, the frame loop, time, delayed calls, routines, scenes, the preferences
/// store and the systems (physics, UI, ...). One runtime is current at a time; the static facades
/// (<see cref="Time"/>, <see cref="Prefs"/>, <see cref="Scenes"/>, ...) act on it.
/// </summary>
public sealed partial class Runtime : IDisposable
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
        if (PrefsStore is FilePrefsStore { PendingError: { } err } file) { Logger.Write(LogLevel.Error, err); file.PendingError = null; }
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

    /// <summary>The runtime's systems, in frame order. Add new systems here.</summary>
    void CreateSystems()
    {
        systems.Add(new PhysicsSystem(this));
        systems.Add(new UiSystem(this));
        systems.AddRange(CreateMotionSystems(this));
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        for (int i = 0; i < systems.Count; i++) if (systems[i] is T t) return t;
        return null;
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

    void RunFrame(float unscaledDelta)
    {
        var t = TimeState;
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0) unscaledDelta = 0;
        t.FrameCount++;
        t.unscaledDeltaTime = unscaledDelta;
        t.realNow += unscaledDelta;
        t.deltaTime = MathF.Min(unscaledDelta, t.MaximumDeltaTime) * t.Scale;
        t.now += t.deltaTime;

        // 1. a load asked for earlier
        Scenes.ApplyPending();
        Dispatcher.Drain();

        // 2. input
        Input.BeginFrame();
        inputBackend.Poll(Input, this);
        Input.EndPoll();
        for (int i = 0; i < systems.Count; i++) Guard(systems[i], static s => s.OnInputPolled());

        // 3. fixed steps
        fixedAccumulator += t.deltaTime;
        int steps = 0;
        float fdt = t.FixedDeltaTime;
        while (fixedAccumulator >= fdt - 1e-7 && t.Scale > 0)
        {
            if (steps >= t.MaxFixedStepsPerFrame) { fixedAccumulator = 0; break; }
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

        // 4. starts
        Lifecycle.RunStarts();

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

    void CompactObjects()
    {
        if (objectsRemoved == 0) return;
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
        CompactObjects();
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

/// <summary>The window's size and the drawing resolution.</summary>
public sealed class ScreenState
{
    internal ScreenState(int w, int h) { Width = NativeWidth = w; Height = NativeHeight = h; }
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public int NativeWidth { get; private set; }
    public int NativeHeight { get; private set; }
    public bool FullScreen { get; set; }
    public int SleepTimeout { get; set; } = -1;
    /// <summary>Hosts report the window size here.</summary>
    public void SetWindowSize(int w, int h)
    {
        bool lowered = Width != NativeWidth || Height != NativeHeight;
        NativeWidth = Math.Max(1, w); NativeHeight = Math.Max(1, h);
        if (!lowered) { Width = NativeWidth; Height = NativeHeight; }
    }
    public void SetResolution(int w, int h, bool fullScreen)
    {
        Width = Math.Clamp(w, 1, 16384); Height = Math.Clamp(h, 1, 16384); FullScreen = fullScreen;
    }
}

public static class Screen
{
    static ScreenState S => Runtime.Current.Screen;
    public static int Width => S.Width;
    public static int Height => S.Height;
    public static int NativeWidth => S.NativeWidth;
    public static int NativeHeight => S.NativeHeight;
    public static bool FullScreen { get => S.FullScreen; set => S.FullScreen = value; }
    public static int SleepTimeout { get => S.SleepTimeout; set => S.SleepTimeout = value; }
    public static void SetResolution(int width, int height, bool fullScreen) => S.SetResolution(width, height, fullScreen);
}

public sealed class ApplicationState
{
    internal bool quitRequested, quitting;
    public bool IsFocused { get; internal set; } = true;
    public int TargetFrameRate { get; set; } = 60;
    public bool QuitRequested => quitRequested;
    /// <summary>Host-side hook that opens a link (the desktop hands it to the system opener).</summary>
    public Action<string>? OpenUrlHandler { get; set; }
}

public static class Application
{
    /// <summary>Quits at the end of the frame, after the store is saved.</summary>
    public static void Quit() => Runtime.Current.Application.quitRequested = true;
    public static bool IsFocused => Runtime.Current.Application.IsFocused;
    public static int TargetFrameRate { get => Runtime.Current.Application.TargetFrameRate; set => Runtime.Current.Application.TargetFrameRate = value; }
}
