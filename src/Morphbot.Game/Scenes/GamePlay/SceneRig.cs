using System.Numerics;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Scenes.GamePlay;

// Small scene-side pieces of the gameplay scene: cameras, aiming with the mouse, and effects.

/// <summary>The robot's chase camera: smoothed, behind the target; a right-button drag turns it.</summary>
sealed class FollowCamera : Behaviour
{
    public Transform? Target;
    public float Distance = 9f;
    public float Height = 6.5f;
    public float Yaw;
    public float LookAhead = 4f;
    [NonSerialized] Vector3 velocity;
    [NonSerialized] bool placed;

    protected override void LateUpdate()
    {
        if (Target == null) return;
        if (Input.GetMouseButton(1)) Yaw += Input.GetAxis("Mouse X") * 3f;
        var turn = Mathx.Euler(0f, Yaw, 0f);
        var focus = Target.Position + new Vector3(0f, 1.4f, 0f) + Vector3.Transform(new Vector3(0f, 0f, LookAhead), turn);
        var goal = Target.Position + Vector3.Transform(new Vector3(0f, Height, -Distance), turn);
        if (!placed) { Transform.Position = goal; placed = true; }
        else Transform.Position = Mathx.SmoothDamp(Transform.Position, goal, ref velocity, 0.15f, MathF.Max(Time.UnscaledDeltaTime, 1e-4f));
        Transform.LookAt(focus);
    }

    // back from the hammer's aim view the camera glides home from where it is; after a change of form
    // (its target far from where it was left) it is put behind the target at once
    protected override void OnEnable()
    {
        velocity = Vector3.Zero;
        if (placed && Target != null && Vector3.Distance(Transform.Position, Target.Position) < GlideBackWithin) return;
        placed = false;
    }

    public float GlideBackWithin = 20f;
}

/// <summary>The intro: a slow flight around the arena until the player skips it or starts the mission.</summary>
sealed class IntroCamera : Behaviour
{
    public Vector3 Centre = new(0f, 0f, 28f);
    public float Radius = 48f;
    public float Height = 20f;
    public float DegreesPerSecond = 9f;
    public GameObject? SkipButton;
    [NonSerialized] float angle = 200f;
    [NonSerialized] bool left;

    protected override void LateUpdate()
    {
        angle += DegreesPerSecond * Time.UnscaledDeltaTime;
        var rot = Mathx.Euler(0f, angle, 0f);
        Transform.Position = Centre + Vector3.Transform(new Vector3(0f, Height, -Radius), rot);
        Transform.LookAt(Centre + new Vector3(0f, 2f, 0f));
    }

    /// <summary>The skip button: the intro camera and the skip button go (the button also skips the cut scene).</summary>
    public void Hide()
    {
        left = true;
        if (SkipButton) SkipButton!.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>The start button while the intro still runs: the cut scene is skipped first.</summary>
    public void LeaveIfRunning()
    {
        if (left) return;
        GameManager.Instance?.SkipCutSceneButton();
        Hide();
    }
}

/// <summary>
/// Aims the robot's launchers at what the mouse points at, and fires the hold-to-fire control while the
/// left button is held in the 3D view (not over a button).
/// </summary>
sealed class AimRig : Behaviour
{
    public Transform Aim = null!;
    public WeaponController Controller = null!;
    public GameObject HoldFireButton = null!;
    public int AimMask = Physics.DefaultRaycastLayers;
    public float AimHeight = 1.3f;
    [NonSerialized] Vector3 aimPoint;
    [NonSerialized] bool hasAim, mouseFiring;
    [NonSerialized] UiSystem? ui;
    [NonSerialized] float turnUntil;

    protected override void OnEnable() { hasAim = false; mouseFiring = false; }

    protected override void OnDisable()
    {
        if (mouseFiring && Controller) Controller.WExit(false);
        mouseFiring = false;
    }

    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        ui ??= Runtime.Current.GetSystem<UiSystem>();
        var pointer = Input.PointerPosition;
        bool overUi = ui != null && ui.IsPointerOverUi(pointer);
        if (cam && !overUi && Time.Scale > 0f)
        {
            var ray = cam!.ScreenPointToRay(pointer);
            bool onThing = Physics.Raycast(ray, out var hit, 400f, AimMask) && hit.GameObject.Layer != Layers.Ground && hit.Point.Y >= 0.4f;
            if (onThing)
            {
                aimPoint = hit.Point;
                hasAim = true;
            }
            else if (MathF.Abs(ray.Direction.Y) > 1e-3f)
            {
                // over the ground: the point at body height under the pointer, so that shots fly level
                float t = (AimHeight - ray.Origin.Y) / ray.Direction.Y;
                if (t > 0f) { aimPoint = ray.GetPoint(t); hasAim = true; }
            }
        }

        if (Input.GetMouseButtonDown(0) && !overUi && HoldFireButton.ActiveInHierarchy && Time.Scale > 0f)
        {
            Controller.WStart(true);
            mouseFiring = true;
        }
        if (mouseFiring && (!Input.GetMouseButton(0) || !HoldFireButton.ActiveInHierarchy))
        {
            Controller.WExit(false);
            mouseFiring = false;
        }

        if (!hasAim) return;

        // while shooting the robot turns to face its aim
        if (Controller.shootchk || !HoldFireButton.ActiveInHierarchy) turnUntil = Time.Now + 0.3f;
        if (Time.Now < turnUntil)
        {
            var toAim = aimPoint - Transform.Position;
            var flat = new Vector3(toAim.X, 0f, toAim.Z);
            if (flat.LengthSquared() > 0.01f)
                Transform.Rotation = Mathx.Slerp(Transform.Rotation, Mathx.LookRotation(flat, Vector3.UnitY), 0.35f);
        }

        // the launchers point last: turning the body first would carry them off the aim (a walking robot missed)
        var dir = aimPoint - Aim.Position;
        if (dir.LengthSquared() > 0.25f) Aim.Rotation = Mathx.LookRotation(dir, Vector3.UnitY);
        MarkAimPoint();
    }

    /// <summary>
    /// A launcher's crosshair shows the end of its own ray, which over open ground lies far beyond the
    /// pointed spot (and stays behind while the ray meets the launcher's own shots): it shows the
    /// pointed spot, where the shots go, under the pointer.
    /// </summary>
    void MarkAimPoint()
    {
        var guns = Controller.WeaponLists;
        for (int i = 0; i < guns.Count; i++)
            if (guns[i]) guns[i].AimPoint = aimPoint;
    }

    /// <summary>Points the launchers at a world point (tests and tools aim this way).</summary>
    public void AimAt(Vector3 point) { aimPoint = point; hasAim = true; }
}

/// <summary>Swings legs and arms while the object moves: walking shows.</summary>
sealed class StrideLegs : Behaviour
{
    public Transform? LegL, LegR, ArmL, ArmR;
    public float Swing = 30f;
    public float StepsPerUnit = 0.9f;
    [NonSerialized] Vector3 last;
    [NonSerialized] float phase, amount;

    protected override void OnEnable() => last = Transform.Position;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var p = Transform.Position;
        float speed = new Vector2(p.X - last.X, p.Z - last.Z).Length() / dt;
        last = p;
        amount = Mathx.Lerp(amount, Math.Clamp(speed / 3f, 0f, 1f), dt * 8f);
        phase += speed * dt * StepsPerUnit * MathF.PI;
        float a = MathF.Sin(phase) * Swing * amount;
        if (LegL != null) LegL.LocalRotation = Mathx.Euler(a, 0f, 0f);
        if (LegR != null) LegR.LocalRotation = Mathx.Euler(-a, 0f, 0f);
        if (ArmL != null) ArmL.LocalRotation = Mathx.Euler(-a * 0.6f, 0f, 0f);
        if (ArmR != null) ArmR.LocalRotation = Mathx.Euler(a * 0.6f, 0f, 0f);
    }
}

/// <summary>Keeps a marker (an enemy's health bar) turned to the camera.</summary>
sealed class FaceCamera : Behaviour
{
    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam) Transform.Rotation = cam!.Transform.Rotation;
    }
}

/// <summary>A flash that swells and goes: muzzle flashes, hits and blasts.</summary>
sealed class FlashFade : Behaviour
{
    public float Duration = 0.25f;
    public float From = 0.3f;
    public float To = 1.5f;
    public float Life = 1f;
    public Transform? Visual;
    [NonSerialized] float t;

    protected override void Start()
    {
        t = 0f;
        Destroy(GameObject, Life);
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

/// <summary>Turns about its vertical axis.</summary>
sealed class Spinner : Behaviour
{
    public float DegreesPerSecond = 90f;
    protected override void Update() => Transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f);
}

/// <summary>Bobs up and down and glows: set pieces the player must reach.</summary>
sealed class Bobber : Behaviour
{
    public float Height = 0.25f;
    public float Speed = 2f;
    [NonSerialized] Vector3 origin;
    [NonSerialized] float t;
    protected override void Start() => origin = Transform.LocalPosition;
    protected override void Update()
    {
        t += Time.DeltaTime;
        Transform.LocalPosition = origin + new Vector3(0f, MathF.Sin(t * Speed) * Height, 0f);
    }
}

/// <summary>A breakable box breaks when a shot hits it.</summary>
sealed class BreakOnHit : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.GetComponent<DamageBase>() != null) GetComponent<BreakBoxScript>()?.Break();
    }
}

/// <summary>The coins of a kill reward fly from the middle of the screen to the coin counter.</summary>
sealed class CoinFlash : Behaviour
{
    public Sprite Coin = new(Sprites.Coin);
    public float Duration = 0.7f;
    [NonSerialized] float t = float.MaxValue;
    [NonSerialized] bool armed;

    protected override void OnEnable()
    {
        // the copy made when the manager wakes does not play; every later show does
        if (armed) t = 0f;
        armed = true;
    }

    protected override void Update() { if (t < Duration) t += Time.UnscaledDeltaTime; }

    protected override void OnGui(Gui gui)
    {
        if (t >= Duration) return;
        float w = gui.ScreenWidth, h = gui.ScreenHeight;
        var from = new Vector2(w * 0.5f, h * 0.45f);
        var to = new Vector2(w - 0.14f * w, 0.06f * h);
        for (int i = 0; i < 5; i++)
        {
            float k = Mathx.Clamp01(t / Duration - i * 0.08f);
            if (k <= 0f || k >= 1f) continue;
            var p = Vector2.Lerp(from, to, k * k) + new Vector2(0f, -MathF.Sin(k * MathF.PI) * 80f);
            gui.DrawTexture(new GuiRect(p.X - 18f, p.Y - 18f, 36f, 36f), Coin);
        }
    }
}

/// <summary>The loading panel's bar: fills while the next scene loads behind it.</summary>
sealed class LoadingBar : Behaviour
{
    public Image Fill = null!;
    public Text Percent = null!;
    public float Seconds = 0.6f;
    [NonSerialized] float t;
    [NonSerialized] int shown = -1;
    static readonly string[] Labels = MakeLabels();

    static string[] MakeLabels()
    {
        var l = new string[101];
        for (int i = 0; i <= 100; i++) l[i] = GameManager.Num(i) + "%";
        return l;
    }

    protected override void OnEnable() { t = 0f; shown = -1; }

    protected override void Update()
    {
        t += Time.UnscaledDeltaTime;
        float k = Mathx.Clamp01(t / Seconds);
        Fill.FillAmount = k;
        int pct = (int)(k * 100f);
        if (pct == shown) return;
        shown = pct;
        Percent.Value = Labels[pct];
    }
}

/// <summary>The victory dance: arms up and down, a hop and a turn.</summary>
sealed class DanceMotion : Behaviour
{
    public Transform? ArmL, ArmR, Body;
    [NonSerialized] float t;

    protected override void Update()
    {
        t += Time.DeltaTime;
        float s = MathF.Sin(t * 6f);
        if (ArmL != null) ArmL.LocalRotation = Mathx.Euler(0f, 0f, -120f - s * 40f);
        if (ArmR != null) ArmR.LocalRotation = Mathx.Euler(0f, 0f, 120f + s * 40f);
        if (Body != null) Body.LocalPosition = new Vector3(0f, 1f + MathF.Abs(s) * 0.25f, 0f);
        Transform.Rotate(0f, 60f * Time.DeltaTime, 0f);
    }
}

/// <summary>Physics layers of the gameplay scene.</summary>
static class Layers
{
    public const int Ground = 8;
    public const int PlayerShot = 9;
    public const int EnemyShot = 10;
    public const int SetPiece = 11;
    public const int Player = 12;
    public const int Enemy = 13;
    public const int Debris = 14;

    /// <summary>The collision matrix: shots pass each other; neither enemies nor their shots set off set pieces; debris touches only the ground.</summary>
    public static void Configure()
    {
        Physics.IgnoreLayerCollision(PlayerShot, PlayerShot);
        Physics.IgnoreLayerCollision(EnemyShot, EnemyShot);
        Physics.IgnoreLayerCollision(PlayerShot, EnemyShot);
        Physics.IgnoreLayerCollision(EnemyShot, SetPiece);
        // an enemy patrolling past a cage, remote or charge must not end the level for the player
        Physics.IgnoreLayerCollision(Enemy, SetPiece);
        Physics.IgnoreLayerCollision(EnemyShot, Enemy);
        Physics.IgnoreLayerCollision(PlayerShot, Player);
        for (int l = 0; l < 32; l++)
            if (l != Ground && l != 0) Physics.IgnoreLayerCollision(Debris, l);
    }

    /// <summary>What the mouse aim can point at.</summary>
    public const int AimMask = ~((1 << 2) | (1 << PlayerShot) | (1 << EnemyShot) | (1 << Player) | (1 << Debris));
}
