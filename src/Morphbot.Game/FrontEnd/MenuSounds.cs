using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>The front end's sounds, synthesised once: the button click and the music tracks.</summary>
public static class MenuSounds
{
    const int Rate = 22050;
    static AudioClip? button;
    static AudioClip[]? tracks;

    public static AudioClip ButtonSound => button ??= MakeClick();

    /// <summary>A calm menu tune and a faster one; the sound manager draws one at random.</summary>
    public static AudioClip[] Tracks => tracks ??= [MakeTune("CalmCity", 84, Calm, 0.5f), MakeTune("RobotRun", 132, Drive, 1f)];

    static AudioClip MakeClick()
    {
        var s = new float[Rate / 20];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float body = MathF.Sin(2 * MathF.PI * 1400 * t) + 0.5f * MathF.Sin(2 * MathF.PI * 2100 * t);
            s[i] = body * MathF.Exp(-t * 70f) * 0.45f;
        }
        return new AudioClip("ButtonSound", s, Rate);
    }

    // four bars each: root note (MIDI) of the chord and its quality (true = minor)
    static readonly (int Root, bool Minor)[] Calm = [(60, false), (57, true), (65, false), (67, false)];
    static readonly (int Root, bool Minor)[] Drive = [(57, true), (65, false), (60, false), (67, false), (57, true), (65, false), (67, false), (64, true)];

    static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// Chords as soft pads, a bass on the beat and an arpeggio on top; <paramref name="drive"/> from 0
    /// (half-note arpeggio, quiet bass) to 1 (sixteenths, punchy bass). The tune ends where it starts, so it loops.
    /// </summary>
    static AudioClip MakeTune(string name, float bpm, (int Root, bool Minor)[] bars, float drive)
    {
        float beat = 60f / bpm;
        float barLen = beat * 4;
        int n = (int)(bars.Length * barLen * Rate);
        var s = new float[n];
        int arpPerBeat = drive >= 1f ? 4 : 2;
        float arpLen = beat / arpPerBeat;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            int bar = Math.Min((int)(t / barLen), bars.Length - 1);
            float inBar = t - bar * barLen;
            var (root, minor) = bars[bar];
            int third = minor ? 3 : 4;
            // pad: the triad, softly faded in and out per bar so the changes do not click
            float env = MathF.Min(1f, inBar / 0.08f) * MathF.Min(1f, (barLen - inBar) / 0.08f);
            float pad = (Sine(Hz(root), t) + Sine(Hz(root + third), t) + Sine(Hz(root + 7), t)) * 0.06f * env;
            // bass on every beat
            float inBeat = inBar % beat;
            float bass = Sine(Hz(root - 24), t) * MathF.Exp(-inBeat * (3f + 4f * drive)) * (0.16f + 0.08f * drive);
            // arpeggio over the chord
            int step = (int)(inBar / arpLen);
            float inStep = inBar - step * arpLen;
            int k = step % 4;
            int note = root + 12 + (k == 0 ? 0 : k == 1 ? third : k == 2 ? 7 : 12);
            float arp = (Sine(Hz(note), t) + 0.3f * Sine(Hz(note) * 2, t)) * MathF.Exp(-inStep * 9f) * 0.09f;
            s[i] = pad + bass + arp;
        }
        return new AudioClip(name, s, Rate);
    }

    static float Sine(float hz, float t) => MathF.Sin(2 * MathF.PI * hz * t);
}
