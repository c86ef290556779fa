/*
 * Keeps the window's size apart from the size drawn at; they start equal, and SetResolution
 * changes only the latter.
 */
namespace Morphbot.Engine;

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
        // Must be read before the native size changes. With a 1280x720 window drawn at 640x360, a
        // resize keeps 640x360; with equal sizes, drawing follows the window.
        bool lowered = Width != NativeWidth || Height != NativeHeight;
        NativeWidth = Math.Max(1, w); NativeHeight = Math.Max(1, h);
        if (!lowered) { Width = NativeWidth; Height = NativeHeight; }
    }
    public void SetResolution(int w, int h, bool fullScreen)
    {
        Width = Math.Clamp(w, 1, 16384); Height = Math.Clamp(h, 1, 16384); FullScreen = fullScreen;
    }
}
