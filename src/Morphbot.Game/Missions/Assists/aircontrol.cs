using System.Collections;
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>
/// Nitro and brake assist of a player vehicle: the nitro pushes along the car's forward, forces full
/// throttle from a standstill, pulls the follow camera back, and straightens the car's pitch a little
/// every step once it has flown for half a second; the brake eases the car to a crawl along its facing.
/// </summary>
public class aircontrol : Behaviour
{
    public GameObject? nossound;
    public float MoveSpeed = 10f;
    public float SpeedMax = 50f;
    public float Speed = 5f;
    public bool boost;
    public bool brake;
    public float DampingVelocity = 5f;
    public GameObject? Car;
    public GameObject? carnitro;
    public float cameradistance;
    public bool enablezoom, disablezoom;
    public float temp;
    public bool gasin;
    public float boostamount = 25f;
    public bool breakin;
    /// <summary>How many of the four wheels are NOT on the ground (4 = all in the air).</summary>
    public int tiresOnGround;
    public float airtime;
    public bool airactive;
    public static aircontrol? ins;

    /// <summary>The vehicles' follow camera whose distance the nitro pulls back.</summary>
    public CarCamera? carCamera;

    [NonSerialized] CarController? controller;
    [NonSerialized] Rigidbody? body;
    [NonSerialized] AudioSource? nosAudio;
    // the two short waits, started as often as once per step
    [NonSerialized] DelayLine gasWait, brakeWait;

    protected override void Start()
    {
        ins = this;
        if (Car)
        {
            var t = Car!.Transform;
            for (int i = 0; i < t.ChildCount; i++)
                if (t.GetChild(i).GameObject.CompareTag(Tags.NitroParticle)) carnitro = t.GetChild(i).GameObject;
            controller = Car.GetComponent<CarController>();
            body = Car.GetComponent<Rigidbody>();
        }
        if (nossound) nosAudio = nossound!.GetComponent<AudioSource>();
    }

    protected override void OnDisable()
    {
        // a hidden object's routines stop
        gasWait.Clear();
        brakeWait.Clear();
    }

    protected override void Update()
    {
        if (gasWait.Poll() >= 0) gasin = true;
        if (brakeWait.Poll() >= 0) breakin = true;

        tiresOnGround = WheelsInAir();
        if (tiresOnGround == 4) airtime += Time.DeltaTime;
        else if (tiresOnGround == 0) airtime = 0f;

        if (enablezoom && temp <= 15f) { temp += 0.05f; SetCameraDistance(temp); }
        if (disablezoom && temp >= 12f) { temp -= 0.05f; SetCameraDistance(temp); }
    }

    protected override void FixedUpdate()
    {
        if (!controller || !body) return;
        var car = controller!;
        var rb = body!;
        var q = Car!.Transform.Rotation;
        float dt = Time.FixedDeltaTime;

        if (boost)
        {
            if (tiresOnGround == 4 && airtime > 0.5f)
            {
                if (airactive) { rb.AngularVelocity = Vector3.Zero; airactive = false; }
                float f = q.W > 0f ? 0.0025f : q.W < 0f ? -0.0025f : 0f;
                if (f != 0f) Car.Transform.Rotation = Mathx.Normalize(new Quaternion(q.X + f, q.Y, q.Z, q.W));
            }
            var com = car.CenterOfMass ? car.CenterOfMass! : Car.Transform;
            rb.AddForce(com.TransformDirection(new Vector3(0f, 0f, boostamount)), ForceMode.Acceleration);
            if (car.Speed < 1f) gasWait.Start(0f);
            if (gasin) { car.ThrottleInput = 1f; car.ClutchInput = 0f; }
            if (tiresOnGround == 0) airactive = true;
        }

        if (brake)
        {
            if (car.Direction == 1)
            {
                var v = rb.Velocity;
                var forward = Vector3.Transform(Vector3.UnitZ, rb.Transform.Rotation);
                rb.Velocity = v + (forward - v) * Mathx.Clamp01(dt * DampingVelocity);
            }
            if (car.Speed < 10f) car.ClutchInput = 1f;
            if (car.ClutchInput == 1f) brakeWait.Start(1f);
            if (breakin) car.ClutchInput = 0f;
        }

        float speed = car.Speed;
        if (speed < 1f) gasin = false;
        boostamount = speed > 200f ? 0f : 25f;
        if (car.BrakeInput == 1f && speed > 60f) car.GasCut = true;
        if (car.Direction == 1) breakin = false;

        MoveSpeed += (Speed - MoveSpeed) * Mathx.Clamp01(dt);
    }

    int WheelsInAir()
    {
        if (!controller) return 0;
        var wheels = controller!.Wheels;
        int n = 0;
        for (int i = 0; i < 4; i++)
        {
            var w = i < wheels.Length ? wheels[i] : null;
            if (w == null || !w || !w.IsGrounded) n++;
        }
        return n;
    }

    void SetCameraDistance(float d) { if (carCamera) carCamera!.Distance = d; }
    float CameraDistance => carCamera ? carCamera!.Distance : temp;

    /// <summary>Nitro on.</summary>
    public void Spdup()
    {
        if (nosAudio) nosAudio!.Play();
        airactive = true;
        temp = cameradistance = CameraDistance;
        if (carnitro) carnitro!.SetActive(true);
        enablezoom = true;
        disablezoom = false;
        boost = true;
    }

    /// <summary>Nitro off: the camera comes back in by itself.</summary>
    public void Spdup1()
    {
        if (nosAudio) nosAudio!.Stop();
        boost = false;
        airactive = false;
        if (carnitro) carnitro!.SetActive(false);
        enablezoom = false;
        disablezoom = true;
    }

    public void Spdup2() => Invoke(nameof(Spdup1), 0.5f);

    public void Spddown() => brake = true;

    public void Spddown1()
    {
        brake = false;
        // the brake pressed the clutch at a crawl; let go before its one-second release, it would stay pressed
        // and leave the car unable to pull away
        if (controller) controller!.ClutchInput = 0f;
    }

    public void SpeedUpp(float delta) => MoveSpeed += (SpeedMax - MoveSpeed) * Mathx.Clamp01(delta * 10f * Time.DeltaTime);

    public IEnumerator Waitforsec()
    {
        yield return Wait.Seconds(0f);
        gasin = true;
    }

    public IEnumerator waitforsecbreak()
    {
        yield return Wait.Seconds(1f);
        breakin = true;
    }
}
