using System.Runtime.CompilerServices;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>
/// The stand-ins of one runtime: device, two ad SDKs, analytics, attribution, the services core and remote
/// configuration. Made on first use for the current runtime (tests get a fresh set with every new runtime,
/// on a manual clock with immediate answers); the desktop calls <see cref="Start"/> with its data folder.
/// Answers are timed on <see cref="Clock"/> and handed out on the main loop, at the start of a frame.
/// </summary>
public sealed class PlatformServices
{
    static readonly ConditionalWeakTable<Runtime, PlatformServices> byRuntime = new();
    static Runtime? lastRuntime;
    static PlatformServices? lastServices;
    static readonly object createLock = new();

    readonly MainLoopDispatcher dispatcher;
    readonly Action pump;
    readonly object scheduleLock = new();
    readonly List<Scheduled> scheduled = new();
    readonly List<Scheduled> due = new();
    long seq;
    double nextDue = double.PositiveInfinity;
    bool retired;

    PlatformServices(Runtime runtime, ServiceSettings settings, IServiceClock clock, string? dataDirectory)
    {
        Runtime = runtime;
        Settings = settings;
        Clock = clock;
        DataDirectory = dataDirectory;
        dispatcher = runtime.Dispatcher;
        Device = new DeviceServices(this);
        FullScreen = new FullScreenAdLayer(this);
        Banners = new BannerLayer();
        PrimaryAds = new PrimaryAdSdk(this);
        SecondaryAds = new SecondaryAdSdk(this);
        Analytics = new AnalyticsSdk(this);
        Attribution = new AttributionSdk();
        ServicesCore = new ServicesCore(this);
        RemoteConfig = new RemoteConfigService(this);
        pump = Pump;
        dispatcher.Post(pump);
    }

    public Runtime Runtime { get; }
    public ServiceSettings Settings { get; }
    public IServiceClock Clock { get; }
    /// <summary>Where the analytics log and the remote-configuration cache are written; null: nowhere (tests).</summary>
    public string? DataDirectory { get; }

    public DeviceServices Device { get; }
    public PrimaryAdSdk PrimaryAds { get; }
    public SecondaryAdSdk SecondaryAds { get; }
    public AnalyticsSdk Analytics { get; }
    public AttributionSdk Attribution { get; }
    public ServicesCore ServicesCore { get; }
    public RemoteConfigService RemoteConfig { get; }
    /// <summary>The full-screen ads on screen, oldest first.</summary>
    public FullScreenAdLayer FullScreen { get; }
    /// <summary>The banner and medium-rectangle boxes.</summary>
    public BannerLayer Banners { get; }

    /// <summary>The stand-ins of the current runtime, made on first use.</summary>
    public static PlatformServices Current
    {
        get
        {
            var rt = Runtime.Current;
            var last = lastServices;
            if (last != null && ReferenceEquals(lastRuntime, rt)) return last;
            lock (createLock)
            {
                if (!byRuntime.TryGetValue(rt, out var s))
                {
                    s = rt.Headless
                        ? new PlatformServices(rt, ServiceSettings.Immediate(), new ManualClock(), null)
                        : new PlatformServices(rt, new ServiceSettings(), new RealClock(), null);
                    byRuntime.Add(rt, s);
                }
                lastServices = s;
                lastRuntime = rt;
                return s;
            }
        }
    }

    /// <summary>
    /// Sets up the stand-ins of a runtime from the settings file in a data folder ("services.json"; written with
    /// the defaults when missing) on real time. Replaces any set made for the runtime before.
    /// </summary>
    public static PlatformServices Start(Runtime runtime, string dataDirectory, IServiceClock? clock = null)
    {
        Directory.CreateDirectory(dataDirectory);
        var path = Path.Combine(dataDirectory, ServiceSettings.FileName);
        var settings = ServiceSettings.Load(path, out var error);
        var services = Install(runtime, settings, clock ?? new RealClock(), dataDirectory);
        if (error != null) runtime.Logger.Write(LogLevel.Warning, $"Service stand-ins: {ServiceSettings.FileName} {error}");
        else if (!File.Exists(path)) TryWriteDefaults(runtime, path, settings);
        return services;
    }

    /// <summary>Sets up the stand-ins of a runtime with the given settings and clock (tests, tools).</summary>
    public static PlatformServices Install(Runtime runtime, ServiceSettings settings, IServiceClock clock, string? dataDirectory = null)
    {
        var s = new PlatformServices(runtime, settings, clock, dataDirectory);
        lock (createLock)
        {
            if (byRuntime.TryGetValue(runtime, out var old)) old.retired = true;
            byRuntime.AddOrUpdate(runtime, s);
            lastServices = s;
            lastRuntime = runtime;
        }
        s.Device.ApplySettings();
        s.RemoteConfig.LoadCache();
        return s;
    }

    static void TryWriteDefaults(Runtime runtime, string path, ServiceSettings settings)
    {
        try { AtomicFile.WriteAllText(path, settings.ToJson()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.Logger.Write(LogLevel.Warning, $"Service stand-ins: could not write {path}: {e.Message}");
        }
    }

    // ---- answers on the clock, handed out on the main loop ----

    readonly struct Scheduled(double due, long seq, Action action)
    {
        public readonly double Due = due;
        public readonly long Seq = seq;
        public readonly Action Action = action;
    }

    /// <summary>Runs an action on the main loop once the clock has moved on by the delay (0: the next frame).</summary>
    internal void After(double delaySeconds, Action action)
    {
        if (!double.IsFinite(delaySeconds) || delaySeconds < 0) delaySeconds = 0;
        lock (scheduleLock)
        {
            double at = Clock.Seconds + delaySeconds;
            scheduled.Add(new Scheduled(at, ++seq, action));
            if (at < nextDue) nextDue = at;
        }
    }

    /// <summary>Number of answers still waiting for their time (tests).</summary>
    public int PendingAnswers { get { lock (scheduleLock) return scheduled.Count; } }

    void Pump()
    {
        if (retired) return;
        try { RunDue(); }
        finally { dispatcher.Post(pump); }
    }

    void RunDue()
    {
        double now = Clock.Seconds;
        if (now < Volatile.Read(ref nextDue)) return;
        lock (scheduleLock)
        {
            nextDue = double.PositiveInfinity;
            for (int i = scheduled.Count - 1; i >= 0; i--)
            {
                var s = scheduled[i];
                if (s.Due <= now) { due.Add(s); scheduled.RemoveAt(i); }
                else if (s.Due < nextDue) nextDue = s.Due;
            }
        }
        if (due.Count == 0) return;
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Seq.CompareTo(b.Seq));
        for (int i = 0; i < due.Count; i++)
        {
            try { due[i].Action(); }
            catch (Exception e) { Log.Exception(e, "service stand-in"); }
        }
        due.Clear();
    }

    // Every handler of an event runs in its own guard, so one failing handler does not starve the others.
    internal static void Raise(Action? handlers, string what)
    {
        if (handlers == null) return;
        foreach (Action h in handlers.GetInvocationList())
        {
            try { h(); } catch (Exception e) { Log.Exception(e, what); }
        }
    }

    internal static void Raise<T>(Action<T>? handlers, T a, string what)
    {
        if (handlers == null) return;
        foreach (Action<T> h in handlers.GetInvocationList())
        {
            try { h(a); } catch (Exception e) { Log.Exception(e, what); }
        }
    }

    internal static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 a, T2 b, string what)
    {
        if (handlers == null) return;
        foreach (Action<T1, T2> h in handlers.GetInvocationList())
        {
            try { h(a, b); } catch (Exception e) { Log.Exception(e, what); }
        }
    }

    internal static void Raise<T1, T2, T3>(Action<T1, T2, T3>? handlers, T1 a, T2 b, T3 c, string what)
    {
        if (handlers == null) return;
        foreach (Action<T1, T2, T3> h in handlers.GetInvocationList())
        {
            try { h(a, b, c); } catch (Exception e) { Log.Exception(e, what); }
        }
    }
}
