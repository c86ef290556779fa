using System.Numerics;

namespace Morphbot.Engine;

/// <summary>A sound made by code (mono samples, -1..1).</summary>
public sealed class AudioClip : Obj
{
    public AudioClip(string name, float[] samples, int sampleRate = 22050)
    {
        Name = name; Samples = samples; SampleRate = sampleRate;
    }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
    /// <summary>Host-side handle (the desktop's loaded sound).</summary>
    [NonSerialized] internal object? HostHandle;
}

/// <summary>What the host does with sound. With no device the desktop plays nothing and the game goes on.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    void Pause(AudioSource source, bool paused);
    void PlayOneShot(AudioClip clip, float volume, AudioSource? source);
    void Update(AudioSource source) { }
    bool IsPlaying(AudioSource source);
    void SetListener(float volume, bool paused) { }
}

/// <summary>Headless audio: plays nothing, records what was asked.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    public readonly record struct Played(string Clip, float Volume, bool OneShot, string Source);
    readonly List<Played> played = new();
    readonly Dictionary<AudioSource, double> endTimes = new();
    public IReadOnlyList<Played> Plays => played;
    public void Clear() => played.Clear();

    public void Play(AudioSource s)
    {
        if (s.Clip == null) return;
        played.Add(new Played(s.Clip.Name, s.Volume, false, s.SafeName));
        endTimes[s] = s.Loop ? double.PositiveInfinity : Runtime.Current.TimeState.realNow + s.Clip.Length / MathF.Max(0.01f, MathF.Abs(s.Pitch));
    }

    public void Stop(AudioSource s) => endTimes.Remove(s);
    public void Pause(AudioSource s, bool paused) { }
    public void PlayOneShot(AudioClip clip, float volume, AudioSource? s) =>
        played.Add(new Played(clip.Name, volume, true, s?.SafeName ?? ""));
    public bool IsPlaying(AudioSource s) =>
        endTimes.TryGetValue(s, out var end) && (Runtime.Current.TimeState.realNow < end);
}

/// <summary>Plays a clip. Volume, loop, mute, pause; one-shots layered on top.</summary>
public class AudioSource : Behaviour
{
    public AudioClip? Clip;
    float volume = 1f;
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }
    public bool Loop;
    public bool Mute;
    public bool PlayOnAwake = true;
    public float Pitch = 1f;
    /// <summary>0 = 2D, 1 = fully 3D (fades with distance from the listener).</summary>
    public float SpatialBlend;
    [NonSerialized] bool paused;
    [NonSerialized] bool playRequested;

    IAudioBackend Backend => Runtime.Current.Audio;

    public bool IsPlaying => Backend.IsPlaying(this) && !paused;
    public bool IsPaused => paused;

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip != null && !playRequested) Play();
    }

    protected override void OnDisable()
    {
        Backend.Stop(this);
    }

    public void Play()
    {
        playRequested = true;
        paused = false;
        if (!IsActiveAndEnabled) return;
        Backend.Stop(this);
        Backend.Play(this);
    }

    public void Stop() { paused = false; Backend.Stop(this); }
    public void Pause() { paused = true; Backend.Pause(this, true); }
    public void UnPause() { if (!paused) return; paused = false; Backend.Pause(this, false); }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        Backend.PlayOneShot(clip, Math.Clamp(volume * volumeScale, 0f, 1f), this);
    }

    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return;
        Runtime.Current.Audio.PlayOneShot(clip, Math.Clamp(volume, 0f, 1f), null);
    }
}

/// <summary>The listener's global volume and pause.</summary>
public static class AudioListener
{
    static float volume = 1f;
    static bool paused;
    public static float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); Runtime.TryCurrent?.Audio.SetListener(volume, paused); }
    }
    public static bool Pause
    {
        get => paused;
        set { paused = value; Runtime.TryCurrent?.Audio.SetListener(volume, paused); }
    }
    internal static void Reset() { volume = 1f; paused = false; }
}
