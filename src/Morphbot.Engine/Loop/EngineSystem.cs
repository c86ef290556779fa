namespace Morphbot.Engine;

/// <summary>
/// A part of the runtime that needs a place in the frame (physics, UI events, animation, audio...).
/// Systems are created with the runtime, in the order of <see cref="Runtime.CreateSystems"/>.
/// </summary>
public abstract class EngineSystem
{
    protected EngineSystem(Runtime runtime) { Runtime = runtime; }
    public Runtime Runtime { get; }

    /// <summary>After input is polled, before fixed steps (pointer events, hotkeys).</summary>
    protected internal virtual void OnInputPolled() { }
    /// <summary>After every behaviour's FixedUpdate, once per fixed step (the physics step and its contacts).</summary>
    protected internal virtual void OnFixedStep(float dt) { }
    /// <summary>After the fixed steps and the starts, before Update (physics pushes poses set from code to its world).</summary>
    protected internal virtual void OnBeforeUpdate() { }
    /// <summary>After Update, routines and delayed calls, before LateUpdate (animators, tweens).</summary>
    protected internal virtual void OnUpdate() { }
    /// <summary>After LateUpdate.</summary>
    protected internal virtual void OnLateUpdate() { }
    /// <summary>After the end-of-frame destroys.</summary>
    protected internal virtual void OnFrameEnd() { }
    /// <summary>Before the objects of the old scene are destroyed.</summary>
    protected internal virtual void OnSceneUnloading() { }
    /// <summary>After a new scene has been built and woken.</summary>
    protected internal virtual void OnSceneLoaded() { }
    protected internal virtual void OnDispose() { }
}
