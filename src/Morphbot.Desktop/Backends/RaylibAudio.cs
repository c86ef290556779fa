/*
 * Plays clips in two ways: a looping source gets its own audio stream, refilled from the samples,
 * while other plays claim one of a clip's six cached sounds. A Voice describes one play; it sits
 * in active until End returns it to the pool, and bySource finds the voice that Play started for a
 * source. One-shots are in active alone. Tick has to run each frame, or loops run dry and finished
 * voices keep their slots. Nothing locks these shared collections, so calls belong on one thread.
 */
using Morphbot.Engine;
using Raylib_cs;

namespace Morphbot.Desktop.Backends;

/// <summary>Plays the runtime's procedural clips. Each clip becomes one sound with a few aliases so
/// the same clip can overlap itself; a looping source streams its clip round and round without a gap.
/// With no sound device (CI, a machine without audio) nothing is played and the game goes on: how long
/// a clip plays is then tracked by the clock, so game code that waits for a sound still sees it end.</summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    const int VoicesPerClip = 6;
    /// <summary>
    /// Samples per refill, and also the buffer size given to raylib, so one update fills one stream
    /// buffer: about 93 ms at 44,100 samples a second.
    /// </summary>
    const int StreamFrames = 4096;

    /// <summary>
    /// Voices and Owners run in parallel: a null owner marks a free slot, and Next is where the
    /// next search starts.
    /// </summary>
    sealed class ClipSounds
    {
        public Sound[] Voices = [];
        public Voice?[] Owners = [];
        public int Next;
    }

    /// <summary>
    /// Reused between plays. Sounds stays null and Slot -1 for streams and when there is no device,
    /// so check them before indexing.
    /// </summary>
    sealed class Voice
    {
        public AudioSource? Source;
        public AudioClip? Clip;
        public ClipSounds? Sounds;
        public int Slot = -1;
        public bool Streaming;
        public AudioStream Stream;
        public int StreamPos;
        public bool Paused;
        public float OneShotVolume = -1; // < 0: follows the source's volume
        public double End;               // clock end when there is no device
        public double PausedLeft;
    }

    /// <summary>
    /// Entries stay until Dispose, so a clip is converted once however often it plays.
    /// </summary>
    readonly Dictionary<AudioClip, ClipSounds> clips = new();
    readonly Dictionary<AudioSource, Voice> bySource = new();
    readonly List<Voice> active = new();
    readonly Stack<Voice> pool = new();
    readonly float[] streamBuffer = new float[StreamFrames];
    float listenerVolume = 1f;
    bool listenerPaused;

    public bool Ready { get; }

    public RaylibAudio()
    {
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        // Raylib applies this default to streams created afterwards, so it has to be set before
        // the first loop loads.
        if (Ready) Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
    }

    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    double Now => clock.Elapsed.TotalSeconds;

    // ---- IAudioBackend ----

    public void Play(AudioSource source)
    {
        var clip = source.Clip;
        // Returns before Stop, so an empty clip leaves the source's current play running. It also
        // keeps empty sample arrays out of Feed, which reads index 0 at once.
        if (clip == null || clip.Samples.Length == 0) return;
        Stop(source);
        var v = Rent();
        v.Source = source;
        v.Clip = clip;
        // The sign is dropped and the floor keeps the division below finite: a 2 s clip at pitch
        // -2 ends after 1 s.
        float pitch = MathF.Max(0.01f, MathF.Abs(source.Pitch));
        v.End = source.Loop ? double.PositiveInfinity : Now + clip.Length / pitch;
        bySource[source] = v;
        active.Add(v);
        if (!Ready) return;
        if (source.Loop)
        {
            v.Streaming = true;
            v.Stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
            v.StreamPos = 0;
            Raylib.SetAudioStreamPitch(v.Stream, pitch);
            Raylib.SetAudioStreamVolume(v.Stream, VolumeOf(v));
            // Filled before playback starts, so the stream does not open on empty buffers.
            Feed(v);
            Raylib.PlayAudioStream(v.Stream);
            // Started and then paused, so that SetListener can resume it like the others when the
            // listener comes back.
            if (listenerPaused) Raylib.PauseAudioStream(v.Stream);
        }
        else
        {
            var sound = Claim(v, clip);
            Raylib.SetSoundPitch(sound, pitch);
            Raylib.SetSoundVolume(sound, VolumeOf(v));
            Raylib.PlaySound(sound);
            if (listenerPaused) Raylib.PauseSound(sound);
        }
    }

    /// <summary>
    /// Ends the source's one-shots too, as they carry the same Source. The loop runs backwards
    /// because End moves the last entry, already checked here, into the freed place.
    /// </summary>
    public void Stop(AudioSource source)
    {
        for (int i = active.Count - 1; i >= 0; i--)
            if (ReferenceEquals(active[i].Source, source)) End(i);
        bySource.Remove(source);
    }

    /// <summary>
    /// Reaches only the voice in bySource; one-shots from the same source play on.
    /// </summary>
    public void Pause(AudioSource source, bool paused)
    {
        if (!bySource.TryGetValue(source, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        // Keeps the time left, not the end: a clip due at 12 s and paused at 10 s keeps 2 s, so
        // resuming at 30 s sets the end to 32 s.
        if (paused) v.PausedLeft = Math.Max(0, v.End - Now);
        else if (!double.IsPositiveInfinity(v.End)) v.End = Now + v.PausedLeft;
        // While the listener is paused the device already holds the voice; the flag set above
        // tells SetListener whether to resume it later.
        if (!Ready || listenerPaused) return;
        if (v.Streaming)
        {
            if (paused) Raylib.PauseAudioStream(v.Stream); else Raylib.ResumeAudioStream(v.Stream);
        }
        else if (v.Sounds != null)
        {
            var s = v.Sounds.Voices[v.Slot];
            if (paused) Raylib.PauseSound(s); else Raylib.ResumeSound(s);
        }
    }

    /// <summary>
    /// Left out of bySource, so one-shots overlap freely and do not count in IsPlaying. Without a
    /// source the pitch is 1.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volume, AudioSource? source)
    {
        if (clip.Samples.Length == 0) return;
        var v = Rent();
        v.Source = source;
        v.Clip = clip;
        v.OneShotVolume = volume;
        float pitch = MathF.Max(0.01f, MathF.Abs(source?.Pitch ?? 1f));
        v.End = Now + clip.Length / pitch;
        active.Add(v);
        if (!Ready) return;
        var sound = Claim(v, clip);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.SetSoundVolume(sound, VolumeOf(v));
        Raylib.PlaySound(sound);
        if (listenerPaused) Raylib.PauseSound(sound);
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!bySource.TryGetValue(source, out var v)) return false;
        if (v.Paused || v.Streaming) return true;
        if (!Ready || v.Sounds == null) return Now < v.End;
        // Raylib reports a paused sound as not playing, so a listener pause must count as still
        // playing here.
        return Raylib.IsSoundPlaying(v.Sounds.Voices[v.Slot]) || listenerPaused;
    }

    public void SetListener(float volume, bool paused)
    {
        listenerVolume = volume;
        if (!Ready) { listenerPaused = paused; return; }
        Raylib.SetMasterVolume(volume);
        // The resume and pause calls below are made only on a change; the master volume is set on
        // each call with a device.
        if (paused == listenerPaused) return;
        listenerPaused = paused;
        foreach (var v in active)
        {
            // A voice paused by its own source stays paused when the listener resumes.
            if (v.Paused) continue;
            if (v.Streaming)
            {
                if (paused) Raylib.PauseAudioStream(v.Stream); else Raylib.ResumeAudioStream(v.Stream);
            }
            else if (v.Sounds != null)
            {
                var s = v.Sounds.Voices[v.Slot];
                if (paused) Raylib.PauseSound(s); else Raylib.ResumeSound(s);
            }
        }
    }

    /// <summary>Once a frame: keeps loops fed, follows volume and mute changes, lets finished voices go.</summary>
    public void Tick()
    {
        double now = Now;
        // Backwards, since End fills the gap with the last entry, which has been visited by then.
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var v = active[i];
            if (v.Source is { } src && src.IsDestroyed) { End(i); continue; }
            if (!Ready)
            {
                if (!v.Paused && now >= v.End) End(i);
                continue;
            }
            if (v.Streaming)
            {
                Raylib.SetAudioStreamVolume(v.Stream, VolumeOf(v));
                if (!v.Paused) Feed(v);
                continue;
            }
            if (v.Sounds == null) { End(i); continue; }
            var s = v.Sounds.Voices[v.Slot];
            // Silence means finished only when neither the voice nor the listener is paused.
            if (!v.Paused && !listenerPaused && !Raylib.IsSoundPlaying(s)) { End(i); continue; }
            Raylib.SetSoundVolume(s, VolumeOf(v));
        }
    }

    // ---- internals ----

    float VolumeOf(Voice v)
    {
        var src = v.Source;
        if (src != null && src.Mute) return 0f;
        if (v.OneShotVolume >= 0) return v.OneShotVolume;
        // mute and distance fall-off are in the source's effective volume
        return src?.EffectiveVolume ?? 1f;
    }

    /// <summary>
    /// Copies samples into each drained buffer, wrapping inside the buffer so the loop has no gap.
    /// With a 10,000-sample clip the third fill starts at 8192, wraps after 1808 samples and leaves
    /// StreamPos at 2288.
    /// </summary>
    void Feed(Voice v)
    {
        var samples = v.Clip!.Samples;
        // A few buffers at most per frame: a device that drains without playing must not hold the frame.
        for (int n = 0; n < 4 && Raylib.IsAudioStreamProcessed(v.Stream); n++)
        {
            for (int i = 0; i < StreamFrames; i++)
            {
                streamBuffer[i] = samples[v.StreamPos];
                if (++v.StreamPos >= samples.Length) v.StreamPos = 0;
            }
            fixed (float* p = streamBuffer) Raylib.UpdateAudioStream(v.Stream, p, StreamFrames);
        }
    }

    // Takes one of the clip's voices for this play, taking over the oldest when all are busy.
    Sound Claim(Voice v, AudioClip clip)
    {
        var cs = SoundsFor(clip);
        int slot = -1;
        for (int k = 0; k < cs.Voices.Length; k++)
        {
            // The search starts at Next and wraps round: with Next at 4 and slots 4 and 5 taken,
            // slot 0 is tried third.
            int s = (cs.Next + k) % cs.Voices.Length;
            if (cs.Owners[s] == null) { slot = s; break; }
        }
        if (slot < 0)
        {
            slot = cs.Next;
            var previous = cs.Owners[slot];
            int at = previous == null ? -1 : active.IndexOf(previous);
            // Ending the previous play stops its sound and clears its ownership, so this must come
            // before the new owner is written. It may reorder active, so no index into it may be
            // kept across a Claim.
            if (at >= 0) End(at);
        }
        cs.Next = (slot + 1) % cs.Voices.Length;
        cs.Owners[slot] = v;
        v.Sounds = cs;
        v.Slot = slot;
        return cs.Voices[slot];
    }

    ClipSounds SoundsFor(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var cs)) return cs;
        var samples = clip.Samples;
        // Allocated by raylib because UnloadWave below frees it with raylib's own allocator.
        var data = (float*)Raylib.MemAlloc((uint)(samples.Length * sizeof(float)));
        for (int i = 0; i < samples.Length; i++) data[i] = Math.Clamp(samples[i], -1f, 1f);
        var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = data };
        var main = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        cs = new ClipSounds { Voices = new Sound[VoicesPerClip], Owners = new Voice?[VoicesPerClip] };
        cs.Voices[0] = main;
        // Aliases share the sample data of the first sound, so six overlapping plays cost one
        // copy; the first must outlive them.
        for (int i = 1; i < VoicesPerClip; i++) cs.Voices[i] = Raylib.LoadSoundAlias(main);
        clips[clip] = cs;
        return cs;
    }

    /// <summary>
    /// Removes by swapping in the last entry, so the order of active is not kept. The voice must
    /// not be used after this, as Rent may hand it out again.
    /// </summary>
    void End(int index)
    {
        var v = active[index];
        active[index] = active[^1];
        active.RemoveAt(active.Count - 1);
        if (Ready)
        {
            if (v.Streaming)
            {
                Raylib.StopAudioStream(v.Stream);
                Raylib.UnloadAudioStream(v.Stream);
            }
            else if (v.Sounds != null && ReferenceEquals(v.Sounds.Owners[v.Slot], v))
            {
                Raylib.StopSound(v.Sounds.Voices[v.Slot]);
            }
        }
        // Frees the slot only if this voice still owns it, and has to run before Slot is reset.
        if (v.Sounds != null && ReferenceEquals(v.Sounds.Owners[v.Slot], v)) v.Sounds.Owners[v.Slot] = null;
        // A one-shot shares its source with the voice Play started, so its end must not remove
        // that voice's entry.
        if (v.Source != null && bySource.TryGetValue(v.Source, out var owned) && ReferenceEquals(owned, v)) bySource.Remove(v.Source);
        // Rent hands voices out as they are, so a new field needs its reset here; StreamPos is set
        // by Play instead.
        v.Source = null; v.Clip = null; v.Sounds = null; v.Slot = -1; v.Streaming = false; v.Stream = default;
        v.Paused = false; v.OneShotVolume = -1; v.End = 0; v.PausedLeft = 0;
        pool.Push(v);
    }

    Voice Rent() => pool.Count > 0 ? pool.Pop() : new Voice();

    /// <summary>
    /// Order matters: voices end while the device is open, aliases go before the sound whose data
    /// they share, and the device closes last.
    /// </summary>
    public void Dispose()
    {
        while (active.Count > 0) End(active.Count - 1);
        if (Ready)
        {
            foreach (var cs in clips.Values)
            {
                for (int i = 1; i < cs.Voices.Length; i++) Raylib.UnloadSoundAlias(cs.Voices[i]);
                Raylib.UnloadSound(cs.Voices[0]);
            }
            Raylib.CloseAudioDevice();
        }
        clips.Clear();
    }
}
