using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>The hammer in flight: spins, and stops at its first contact with the impact effect shown.</summary>
public class WeaponScript : Behaviour
{
    public bool activated;
    /// <summary>Degrees per second about the hammer's own z axis.</summary>
    public float rotationSpeed;
    public GameObject? explosion;

    [NonSerialized] Rigidbody? body;

    protected override void Start() => body = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (activated) Transform.Rotate(System.Numerics.Vector3.UnitZ, rotationSpeed * Time.DeltaTime, Space.Self);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // only the flight's first contact counts; the hammer lies still after it
        if (!activated || (body && body!.IsKinematic)) return;
        Log.Info(collision.GameObject.Name);
        if (body)
        {
            body!.Sleep();
            body.CollisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
        }
        activated = false;
        if (explosion) explosion!.SetActive(true);
    }
}
