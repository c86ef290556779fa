using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// One gun of the kit: fires its projectile template from its barrels in turn under an ammunition count,
/// a fire interval and a reload, with spread, muzzle flash, ejected shells, camera shake and sounds. Its
/// aiming ray, lock-on seeker and HUD marks are in the other half of the class. Only the controller's
/// current launcher (<see cref="OnActive"/>) does per-frame, per-step or GUI work.
/// </summary>
public partial class QZK_WeaponLauncher : QZK_WeaponBase
{
    /// <summary>Set every frame by the controller.</summary>
    public bool OnActive;
    public bool Seeker;
    /// <summary>Aim through the pointer on screen instead of along the launcher's forward axis.</summary>
    public bool OnScreenAiming;
    /// <summary>Cosine of the lock cone.</summary>
    public float AimDirection = 0.8f;
    public int MaxAimRange = 10000;
    public bool SnapCrosshair = true;
    /// <summary>Barrels, fired in turn; empty: the launcher's own transform.</summary>
    public List<Transform> MissileOuter = [];
    /// <summary>Projectile template.</summary>
    public GameObject? Missile;
    /// <summary>Seconds added to the fire time: shots are more than twice this apart.</summary>
    public float FireRate = 0.1f;
    /// <summary>Random offset per axis, in hundredths of the forward vector.</summary>
    public float Spread = 1f;
    public float ForceShoot = 8000f;
    public int NumBullet = 1;
    public int Ammo = 10;
    public int AmmoMax = 10;
    public bool InfinityAmmo;
    public float ReloadTime = 1f;
    public bool ShowHUD = true;
    public bool ShowCrosshair = true;
    public Sprite? CrosshairTexture, TargetLockOnTexture, TargetLockedTexture;
    public float DistanceLock = 200f;
    /// <summary>Seconds after the last unlock before a lock may be taken.</summary>
    public float TimeToLock = 2f;
    public GameObject? Shell;
    public float ShellLifeTime = 4f;
    /// <summary>Shell ports, indexed like the barrels; empty: the launcher's own transform.</summary>
    public List<Transform> ShellOuter = [];
    public int ShellOutForce = 300;
    public GameObject? Muzzle;
    public float MuzzleLifeTime = 2f;
    public Vector3 ShakeForce = new(0, 1, 0);
    public List<AudioClip> SoundGun = [];
    public AudioClip? SoundReloading, SoundReloaded;
    public bool Reloading;
    /// <summary>Share of the reload still to go, from 1 down to 0.</summary>
    public float ReloadingProcess;
    /// <summary>Template of a 3D crosshair made when the launcher starts.</summary>
    public GameObject? CrosshairObject;
    public Vector3 AimPoint;
    public GameObject? AimObject;
    /// <summary>Camera for screen aiming and the HUD marks; found by itself.</summary>
    public Camera? CurrentCamera;

    [NonSerialized] float timetolockcount;
    [NonSerialized] float nextFireTime;
    [NonSerialized] GameObject? target;
    [NonSerialized] Vector3 torqueTemp;
    [NonSerialized] float reloadTimeTemp;
    [NonSerialized] AudioSource? audioSource;
    [NonSerialized] GameObject? crosshair;
    [NonSerialized] int currentOuter;

    /// <summary>The target the seeker holds, handed to each homing projectile; none when unlocked.</summary>
    public GameObject? LockedTarget => target ? target : null;

    protected override void Start()
    {
        if (!Owner) Owner = Transform.Root.GameObject;
        if (!audioSource) audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        if (CrosshairObject) crosshair = Instantiate(CrosshairObject!, Transform.Position, CrosshairObject!.Transform.Rotation);
        if (!WeaponSystem.Finder)
            Log.Warning("Need Weapon System object in the scene, you have to place it from WeaponSystem/WeaponSystem.prefab");
    }

    /// <summary>One pull of the trigger, under the ammunition and fire-interval gates.</summary>
    public void Shoot()
    {
        if (InfinityAmmo) Ammo = 2;
        else if (Ammo < 1) return;
        float now = Time.Now;
        if (!(now > nextFireTime + FireRate)) return;
        var t = Transform;
        CameraEffects.Shake(ShakeForce, t.Position);
        nextFireTime = now;
        torqueTemp = TorqueSpeedAxis;
        Ammo--;

        var position = t.Position;
        var rotation = t.Rotation;
        if (MissileOuter.Count > 0)
        {
            var barrel = MissileOuter[currentOuter % MissileOuter.Count];
            position = barrel.Position;
            rotation = barrel.Rotation;
            currentOuter = (currentOuter + 1) % MissileOuter.Count;
        }

        if (Muzzle)
        {
            var flash = KitSpawn.Timed(Muzzle!, position, rotation, MuzzleLifeTime);
            // the flash rides on the next barrel: the one that fires next shot
            if (flash != null) flash.Transform.SetParent(MissileOuter.Count > 0 ? MissileOuter[currentOuter] : t, true);
        }

        var forward = t.Forward;
        for (int i = 0; i < NumBullet && Missile; i++) Launch(position, forward);

        if (Shell) EjectShell();

        var clip = KitRandom.Pick(SoundGun);
        if (clip != null && audioSource) audioSource!.PlayOneShot(clip);
        nextFireTime += FireRate;
    }

    void Launch(Vector3 position, Vector3 forward)
    {
        var direction = forward + new Vector3(Rand.Range(-Spread, Spread), Rand.Range(-Spread, Spread), Rand.Range(-Spread, Spread)) / 100f;
        var projectile = KitSpawn.Untimed(Missile!, position, Mathx.LookRotation(direction, Vector3.UnitY));
        if (projectile == null) return;
        var damage = projectile.GetComponent<QZK_DamageBase>();
        if (damage != null)
        {
            damage.TargetTag = TargetTag;
            damage.IgnoreTag = IgnoreTag;
            damage.Owner = Owner;
            damage.IgnoreSelf(GameObject);
        }
        var mover = projectile.GetComponent<QZK_WeaponBase>();
        if (mover != null)
        {
            mover.TargetTag = TargetTag;
            mover.IgnoreTag = IgnoreTag;
            mover.Owner = Owner;
            mover.Target = target;
        }
        if (RigidbodyProjectile)
        {
            var body = projectile.GetComponent<Rigidbody>();
            if (body)
            {
                var ownerBody = Owner ? Owner!.GetComponent<Rigidbody>() : null;
                if (ownerBody) body!.Velocity = ownerBody!.Velocity;
                body!.AddForce(direction * ForceShoot);
            }
        }
        projectile.Transform.Forward = direction;
    }

    void EjectShell()
    {
        // fewer ports than barrels: the ports are taken in turn
        var port = ShellOuter.Count > 0 ? ShellOuter[currentOuter % ShellOuter.Count] : Transform;
        var shell = KitSpawn.Timed(Shell!, port.Position, KitRandom.Rotation(), ShellLifeTime);
        if (shell == null) return;
        var body = shell.GetComponent<Rigidbody>();
        if (body) body!.AddForce(port.Forward * ShellOutForce);
    }

    protected override void Update()
    {
        if (!CurrentCamera) CurrentCamera = Camera.Main;
        if (!OnActive) return;
        float dt = Time.DeltaTime;
        if (TorqueObject)
        {
            TorqueObject!.Transform.Rotate(torqueTemp * dt, Space.Self);
            torqueTemp += -torqueTemp * Mathx.Clamp(dt, 0f, 1f);
        }
        SeekTargets();
        HoldLock();
        Reload();
    }

    void Reload()
    {
        float now = Time.Now;
        if (Reloading)
        {
            ReloadingProcess = (ReloadTime + reloadTimeTemp - now) / ReloadTime;
            if (now >= reloadTimeTemp + ReloadTime)
            {
                Reloading = false;
                if (SoundReloaded != null && audioSource) audioSource!.PlayOneShot(SoundReloaded);
                Ammo = AmmoMax;
            }
        }
        else if (Ammo <= 0)
        {
            timetolockcount = now;
            Reloading = true;
            target = null;
            reloadTimeTemp = now;
            if (SoundReloading != null && audioSource) audioSource!.PlayOneShot(SoundReloading);
        }
    }
}
