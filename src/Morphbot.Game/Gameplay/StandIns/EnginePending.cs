using System.Numerics;

// Temporary: engine pieces that the animation and kits work is building. Delete each one when the
// engine brings its own (the compiler then reports the clash as CS0436).
namespace Morphbot.Engine
{
    public sealed class Avatar : Obj { }

    public sealed class AnimatorController : Obj { }

    public sealed class Animator : Behaviour
    {
        public AnimatorController? Controller;
        public Avatar? Avatar;
        public float Speed = 1f;
        [NonSerialized] string state = "";
        public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => state = stateName;
        public string CurrentStateName(int layer = 0) => state;
        public void SetBool(string name, bool value) { }
        public void SetTrigger(string name) { }
    }

    public sealed class PathFollower : Behaviour
    {
        public readonly List<Transform> Waypoints = new();
        public float Speed = 8f;
        public bool Loop = true;
        [NonSerialized] bool paused;
        public bool IsPaused => paused;
        public void Pause(float delay = 0f) => paused = true;
        public void Resume() => paused = false;
    }

    public class TweenScale : Behaviour
    {
        public Vector3 From = Vector3.One, To = Vector3.One;
        public void PlayForward() { }
        public void PlayReverse() { }
    }

    public sealed class RadarMap : Behaviour
    {
        public Transform? Target;
    }

    public sealed class MiniMap : Behaviour
    {
        public Transform? Target;
    }

    public sealed class ParticleBurst : Behaviour
    {
        [NonSerialized] bool playing;
        public bool IsPlaying => playing;
        public void Play() => playing = true;
        public void Stop() => playing = false;
    }
}
