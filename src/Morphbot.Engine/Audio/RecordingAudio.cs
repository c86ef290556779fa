using System.Numerics;

namespace Morphbot.Engine;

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
