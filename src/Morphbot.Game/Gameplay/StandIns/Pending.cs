using Morphbot.Engine;

// Stand-ins for classes that other parts of the game own and that this part only touches. Each holds
// just the members used here; the real class replaces its stand-in (delete the stand-in then).

namespace Morphbot.Gameplay
{
    /// <summary>
    /// A burning or smoking effect that plays and stops: shows its visual while playing. Stand-in until the
    /// engine has particles of its own.
    /// </summary>
    public class ParticleBurst : Behaviour
    {
        public GameObject? Visual;
        [NonSerialized] bool playing;
        public bool IsPlaying => playing;
        public void Play() { playing = true; if (Visual) Visual!.SetActive(true); }
        public void Stop() { playing = false; if (Visual) Visual!.SetActive(false); }
    }
}

namespace Morphbot.FrontEnd
{
    /// <summary>Stand-in: the older main menu's return flag.</summary>
    public class MainMenu : Behaviour
    {
        public static bool GamePlayBack;
    }
}
