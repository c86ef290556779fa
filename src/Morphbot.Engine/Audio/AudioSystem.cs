using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// Keeps the enabled audio sources and the listener: advances the backend's clocks at the start of
/// the frame, and after LateUpdate works out each 3D source's distance fall-off from the listener (the
/// active camera) and hands every playing source to the backend so it can follow volume and pitch.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    readonly HookList sources = new();
    float listenerVolume = 1f;
    bool listenerPaused;

    public AudioSystem(Runtime rt) : base(rt) { }

    internal static AudioSystem? Of(Runtime rt) => rt.GetSystem<AudioSystem>();

    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : listenerVolume;
            Runtime.Audio.SetListener(listenerVolume, listenerPaused);
        }
    }

    public bool ListenerPaused
    {
        get => listenerPaused;
        set { listenerPaused = value; Runtime.Audio.SetListener(listenerVolume, listenerPaused); }
    }

    /// <summary>Where sounds are heard from: the active camera, or the origin when there is none.</summary>
    public Vector3 ListenerPosition { get; private set; }

    public int SourceCount => sources.Count;

    internal void Add(AudioSource s) => sources.Add(s);
    internal void Remove(AudioSource s) => sources.Remove(s);

    /// <summary>Volume factor at a world point for a 3D sound: 1 within <paramref name="min"/>, min/d beyond, 0 past <paramref name="max"/>.</summary>
    public float GainAt(Vector3 position, float min, float max, float blend)
    {
        if (blend <= 0) return 1f;
        float d = Vector3.Distance(position, ListenerPosition);
        float g = d >= max ? 0f : d <= min ? 1f : min / d;
        return 1f + (g - 1f) * Mathx.Clamp01(blend);
    }

    internal void UpdateGain(AudioSource s)
    {
        RefreshListener();
        s.spatialGain = s.SpatialBlend > 0 ? GainAt(s.Transform.Position, MathF.Max(0.01f, s.MinDistance), s.MaxDistance, s.SpatialBlend) : 1f;
    }

    void RefreshListener()
    {
        var cam = Runtime.Render.ActiveCamera;
        if (cam != null && cam.IsActiveAndEnabled) ListenerPosition = cam.Transform.Position;
    }

    protected internal override void OnInputPolled() => Runtime.Audio.Tick(Runtime.TimeState.unscaledDeltaTime);

    protected internal override void OnLateUpdate()
    {
        if (sources.Count == 0) return;
        RefreshListener();
        var backend = Runtime.Audio;
        var arr = sources.Snapshot(out int n);
        for (int i = 0; i < n; i++)
        {
            var s = (AudioSource)arr[i];
            if (!s.live || s.destroyed) continue;
            if (s.SpatialBlend > 0)
                s.spatialGain = GainAt(s.Transform.Position, MathF.Max(0.01f, s.MinDistance), s.MaxDistance, s.SpatialBlend);
            if (!backend.IsPlaying(s)) continue;
            try { backend.Update(s); } catch (Exception e) { Log.Exception(e, "audio"); }
        }
        sources.Clear(n);
    }
}
