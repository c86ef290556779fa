using System.Numerics;

namespace Morphbot.Engine;

/// <summary>A sound made by code (mono samples, -1..1).</summary>
public sealed class AudioClip : Obj
{
    public AudioClip(string name, float[] samples, int sampleRate = 22050)
    {
        Name = name; Samples = samples ?? []; SampleRate = Math.Max(1, sampleRate);
    }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
    /// <summary>Host-side handle (the desktop's loaded sound).</summary>
    [NonSerialized] internal object? HostHandle;
}

/// <summary>
/// What the host does with sound. With no device the desktop plays nothing and the game goes on.
/// Volumes handed over are the source's own (mute and distance fall-off included, see
/// <see cref="AudioSource.EffectiveVolume"/>); the listener's volume and pause come through <see cref="SetListener"/>.
/// </summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    void Pause(AudioSource source, bool paused);
    void PlayOneShot(AudioClip clip, float volume, AudioSource? source);
    /// <summary>A one-shot at a world point; the volume already has the distance fall-off.</summary>
    void PlayOneShotAt(AudioClip clip, float volume, Vector3 position) => PlayOneShot(clip, volume, null);
    /// <summary>Once a frame for every playing source, so the host can follow volume, pitch and mute.</summary>
    void Update(AudioSource source) { }
    bool IsPlaying(AudioSource source);
    void SetListener(float volume, bool paused) { }
    /// <summary>Once a frame, before the behaviours run, with the real time that passed.</summary>
    void Tick(float unscaledDelta) { }
}

/// <summary>
/// Headless audio: plays nothing, records what was asked, and keeps each source's play clock so
/// <see cref="AudioSource.IsPlaying"/> turns false when a clip would have ended. The desktop also uses it
/// when there is no sound device (set <see cref="Capacity"/> low there).
/// </summary>
public sealed class RecordingAudio : IAudioBackend
{
    /// <summary>One play request. <see cref="Position"/> is set for clips played at a point.</summary>
    public readonly record struct Played(string Clip, float Volume, bool OneShot, string Source,
        bool Loop = false, float Pitch = 1f, bool Muted = false, Vector3? Position = null);

    sealed class Voice
    {
        public double Remaining, OneShotRemaining;
        public bool Loop, Paused;
    }

    // sized once, so recording a long headless run does not grow the list frame after frame
    readonly List<Played> played = new(DefaultCapacity);
    readonly Dictionary<AudioSource, Voice> voices = new();
    const int DefaultCapacity = 4096;
    readonly Stack<Voice> spare = new();

    /// <summary>At most this many plays are kept (the oldest go first).</summary>
    public int Capacity { get; set; } = DefaultCapacity;
    public IReadOnlyList<Played> Plays => played;
    public float ListenerVolume { get; private set; } = 1f;
    public bool ListenerPaused { get; private set; }
    /// <summary>Stops asked of sources that were playing.</summary>
    public int Stops { get; private set; }
    public void Clear() { played.Clear(); Stops = 0; }

    void Record(in Played p)
    {
        if (Capacity <= 0) return;
        if (played.Count >= Capacity) played.RemoveRange(0, Math.Max(1, Capacity / 4));
        played.Add(p);
    }

    Voice VoiceOf(AudioSource s)
    {
        if (!voices.TryGetValue(s, out var v))
        {
            v = spare.Count > 0 ? spare.Pop() : new Voice();
            v.Remaining = v.OneShotRemaining = 0; v.Loop = v.Paused = false;
            voices[s] = v;
        }
        return v;
    }

    static double Duration(AudioClip clip, float pitch) => clip.Length / MathF.Max(0.01f, MathF.Abs(pitch));

    public void Play(AudioSource s)
    {
        if (s.Clip == null) return;
        Record(new Played(s.Clip.Name, s.EffectiveVolume, false, s.SafeName, s.Loop, s.Pitch, s.Mute));
        var v = VoiceOf(s);
        v.Remaining = Duration(s.Clip, s.Pitch);
        v.Loop = s.Loop;
        v.Paused = false;
    }

    public void Stop(AudioSource s)
    {
        if (!voices.Remove(s, out var v)) return;
        if (v.Loop || v.Remaining > 0) Stops++;
        spare.Push(v);
    }

    public void Pause(AudioSource s, bool paused)
    {
        if (voices.TryGetValue(s, out var v)) v.Paused = paused;
    }

    public void PlayOneShot(AudioClip clip, float volume, AudioSource? s)
    {
        Record(new Played(clip.Name, volume, true, s?.SafeName ?? "", false, s?.Pitch ?? 1f, s?.Mute ?? false));
        if (s == null) return;
        var v = VoiceOf(s);
        v.OneShotRemaining = Math.Max(v.OneShotRemaining, Duration(clip, s.Pitch));
    }

    public void PlayOneShotAt(AudioClip clip, float volume, Vector3 position) =>
        Record(new Played(clip.Name, volume, true, "", false, 1f, false, position));

    public bool IsPlaying(AudioSource s) =>
        voices.TryGetValue(s, out var v) && (v.Loop || v.Remaining > 0 || v.OneShotRemaining > 0);

    public void SetListener(float volume, bool paused) { ListenerVolume = volume; ListenerPaused = paused; }

    public void Tick(float dt)
    {
        if (ListenerPaused || dt <= 0) return;
        foreach (var v in voices.Values)
        {
            if (v.OneShotRemaining > 0) v.OneShotRemaining -= dt;
            if (!v.Paused && !v.Loop && v.Remaining > 0) v.Remaining -= dt;
        }
    }
}

/// <summary>
/// Plays a clip. Volume, loop, mute, pitch, pause; one-shots layered on top. Enabling a source whose
/// <see cref="PlayOnAwake"/> is set plays it (every time it is enabled or its object shown), so
/// "enable the source" starts its sound; disabling it stops the sound.
/// </summary>
public class AudioSource : Behaviour
{
    public AudioClip? Clip;
    float volume = 1f;
    public float Volume { get => volume; set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume; }
    public bool Loop;
    public bool Mute;
    public bool PlayOnAwake = true;
    public float Pitch = 1f;
    /// <summary>0 = 2D, 1 = fully 3D (fades with distance from the listener).</summary>
    public float SpatialBlend;
    /// <summary>Full volume up to this distance; beyond it the volume falls as MinDistance / distance.</summary>
    public float MinDistance = 1f;
    /// <summary>Silent beyond this distance.</summary>
    public float MaxDistance = 500f;
    [NonSerialized] bool paused;
    [NonSerialized] internal float spatialGain = 1f;

    static IAudioBackend Backend => Runtime.Current.Audio;

    public bool IsPlaying => IsAttached && !destroyed && !paused && Backend.IsPlaying(this);
    public bool IsPaused => paused;

    /// <summary>The volume the host should use: 0 while muted, with the distance fall-off of a 3D source.</summary>
    public float EffectiveVolume => Mute ? 0f : volume * spatialGain;

    protected override void OnEnable()
    {
        AudioSystem.Of(Runtime.Current)?.Add(this);
        if (PlayOnAwake && Clip != null) Play();
    }

    protected override void OnDisable()
    {
        AudioSystem.Of(Runtime.Current)?.Remove(this);
        paused = false;
        Backend.Stop(this);
    }

    /// <summary>Plays the clip from the start. Does nothing on a disabled source or a hidden object.</summary>
    public void Play()
    {
        paused = false;
        if (!IsActiveAndEnabled || Clip == null) return;
        AudioSystem.Of(Runtime.Current)?.UpdateGain(this);
        Backend.Stop(this);
        Backend.Play(this);
    }

    public void Stop()
    {
        paused = false;
        if (IsAttached) Backend.Stop(this);
    }

    public void Pause()
    {
        if (!IsActiveAndEnabled || paused) return;
        paused = true;
        Backend.Pause(this, true);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        Backend.Pause(this, false);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        AudioSystem.Of(Runtime.Current)?.UpdateGain(this);
        float v = Mute ? 0f : Math.Clamp(volume * volumeScale, 0f, 1f) * spatialGain;
        Backend.PlayOneShot(clip, v, this);
    }

    /// <summary>Distance at which a clip played at a point starts to fade.</summary>
    public const float PointMinDistance = 10f;

    /// <summary>Plays a clip once at a world point, fading with its distance from the listener.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return;
        var rt = Runtime.Current;
        float gain = AudioSystem.Of(rt)?.GainAt(position, PointMinDistance, 500f, 1f) ?? 1f;
        rt.Audio.PlayOneShotAt(clip, Math.Clamp(volume, 0f, 1f) * gain, position);
    }
}

/// <summary>The listener's global volume and pause (per runtime).</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => Runtime.TryCurrent is { } rt ? AudioSystem.Of(rt)?.ListenerVolume ?? 1f : 1f;
        set { if (Runtime.TryCurrent is { } rt && AudioSystem.Of(rt) is { } s) s.ListenerVolume = value; }
    }

    /// <summary>Pauses every sound; sources keep counting as playing and resume where they were.</summary>
    public static bool Pause
    {
        get => Runtime.TryCurrent is { } rt && (AudioSystem.Of(rt)?.ListenerPaused ?? false);
        set { if (Runtime.TryCurrent is { } rt && AudioSystem.Of(rt) is { } s) s.ListenerPaused = value; }
    }

    internal static void Reset()
    {
        if (Runtime.TryCurrent is { } rt && AudioSystem.Of(rt) is { } s) { s.ListenerVolume = 1f; s.ListenerPaused = false; }
    }
}
