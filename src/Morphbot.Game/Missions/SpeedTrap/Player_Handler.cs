using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

#pragma warning disable CS8981 // the game's own class names

namespace Morphbot.Missions;

/// <summary>
/// On every player vehicle: publishes the vehicle's speed in km/h each physics step, and fails the running
/// mission when the vehicle drives into a trigger tagged "Fail" or "Traffic".
/// </summary>
public class Player_Handler : Behaviour
{
    /// <summary>The vehicle being driven.</summary>
    public static Player_Handler? Instance;
    /// <summary>The driven vehicle's speed, km/h.</summary>
    public static float Speed;

    public Rigidbody? rigidBody;
    /// <summary>The camera in front of the vehicle for the captured shot.</summary>
    public GameObject speedCameraFront = null!;

    // every vehicle carries one: the one shown is the one driven
    protected override void OnEnable() => Instance = this;

    protected override void OnDisable()
    {
        if (Instance == this) Speed = 0f;
    }

    protected override void Start() => rigidBody = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (rigidBody) Speed = rigidBody!.Velocity.Length() * 3.6f;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Fail) && !other.CompareTag(Tags.Traffic)) return;
        // a fail line only means something inside a running mission
        if (OpenWorldMission.Running) General.Instance!.Failed();
    }
}
