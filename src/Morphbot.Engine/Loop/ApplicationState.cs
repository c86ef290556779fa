namespace Morphbot.Engine;

public sealed class ApplicationState
{
    internal bool quitRequested, quitting;
    public bool IsFocused { get; internal set; } = true;
    public int TargetFrameRate { get; set; } = 60;
    public bool QuitRequested => quitRequested;
    /// <summary>Host-side hook that opens a link (the desktop hands it to the system opener).</summary>
    public Action<string>? OpenUrlHandler { get; set; }
}
