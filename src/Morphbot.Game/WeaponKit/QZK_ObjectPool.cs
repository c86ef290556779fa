using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// On each pooled template: places, times and resets its own object. In use, <see cref="Active"/> is true
/// and the object shown; waiting, it is hidden at its last spawn pose. A timed return belongs to one use
/// only: hiding the object ends every pending one.
/// </summary>
public class QZK_ObjectPool : Behaviour
{
    public bool Active;
    /// <summary>The template this object was last made from; the pool matches on it.</summary>
    public GameObject? Prefab;
    /// <summary>Seconds of use before the object returns by itself; 0 or less: no timed return.</summary>
    public float LifeTime;

    [NonSerialized] Vector3 savedPosition;
    [NonSerialized] Quaternion savedRotation = Quaternion.Identity;
    [NonSerialized] Vector3 savedScale = Vector3.One;
    [NonSerialized] Rigidbody? body;
    [NonSerialized] LineRenderer? line;
    [NonSerialized] MeshRenderer? meshRenderer;
    [NonSerialized] ParticleBurst? particles;
    [NonSerialized] TrailRenderer[] trails = [];
    [NonSerialized] float[] trailTimes = [];
    // the earliest pending timed return of this use: every later one would find the object already back
    [NonSerialized] float returnAt = float.PositiveInfinity;

    protected override void Awake()
    {
        SavePose();
        body = GetComponent<Rigidbody>();
        line = GetComponent<LineRenderer>();
        meshRenderer = GetComponent<MeshRenderer>();
        particles = GetComponent<ParticleBurst>();
        trails = GetComponentsInChildren<TrailRenderer>(true);
        trailTimes = new float[trails.Length];
        for (int i = 0; i < trails.Length; i++) trailTimes[i] = trails[i].Time;
    }

    protected override void OnEnable()
    {
        if (LifeTime > 0) setDestrying(LifeTime);
    }

    protected override void OnDisable() => returnAt = float.PositiveInfinity;

    protected override void Update()
    {
        if (Time.Now < returnAt) return;
        returnAt = float.PositiveInfinity;
        OnDestroyed();
    }

    /// <summary>Takes the object into use at a pose; <paramref name="lifeTime"/> −1 keeps <see cref="LifeTime"/>.</summary>
    public virtual void OnSpawn(Vector3 position, Vector3 scale, Quaternion rotation, GameObject template, float lifeTime)
    {
        if (lifeTime != -1f) LifeTime = lifeTime;
        if (meshRenderer) meshRenderer!.Enabled = true;
        Prefab = template;
        var t = Transform;
        t.Position = position;
        t.Rotation = rotation;
        t.LocalScale = scale;
        SavePose();
        StopBody();
        ResetLine();
        if (particles) particles!.Play();
        for (int i = 0; i < trails.Length; i++) if (trails[i]) trails[i].Time = trailTimes[i];
        Active = true;
        GameObject.SetActive(true);
        if (LifeTime > 0) setDestrying(LifeTime);
    }

    /// <summary>Back to the pool now.</summary>
    public virtual void OnDestroyed() => Destroying();

    /// <summary>The reset: hidden, back at the saved pose, still, with empty lines and trails.</summary>
    public void Destroying()
    {
        if (meshRenderer) meshRenderer!.Enabled = false;
        var t = Transform;
        t.LocalScale = savedScale;
        t.Position = savedPosition;
        t.Rotation = savedRotation;
        StopBody();
        ResetLine();
        if (particles) particles!.Stop();
        for (int i = 0; i < trails.Length; i++)
        {
            if (!trails[i]) continue;
            trails[i].Time = 0;
            trails[i].Clear();
        }
        GameObject.SetActive(false);
        Active = false;
    }

    public void SetDestroy(float time) => setDestrying(time);

    public void Destroying(float time) => setDestrying(time);

    /// <summary>
    /// The timed return: back to the pool after <paramref name="time"/> seconds of scaled time. Kept as a
    /// deadline checked each frame rather than a routine, so that firing allocates nothing; as with a
    /// routine, none starts on a hidden object and hiding the object ends it.
    /// </summary>
    public void setDestrying(float time)
    {
        if (!GameObject.ActiveInHierarchy) return;
        returnAt = MathF.Min(returnAt, Time.Now + MathF.Max(0f, time));
    }

    public void TrailEnable(bool enable) { }

    void SavePose()
    {
        var t = Transform;
        savedPosition = t.Position;
        savedRotation = t.Rotation;
        savedScale = t.LocalScale;
    }

    void StopBody()
    {
        if (!body) return;
        body!.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    void ResetLine()
    {
        if (!line || line!.PositionCount < 2) return;
        var p = Transform.Position;
        line.SetPosition(0, p);
        line.SetPosition(1, p);
    }
}
