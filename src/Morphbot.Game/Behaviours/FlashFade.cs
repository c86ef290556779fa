using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Behaviours;

/// <summary>A flash that swells and goes: muzzle flashes, hits and blasts.</summary>
public sealed class FlashFade : Behaviour, IReusable
{
    public float Duration = 0.25f;
    public float From = 0.3f;
    public float To = 1.5f;
    public float Life = 1f;
    public Transform? Visual;
    [NonSerialized] float t;

    protected override void Start() => Arm();

    /// <summary>Each showing (a pooled flash is shown again): from the first size, for its life.</summary>
    public void Arm()
    {
        t = 0f;
        if (Visual != null) Visual.GameObject.SetActive(true);
        ShotPool.Release(GameObject, Life);
        Apply();
    }

    protected override void Update()
    {
        t += Time.DeltaTime;
        Apply();
    }

    void Apply()
    {
        var v = Visual ?? Transform;
        float k = Mathx.Clamp01(t / Duration);
        if (k >= 1f) { v.GameObject.SetActive(v == Transform); if (v == Transform) v.LocalScale = Vector3.Zero; return; }
        float s = Mathx.LerpUnclamped(From, To, k);
        v.LocalScale = new Vector3(s, s, s);
    }
}
