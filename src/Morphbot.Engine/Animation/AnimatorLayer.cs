namespace Morphbot.Engine;

/// <summary>A state machine of a controller. Layers play at once; their motions add up.</summary>
public sealed class AnimatorLayer
{
    internal AnimatorLayer(AnimatorController controller, string name) { Controller = controller; Name = name; }
    public AnimatorController Controller { get; }
    public string Name { get; }
    public readonly List<AnimatorState> States = new();
    public readonly List<AnimatorTransition> AnyStateTransitions = new();
    /// <summary>The state the layer starts in (the first one added unless set).</summary>
    public AnimatorState? DefaultState;

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        if (Find(name) != null) throw new ArgumentException($"State \"{name}\" already exists in layer {Name}");
        var s = new AnimatorState(this, name, clip, speed, States.Count);
        States.Add(s);
        DefaultState ??= s;
        Controller.Version++;
        return s;
    }

    public AnimatorState? Find(string name)
    {
        for (int i = 0; i < States.Count; i++) if (States[i].Name == name) return States[i];
        return null;
    }

    /// <summary>The named state; a wiring mistake throws while the scene is built.</summary>
    public AnimatorState State(string name) => Find(name) ?? throw new ArgumentException($"No state \"{name}\" in layer {Name}");

    public AnimatorTransition AddTransition(string from, string to, params AnimatorCondition[] conditions) => State(from).AddTransition(State(to), conditions);

    public AnimatorTransition AddAnyStateTransition(string to, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition(State(to));
        t.Conditions.AddRange(conditions);
        AnyStateTransitions.Add(t);
        Controller.Version++;
        return t;
    }
}
