/*
 * Turns button presses into stored switches and then into events: a press flips one integer in
 * Prefs, then a refresh reads all three back, sets each bar and fires its on or off event. The
 * flip must be stored before the refresh, which sees only Prefs. The mute methods change the audio
 * sources and leave the stored values alone.
 */
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>
/// The settings panel: sound, music and vibration switches kept as integers (0 or missing = on,
/// above 0 = off). Every refresh fires the events of all three, bringing the sound manager in line.
/// </summary>
public class SettingsManager : Behaviour
{
    public static SettingsManager? Instance;

    public OnOffSystem vibration = new();
    public OnOffSystem sound = new();
    public OnOffSystem music = new();

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        foreach (var s in new[] { sound, vibration, music })
        {
            s.OnSystemEvent ??= new ButtonEvent();
            s.OffSystemEvent ??= new ButtonEvent();
        }
        Refresh();
    }

    public void Refresh()
    {
        Refresh(PlayerPrefsConstants.vibrate, vibration);
        Refresh(PlayerPrefsConstants.sound, sound);
        Refresh(PlayerPrefsConstants.music, music);
    }

    public void Refresh(string myPlayerPrefs, OnOffSystem onOffSystem)
    {
        bool on = Prefs.GetInt(myPlayerPrefs) <= 0;
        // The bar marks the off state: a stored 1 makes on false, so the bar shows and
        // OffSystemEvent fires.
        if (onOffSystem.OnAndOffBar) onOffSystem.OnAndOffBar!.SetActive(!on);
        (on ? onOffSystem.OnSystemEvent : onOffSystem.OffSystemEvent)?.Invoke();
    }

    public void SoundBtn() => Toggle(PlayerPrefsConstants.sound);
    public void MusicBtn() => Toggle(PlayerPrefsConstants.music);
    public void VibrationBtn() => Toggle(PlayerPrefsConstants.vibrate);

    void Toggle(string key)
    {
        Prefs.SetInt(key, Prefs.GetInt(key) <= 0 ? 1 : 0);
        Refresh();
    }

    public void SoundOn() => SetMute(music: false, mute: false);
    public void SoundOff() => SetMute(music: false, mute: true);
    public void MusicOn() => SetMute(music: true, mute: false);
    public void MusicOff() => SetMute(music: true, mute: true);
    public void VibrationOn() { }
    public void VibrationOff() { }

    static void SetMute(bool music, bool mute)
    {
        // Reading Instance creates the manager if none exists. Muting its effects source does not
        // reach PlaySoundEffect, which plays on sources of its own and checks the stored key.
        var m = SoundManager1.Instance;
        var src = music ? m.bgMusic : m.sound;
        if (src) src!.Mute = mute;
    }
}
