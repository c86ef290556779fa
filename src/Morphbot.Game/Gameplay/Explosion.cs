using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>An effect that pushes every body around it when it starts.</summary>
public class Explosion : Behaviour, IReusable
{
    public int Force;
    public int Radius;
    public List<AudioClip> Sounds = new();

    [NonSerialized] bool pending;

    /// <summary>Each showing (a pooled blast goes off again): its sound and its push, in its first Update, when the bodies around stand where this frame put them.</summary>
    public void Arm() => pending = true;

    protected override void Start() => Arm();

    protected override void Update()
    {
        if (!pending) return;
        pending = false;
        var at = Transform.Position;
        if (Sounds.Count > 0) AudioSource.PlayClipAtPoint(Sounds[Rand.Range(0, Sounds.Count)], at);
        var hits = Physics.OverlapSphere(at, Radius);
        for (int i = 0; i < hits.Length; i++) hits[i].AttachedRigidbody?.AddExplosionForce(Force, at, Radius, 3f);
    }
}
