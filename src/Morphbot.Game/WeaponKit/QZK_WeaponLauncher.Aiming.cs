using System.Globalization;
using System.Numerics;
using Morphbot.Engine;

namespace QZKWeaponSystem;

// Aiming, lock-on and the HUD marks of the launcher.
public partial class QZK_WeaponLauncher
{
    // beyond any lock range: each tag's nearest search starts here
    const float Farther = 2147483648f;

    // the locked target's caption sits over the scene: a dark backing keeps it readable on sky and walls
    static readonly GuiStyle Caption = new() { FontSize = 20, Alignment = TextAnchor.MiddleLeft, Background = new Color(0.05f, 0.07f, 0.1f, 0.72f) };

    [NonSerialized] Vector2 crosshairPos;
    [NonSerialized] Gui? gui;
    // the locked mark's caption, rebuilt only when the target or its whole metres change
    [NonSerialized] GameObject? labelTarget;
    [NonSerialized] int labelMetres = -1;
    [NonSerialized] string labelText = "";

    /// <summary>Drops the lock and restarts the <see cref="TimeToLock"/> wait.</summary>
    public void Unlock()
    {
        target = null;
        timetolockcount = Time.Now;
    }

    protected override void FixedUpdate()
    {
        if (OnActive) CastAimRay();
    }

    void CastAimRay()
    {
        Vector3 origin, direction;
        if (OnScreenAiming)
        {
            if (!CurrentCamera) return;
            var ray = CurrentCamera!.ScreenPointToRay(Input.PointerPosition);
            origin = ray.Origin;
            direction = ray.Direction;
        }
        else
        {
            origin = Transform.Position;
            direction = Transform.Forward;
        }
        bool hit = Physics.Raycast(origin, direction, out var h, MaxAimRange);
        if (!hit || !SnapCrosshair)
        {
            AimObject = null;
            AimPoint = origin + Mathx.NormalizeSafe(direction) * MaxAimRange;
        }
        else if (Missile && h.Collider.GameObject.Tag != Missile!.Tag)
        {
            AimPoint = h.Point;
            AimObject = h.Collider.GameObject;
        }
    }

    void SeekTargets()
    {
        if (!Seeker || !WeaponSystem.Finder) return;
        var finder = WeaponSystem.Finder!;
        var position = Transform.Position;
        var forward = Transform.Forward;
        float now = Time.Now;
        for (int i = 0; i < TargetTag.Count; i++)
        {
            var collector = finder.FindTargetTag(TargetTag[i]);
            if (collector == null) continue;
            if (AimObject && AimObject!.Tag == TargetTag[i])
            {
                if (Vector3.Distance(AimObject.Transform.Position, position) < DistanceLock && timetolockcount + TimeToLock < now)
                    target = AimObject;
                continue;
            }
            // the nearest of this tag; a later tag's pick replaces an earlier tag's, whatever the distances
            float best = Farther;
            var targets = collector.Targets;
            for (int k = 0; k < targets.Count; k++)
            {
                var candidate = targets[k];
                if (!candidate) continue;
                var to = candidate.Transform.Position - position;
                if (Vector3.Dot(UnitOrZero(to), forward) < AimDirection) continue;
                float d = to.Length();
                if (DistanceLock > d && best > d && now > timetolockcount + TimeToLock)
                {
                    target = candidate;
                    best = d;
                }
            }
        }
    }

    void HoldLock()
    {
        if (!target) return;
        var to = target!.Transform.Position - Transform.Position;
        // taking a lock needs a dot of at least AimDirection, holding it strictly more
        if (to.Length() > DistanceLock || Vector3.Dot(UnitOrZero(to), Transform.Forward) <= AimDirection) Unlock();
    }

    static Vector3 UnitOrZero(Vector3 v)
    {
        float l = v.Length();
        return l < 0.00001f ? Vector3.Zero : v / l;
    }

    protected override void OnGui(Gui gui)
    {
        if (!OnActive) return;
        this.gui = gui;
        if (Seeker)
        {
            if (target) DrawTargetLockon(target!.Transform, true);
            DrawCandidates();
        }
        DrawCrosshair();
        this.gui = null;
    }

    void DrawCandidates()
    {
        if (!WeaponSystem.Finder) return;
        var position = Transform.Position;
        var forward = Transform.Forward;
        for (int i = 0; i < TargetTag.Count; i++)
        {
            var collector = WeaponSystem.Finder!.FindTargetTag(TargetTag[i]);
            if (collector == null) continue;
            var targets = collector.Targets;
            for (int k = 0; k < targets.Count; k++)
            {
                var candidate = targets[k];
                if (!candidate) continue;
                var to = candidate.Transform.Position - position;
                if (Vector3.Dot(UnitOrZero(to), forward) >= AimDirection && to.Length() < DistanceLock)
                    DrawTargetLockon(candidate.Transform, false);
            }
        }
    }

    /// <summary>A lock mark on a target in front of the camera: the locked one with its name and distance. GUI pass only.</summary>
    public void DrawTargetLockon(Transform aimtarget, bool locked)
    {
        if (gui == null || !ShowHUD || !CurrentCamera) return;
        if (crosshair)
        {
            crosshair!.Transform.Position = AimPoint;
            crosshair.Transform.Forward = Transform.Forward;
        }
        var camera = CurrentCamera!;
        var targetPosition = aimtarget.Position;
        if (Vector3.Dot(UnitOrZero(targetPosition - camera.Transform.Position), camera.Transform.Forward) <= 0.5f) return;
        var screen = camera.WorldToScreenPoint(targetPosition);
        float x = screen.X, y = gui.ScreenHeight - screen.Y;
        var mark = locked ? TargetLockedTexture : TargetLockOnTexture;
        if (mark != null) gui.DrawTexture(new GuiRect(x - mark.Width / 2, y - mark.Height / 2, 0, 0), mark);
        if (locked) gui.Label(new GuiRect(x + 40, y, 200, 30), LockCaption(aimtarget), Caption);
    }

    string LockCaption(Transform aimtarget)
    {
        int metres = (int)Vector3.Distance(Transform.Position, aimtarget.Position);
        var go = aimtarget.GameObject;
        if (!ReferenceEquals(go, labelTarget) || metres != labelMetres)
        {
            labelTarget = go;
            labelMetres = metres;
            labelText = go.Name + " " + metres.ToString(CultureInfo.InvariantCulture) + "m.";
        }
        return labelText;
    }

    /// <summary>The crosshair, eased a fifth of the way toward the aim point on each call. GUI pass only.</summary>
    public void DrawCrosshair()
    {
        if (gui == null || !ShowCrosshair || !CurrentCamera) return;
        var screen = CurrentCamera!.WorldToScreenPoint(AimPoint);
        crosshairPos += (new Vector2(screen.X, screen.Y) - crosshairPos) / 5f;
        if (CrosshairTexture != null)
            gui.DrawTexture(new GuiRect(crosshairPos.X - CrosshairTexture.Width / 2, gui.ScreenHeight - crosshairPos.Y - CrosshairTexture.Height / 2, 0, 0), CrosshairTexture);
    }
}
