using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>A short synthesised click for screens that have no sound manager of their own.</summary>
public static class UiClick
{
    static AudioClip? clip;

    public static AudioClip Clip => clip ??= Make();

    public static void Play(float volume = 0.5f) => AudioSource.PlayClipAtPoint(Clip, Vector3.Zero, volume);

    static AudioClip Make()
    {
        const int rate = 22050;
        var s = new float[rate / 25];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)rate;
            s[i] = MathF.Sin(2 * MathF.PI * 1800 * t) * MathF.Exp(-t * 90f) * 0.6f;
        }
        return new AudioClip("ButtonClick", s, rate);
    }
}
