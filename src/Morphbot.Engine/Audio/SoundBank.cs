namespace Morphbot.Engine;

/// <summary>
/// Stock sound effects, synthesised on first use and shared: a click for buttons, a thump and crackle
/// for shots and explosions, a rising chime for coins, an engine hum that loops (play it with
/// <see cref="AudioSource.Pitch"/> following speed), a horn. Volumes are modest; hosts may call
/// <see cref="WarmUp"/> at start so no frame pays for the synthesis. The game's music is the game's own.
/// </summary>
public static class SoundBank
{
    static readonly object gate = new();
    static readonly Dictionary<string, AudioClip> cache = new();

    static AudioClip Get(string name, Func<AudioClip> make)
    {
        lock (gate)
        {
            if (cache.TryGetValue(name, out var c)) return c;
            c = make();
            c.Name = name;
            cache[name] = c;
            return c;
        }
    }

    public static AudioClip Click => Get("click", static () => ClipFactory.Mix("click",
        (ClipFactory.Noise("", 0.025f, 0.35f, 160f, 0.3f, 3), 0f),
        (ClipFactory.Sweep("", 1900f, 1200f, 0.02f, Waveform.Sine, 0.3f, 60f), 0f)));

    public static AudioClip Beep => Get("beep", static () => ClipFactory.Tone("beep", 880f, 0.12f, Waveform.Square, 0.18f, 0.004f, 0.03f));

    /// <summary>A short high tick (needles on pegs, counters, the clock's last seconds).</summary>
    public static AudioClip Tick => Get("tick", static () => ClipFactory.Mix("tick",
        (ClipFactory.Tone("", 2400f, 0.012f, Waveform.Triangle, 0.3f, 0.001f, 0.006f), 0f),
        (ClipFactory.Noise("", 0.01f, 0.2f, 300f, 0f, 5), 0f)));

    /// <summary>One second of engine hum that repeats seamlessly.</summary>
    public static AudioClip EngineHum => Get("engine", static () =>
    {
        var s = new float[ClipFactory.SampleRate];
        uint noise = 7;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)ClipFactory.SampleRate;
            float pulse = 0.75f + 0.25f * MathF.Sin((float)(t * 2 * Math.PI * 8));
            s[i] = (ClipFactory.Osc(Waveform.Saw, t * 55, ref noise) * 0.22f
                  + ClipFactory.Osc(Waveform.Square, t * 110, ref noise) * 0.06f
                  + ClipFactory.Osc(Waveform.Sine, t * 28, ref noise) * 0.18f) * pulse;
        }
        return new AudioClip("engine", s, ClipFactory.SampleRate);
    });

    public static AudioClip GunShot => Get("gunshot", static () => ClipFactory.Mix("gunshot",
        (ClipFactory.Noise("", 0.28f, 0.7f, 22f, 0.25f, 11), 0f),
        (ClipFactory.Sweep("", 170f, 45f, 0.16f, Waveform.Sine, 0.6f, 18f), 0f)));

    /// <summary>A low thump with a rumble and crackles.</summary>
    public static AudioClip Explosion => Get("explosion", static () =>
    {
        var s = new float[ClipFactory.Samples(1.6f)];
        ClipFactory.AddTone(s, 0, ClipFactory.Samples(1.0f), 115f, 32f, Waveform.Sine, 0.85f, 0.002f, 0.2f, 3.5f);
        ClipFactory.AddNoise(s, 0, s.Length, 0.55f, 2.6f, 0.88f, 21);
        ClipFactory.AddNoise(s, 0, ClipFactory.Samples(0.15f), 0.6f, 30f, 0.1f, 22);
        uint r = 99;
        for (int k = 0; k < 28; k++)
        {
            r ^= r << 13; r ^= r >> 17; r ^= r << 5;
            float at = 0.08f + (r % 1000) / 1000f * 1.1f;
            float vol = 0.45f * (1f - at / 1.3f);
            ClipFactory.AddNoise(s, ClipFactory.Samples(at), ClipFactory.Samples(0.018f), vol, 120f, 0f, k + 40);
        }
        ClipFactory.Limit(s);
        return new AudioClip("explosion", s, ClipFactory.SampleRate);
    });

    /// <summary>Two rising bell notes.</summary>
    public static AudioClip Coin => Get("coin", static () => ClipFactory.Mix("coin",
        (ClipFactory.Sweep("", 988f, 988f, 0.09f, Waveform.Sine, 0.35f, 4f), 0f),
        (ClipFactory.Sweep("", 1976f, 1976f, 0.09f, Waveform.Sine, 0.08f, 10f), 0f),
        (ClipFactory.Sweep("", 1319f, 1319f, 0.42f, Waveform.Sine, 0.38f, 6f), 0.08f),
        (ClipFactory.Sweep("", 2638f, 2638f, 0.3f, Waveform.Sine, 0.08f, 12f), 0.08f)));

    public static AudioClip Horn => Get("horn", static () => ClipFactory.Chord("horn", [415f, 523f], 0.6f, Waveform.Saw, 0.45f));

    /// <summary>A rising arpeggio (success, rewards).</summary>
    public static AudioClip Success => Get("success", static () => ClipFactory.Tune("success", 400f, false,
        ([new Note(72, 1), new Note(76, 1), new Note(79, 1), new Note(84, 3)], Waveform.Triangle, 0.35f)));

    /// <summary>A falling slide (failure).</summary>
    public static AudioClip Fail => Get("fail", static () => ClipFactory.Sweep("fail", 440f, 200f, 0.55f, Waveform.Triangle, 0.35f, 1.5f));

    /// <summary>Two mechanical clicks.</summary>
    public static AudioClip Reload => Get("reload", static () => ClipFactory.Mix("reload",
        (ClipFactory.Noise("", 0.03f, 0.4f, 90f, 0.4f, 31), 0f),
        (ClipFactory.Noise("", 0.04f, 0.45f, 70f, 0.55f, 32), 0.16f)));

    /// <summary>Every clip of the bank, made now.</summary>
    public static IReadOnlyList<AudioClip> WarmUp() =>
        [Click, Beep, Tick, EngineHum, GunShot, Explosion, Coin, Horn, Success, Fail, Reload];

    /// <summary>A clip of the bank by its name ("click", "coin", "engine", ...), or null.</summary>
    public static AudioClip? Named(string name) => name switch
    {
        "click" => Click,
        "beep" => Beep,
        "tick" => Tick,
        "engine" => EngineHum,
        "gunshot" => GunShot,
        "explosion" => Explosion,
        "coin" => Coin,
        "horn" => Horn,
        "success" => Success,
        "fail" => Fail,
        "reload" => Reload,
        _ => null,
    };
}
