namespace Morphbot.Engine;

/// <summary>
/// Builds sounds from code: tones, sweeps, noise bursts, chords and tunes. Every clip is mono at
/// <see cref="SampleRate"/>; the noise is seeded so a clip comes out the same on every run.
/// </summary>
public static class ClipFactory
{
    public const int SampleRate = 22050;

    public static float MidiToHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A steady tone with a short attack and release.</summary>
    public static AudioClip Tone(string name, float hz, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f,
        float attack = 0.005f, float release = 0.05f)
    {
        var s = new float[Samples(seconds)];
        AddTone(s, 0, s.Length, hz, hz, wave, volume, attack, release, 0f);
        return new AudioClip(name, s, SampleRate);
    }

    /// <summary>A tone that glides from one pitch to another, fading by <paramref name="decay"/> per second (0 = none).</summary>
    public static AudioClip Sweep(string name, float fromHz, float toHz, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f, float decay = 0f)
    {
        var s = new float[Samples(seconds)];
        AddTone(s, 0, s.Length, fromHz, toHz, wave, volume, 0.003f, 0.03f, decay);
        return new AudioClip(name, s, SampleRate);
    }

    /// <summary>A burst of noise that dies away by <paramref name="decay"/> per second; <paramref name="smooth"/> 0..1 darkens it.</summary>
    public static AudioClip Noise(string name, float seconds, float volume = 0.5f, float decay = 8f, float smooth = 0f, int seed = 1)
    {
        var s = new float[Samples(seconds)];
        AddNoise(s, 0, s.Length, volume, decay, smooth, seed);
        return new AudioClip(name, s, SampleRate);
    }

    /// <summary>Several tones at once.</summary>
    public static AudioClip Chord(string name, float[] hz, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f)
    {
        var s = new float[Samples(seconds)];
        float each = volume / MathF.Max(1, hz.Length);
        foreach (var f in hz) AddTone(s, 0, s.Length, f, f, wave, each, 0.01f, 0.1f, 0f);
        return new AudioClip(name, s, SampleRate);
    }

    /// <summary>Sums clips into one, starting each at the given offset in seconds.</summary>
    public static AudioClip Mix(string name, params (AudioClip Clip, float At)[] parts)
    {
        int len = 0;
        foreach (var (c, at) in parts) len = Math.Max(len, Samples(at) + c.Samples.Length);
        var s = new float[len];
        foreach (var (c, at) in parts)
        {
            int o = Samples(at);
            for (int i = 0; i < c.Samples.Length; i++) s[o + i] += c.Samples[i];
        }
        Limit(s);
        return new AudioClip(name, s, SampleRate);
    }

    /// <summary>
    /// A tune: each voice is a list of notes on the same beat grid; the clip lasts the longest voice.
    /// With <paramref name="loop"/> every note ends inside the clip, so it repeats without a click.
    /// </summary>
    public static AudioClip Tune(string name, float bpm, bool loop, params (Note[] Notes, Waveform Waveform, float Volume)[] voices)
    {
        float beat = 60f / MathF.Max(1f, bpm);
        float total = 0;
        foreach (var v in voices)
        {
            float t = 0; foreach (var n in v.Notes) t += n.Beats;
            total = MathF.Max(total, t * beat);
        }
        var s = new float[Samples(total)];
        foreach (var (notes, wave, volume) in voices)
        {
            float t = 0;
            foreach (var n in notes)
            {
                int a = Samples(t * beat), len = Samples(n.Beats * beat);
                if (n.Pitch >= 0 && len > 0)
                {
                    float hz = MidiToHz(n.Pitch);
                    if (wave == Waveform.Noise) AddNoise(s, a, len, volume * n.Volume, 30f, 0f, n.Pitch + a);
                    else AddTone(s, a, Math.Min(len, s.Length - a), hz, hz, wave, volume * n.Volume, 0.01f, MathF.Min(0.08f, n.Beats * beat * 0.4f), 1.5f);
                }
                t += n.Beats;
            }
        }
        Limit(s);
        if (loop && s.Length > 0) s[^1] = 0;
        return new AudioClip(name, s, SampleRate);
    }

    // ---- building blocks on sample buffers ----

    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    public static float Osc(Waveform wave, double phase, ref uint noise)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => (float)Math.Sin(p * Math.PI * 2),
            Waveform.Square => p < 0.5 ? 0.7f : -0.7f,
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Saw => (float)(2 * p - 1) * 0.7f,
            _ => NextNoise(ref noise),
        };
    }

    /// <summary>Adds a tone to a buffer: pitch glides linearly, envelope = attack, hold, release, times exp(-decay t).</summary>
    public static void AddTone(float[] s, int start, int length, float fromHz, float toHz, Waveform wave, float volume,
        float attack, float release, float decay)
    {
        length = Math.Min(length, s.Length - start);
        if (length <= 0) return;
        int att = Math.Max(1, Samples(attack)), rel = Math.Max(1, Samples(release));
        double phase = 0;
        uint noise = 12345u + (uint)start;
        for (int i = 0; i < length; i++)
        {
            float k = i / (float)length;
            float hz = fromHz + (toHz - fromHz) * k;
            phase += hz / SampleRate;
            float env = 1f;
            if (i < att) env = i / (float)att;
            int left = length - 1 - i;
            if (left < rel) env = MathF.Min(env, left / (float)rel);
            if (decay > 0) env *= MathF.Exp(-decay * i / SampleRate);
            s[start + i] += Osc(wave, phase, ref noise) * volume * env;
        }
    }

    public static void AddNoise(float[] s, int start, int length, float volume, float decay, float smooth, int seed)
    {
        length = Math.Min(length, s.Length - start);
        if (length <= 0) return;
        uint noise = (uint)(seed * 2654435761u) | 1u;
        float prev = 0, a = Mathx.Clamp(smooth, 0f, 0.98f);
        int rel = Math.Min(length, Samples(0.01f));
        for (int i = 0; i < length; i++)
        {
            float v = NextNoise(ref noise);
            prev = prev * a + v * (1 - a);
            float env = MathF.Exp(-decay * i / SampleRate);
            int left = length - 1 - i;
            if (left < rel) env *= left / (float)Math.Max(1, rel);
            s[start + i] += prev * volume * env * (1 + a * 2);
        }
    }

    static float NextNoise(ref uint x)
    {
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        return (x / (float)uint.MaxValue) * 2f - 1f;
    }

    /// <summary>Keeps the buffer inside -1..1 with a soft knee instead of a hard clip.</summary>
    public static void Limit(float[] s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            float v = s[i];
            if (v > 0.9f || v < -0.9f) s[i] = MathF.Tanh(v);
        }
    }
}
