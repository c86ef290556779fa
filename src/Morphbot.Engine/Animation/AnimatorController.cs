namespace Morphbot.Engine;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, float value) { Name = name; Type = type; Default = value; }
    public string Name { get; }
    public AnimatorParameterType Type { get; }
    /// <summary>The starting value (bools and triggers: 0 or 1).</summary>
    public float Default { get; }
}

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>A test on one parameter. Bools and triggers use If / IfNot; numbers compare with the threshold.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0)
{
    public static AnimatorCondition If(string parameter) => new(parameter, ConditionMode.If);
    public static AnimatorCondition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);
    public static AnimatorCondition Greater(string parameter, float value) => new(parameter, ConditionMode.Greater, value);
    public static AnimatorCondition Less(string parameter, float value) => new(parameter, ConditionMode.Less, value);
    public static AnimatorCondition Is(string parameter, float value) => new(parameter, ConditionMode.Equals, value);
    public static AnimatorCondition IsNot(string parameter, float value) => new(parameter, ConditionMode.NotEqual, value);
}

/// <summary>
/// A way out of a state: taken when all its conditions hold (and, with an exit time, once the state
/// has played that fraction of its clip). Triggers it tests are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState target) { Target = target; }
    public AnimatorState Target { get; }
    public readonly List<AnimatorCondition> Conditions = new();
    public bool HasExitTime;
    /// <summary>Fraction of the source state's clip (1 = its end).</summary>
    public float ExitTime = 1f;
    /// <summary>Seconds of cross-fade into the target.</summary>
    public float Duration;
    /// <summary>For transitions from any state: may it restart the state it leads to? Off by default.</summary>
    public bool CanTransitionToSelf;
    [NonSerialized] internal int[] paramIndex = [];

    public AnimatorTransition When(params AnimatorCondition[] conditions) { Conditions.AddRange(conditions); return this; }
    public AnimatorTransition AfterExitTime(float exitTime = 1f) { HasExitTime = true; ExitTime = exitTime; return this; }
    public AnimatorTransition Fade(float seconds) { Duration = MathF.Max(0, seconds); return this; }
}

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

    public AnimatorTransition AddTransition(string to, params AnimatorCondition[] conditions) => AddTransition(Layer.State(to), conditions);
}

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

/// <summary>
/// An animation set: parameters and layers of named states with transitions. A shared asset: any
/// number of animators can use one controller, each with its own parameter values and current states.
/// The state helpers without a layer act on the base layer.
/// </summary>
public sealed class AnimatorController : Obj
{
    readonly List<AnimatorParameter> parameters = new();
    readonly Dictionary<string, int> parameterIndex = new();
    public readonly List<AnimatorLayer> Layers = new();
    internal int Version;

    public AnimatorController(string name = "controller")
    {
        Name = name;
        Layers.Add(new AnimatorLayer(this, "Base Layer"));
    }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public AnimatorLayer BaseLayer => Layers[0];

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        if (parameterIndex.ContainsKey(name)) throw new ArgumentException($"Parameter \"{name}\" already exists");
        parameterIndex[name] = parameters.Count;
        parameters.Add(new AnimatorParameter(name, type, type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger ? (defaultValue != 0 ? 1 : 0) : defaultValue));
        Version++;
        return this;
    }

    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, value);
    public AnimatorController AddFloat(string name, float value = 0) => AddParameter(name, AnimatorParameterType.Float, value);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    /// <summary>Index of a parameter, or -1.</summary>
    public int ParameterIndex(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    public AnimatorLayer AddLayer(string name)
    {
        var l = new AnimatorLayer(this, name);
        Layers.Add(l);
        Version++;
        return l;
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f) => BaseLayer.AddState(name, clip, speed);
    public AnimatorTransition AddTransition(string from, string to, params AnimatorCondition[] conditions) => BaseLayer.AddTransition(from, to, conditions);
    public AnimatorTransition AddAnyStateTransition(string to, params AnimatorCondition[] conditions) => BaseLayer.AddAnyStateTransition(to, conditions);
    public AnimatorState? FindState(string name) => BaseLayer.Find(name);

    /// <summary>Resolves parameter names of the transitions once, so tests of conditions are array reads.</summary>
    internal void Prepare()
    {
        foreach (var layer in Layers)
        {
            foreach (var t in layer.AnyStateTransitions) Resolve(t);
            foreach (var s in layer.States) foreach (var t in s.Transitions) Resolve(t);
        }
    }

    void Resolve(AnimatorTransition t)
    {
        t.paramIndex = new int[t.Conditions.Count];
        for (int i = 0; i < t.paramIndex.Length; i++) t.paramIndex[i] = ParameterIndex(t.Conditions[i].Parameter);
    }
}
