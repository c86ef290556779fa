using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// The runtime as tests drive it: a fresh current runtime with an in-memory store, recording audio,
/// scripted input and no window; <c>new GameObject(name)</c> lands in an empty active scene.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public HeadlessGame() : this(null) { }

    public HeadlessGame(SceneCatalog? catalog, IPrefsStore? prefs = null, int width = 1280, int height = 720)
    {
        Input = new ScriptedInput();
        Audio = new RecordingAudio();
        AudioListener.Reset();
        Runtime = new Runtime(new RuntimeOptions { Catalog = catalog, Prefs = prefs, Input = Input, Audio = Audio, ScreenWidth = width, ScreenHeight = height });
        Runtime.Scenes.BuildInitial("Test", -1, static () => { });
    }

    public Runtime Runtime { get; }
    public ScriptedInput Input { get; }
    public RecordingAudio Audio { get; }
    public IReadOnlyList<LogLine> Log => Runtime.Logger.Lines;
    public IPrefsStore Prefs => Runtime.PrefsStore;

    /// <summary>Loads a scene and steps the frame that applies it.</summary>
    public void Load(string name) { Runtime.Scenes.Load(name); Step(); }
    public void Load(int buildIndex) { Runtime.Scenes.Load(buildIndex); Step(); }

    /// <summary>Builds objects as a scene does: nothing wakes until the action returns.</summary>
    public void Build(Action build) => Runtime.Build(build);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(FrameTime);
    }

    /// <summary>Steps 1/60 s frames until that much unscaled time has passed.</summary>
    public void Advance(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds or the time runs out; true if it held.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int frames = (int)(maxSeconds / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Clicks a screen point (origin bottom left): press this frame, release the next.</summary>
    public void ClickAt(Vector2 screen)
    {
        Input.MovePointer(screen);
        Input.PointerDown();
        Step();
        Input.PointerUp();
        Step();
    }

    public bool Logged(string text) => Log.Any(l => l.Text == text);
    public bool LoggedContaining(string text) => Log.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Runtime.Dispose();
}
