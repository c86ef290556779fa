namespace Morphbot.Engine;

/// <summary>
/// The game's own sounds, synthesised on first use and shared: a click for buttons, a thump and
/// crackle for shots and explosions, a rising chime for coins, an engine hum that loops (play it with
/// <see cref="AudioSource.Pitch"/> following speed), a horn, and two music loops. Volumes are modest;
/// hosts may call <see cref="WarmUp"/> at start so no frame pays for the synthesis.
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

    /// <summary>A calm looping tune for menus (C major, 84 beats a minute, eight bars).</summary>
    public static AudioClip MenuMusic => Get("menu_music", static () =>
    {
        Note N(int p, float b) => new(p, b);
        Note[] lead =
        [
            N(76, 1), N(79, 1), N(81, 1), N(79, 1),   N(76, 2), N(74, 1), N(72, 1),
            N(77, 1), N(81, 1), N(84, 1), N(81, 1),   N(79, 3), Note.Rest(1),
            N(76, 1), N(79, 1), N(81, 1), N(84, 1),   N(83, 2), N(81, 1), N(79, 1),
            N(77, 1), N(76, 1), N(74, 1), N(76, 1),   N(72, 3), Note.Rest(1),
        ];
        var bass = new List<Note>();
        foreach (int root in new[] { 48, 45, 41, 43, 48, 40, 41, 48 }) { bass.Add(N(root, 2)); bass.Add(N(root + 7, 2)); }
        var arp = new List<Note>();
        foreach (int root in new[] { 60, 57, 53, 55, 60, 52, 53, 60 })
            foreach (int o in new[] { 0, 4, 7, 12, 7, 4, 0, 4 }) arp.Add(new Note(root + o + (o == 4 && root is 57 or 52 ? -1 : 0), 0.5f, 0.8f));
        return ClipFactory.Tune("menu_music", 84f, true,
            (lead, Waveform.Triangle, 0.22f), (bass.ToArray(), Waveform.Sine, 0.26f), (arp.ToArray(), Waveform.Sine, 0.08f));
    });

    /// <summary>A faster looping tune for play (A minor, 132 beats a minute, eight bars).</summary>
    public static AudioClip PlayMusic => Get("play_music", static () =>
    {
        Note N(int p, float b) => new(p, b);
        Note[][] bars =
        [
            [N(76, .5f), N(81, .5f), N(76, .5f), N(72, .5f), N(74, .5f), N(76, 1), Note.Rest(.5f)],
            [N(77, .5f), N(81, .5f), N(77, .5f), N(72, .5f), N(74, .5f), N(72, 1), Note.Rest(.5f)],
            [N(79, .5f), N(76, .5f), N(79, .5f), N(84, .5f), N(83, .5f), N(79, 1), Note.Rest(.5f)],
            [N(74, 1), N(71, 1), N(74, 1), N(79, 1)],
        ];
        var lead = new List<Note>();
        for (int r = 0; r < 2; r++) foreach (var b in bars) lead.AddRange(b);
        var bass = new List<Note>();
        for (int r = 0; r < 2; r++)
            foreach (int root in new[] { 45, 41, 48, 43 })
                for (int k = 0; k < 8; k++) bass.Add(N(k % 4 == 3 ? root + 12 : root, 0.5f));
        var hats = new List<Note>();
        for (int k = 0; k < 64; k++) hats.Add(new Note(k, 0.5f, k % 2 == 0 ? 1f : 0.55f));
        return ClipFactory.Tune("play_music", 132f, true,
            (lead.ToArray(), Waveform.Square, 0.09f), (bass.ToArray(), Waveform.Saw, 0.2f), (hats.ToArray(), Waveform.Noise, 0.06f));
    });

    /// <summary>Every clip of the bank, made now.</summary>
    public static IReadOnlyList<AudioClip> WarmUp() =>
        [Click, Beep, Tick, EngineHum, GunShot, Explosion, Coin, Horn, Success, Fail, Reload, MenuMusic, PlayMusic];

    /// <summary>A clip of the bank by its name ("click", "coin", "menu_music", ...), or null.</summary>
    public static AudioClip? Named(string name) => name switch
    {
        "click" => Click, "beep" => Beep, "tick" => Tick, "engine" => EngineHum, "gunshot" => GunShot,
        "explosion" => Explosion, "coin" => Coin, "horn" => Horn, "success" => Success, "fail" => Fail,
        "reload" => Reload, "menu_music" => MenuMusic, "play_music" => PlayMusic, _ => null,
    };
}
