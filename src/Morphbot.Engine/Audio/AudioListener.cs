using System.Numerics;

namespace Morphbot.Engine;

/// <summary>The listener's global volume and pause (per runtime).</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => Runtime.TryCurrent is { } rt ? AudioSystem.Of(rt)?.ListenerVolume ?? 1f : 1f;
        set { if (Runtime.TryCurrent is { } rt && AudioSystem.Of(rt) is { } s) s.ListenerVolume = value; }
    }

    /// <summary>Pauses every sound; sources keep counting as playing and resume where they were.</summary>
    public static bool Pause
    {
        get => Runtime.TryCurrent is { } rt && (AudioSystem.Of(rt)?.ListenerPaused ?? false);
        set { if (Runtime.TryCurrent is { } rt && AudioSystem.Of(rt) is { } s) s.ListenerPaused = value; }
    }

    internal static void Reset()
    {
        if (Runtime.TryCurrent is { } rt && AudioSystem.Of(rt) is { } s) { s.ListenerVolume = 1f; s.ListenerPaused = false; }
    }
}
