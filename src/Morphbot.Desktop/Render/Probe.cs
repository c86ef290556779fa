namespace Morphbot.Desktop.Render;

// throw-away: old paths for an in-process picture comparison
public static class Probe
{
    public static bool Old = Environment.GetEnvironmentVariable("MPX_OLD") == "1";
}
