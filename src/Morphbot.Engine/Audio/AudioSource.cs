using System.Numerics;

namespace Morphbot.Engine;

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
