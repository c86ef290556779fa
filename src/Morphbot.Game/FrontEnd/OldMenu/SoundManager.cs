/*
 * Plays the older menus' interface and result sounds through one shared effects source, reached by
 * way of Instance, which is set on waking.
 */
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>The older one-shot sound player: each method plays one clip once on its effects source.</summary>
public class SoundManager : Behaviour
{
    public static SoundManager? Instance;

    public AudioSource? sfxAudioSource;
    public AudioClip? uiButtonClick, positive, negative, negative2, achievements, countdown, goalSound;

    protected override void Awake() => Instance = this;

    public void ButtonClickSound() => Play(uiButtonClick);
    public void PositiveButtonClickSound() => Play(positive);
    public void NegativeButtonClickSound() => Play(negative);
    public void CompleteSound() => Play(achievements);
    public void FailSound() => Play(negative2);
    public void CountdownStart() => Play(countdown);
    public void GoalDone() => Play(goalSound);

    /// <summary>
    /// A missing clip or source means silence, not an error. One-shot playback lets a new sound
    /// overlap one that is still playing.
    /// </summary>
    void Play(AudioClip? clip)
    {
        if (clip != null && sfxAudioSource) sfxAudioSource!.PlayOneShot(clip, 1f);
    }
}
