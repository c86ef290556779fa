/*
 * Holds one node of a layer's state machine, with its clip, speed and outgoing transitions.
 * AnimatorLayer.AddState creates it, passing the current States.Count as Index, so the first state
 * gets 0.
 */
namespace Morphbot.Engine;

/// <summary>A named state of a layer: plays a clip (or nothing) at a speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(AnimatorLayer layer, string name, AnimationClip? clip, float speed, int index)
    { Layer = layer; Name = name; Clip = clip; Speed = speed; Index = index; }
    public AnimatorLayer Layer { get; }
    public string Name { get; }
    public AnimationClip? Clip;
    public float Speed;
    internal int Index { get; }
    public readonly List<AnimatorTransition> Transitions = new();

    public float Length => Clip?.Length ?? 0f;
    public bool Loop => Clip?.Loop ?? false;

    public AnimatorTransition AddTransition(AnimatorState to, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition(to);
        t.Conditions.AddRange(conditions);
        Transitions.Add(t);
        Layer.Controller.Version++;
        return t;
    }

    /// <summary>
    /// Looks the target up in this state's own layer, so an unknown name throws before any
    /// transition is added.
    /// </summary>
    public AnimatorTransition AddTransition(string to, params AnimatorCondition[] conditions) => AddTransition(Layer.State(to), conditions);
}
