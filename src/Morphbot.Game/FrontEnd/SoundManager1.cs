using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Scenes.Kit;

namespace Morphbot.FrontEnd;

/// <summary>
/// The run's music and sound-effect player: a random track in every scene, button and reward sounds on
/// throw-away sources. One lives for the whole run; a second copy removes itself when it wakes.
/// </summary>
public class SoundManager1 : Behaviour
{
    public AudioSource? bgMusic;
    public AudioSource? sound;
    public GameObject? soundEffectSource;
    public AudioClip? ButtonSound;
    public AudioClip[]? gameplayMusic;

    static SoundManager1? instance;

    /// <summary>The manager; found in the loaded scenes, or made on first use with sources and the game's sounds.</summary>
    public static SoundManager1 Instance
    {
        get
        {
            if (!instance)
            {
                instance = FindObjectOfType<SoundManager1>();
                if (!instance)
                {
                    var go = new GameObject(ObjectNames.SoundManager);
                    instance = go.AddComponent<SoundManager1>();
                }
                DontDestroyOnLoad(instance!.GameObject);
            }
            return instance!;
        }
    }

    /// <summary>The music the manager draws from: the calm menu tune and the faster one.</summary>
    public static AudioClip[] Tracks() => [Sounds.MenuMusic, Sounds.PlayMusic];

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
        EnsureParts();
    }

    // a manager made on first use has nothing set: give it what a scene copy has, so the
    // settings' mute calls and the button sounds work either way
    void EnsureParts()
    {
        if (!bgMusic) bgMusic = NewSource(loop: true);
        if (!sound) sound = NewSource(loop: false);
        if (!soundEffectSource) soundEffectSource = GameObject;
        ButtonSound ??= SoundBank.Click;
        if (gameplayMusic == null || gameplayMusic.Length == 0) gameplayMusic = Tracks();
    }

    AudioSource NewSource(bool loop)
    {
        var s = GameObject.AddComponent<AudioSource>();
        s.PlayOnAwake = false;
        s.Loop = loop;
        return s;
    }

    // a copy that found the run's manager already there is on its way out: it plays nothing
    bool IsTheManager => instance == this;

    protected override void Start()
    {
        if (!IsTheManager) return;
        // effects follow "sound" and the music follows "music", each on its own
        ApplySettings();
        PlayMusicForCurrentScene();
    }

    /// <summary>Mutes the effects source while "sound" is off and the music while "music" is off.</summary>
    public void ApplySettings()
    {
        if (sound) sound!.Mute = Prefs.GetInt(PlayerPrefsConstants.sound) > 0;
        if (bgMusic) bgMusic!.Mute = Prefs.GetInt(PlayerPrefsConstants.music) > 0;
    }

    protected override void OnEnable()
    {
        if (IsTheManager) Engine.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDisable() => Engine.Scenes.Loaded -= OnSceneLoaded;

    public void OnSceneLoaded(Scene scene) => PlayMusicForCurrentScene();

    public void PlayMusicForCurrentScene()
    {
        if (!bgMusic) return;
        if (bgMusic!.IsPlaying) bgMusic.Stop();
        PlayRandomGameplayMusic();
        bgMusic.Loop = true;
        bgMusic.Play();
    }

    public void PlayRandomGameplayMusic()
    {
        if (!bgMusic || gameplayMusic == null || gameplayMusic.Length == 0) return;
        bgMusic!.Clip = gameplayMusic[Rand.Range(0, gameplayMusic.Length)];
        bgMusic.Loop = true;
        bgMusic.Play();
    }

    /// <summary>Plays a clip on a source of its own, so effects overlap; silent while "sound" is off.</summary>
    public void PlaySoundEffect(AudioClip? soundClip, float volume)
    {
        if (Prefs.GetInt(PlayerPrefsConstants.sound) > 0 || soundClip == null) return;
        var host = soundEffectSource ? soundEffectSource! : GameObject;
        var src = host.AddComponent<AudioSource>();
        src.PlayOnAwake = false;
        src.Volume = volume;
        src.Clip = soundClip;
        src.Play();
        Destroy(src, soundClip.Length + 0.5f);
    }

    public void PlayClip(AudioClip? clip, float volume)
    {
        if (!sound || clip == null) return;
        sound!.Volume = volume;
        sound.PlayOneShot(clip);
    }

    /// <summary>The menus' click at volume 0.5.</summary>
    public static void Click()
    {
        var m = Instance;
        m.PlaySoundEffect(m.ButtonSound, 0.5f);
    }
}
