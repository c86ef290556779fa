/*
 * Gives callers ready audio clips through static properties, with no set-up call. Some properties
 * forward to the engine's bank; the rest build their clip on the first read and keep it in a
 * static field, so that read pays for the synthesis and later ones return the same object. Short
 * effects go through Make, which runs a small wave function once per sample, while the two tunes
 * are written as note lists and rendered by ClipFactory.Tune.
 */
using Morphbot.Engine;

namespace Morphbot.Scenes.Kit;

/// <summary>
/// The game's sounds, synthesised by code on first use and shared: the engine's bank for clicks, shots,
/// explosions, the horn and the engine hum, and the game's own clips and its two music loops.
/// </summary>
public static class Sounds
{
    const int Rate = 22050;
    /// <summary>
    /// Null means not built yet; the ??= in each property fills its field once.
    /// </summary>
    static AudioClip? enemyShot, rocket, hit, nitro, whoosh, menuMusic, playMusic;

    public static AudioClip Click => SoundBank.Click;
    public static AudioClip Tick => SoundBank.Tick;
    public static AudioClip Shot => SoundBank.GunShot;
    public static AudioClip Reload => SoundBank.Reload;
    public static AudioClip Boom => SoundBank.Explosion;
    public static AudioClip Horn => SoundBank.Horn;
    public static AudioClip Engine => SoundBank.EngineHum;
    /// <summary>The hammer's impact and the tornado's blast.</summary>
    public static AudioClip Smash => SoundBank.Explosion;

    public static AudioClip EnemyShot => enemyShot ??= Make("enemy shot", 0.14f, (t, n) => Decay(t, 0.14f) * (0.5f * n + 0.5f * Square(t * 95f)) * 0.8f);
    /// <summary>
    /// The pitch climbs because time is also inside the frequency: the phase is 90t + 200t² cycles,
    /// so the tone sweeps from 90 Hz to 270 Hz at 0.45 s.
    /// </summary>
    public static AudioClip Rocket => rocket ??= Make("rocket", 0.45f, (t, n) => Decay(t, 0.45f) * (0.7f * n + 0.3f * MathF.Sin(t * 2f * MathF.PI * (90f + 200f * t))));
    public static AudioClip Hit => hit ??= Make("hit", 0.06f, (t, n) => Decay(t, 0.06f) * n * 0.7f);

    /// <summary>The nitro's roar: a rushing noise that loops.</summary>
    public static AudioClip Nitro => nitro ??= ClipFactory.Mix("nitro",
        (ClipFactory.Noise("nitro rush", 1.2f, 0.35f, 0f, 0.6f, 7), 0f),
        (ClipFactory.Tone("nitro hum", 70f, 1.2f, Waveform.Saw, 0.18f), 0f));

    /// <summary>The hammer's whoosh as it leaves the hand.</summary>
    public static AudioClip Whoosh => whoosh ??= ClipFactory.Noise("whoosh", 0.35f, 0.4f, 6f, 0.8f, 3);

    /// <summary>A calm looping tune for menus (C major, 84 beats a minute, eight bars).</summary>
    public static AudioClip MenuMusic => menuMusic ??= MakeMenuMusic();

    /// <summary>A faster looping tune for play (A minor, 132 beats a minute, eight bars).</summary>
    public static AudioClip PlayMusic => playMusic ??= MakePlayMusic();

    /// <summary>
    /// Squared fade from 1 to 0, at 0.25 halfway. Past the length it would rise again, so pass the
    /// same length here as to Make.
    /// </summary>
    static float Decay(float t, float length) { float k = 1f - t / length; return k * k; }
    /// <summary>
    /// The phase counts cycles, not radians: t * 95 gives 95 Hz. It must not be negative, as the
    /// remainder would then stay below 0.5 and the result at 1.
    /// </summary>
    static float Square(float phase) => (phase % 1f) < 0.5f ? 1f : -1f;

    static AudioClip Make(string name, float seconds, Func<float, float, float> wave)
    {
        // Seeding from the name's length makes the noise identical on every run; names of equal
        // length get the same noise.
        var random = new Random(name.Length * 7919);
        // The cast drops a part sample: 0.45 s gives 9922.
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(wave(i / (float)Rate, (float)(random.NextDouble() * 2 - 1)) * 0.6f, -1f, 1f);
        return new AudioClip(name, samples, Rate);
    }

    static AudioClip MakeMenuMusic()
    {
        static Note N(int p, float b) => new(p, b);
        // Each row is two bars of four beats, 32 beats in all; bass and arpeggio must add up to
        // the same total to end together.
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
        // Eight half-beat notes per bar. Roots 57 and 52 lower the third by a semitone for a minor
        // chord: 57 gives 57, 60, 64, 69.
        foreach (int root in new[] { 60, 57, 53, 55, 60, 52, 53, 60 })
            foreach (int o in new[] { 0, 4, 7, 12, 7, 4, 0, 4 }) arp.Add(new Note(root + o + (o == 4 && root is 57 or 52 ? -1 : 0), 0.5f, 0.8f));
        return ClipFactory.Tune("menu_music", 84f, true,
            (lead, Waveform.Triangle, 0.22f), (bass.ToArray(), Waveform.Sine, 0.26f), (arp.ToArray(), Waveform.Sine, 0.08f));
    }

    static AudioClip MakePlayMusic()
    {
        static Note N(int p, float b) => new(p, b);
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
        // Every fourth half-beat jumps an octave: 45, 45, 45, 57, twice a bar.
        for (int r = 0; r < 2; r++)
            foreach (int root in new[] { 45, 41, 48, 43 })
                for (int k = 0; k < 8; k++) bass.Add(N(k % 4 == 3 ? root + 12 : root, 0.5f));
        var hats = new List<Note>();
        // 64 half-beats fill the same 32 beats as lead and bass, stronger on the beat than
        // between.
        for (int k = 0; k < 64; k++) hats.Add(new Note(k, 0.5f, k % 2 == 0 ? 1f : 0.55f));
        return ClipFactory.Tune("play_music", 132f, true,
            (lead.ToArray(), Waveform.Square, 0.09f), (bass.ToArray(), Waveform.Saw, 0.2f), (hats.ToArray(), Waveform.Noise, 0.06f));
    }
}
