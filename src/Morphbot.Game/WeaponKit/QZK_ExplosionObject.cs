using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>Each time its object is shown: shakes the camera, plays a sound and throws debris pieces about.</summary>
public class QZK_ExplosionObject : Behaviour
{
    /// <summary>Largest push per axis given to each piece.</summary>
    public Vector3 Force;
    /// <summary>Debris template.</summary>
    public GameObject? Prefab;
    public int Num;
    public int Scale = 20;
    public List<AudioClip> Sounds = [];
    public float LifeTimeObject = 2f;
    public bool RandomScale;
    public Vector3 ShakeForce = new(0, 5, 0);

    protected override void OnEnable()
    {
        var centre = Transform.Position;
        CameraEffects.Shake(ShakeForce, centre);
        var clip = KitRandom.Pick(Sounds);
        if (clip != null) AudioSource.PlayClipAtPoint(clip, centre);
        if (!Prefab) return;
        for (int i = 0; i < Num; i++)
        {
            var offset = new Vector3(Rand.Range(-10, 10), Rand.Range(-10, 20), Rand.Range(-10, 10)) / 10f;
            var piece = KitSpawn.Timed(Prefab!, centre + offset, KitRandom.Rotation(), LifeTimeObject);
            if (piece == null) continue;
            int s = RandomScale ? Rand.Range(1, Scale) : Scale;
            if (s > 0) piece.Transform.LocalScale = new Vector3(s, s, s);
            var body = piece.GetComponent<Rigidbody>();
            if (body) body!.AddForce(KitRandom.Within(Force));
        }
    }
}
