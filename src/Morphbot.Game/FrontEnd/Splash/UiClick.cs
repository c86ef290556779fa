using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>The button click for screens that have no sound manager of their own (a flat 2D sound).</summary>
public static class UiClick
{
    public static void Play(float volume = 0.5f) => Runtime.Current.Audio.PlayOneShot(SoundBank.Click, volume, null);
}
