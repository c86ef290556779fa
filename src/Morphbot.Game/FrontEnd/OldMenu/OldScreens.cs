using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>
/// What the older screens do to the objects their scene gives them: a missing object is skipped, so one
/// unset panel never stops the rest of a button's work.
/// </summary>
public static class OldScreens
{
    public static void Show(GameObject? o, bool on)
    {
        if (o) o!.SetActive(on);
    }

    /// <summary>Active with all its parents.</summary>
    public static bool IsOpen(GameObject? o) => o && o!.ActiveInHierarchy;

    public static void SetText(Text? t, string value)
    {
        if (t) t!.Value = value;
    }

    /// <summary>Plays a clip once on the audio source of the host's own object.</summary>
    public static void PlayOnce(Component host, AudioClip? clip)
    {
        if (clip == null) return;
        var source = host.GetComponent<AudioSource>();
        if (source) source!.PlayOneShot(clip, 1f);
    }
}
