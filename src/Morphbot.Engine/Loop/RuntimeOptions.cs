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
    /// <summary>Gets every log line from the first one (what the store met while loading, too).</summary>
    public Action<LogLine>? LogSink { get; init; }
}
