using System.Diagnostics;
using System.Numerics;
using Morphbot.Desktop.Backends;
using Morphbot.Desktop.Render;
using Morphbot.Desktop.Ui;
using Morphbot.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Morphbot.Desktop;

/// <summary>The window: builds the runtime with the Raylib backends and the file-backed store, runs the
/// frame loop at 60 frames a second and draws the 3D view, the canvases and the overlay each frame.</summary>
public sealed class DesktopHost : IDisposable
{
    public const int ExitOk = 0, ExitUsage = 2, ExitBlankScreenshot = 3, ExitScreenshotFailed = 4;
    const int WindowWidth = 1280, WindowHeight = 720;

    readonly Options options;
    Runtime? runtime;
    RaylibAudio? audio;
    RaylibInput? input;
    SceneRenderer? scene;
    UiRenderer? ui;
    RenderTexture2D lowRes;
    bool lowResLoaded;
    bool windowOpen;
    volatile bool stopRequested;
    readonly List<System.Runtime.InteropServices.PosixSignalRegistration> signals = new();

    // Frame statistics for the closing line (from frame 31 on, after the start-up hitches).
    readonly FrameStats stats = new();

    public DesktopHost(Options options) { this.options = options; }

    /// <summary>Called after each frame's update with the frame's number (tools and benchmarks drive the game here).</summary>
    public Action<Runtime, int>? AfterUpdate { get; init; }

    /// <summary>The frame figures of this run (what the closing line reports).</summary>
    public FrameStats Stats => stats;

    public int Run(SceneCatalog catalog)
    {
        if (options.Scene != null && !catalog.Contains(options.Scene))
        {
            Console.Error.WriteLine($"No scene named '{options.Scene}'. Scenes: {string.Join(", ", catalog.Names)}");
            return ExitUsage;
        }

        string dataDir = options.DataDir != null ? Path.GetFullPath(options.DataDir) : FilePrefsStore.DefaultFolder();
        if (DataFolderProblem(dataDir) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitUsage;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(WindowWidth, WindowHeight, "Morphbot");
        windowOpen = true;
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (pause, back)
        Raylib.SetTargetFPS(0); // the loop paces itself, so the time spent presenting is measured apart from the wait
        if (options.FullScreen) Raylib.ToggleBorderlessWindowed();

        audio = new RaylibAudio();
        if (!audio.Ready) Console.WriteLine("No sound device: playing without sound.");
        input = new RaylibInput();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // The store, the runtime and the service stand-ins need no window: they start on another thread while
        // this one makes the UI's fonts and pictures (which need the window), so the first frame comes sooner.
        var inputBackend = input;
        var audioBackend = audio;
        var starting = Task.Run(() =>
        {
            var rt = new Runtime(new RuntimeOptions
            {
                Prefs = new FilePrefsStore(Path.Combine(dataDir, "prefs.json")),
                Input = inputBackend,
                Audio = audioBackend,
                Catalog = catalog,
                ScreenWidth = width,
                ScreenHeight = height,
                Headless = false,
                LogSink = WriteLine,
            });
            Morphbot.Platform.PlatformServices.Start(rt, dataDir);
            return rt;
        });
        scene = new SceneRenderer();
        ui = new UiRenderer(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts"));
        runtime = starting.GetAwaiter().GetResult();
        runtime.MakeCurrent();
        runtime.Application.OpenUrlHandler = OpenLink;
        if (options.Offline) Morphbot.Platform.Device.Reachability = Morphbot.Platform.NetworkReachability.NotReachable;
        runtime.Start(options.Scene);

        // Ctrl+C or a polite kill ends the loop like closing the window, so progress is saved.
        foreach (var sig in new[] { System.Runtime.InteropServices.PosixSignal.SIGINT, System.Runtime.InteropServices.PosixSignal.SIGTERM })
            signals.Add(System.Runtime.InteropServices.PosixSignalRegistration.Create(sig, c => { c.Cancel = true; stopRequested = true; }));

        int exit = Loop(runtime);
        return exit;
    }

    /// <summary>Why the data folder cannot be used (a file, or a folder that cannot be made), or null.</summary>
    static string? DataFolderProblem(string dir)
    {
        if (File.Exists(dir)) return $"The data folder {dir} is a file, not a folder: give --data-dir a folder.";
        try
        {
            Directory.CreateDirectory(dir);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"The data folder {dir} cannot be used ({e.Message}): give --data-dir a folder.";
        }
    }

    static void ToggleOffline()
    {
        bool online = Morphbot.Platform.Device.IsOnline;
        Morphbot.Platform.Device.Reachability = online
            ? Morphbot.Platform.NetworkReachability.NotReachable
            : Morphbot.Platform.NetworkReachability.ReachableViaLocalAreaNetwork;
        Log.Info(online ? "Network switched off (F9)" : "Network switched on (F9)");
    }

    int Loop(Runtime runtime)
    {
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds - 1.0 / 60.0;
        bool focused = Raylib.IsWindowFocused();
        int frame = 0;
        int exit = ExitOk;
        bool captured = false;
        long frameStart = Stopwatch.GetTimestamp();
        while (true)
        {
            if (Raylib.WindowShouldClose() || stopRequested) break;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            if (Raylib.IsKeyPressed(KeyboardKey.F9)) ToggleOffline();
            runtime.Screen.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused) { focused = nowFocused; runtime.SetFocus(focused); }

            double now = clock.Elapsed.TotalSeconds;
            float dt = (float)(now - last);
            last = now;

            long t0 = Stopwatch.GetTimestamp();
            runtime.Frame(dt);
            audio!.Tick();
            AfterUpdate?.Invoke(runtime, frame + 1);
            long t1 = Stopwatch.GetTimestamp();
            frame++;

            bool lastFrame = options.Frames > 0 && frame >= options.Frames;
            bool quitting = runtime.Application.QuitRequested;
            bool capture = options.Screenshot != null && (lastFrame || quitting);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            DrawFrame(runtime);
            long t2 = Stopwatch.GetTimestamp();
            long drawBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (capture)
            {
                exit = SaveScreenshot(options.Screenshot!);
                captured = true;
            }
            Raylib.EndDrawing(); // the software renderer rasterises and presents here
            long t3 = Stopwatch.GetTimestamp();
            if (frame == 1) stats.FirstFramePresented();
            if (lastFrame || quitting) break;

            // wait out the rest of the frame, then the next one starts
            int fps = runtime.Application.TargetFrameRate;
            double period = 1.0 / (fps > 0 ? fps : 60);
            double left = period - Stopwatch.GetElapsedTime(frameStart, t3).TotalSeconds;
            if (left > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(left));
            long next = Stopwatch.GetTimestamp();
            stats.Add(frame, frameStart, t0, t1, t2, t3, next, drawBytes, runtime.TimeState.FixedTimeDropped);
            frameStart = next;
        }

        if (options.Screenshot != null && !captured)
        {
            // The window was closed: the picture is of the state the game was left in.
            Raylib.BeginDrawing();
            DrawFrame(runtime);
            exit = SaveScreenshot(options.Screenshot);
            Raylib.EndDrawing();
        }
        Console.WriteLine(Summary(frame));
        return exit;
    }

    void DrawFrame(Runtime runtime)
    {
        int winW = Raylib.GetScreenWidth(), winH = Raylib.GetScreenHeight();
        var screen = runtime.Screen;
        int drawW = Math.Max(1, screen.Width), drawH = Math.Max(1, screen.Height);
        // the corner maps' own views first: render textures, drawn later with the UI
        ui!.RenderMaps(runtime, scene!, winW / (float)drawW, winH / (float)drawH);
        ui.MapsCovered = Morphbot.Platform.PlatformServices.Current.FullScreen.Top != null;
        if (drawW != winW || drawH != winH)
        {
            // A lowered resolution: the 3D view is drawn small and scaled up to the window.
            EnsureLowRes(drawW, drawH);
            Raylib.BeginTextureMode(lowRes);
            scene!.Draw(runtime, drawW, drawH);
            Raylib.EndTextureMode();
            Raylib.ClearBackground(RColor.Black);
            Raylib.DrawTexturePro(lowRes.Texture, new Rectangle(0, 0, drawW, -drawH), new Rectangle(0, 0, winW, winH), Vector2.Zero, 0, RColor.White);
        }
        else
        {
            scene!.Draw(runtime, winW, winH);
        }
        ui!.Draw(runtime, winW / (float)drawW, winH / (float)drawH);
    }

    void EnsureLowRes(int w, int h)
    {
        if (lowResLoaded && lowRes.Texture.Width == w && lowRes.Texture.Height == h) return;
        if (lowResLoaded) Raylib.UnloadRenderTexture(lowRes);
        lowRes = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(lowRes.Texture, TextureFilter.Bilinear);
        lowResLoaded = true;
    }

    static int SaveScreenshot(string path)
    {
        var (saved, blank) = Screenshot.Capture(path);
        if (!saved)
        {
            Console.Error.WriteLine($"Screenshot could not be written to {path}");
            return ExitScreenshotFailed;
        }
        if (blank)
        {
            Console.Error.WriteLine($"Screenshot {path} is blank (one colour): nothing was drawn");
            return ExitBlankScreenshot;
        }
        Console.WriteLine($"Screenshot saved to {path}");
        return ExitOk;
    }

    string Summary(int frames)
    {
        using var p = Process.GetCurrentProcess();
        return $"Frames: {frames}; {stats.Describe()}; " +
               $"last frame: {scene!.StaticMeshesDrawn} of {scene.StaticMeshes} static meshes, {scene.DynamicDrawn} moving shapes ({scene.DynamicCulled} culled), {scene.ParticlesDrawn} particles, {ui!.ItemsDrawn} UI items; " +
               $"resident {p.WorkingSet64 / (1024 * 1024)} MB (peak {p.PeakWorkingSet64 / (1024 * 1024)} MB)";
    }

    // Hands a web link to the desktop's opener. Only http and https links go out, as a single argument
    // (never through a shell), so a link cannot become a command.
    static void OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Link not opened (only http and https links are): {url}");
            return;
        }
        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var p = Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Link could not be opened ({e.Message}): {uri.AbsoluteUri}");
        }
    }

    static void WriteLine(LogLine line)
    {
        switch (line.Level)
        {
            case LogLevel.Error: Console.Error.WriteLine(line.Text); break;
            case LogLevel.Warning: Console.Error.WriteLine(line.Text); break;
            default: Console.WriteLine(line.Text); break;
        }
    }

    public void Dispose()
    {
        foreach (var s in signals) s.Dispose();
        signals.Clear();
        // Disposing the runtime saves the preferences.
        runtime?.Dispose();
        runtime = null;
        if (lowResLoaded) Raylib.UnloadRenderTexture(lowRes);
        lowResLoaded = false;
        ui?.Dispose();
        scene?.Dispose();
        audio?.Dispose();
        input?.Dispose();
        if (windowOpen) Raylib.CloseWindow();
        windowOpen = false;
    }
}
