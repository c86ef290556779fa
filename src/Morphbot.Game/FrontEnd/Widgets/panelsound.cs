#pragma warning disable CS8981 // the game's own lower-case class names
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>A panel that brings its own sound: showing it silences the other sound and enables its own source.</summary>
public class panelsound : Behaviour
{
    public GameObject? gamesound;

    protected override void OnEnable()
    {
        if (gamesound) gamesound!.SetActive(false);
        var source = GetComponent<AudioSource>();
        if (source) source!.Enabled = true;
    }
}
