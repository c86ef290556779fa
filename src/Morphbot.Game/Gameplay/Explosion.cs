using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>An effect that pushes every body around it when it starts.</summary>
public class Explosion : Behaviour
{
    public int Force;
    public int Radius;
    public List<AudioClip> Sounds = new();

    protected override void Start()
    {
        var at = Transform.Position;
        if (Sounds.Count > 0) AudioSource.PlayClipAtPoint(Sounds[Rand.Range(0, Sounds.Count)], at);
        var hits = Physics.OverlapSphere(at, Radius);
        for (int i = 0; i < hits.Length; i++) hits[i].AttachedRigidbody?.AddExplosionForce(Force, at, Radius, 3f);
    }
}
