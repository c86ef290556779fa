using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>
/// The older volume sliders: music and sound volumes kept as floats under "music" and "sound"
/// (1 when missing), the same names under which the live settings keep their on/off switches.
/// </summary>
public class settingscript_XYZ : Behaviour
{
    public Slider? Musicslider, Soundslider;
    public AudioSource? Sound;
    public AudioSource[] Music = [];

    protected override void Start()
    {
        float music = Prefs.GetFloat(Keys.Music, 1f);
        for (int k = 0; k < Music.Length; k++)
            if (Music[k]) Music[k].Volume = music;
        var first = Music.Length > 0 ? Music[0] : null;
        if (first) { if (Musicslider) Musicslider!.Value = first!.Volume; }
        else Log.Warning("The music slider has no music source to follow");

        if (Sound)
        {
            Sound!.Volume = Prefs.GetFloat(Keys.Sound, 1f);
            if (Soundslider) Soundslider!.Value = Sound.Volume;
        }
        else Log.Warning("The sound slider has no sound source to follow");
    }

    public void MusicSelector()
    {
        if (!Musicslider) { Log.Warning("No music slider to read"); return; }
        float v = Musicslider!.Value;
        for (int k = 0; k < Music.Length; k++)
            if (Music[k]) Music[k].Volume = v;
        Prefs.SetFloat(Keys.Music, v);
    }

    public void volumeSelector()
    {
        if (!Soundslider) { Log.Warning("No sound slider to read"); return; }
        float v = Soundslider!.Value;
        if (Sound) Sound!.Volume = v;
        Prefs.SetFloat(Keys.Sound, v);
    }

    public void Qualityset() { }
}
