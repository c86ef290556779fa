namespace Morphbot.Engine;

/// <summary>
/// The simple clip player: a list of clips, one playing at a time, with the clips' procedural motions
/// and events. With <see cref="PlayAutomatically"/> the default clip starts every time the component
/// is enabled or its object shown (a coin icon hidden and shown again restarts its animation).
/// </summary>
public sealed class Animation : Behaviour, IAnimationPlayer
{
    public readonly List<AnimationClip> Clips = new();
    /// <summary>The default clip (the first of <see cref="Clips"/> when not set).</summary>
    public AnimationClip? Clip;
    public bool PlayAutomatically = true;
    public float Speed = 1f;
    public bool IgnoreTimeScale;

    [NonSerialized] PartRig? rig;
    [NonSerialized] AnimationClip? current;
    [NonSerialized] float time, fired;
    [NonSerialized] bool playing;

    public bool IsPlaying => playing && current != null;
    public bool IsPlayingClip(string name) => IsPlaying && current!.Name == name;
    public string CurrentClipName => current?.Name ?? "";

    public Animation AddClip(AnimationClip clip)
    {
        if (!Clips.Contains(clip)) Clips.Add(clip);
        Clip ??= clip;
        return this;
    }

    public AnimationClip? GetClip(string name)
    {
        for (int i = 0; i < Clips.Count; i++) if (Clips[i].Name == name) return Clips[i];
        return Clip != null && Clip.Name == name ? Clip : null;
    }

    protected override void OnEnable()
    {
        AnimationSystem.Of(Runtime.Current)?.Add(this);
        rig ??= new PartRig();
        rig.Bind(Transform, null);
        playing = false;
        if (PlayAutomatically) Play();
    }

    protected override void OnDisable()
    {
        AnimationSystem.Of(Runtime.Current)?.Remove(this);
        playing = false;
    }

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play()
    {
        var c = Clip ?? (Clips.Count > 0 ? Clips[0] : null);
        return c != null && Start(c);
    }

    /// <summary>Plays the named clip from its start; false when there is no such clip.</summary>
    public bool Play(string clipName)
    {
        var c = GetClip(clipName);
        if (c == null) { Log.Warning($"The animation state {clipName} could not be played because it couldn't be found!"); return false; }
        return Start(c);
    }

    bool Start(AnimationClip c)
    {
        current = c;
        time = 0;
        fired = -1e-5f;
        playing = true;
        return true;
    }

    /// <summary>Stops and puts the parts back at rest.</summary>
    public void Stop()
    {
        playing = false;
        current = null;
        if (rig != null && IsAttached) rig.Bind(Transform, null);
    }

    void IAnimationPlayer.Tick(float scaledDelta, float unscaledDelta)
    {
        if (!playing || current == null || !live) return;
        var c = current;
        time += (IgnoreTimeScale ? unscaledDelta : scaledDelta) * Speed;
        float from = fired, to = time;
        fired = to;
        if (c.Events.Count > 0 && to > from)
        {
            AnimationEvents.FireRange(this, c, from, to);
            if (!live || !ReferenceEquals(current, c)) return;
        }
        rig!.Begin();
        rig.Accumulate(c, time, 1f);
        rig.Apply();
        if (!c.Loop && time >= c.Length) playing = false;
    }
}
