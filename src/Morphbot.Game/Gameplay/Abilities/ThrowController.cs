using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>
/// The hammer throw: aim along the camera, throw towards the crosshair, call the hammer back along a curve
/// into the hand 2 s after it flew. A press asks for a throw; the throw comes once the hammer is in the
/// hand and aim mode is on, and only a throw that flies spends a use.
/// </summary>
public class ThrowController : Behaviour
{
    public Animator? animator;
    public float LookAngleX;
    public MovementInput? input;
    public Rigidbody? weaponRb;
    public WeaponScript? weaponScript;
    public float returnTime;
    public Vector3 origLocPos, origLocRot;
    public Vector3 pullPosition;
    public Transform? weapon;
    public Transform? hand;
    public Transform? curvePoint;
    public float throwPower = 30f;
    public bool walking = true;
    public bool aiming;
    public bool hasWeapon = true;
    public bool pulling;
    public ParticleBurst? glowParticle, catchParticle, trailParticle;
    /// <summary>The trail streak, shown while the hammer flies.</summary>
    public GameObject? trailRenderer;
    public Image? reticle;
    public GameObject? playercamera;
    public GameObject? axecam;
    public GameObject? othercontrols;
    public bool throwit;
    public bool throwit2;
    public bool pull;
    public GameObject? explosion;
    public GameObject? aimbtn;

    [NonSerialized] BoxCollider? weaponBox;
    [NonSerialized] FreeLookRig? rig;
    // the camera's follow target changes 0.3 s after each frame's aim state: 1 aiming, 0 not
    [NonSerialized] DelayLine camCalls;

    // aiming, the camera looks ahead over the shoulder (it may tilt a little above level); walking, it keeps above the robot
    const float AimTilt = -10f, WalkTilt = 30f, CamDelay = 0.3f, AimReach = 150f;

    protected override void Start()
    {
        Input.CursorVisible = false;
        if (explosion) explosion!.SetActive(false);
        animator = GetComponent<Animator>();
        input = GetComponent<MovementInput>();
        if (weapon)
        {
            weaponRb = weapon!.GameObject.GetComponent<Rigidbody>();
            weaponScript = weapon.GameObject.GetComponent<WeaponScript>();
            weaponBox = weapon.GameObject.GetComponent<BoxCollider>();
            origLocPos = weapon.LocalPosition;
            origLocRot = weapon.LocalEulerAngles;
        }
        if (playercamera) rig = playercamera!.GetComponent<FreeLookRig>();
        if (reticle) reticle!.CrossFadeAlpha(0f, 0f, true);
    }

    protected override void OnDisable() => camCalls.Clear();

    protected override void Update()
    {
        LookAngleX += Input.GetAxis("Mouse X") * 1.5f;
        if (aiming)
        {
            if (rig) rig!.LeastTilt = AimTilt;
            camCalls.Start(CamDelay, 1);
            Transform.LocalRotation = Mathx.Euler(0f, LookAngleX, 0f);
        }
        else
        {
            if (rig) rig!.LeastTilt = WalkTilt;
            camCalls.Start(CamDelay, 0);
            var e = Transform.LocalEulerAngles;
            e.X += Mathx.DeltaAngle(e.X, 0f) * 0.2f;
            Transform.LocalEulerAngles = e;
        }
        int cam = camCalls.Poll();
        if (cam == 1) delaycam();
        else if (cam == 0) delaycam2();

        animator?.SetBool("pulling", pulling);

        if (hasWeapon)
        {
            if (weaponBox) weaponBox!.Enabled = false;
            if (explosion) explosion!.SetActive(false);

            if (throwit)
            {
                if (othercontrols) othercontrols!.SetActive(false);
                Aim(true, true);
            }
            else
            {
                if (othercontrols) othercontrols!.SetActive(true);
                if (aiming) Aim(false, true);
            }
            if (aiming && throwit2)
            {
                animator?.SetTrigger("throw");
                throwit2 = false;
            }
        }
        else
        {
            if (weaponBox) weaponBox!.Enabled = true;
            if (pull)
            {
                WeaponStartPull();
                pull = false;
                throwit = false;
            }
        }

        if (pulling)
        {
            if (weaponBox) weaponBox!.Enabled = false;
            if (returnTime < 1f)
            {
                weapon!.Position = GetQuadraticCurvePoint(returnTime, pullPosition, curvePoint!.Position, hand!.Position);
                returnTime += Time.DeltaTime * 1.5f;
            }
            else WeaponCatch();
        }
    }

    /// <summary>
    /// The hammer button: asks for a throw. The use is spent when the hammer flies (<see cref="WeaponThrow"/>),
    /// so a press that never becomes a throw costs nothing; a throw already asked for is still to come.
    /// </summary>
    public void ThrowAxeButton()
    {
        if (GameManager.HammerCounter < 1) return;
        if (throwit2) return;
        Guard.Run(() =>
        {
            Log.Info("AXE");
            throwit2 = true;
        });
    }

    /// <summary>The throw flies: one hammer use is spent and shown, and the recall comes 2 s later.</summary>
    void SpendUse()
    {
        GameManager.HammerCounter -= 1;
        Prefs.SetInt(Keys.Hammer, GameManager.HammerCounter);
        Guard.Run(() =>
        {
            GameManager.Instance!.CheckSpecialAbilitiesIfValueIsZero();
            var g = General.Instance!;
            var count = GameManager.HammerCounter.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (g.hammerCounterText) g.hammerCounterText.Value = count;
            if (g.otherHammerCounterText) g.otherHammerCounterText.Value = count;
        });
        Invoke(nameof(PullAxe), 2f);
    }

    /// <summary>The aim button.</summary>
    public void throwaxe() => throwit = !throwit;

    /// <summary>Animation event of "throw": the hammer leaves the hand.</summary>
    public void WeaponThrow()
    {
        Aim(false, true);
        hasWeapon = false;
        if (weaponScript) weaponScript!.activated = true;
        var rb = weaponRb!;
        rb.IsKinematic = false;
        rb.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        var w = weapon!;
        w.SetParent(null, true);
        w.Rotation = Mathx.Euler(0f, Transform.EulerAngles.Y - 90f, 0f);
        w.Position += Transform.Right / 5f;
        rb.AddForce(ThrowDirection(w.Position) * throwPower, ForceMode.Impulse);
        if (trailRenderer) trailRenderer!.SetActive(true);
        if (trailParticle) trailParticle!.Play();
        SpendUse();
    }

    /// <summary>
    /// From the hammer towards what the crosshair in the middle of the screen marks: what the camera's
    /// centre ray meets within reach, or the point at the end of the reach.
    /// </summary>
    Vector3 ThrowDirection(Vector3 from)
    {
        var cam = Camera.Main;
        if (!cam) return Transform.Forward;
        var c = cam!.Transform;
        bool onSomething = Physics.Raycast(c.Position, c.Forward, out var hit, AimReach, Layers.AimMask);
        var target = onSomething ? hit.Point : c.Position + c.Forward * AimReach;
        // a crosshair resting on the ground marks a spot to fly over, level: aimed into the ground, the
        // spinning hammer would scrape it a few metres out
        if (onSomething && hit.GameObject.Layer == Layers.Ground) target.Y = from.Y;
        var d = target - from;
        return d.LengthSquared() > 1e-4f ? Vector3.Normalize(d) : c.Forward;
    }

    /// <summary>2 s after the throw: call the hammer back.</summary>
    public void PullAxe()
    {
        pull = true;
        if (aimbtn && GameManager.HammerCounter > 0) aimbtn!.SetActive(true);
    }

    public void Aim(bool state, bool changeCamera, float delay = 0f)
    {
        if (walking) return;
        aiming = state;
        animator?.SetBool("aiming", state);
        if (reticle) reticle!.CrossFadeAlpha(state ? 1f : 0f, 0.2f, false);
        if (!changeCamera) return;
        if (state) glowParticle?.Play();
        else glowParticle?.Stop();
    }

    public void WeaponStartPull()
    {
        var w = weapon!;
        pullPosition = w.Position;
        var rb = weaponRb!;
        rb.Sleep();
        rb.CollisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
        rb.IsKinematic = true;
        Tweens.Rotate(w, new Vector3(-90f, -90f, 0f), 0.2f).SetEase(Ease.InOutSine);
        Tweens.RotateLocalBy(w, new Vector3(90f, 0f, 0f), 0.5f);
        pulling = true;
        if (weaponScript) weaponScript!.activated = true;
    }

    public void WeaponCatch()
    {
        pulling = false;
        returnTime = 0f;
        var w = weapon!;
        Tweens.Kill(w);
        w.SetParent(hand, false);
        w.LocalPosition = origLocPos;
        w.LocalEulerAngles = origLocRot;
        if (weaponScript) weaponScript!.activated = false;
        hasWeapon = true;
        catchParticle?.Play();
        if (trailRenderer) trailRenderer!.SetActive(false);
        trailParticle?.Stop();
    }

    public static Vector3 GetQuadraticCurvePoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    /// <summary>The camera rig follows the aiming point.</summary>
    public void delaycam()
    {
        if (rig && axecam) rig!.SetFollow(axecam!.Transform);
    }

    /// <summary>The camera rig follows the robot again.</summary>
    public void delaycam2()
    {
        if (rig) rig!.SetFollow(Transform);
    }
}
