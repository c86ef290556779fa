using Morphbot.Engine;
using Morphbot.FrontEnd;

namespace Zelmora;

/// <summary>Plays the reward windows' clips by name on three sources that take turns, so quick ticks overlap.</summary>
public class SoundController : Behaviour
{
    public static SoundController? instance;

    /// <summary>The object that receives the sources (this one when unset).</summary>
    public GameObject? AudioListenerObject;
    public AudioClip[]? sounds;

    [NonSerialized] public AudioSource[] audioSourceSlots = [];
    [NonSerialized] public int audioSlotIndex = -1;
    /// <summary>Clip by name, built when it wakes.</summary>
    [NonSerialized] public Dictionary<string, AudioClip> _soundsMap = new();

    protected override void Awake()
    {
        instance = this;
        if (!AudioListenerObject) AudioListenerObject = GameObject;
        audioSourceSlots = new AudioSource[3];
        for (int i = 0; i < audioSourceSlots.Length; i++)
        {
            var s = AudioListenerObject!.AddComponent<AudioSource>();
            s.PlayOnAwake = false;
            audioSourceSlots[i] = s;
        }
        audioSlotIndex = -1;
        _soundsMap = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        if (sounds == null) return;
        foreach (var clip in sounds)
            if (clip != null) _soundsMap[clip.Name] = clip;
    }

    public AudioSource? PlaySoundEffect(string name, bool loop, float volume) =>
        string.IsNullOrEmpty(name) ? null : PlaySound(GetSoundByName(name), loop, volume);

    public AudioClip? GetSoundByName(string name) =>
        !string.IsNullOrEmpty(name) && _soundsMap.TryGetValue(name, out var clip) ? clip : null;

    public AudioSource? PlaySound(AudioClip? clip, bool loop, float volume)
    {
        if (clip == null || audioSourceSlots.Length == 0) return null;
        var source = _GetAudioSource();
        source.Stop();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        // the reward sounds follow the game's sound switch like every other effect
        source.Mute = Prefs.GetInt(PlayerPrefsConstants.sound) > 0;
        source.Play();
        return source;
    }

    AudioSource _GetAudioSource()
    {
        audioSlotIndex++;
        if (audioSlotIndex >= audioSourceSlots.Length) audioSlotIndex = 0;
        return audioSourceSlots[audioSlotIndex];
    }

    public AudioSource? GetAudioSource(string name)
    {
        var clip = GetSoundByName(name);
        if (clip == null || !AudioListenerObject) return null;
        foreach (var s in AudioListenerObject!.GetComponents<AudioSource>())
            if (s.Clip == clip) return s;
        return null;
    }

    public void StopSound(AudioSource? source)
    {
        if (source) source!.Stop();
    }

    public void StopAllSounds()
    {
        if (!AudioListenerObject) return;
        foreach (var s in AudioListenerObject!.GetComponents<AudioSource>())
            if (s.Clip != null && s.IsPlaying) s.Stop();
    }

    /// <summary>Plays a named clip once at full volume when a player is in the scene.</summary>
    internal static void Play(string name)
    {
        if (instance) instance!.PlaySoundEffect(name, false, 1f);
    }
}
