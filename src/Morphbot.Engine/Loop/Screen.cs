/*
 * Forwards to the ScreenState of the current runtime, looked up again on each access, so using it
 * while no runtime is running throws InvalidOperationException.
 */
namespace Morphbot.Engine;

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
