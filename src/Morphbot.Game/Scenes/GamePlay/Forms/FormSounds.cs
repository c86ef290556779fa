using Morphbot.Engine;

namespace Morphbot.Scenes.GamePlay.Forms;

/// <summary>The forms' sounds, made by code once.</summary>
static class FormSounds
{
    static AudioClip? nitro, whoosh, smash;

    /// <summary>The nitro's roar: a rushing noise that loops.</summary>
    public static AudioClip Nitro => nitro ??= ClipFactory.Mix("nitro",
        (ClipFactory.Noise("nitro rush", 1.2f, 0.35f, 0f, 0.6f, 7), 0f),
        (ClipFactory.Tone("nitro hum", 70f, 1.2f, Waveform.Saw, 0.18f), 0f));

    public static AudioClip Horn => SoundBank.Horn;
    public static AudioClip Engine => SoundBank.EngineHum;

    /// <summary>The hammer's whoosh as it leaves the hand.</summary>
    public static AudioClip Whoosh => whoosh ??= ClipFactory.Noise("whoosh", 0.35f, 0.4f, 6f, 0.8f, 3);

    /// <summary>The hammer's impact and the tornado's blast.</summary>
    public static AudioClip Smash => smash ??= SoundBank.Explosion;
}
