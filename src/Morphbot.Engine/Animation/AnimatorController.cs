namespace Morphbot.Engine;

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
