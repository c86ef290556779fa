using System.Numerics;

// Temporary: engine pieces that the animation and kits work is building. Delete each one when the
// engine brings its own (the compiler then reports the clash as CS0436).
namespace Morphbot.Engine
{
    public sealed class ParticleBurst : Behaviour
    {
        [NonSerialized] bool playing;
        public bool IsPlaying => playing;
        public void Play() => playing = true;
        public void Stop() => playing = false;
    }
}
