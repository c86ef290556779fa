namespace Morphbot.Engine;

public static class Application
{
    /// <summary>Quits at the end of the frame, after the store is saved.</summary>
    public static void Quit() => Runtime.Current.Application.quitRequested = true;
    public static bool IsFocused => Runtime.Current.Application.IsFocused;
    public static int TargetFrameRate { get => Runtime.Current.Application.TargetFrameRate; set => Runtime.Current.Application.TargetFrameRate = value; }
}
