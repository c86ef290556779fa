using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>Each time its object is shown: shakes the camera, plays a sound and pushes the bodies around it.</summary>
public class QZK_Explosion : Behaviour
{
    public int Force;
    public int Radius;
    public List<AudioClip> Sounds = [];
    public Vector3 ShakeForce = new(0, 5, 0);

    [NonSerialized] List<Collider>? inRange;

    protected override void OnEnable()
    {
        var centre = Transform.Position;
        CameraEffects.Shake(ShakeForce, centre);
        var colliders = inRange ??= [];
        Physics.OverlapSphere(centre, Radius, colliders);
        var clip = KitRandom.Pick(Sounds);
        if (clip != null) AudioSource.PlayClipAtPoint(clip, centre);
        for (int i = 0; i < colliders.Count; i++)
        {
            var body = colliders[i].AttachedRigidbody;
            if (body) body!.AddExplosionForce(Force, centre, Radius, 3f);
        }
    }
}
