using System.Numerics;

namespace Morphbot.Engine;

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
