using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// Owns the launchers among its children, keeps one of them current (the only one that is active), fires
/// it on request and switches to the next.
/// </summary>
public class QZK_WeaponController : Behaviour
{
    /// <summary>Copied into every launcher.</summary>
    public List<string> TargetTag = ["Enemy", "Extra"];
    public QZK_WeaponLauncher?[] WeaponLists = [];
    public int CurrentWeapon;
    /// <summary>Copied into every launcher.</summary>
    public bool ShowCrosshair;
    /// <summary>On a switch, only the current launcher's renderers stay visible.</summary>
    public bool HideNoUse;

    protected override void Awake()
    {
        var found = GetComponentsInChildren<QZK_WeaponLauncher>();
        if (found.Length == 0) return;
        WeaponLists = found;
        for (int i = 0; i < found.Length; i++) found[i].TargetTag = TargetTag;
    }

    protected override void Start()
    {
        for (int i = 0; i < WeaponLists.Length; i++)
        {
            var launcher = WeaponLists[i];
            if (launcher == null) continue;
            launcher.TargetTag = TargetTag;
            launcher.ShowCrosshair = ShowCrosshair;
        }
    }

    protected override void Update()
    {
        for (int i = 0; i < WeaponLists.Length; i++)
            if (WeaponLists[i] != null) WeaponLists[i]!.OnActive = false;
        var current = GetCurrentWeapon();
        if (current != null) current.OnActive = true;
    }

    /// <summary>Fires the current launcher; an index outside the list fires nothing.</summary>
    public void LaunchWeapon()
    {
        var current = GetCurrentWeapon();
        if (current != null) current.Shoot();
    }

    public void LaunchWeapon(int index)
    {
        CurrentWeapon = index;
        LaunchWeapon();
    }

    /// <summary>The next launcher becomes current, wrapping to the first.</summary>
    public void SwitchWeapon()
    {
        CurrentWeapon++;
        if (CurrentWeapon >= WeaponLists.Length) CurrentWeapon = 0;
        for (int i = 0; i < WeaponLists.Length; i++)
        {
            var launcher = WeaponLists[i];
            if (launcher == null) continue;
            if (i == CurrentWeapon)
            {
                launcher.OnActive = true;
                if (HideNoUse) HideWeapon(launcher.GameObject, true);
            }
            else
            {
                if (HideNoUse) HideWeapon(launcher.GameObject, false);
                launcher.OnActive = false;
            }
        }
    }

    /// <summary>The current launcher, or none when the index is outside the list or the entry is empty.</summary>
    public QZK_WeaponLauncher? GetCurrentWeapon() =>
        CurrentWeapon >= 0 && CurrentWeapon < WeaponLists.Length && WeaponLists[CurrentWeapon] ? WeaponLists[CurrentWeapon] : null;

    /// <summary>Shows or hides every renderer in the object and its children.</summary>
    public void HideWeapon(GameObject weapon, bool show)
    {
        var renderers = weapon.GetComponentsInChildren<MeshRenderer>();
        for (int i = 0; i < renderers.Length; i++) renderers[i].Enabled = show;
    }
}
