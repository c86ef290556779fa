/*
 * Runs one weapon from trigger to reload. Shoot checks ammunition and the fire-rate gate, then
 * takes projectiles, muzzle flash and shell from ShotPool and hands the current lock to the
 * projectiles. Update picks or drops that lock and refills Ammo after a reload, while FixedUpdate
 * casts the ray whose AimObject and AimPoint feed the lock and the crosshair. OnGui draws the
 * marks from this shared state. While OnActive is false, locking, reloading, the aim step and the
 * overlay rest; Shoot does not test it.
 */
using System.Globalization;
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>
/// One weapon of a shooter: fires projectiles from its template through its muzzle points in turn,
/// under an ammunition count and a fire-rate gate; aims with a ray, locks on and draws its marks.
/// </summary>
public class WeaponLauncher : WeaponBase
{
    public bool OnActive;
    public List<Transform> MissileOuter = new();
    public GameObject? Missile;
    public float FireRate = 0.1f;
    public float Spread = 1f;
    public float ForceShoot = 8000f;
    public int NumBullet = 1;
    public int Ammo = 10;
    public int AmmoMax = 10;
    public bool InfinityAmmo;
    public float ReloadTime = 1f;
    public bool ShowHUD = true;
    public int MaxAimRange = 10000;
    public bool ShowCrosshair;
    public Sprite? CrosshairTexture;
    public Sprite? TargetLockOnTexture;
    public Sprite? TargetLockedTexture;
    public float DistanceLock = 200f;
    public float TimeToLock = 2f;
    /// <summary>
    /// Cosine of the widest angle off the forward axis that keeps a lock: 0.8 is about 37 degrees,
    /// and a larger value narrows the cone.
    /// </summary>
    public float AimDirection = 0.8f;
    public bool Seeker;
    public GameObject? Shell;
    public float ShellLifeTime = 4f;
    public List<Transform> ShellOuter = new();
    public int ShellOutForce = 300;
    public GameObject? Muzzle;
    public float MuzzleLifeTime = 2f;
    public List<AudioClip> SoundGun = new();
    public AudioClip? SoundReloading;
    public AudioClip? SoundReloaded;
    /// <summary>
    /// Time the lock delay counts from; Unlock and the start of a reload move it to the present.
    /// </summary>
    public float timetolockcount;
    public float nextFireTime;
    public GameObject? target;
    public Vector3 torqueTemp;
    public float reloadTimeTemp;
    public AudioSource? audio1;
    public bool Reloading;
    public float ReloadingProcess;
    public Vector3 AimPoint;
    public GameObject? AimObject;
    public Camera? CurrentCamera;
    public Vector2 crosshairPos;
    public int currentOuter;

    [NonSerialized] readonly Dictionary<GameObject, (int Metres, string Text)> labels = new();
    [NonSerialized] Gui? gui;

    protected override void Start() => EnsureReady();

    /// <summary>Owner and audio source, also when the launcher fires before its own start.</summary>
    internal void EnsureReady()
    {
        if (!Owner) Owner = Transform.Root.GameObject;
        if (audio1 == null) audio1 = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    public void Shoot()
    {
        EnsureReady();
        // Set to 2 here and reduced to 1 by the shot, so firing with unlimited ammunition does not
        // reach the reload threshold in Update.
        if (InfinityAmmo) Ammo = 2;
        else if (Ammo < 1) return;
        float now = Time.Now;
        if (!(now > nextFireTime + FireRate)) return;
        nextFireTime = now;
        torqueTemp = TorqueSpeedAxis;
        Ammo -= 1;

        var pos = Transform.Position;
        var rot = Transform.Rotation;
        if (MissileOuter.Count > 0)
        {
            var point = MissileOuter[currentOuter];
            pos = point.Position;
            rot = point.Rotation;
            // Muzzles take turns: with 3 of them the index runs 0, 1, 2, 0. The flash's parent and
            // the shell outlet below read the index after this step.
            currentOuter = (currentOuter + 1) % MissileOuter.Count;
        }

        if (Muzzle)
        {
            var flash = ShotPool.Take(Muzzle!, pos, rot);
            flash.Transform.SetParent(MissileOuter.Count > 0 ? MissileOuter[currentOuter] : Transform, true);
            ShotPool.Release(flash, MuzzleLifeTime);
        }

        var forward = Transform.Forward;
        for (int i = 0; i < NumBullet; i++)
        {
            if (!Missile) continue;
            // Each axis is offset by up to Spread hundredths, so Spread 1 adds at most 0.01 to a
            // component. The sum is not normalised, so the push in AddForce varies slightly with
            // it.
            var dir = forward + new Vector3(Rand.Range(-Spread, Spread), Rand.Range(-Spread, Spread), Rand.Range(-Spread, Spread)) / 100f;
            var shot = ShotPool.Take(Missile!, pos, rot);
            var damage = shot.GetComponent<DamageBase>();
            if (damage != null)
            {
                damage.Owner = Owner;
                damage.TargetTag = TargetTag;
                // a shot fired again may have had another owner
                if (damage is Damage d) d.IgnoreOwner();
            }
            var mover = shot.GetComponent<WeaponBase>();
            // A projectile that is itself a WeaponBase takes over the lock held at this moment;
            // with no lock, null overwrites any target it carried.
            if (mover != null) { mover.Owner = Owner; mover.Target = target; mover.TargetTag = TargetTag; }
            shot.Transform.Forward = dir;
            if (RigidbodyProjectile && shot.GetComponent<Rigidbody>() is { } body)
            {
                // The owner's velocity goes in before the push, so shots from a moving shooter
                // keep its motion.
                if (Owner && Owner!.GetComponent<Rigidbody>() is { } ownerBody) body.Velocity = ownerBody.Velocity;
                body.AddForce(dir * ForceShoot);
            }
        }

        if (Shell)
        {
            var at = ShellOuter.Count > 0 ? ShellOuter[currentOuter] : Transform;
            var shell = ShotPool.Take(Shell!, at.Position, Mathx.Euler(Rand.Range(0f, 360f), Rand.Range(0f, 360f), Rand.Range(0f, 360f)));
            ShotPool.Release(shell, ShellLifeTime);
            shell.GetComponent<Rigidbody>()?.AddForce(at.Forward * ShellOutForce);
        }

        if (SoundGun.Count > 0 && audio1 != null && audio1.GameObject.ActiveInHierarchy)
            audio1.PlayOneShot(SoundGun[Rand.Range(0, SoundGun.Count)]);
        // Together with the assignment above this leaves now + FireRate, and the gate adds
        // FireRate again: at 0.1, a shot at 5.0 stores 5.1 and the next one passes only after 5.2.
        nextFireTime += FireRate;
    }

    public void Unlock()
    {
        target = null;
        timetolockcount = Time.Now;
    }

    protected override void Update()
    {
        var main = Camera.Main;
        if (!CurrentCamera) CurrentCamera = main;
        if (main && main != CurrentCamera) CurrentCamera = main;
        if (!OnActive) return;

        float dt = Time.DeltaTime, now = Time.Now;
        if (TorqueObject)
        {
            TorqueObject!.Transform.Rotate(torqueTemp * dt);
            torqueTemp = Vector3.Lerp(torqueTemp, Vector3.Zero, Mathx.Clamp01(dt));
        }

        var pos = Transform.Position;
        var forward = Transform.Forward;
        if (Seeker)
        {
            // Tags are tried in order and a later one overwrites target, so the last tag with a
            // valid candidate wins.
            for (int t = 0; t < TargetTag.Count; t++)
            {
                var tag = TargetTag[t];
                var found = TagIndex.Get(tag);
                if (found.Count == 0) continue;
                // The delay runs from the last unlock or reload, not from first sight of a
                // candidate: with TimeToLock 2 and an unlock at 10, locking can start after 12.
                bool timeUp = now > timetolockcount + TimeToLock;
                // An aimed-at object with this tag takes precedence over the nearest one in the
                // cone, and skips that search even when it is too far away to lock.
                if (AimObject && AimObject!.CompareTag(tag))
                {
                    if (Vector3.Distance(AimObject.Transform.Position, pos) < DistanceLock && timeUp) target = AimObject;
                    continue;
                }
                var nearest = TagIndex.InCone(tag, pos, forward, DistanceLock, AimDirection).Nearest(out _);
                if (nearest != null && timeUp) target = nearest;
            }
        }

        if (target)
        {
            var d = target!.Transform.Position - pos;
            // Tested after the picking above, so a target chosen in this frame must also pass the
            // distance and cone limits.
            if (d.Length() > DistanceLock || Vector3.Dot(Mathx.NormalizeSafe(d), forward) <= AimDirection) Unlock();
        }

        if (!Reloading && Ammo < 1)
        {
            timetolockcount = now;
            // The flag keeps this block from running again while Ammo stays at 0, which would move
            // the start time forward each frame.
            Reloading = true;
            target = null;
            reloadTimeTemp = now;
            if (SoundReloading != null && audio1 != null) audio1.PlayOneShot(SoundReloading);
        }
        if (Reloading)
        {
            // Falls from 1 towards 0: with ReloadTime 2 and a start at 10, the value at 10.5 is
            // 0.75.
            ReloadingProcess = (ReloadTime + reloadTimeTemp - now) / ReloadTime;
            // Compared with absolute time, so seconds spent inactive after the start count towards
            // the reload.
            if (now >= reloadTimeTemp + ReloadTime)
            {
                Reloading = false;
                if (SoundReloaded != null && audio1 != null) audio1.PlayOneShot(SoundReloaded);
                Ammo = AmmoMax;
            }
        }
    }

    // the aim ray feeds the crosshair and the lock-on; a launcher with neither (an enemy's) has no use for it
    protected override void FixedUpdate()
    {
        if (OnActive && (ShowCrosshair || Seeker)) rayAiming();
    }

    /// <summary>Where the launcher points: what its forward ray meets, or the ray's end.</summary>
    public void rayAiming()
    {
        var pos = Transform.Position;
        var forward = Transform.Forward;
        if (!Physics.Raycast(pos, forward, out var hit, MaxAimRange))
        {
            AimObject = null;
            AimPoint = pos + forward * MaxAimRange;
            return;
        }
        // A hit on something with the projectile's own tag leaves the previous aim in place, so
        // such objects do not pull the crosshair.
        if (Missile && hit.GameObject.Tag != Missile!.Tag)
        {
            AimPoint = hit.Point;
            AimObject = hit.GameObject;
        }
    }

    protected override void OnGui(Gui pass)
    {
        if (!OnActive || PlayView.Covered) return;
        gui = pass;
        // The field is set only during this call, and finally clears it even after an exception,
        // so the public draw overloads do nothing outside the pass.
        try { DrawMarks(pass); }
        finally { gui = null; }
    }

    void DrawMarks(Gui gui)
    {
        if (Seeker)
        {
            if (target) DrawTargetLockon(gui, target!, true);
            var pos = Transform.Position;
            var forward = Transform.Forward;
            for (int t = 0; t < TargetTag.Count; t++)
                foreach (var o in TagIndex.InCone(TargetTag[t], pos, forward, DistanceLock, AimDirection))
                    DrawTargetLockon(gui, o, false);
        }
        DrawCrosshair(gui);
    }

    /// <summary>A lock mark and the target's name and distance; only inside the overlay pass.</summary>
    public void DrawTargetLockon(GameObject aimtarget, bool locked)
    {
        if (gui != null) DrawTargetLockon(gui, aimtarget, locked);
    }

    void DrawTargetLockon(Gui gui, GameObject aimtarget, bool locked)
    {
        if (!ShowHUD || !CurrentCamera) return;
        var cam = CurrentCamera!.Transform;
        var at = aimtarget.Transform.Position;
        // Skips objects 60 degrees or more off the camera's forward (cosine 0.5), which includes
        // those behind it.
        if (Vector3.Dot(cam.Forward, Mathx.NormalizeSafe(at - cam.Position)) <= 0.5f) return;
        var screen = CurrentCamera.WorldToScreenPoint(at);
        // Y is flipped for the overlay: a height of 720 and a screen Y of 100 give 620.
        float x = screen.X, y = gui.ScreenHeight - screen.Y;
        var texture = locked ? TargetLockedTexture : TargetLockOnTexture;
        if (texture != null)
        {
            var size = Sprites.NaturalSize(texture.Name);
            gui.DrawTexture(new GuiRect(x - size.X / 2f, y - size.Y / 2f, size.X, size.Y), texture);
        }
        gui.Label(new GuiRect(x + 40f, y, 200f, 30f), Label(aimtarget, Vector3.Distance(at, Transform.Position)));
    }

    // "name 12m.", rebuilt only when the whole metres change
    string Label(GameObject o, float distance)
    {
        int metres = (int)MathF.Floor(distance);
        if (labels.TryGetValue(o, out var l) && l.Metres == metres) return l.Text;
        // Emptying the cache past 64 entries bounds its size and drops references to objects no
        // longer marked.
        if (labels.Count > 64) labels.Clear();
        var text = o.Name + " " + metres.ToString(CultureInfo.InvariantCulture) + "m.";
        labels[o] = (metres, text);
        return text;
    }

    /// <summary>The crosshair, eased towards the aim point; only inside the overlay pass.</summary>
    public void DrawCrosshair()
    {
        if (gui != null) DrawCrosshair(gui);
    }

    void DrawCrosshair(Gui gui)
    {
        if (!ShowCrosshair || !CurrentCamera) return;
        var screen = CurrentCamera!.WorldToScreenPoint(AimPoint);
        var goal = new Vector2(screen.X, gui.ScreenHeight - screen.Y);
        // Closes a fifth of the gap per draw, so 100 pixels become 80, then 64; the pace follows
        // the draw rate.
        crosshairPos += (goal - crosshairPos) / 5f;
        if (CrosshairTexture == null) return;
        var size = Sprites.NaturalSize(CrosshairTexture.Name);
        gui.DrawTexture(new GuiRect(crosshairPos.X - size.X / 2f, crosshairPos.Y - size.Y / 2f, size.X, size.Y), CrosshairTexture);
    }
}
