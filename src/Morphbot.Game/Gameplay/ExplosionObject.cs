/*
 * Plays a random sound and throws out debris each time it is armed, by Start or by a later call to
 * Arm. Pieces come from ShotPool and are handed back after LifeTimeObject. Without a Prefab there
 * is just the sound.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>An effect that scatters debris when it starts.</summary>
public class ExplosionObject : Behaviour, IReusable
{
    public Vector3 Force;
    public GameObject? Prefab;
    public int Num;
    public int Scale = 20;
    public List<AudioClip> Sounds = new();
    public float LifeTimeObject = 2f;
    public bool RandomScale;

    protected override void Start() => Arm();

    /// <summary>Each showing (a pooled blast goes off again): its sound and its debris.</summary>
    public void Arm()
    {
        var at = Transform.Position;
        if (Sounds.Count > 0) AudioSource.PlayClipAtPoint(Sounds[Rand.Range(0, Sounds.Count)], at);
        if (!Prefab) return;
        for (int i = 0; i < Num; i++)
        {
            // Whole numbers divided by 10 give steps of a tenth: the upper bound is left out, so x
            // and z run from -1 to 0.9 and y from -1 to 1.9.
            var offset = new Vector3(Rand.Range(-10, 10), Rand.Range(-10, 20), Rand.Range(-10, 10)) / 10f;
            var piece = ShotPool.Take(Prefab!, at + offset, Transform.Rotation);
            ShotPool.Release(piece, LifeTimeObject);
            int s = RandomScale ? Rand.Range(1, Scale) : Scale;
            // A Scale of zero or less, with RandomScale off, leaves the piece at the size it has.
            if (s > 0) piece.Transform.LocalScale = new Vector3(s, s, s);
            piece.GetComponent<Rigidbody>()?.AddForce(new Vector3(Rand.Range(-Force.X, Force.X), Rand.Range(-Force.Y, Force.Y), Rand.Range(-Force.Z, Force.Z)));
        }
    }
}
