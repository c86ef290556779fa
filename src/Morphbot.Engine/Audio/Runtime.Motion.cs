namespace Morphbot.Engine;

public sealed partial class Runtime
{
    // cached look-ups of the sound, animation, tween and 2D contact systems (GetSystem walks a list)
    internal AudioSystem? audioSystem;
    internal AnimationSystem? animationSystem;
    internal TweenSystem? tweenSystem;
    internal Contacts2DSystem? contacts2DSystem;
    internal MapRegistry? mapRegistry;

    /// <summary>The systems for sound, animation, tweens and 2D trigger contacts, in frame order.</summary>
    internal static EngineSystem[] CreateMotionSystems(Runtime rt) =>
        [new AudioSystem(rt), new AnimationSystem(rt), new TweenSystem(rt), new Contacts2DSystem(rt)];
}
