namespace Morphbot.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: named states per layer, parameters,
/// transitions on their conditions, cross-fades, and clip events that call a method by name on the
/// object's behaviours. Steps after Update (so a parameter set in Update counts that frame), on scaled
/// time unless <see cref="UpdateMode"/> says unscaled. Enabling the animator (or showing its object)
/// starts every layer again at its default state with the parameters at their defaults, as a
/// re-opened popup replays its animation; disabling it holds the pose.
/// </summary>
public sealed class Animator : Behaviour, IAnimationPlayer
{
    AnimatorController? controller;
    Avatar? avatar;
    public float Speed = 1f;
    public AnimatorUpdateMode UpdateMode = AnimatorUpdateMode.Normal;

    struct LayerState
    {
        public AnimatorState? State, From;
        public float Time, Fired, FromTime, Fade, FadeLength;
    }

    const float BeforeStart = -1e-5f;

    [NonSerialized] PartRig? rig;
    [NonSerialized] LayerState[] layers = [];
    [NonSerialized] float[] values = [];
    [NonSerialized] AnimatorController? bound;
    [NonSerialized] int boundVersion = -1;
    [NonSerialized] HashSet<string>? warned;
    [NonSerialized] bool dirty = true; // the pose needs writing even though no time passed

    /// <summary>The animation set. Setting another one starts it at its default states.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            if (IsAttached) Bind(reset: true);
        }
    }

    /// <summary>The rig that maps clip part names onto this model; states and parameters are kept when it changes.</summary>
    public Avatar? Avatar
    {
        get => avatar;
        set
        {
            if (ReferenceEquals(avatar, value)) return;
            avatar = value;
            if (IsAttached) Bind(reset: false);
        }
    }

    protected override void OnEnable()
    {
        AnimationSystem.Of(Runtime.Current)?.Add(this);
        Bind(reset: true);
    }

    protected override void OnDisable() => AnimationSystem.Of(Runtime.Current)?.Remove(this);

    void Bind(bool reset)
    {
        rig ??= new PartRig();
        rig.Bind(Transform, avatar);
        var c = controller;
        bool same = ReferenceEquals(bound, c);
        bound = c;
        boundVersion = c?.Version ?? -1;
        dirty = true;
        if (c == null) { layers = []; values = []; return; }
        c.Prepare();
        var ps = c.Parameters;
        if (reset || !same || values.Length != ps.Count)
        {
            var old = values;
            values = new float[ps.Count];
            for (int i = 0; i < ps.Count; i++) values[i] = !reset && same && i < old.Length ? old[i] : ps[i].Default;
        }
        if (reset || !same || layers.Length != c.Layers.Count)
        {
            var old = layers;
            layers = new LayerState[c.Layers.Count];
            for (int i = 0; i < layers.Length; i++)
            {
                if (!reset && same && i < old.Length) { layers[i] = old[i]; continue; }
                layers[i] = new LayerState { State = c.Layers[i].DefaultState, Time = 0, Fired = BeforeStart };
            }
        }
    }

    void EnsureBound()
    {
        var c = controller;
        if (!ReferenceEquals(bound, c) || (c != null && boundVersion != c.Version)) Bind(reset: !ReferenceEquals(bound, c));
    }

    /// <summary>Binds the parts again (after the model's parts were rebuilt), keeping states and parameters.</summary>
    public void Rebind() { if (IsAttached) Bind(reset: false); }

    // ---- parameters ----

    int Param(string name)
    {
        EnsureBound();
        int i = controller?.ParameterIndex(name) ?? -1;
        if (i < 0 || i >= values.Length)
        {
            warned ??= new HashSet<string>();
            if (warned.Add(name)) Log.Warning($"Parameter '{name}' does not exist.");
            return -1;
        }
        return i;
    }

    public void SetBool(string name, bool value) { int i = Param(name); if (i >= 0) values[i] = value ? 1 : 0; }
    public bool GetBool(string name) { int i = Param(name); return i >= 0 && values[i] != 0; }
    public void SetInteger(string name, int value) { int i = Param(name); if (i >= 0) values[i] = value; }
    public int GetInteger(string name) { int i = Param(name); return i >= 0 ? (int)values[i] : 0; }
    public void SetFloat(string name, float value) { int i = Param(name); if (i >= 0 && float.IsFinite(value)) values[i] = value; }
    public float GetFloat(string name) { int i = Param(name); return i >= 0 ? values[i] : 0; }
    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) { int i = Param(name); if (i >= 0) values[i] = 1; }
    public void ResetTrigger(string name) { int i = Param(name); if (i >= 0) values[i] = 0; }

    // ---- states ----

    bool FindState(string name, int layer, out int li, out AnimatorState? state)
    {
        EnsureBound();
        li = -1; state = null;
        var c = controller;
        if (c == null) return false;
        for (int i = 0; i < c.Layers.Count && i < layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var s = c.Layers[i].Find(name);
            if (s != null) { li = i; state = s; return true; }
        }
        warned ??= new HashSet<string>();
        if (warned.Add("state:" + name)) Log.Warning($"Animator on {SafeName}: no state \"{name}\"");
        return false;
    }

    /// <summary>Switches to a state at once (layer -1: the first layer that has it), from a fraction of its clip.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (!FindState(stateName, layer, out int li, out var s)) return;
        ref var L = ref layers[li];
        L.From = null; L.Fade = L.FadeLength = 0;
        Enter(ref L, s!, normalizedTime);
        dirty = true;
    }

    /// <summary>Blends into a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, int layer = -1)
    {
        if (!FindState(stateName, layer, out int li, out var s)) return;
        ref var L = ref layers[li];
        Go(ref L, s!, seconds);
        dirty = true;
    }

    static void Enter(ref LayerState L, AnimatorState s, float normalizedTime)
    {
        L.State = s;
        L.Time = Mathx.Clamp01(normalizedTime) * s.Length;
        L.Fired = L.Time + BeforeStart;
    }

    static void Go(ref LayerState L, AnimatorState target, float seconds)
    {
        if (seconds > 0 && L.State != null)
        {
            L.From = L.State; L.FromTime = L.Time; L.Fade = 0; L.FadeLength = seconds;
        }
        else { L.From = null; L.Fade = L.FadeLength = 0; }
        Enter(ref L, target, 0);
    }

    /// <summary>The current state's name on a layer ("" when there is none).</summary>
    public string CurrentStateName(int layer = 0)
    {
        EnsureBound();
        return layer >= 0 && layer < layers.Length ? layers[layer].State?.Name ?? "" : "";
    }

    public bool IsInState(string name, int layer = 0) => CurrentStateName(layer) == name;
    public bool IsInTransition(int layer = 0) => layer >= 0 && layer < layers.Length && layers[layer].From != null;
    public bool HasState(string name, int layer = 0) => controller != null && layer >= 0 && layer < controller.Layers.Count && controller.Layers[layer].Find(name) != null;
    public int LayerCount => layers.Length;

    /// <summary>Seconds into the current state's clip divided by its length (1 = its end; beyond 1 for a state held at its end or looped).</summary>
    public float NormalizedTime(int layer = 0)
    {
        if (layer < 0 || layer >= layers.Length || layers[layer].State is not { } s) return 0;
        return s.Length > 0 ? layers[layer].Time / s.Length : 1f;
    }

    // ---- the frame ----

    void IAnimationPlayer.Tick(float scaledDelta, float unscaledDelta)
    {
        var c = controller;
        if (c == null || !live) return;
        EnsureBound();
        float dt = (UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDelta : scaledDelta) * Speed;
        for (int li = 0; li < layers.Length; li++)
        {
            var st = layers[li].State;
            if (st == null) continue;
            {
                ref var L = ref layers[li];
                L.Time += dt * st.Speed;
                if (L.From != null)
                {
                    L.Fade += MathF.Abs(dt);
                    L.FromTime += dt * L.From.Speed;
                    if (L.Fade >= L.FadeLength) { L.From = null; L.Fade = L.FadeLength = 0; }
                }
            }
            float from = layers[li].Fired, to = layers[li].Time;
            layers[li].Fired = to;
            if (st.Clip != null && st.Clip.Events.Count > 0 && to > from)
            {
                AnimationEvents.FireRange(this, st.Clip, from, to);
                // an event may have changed the state, the controller or the object
                if (!live || !ReferenceEquals(controller, c) || li >= layers.Length) return;
                if (!ReferenceEquals(layers[li].State, st)) continue;
            }
            if (layers[li].From == null) Transitions(li, c.Layers[li]);
        }
        // while the game is paused a held pose need not be written again
        if (dt != 0 || dirty) Pose();
        dirty = false;
    }

    void Transitions(int li, AnimatorLayer layer)
    {
        ref var L = ref layers[li];
        if (Take(ref L, layer.AnyStateTransitions, true)) return;
        if (L.State != null) Take(ref L, L.State.Transitions, false);
    }

    bool Take(ref LayerState L, List<AnimatorTransition> list, bool fromAny)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (fromAny && ReferenceEquals(t.Target, L.State) && !t.CanTransitionToSelf) continue;
            // a transition with nothing to wait for leaves at the end of the clip
            bool exit = t.HasExitTime || t.Conditions.Count == 0;
            if (exit && L.State != null)
            {
                float len = L.State.Length;
                float n = len > 0 ? L.Time / len : 1f;
                if (n < (t.HasExitTime ? t.ExitTime : 1f)) continue;
            }
            if (!Holds(t)) continue;
            var idx = t.paramIndex;
            for (int k = 0; k < idx.Length; k++)
                if (idx[k] >= 0 && controller!.Parameters[idx[k]].Type == AnimatorParameterType.Trigger) values[idx[k]] = 0;
            Go(ref L, t.Target, t.Duration);
            dirty = true;
            return true;
        }
        return false;
    }

    bool Holds(AnimatorTransition t)
    {
        var idx = t.paramIndex;
        if (idx.Length != t.Conditions.Count) return false;
        for (int k = 0; k < idx.Length; k++)
        {
            int i = idx[k];
            if (i < 0 || i >= values.Length) return false;
            float v = values[i];
            var cond = t.Conditions[k];
            bool ok = cond.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Greater => v > cond.Threshold,
                ConditionMode.Less => v < cond.Threshold,
                ConditionMode.Equals => v == cond.Threshold,
                ConditionMode.NotEqual => v != cond.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    void Pose()
    {
        var r = rig;
        if (r == null) return;
        r.Begin();
        for (int li = 0; li < layers.Length; li++)
        {
            ref var L = ref layers[li];
            if (L.State?.Clip is not { } clip) { if (L.From?.Clip is { } fc) r.Accumulate(fc, L.FromTime, 1f - Weight(L)); continue; }
            if (L.From != null)
            {
                float w = Weight(L);
                if (L.From.Clip != null) r.Accumulate(L.From.Clip, L.FromTime, 1f - w);
                r.Accumulate(clip, L.Time, w);
            }
            else r.Accumulate(clip, L.Time, 1f);
        }
        r.Apply();
    }

    static float Weight(in LayerState L) => L.FadeLength > 0 ? Mathx.Clamp01(L.Fade / L.FadeLength) : 1f;
}
