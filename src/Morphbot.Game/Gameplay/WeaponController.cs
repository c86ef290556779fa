using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>
/// The firing component of every shooter: holds the launchers of its child objects and fires them from
/// the fire buttons, animation events, the hold-to-fire control or the enemy gunners.
/// </summary>
public class WeaponController : Behaviour
{
    public List<string> TargetTag = ["Enemy"];
    public List<WeaponLauncher> WeaponLists = new();
    public int CurrentWeapon;
    public bool ShowCrosshair;
    public bool shootchk;
    public int totalguns, totalbtns;
    public List<Animator?> guntorotate = new();
    public Animator? mechwing;

    [NonSerialized] weapons? kit;
    [NonSerialized] Animator? animator;
    // when the gun goes away: half a second after the last launch (none pending: never)
    [NonSerialized] float hideDue = float.PositiveInfinity;

    protected override void Awake()
    {
        WeaponLists = new List<WeaponLauncher>(GetComponentsInChildren<WeaponLauncher>());
        for (int i = 0; i < WeaponLists.Count; i++) WeaponLists[i].TargetTag = TargetTag;
    }

    protected override void Start()
    {
        kit = GetComponent<weapons>();
        animator = GetComponent<Animator>();
        if (kit != null)
        {
            totalguns = kit.guns.Count;
            totalbtns = kit.firebuttons.Count;
        }
        for (int i = 0; i < WeaponLists.Count; i++)
        {
            var w = WeaponLists[i];
            if (!w) continue;
            w.TargetTag = TargetTag;
            w.ShowCrosshair = ShowCrosshair;
            w.GameObject.SetActive(false);
        }
    }

    // a shooter hidden since its last shot has nothing to hide any more
    protected override void OnEnable() => hideDue = float.PositiveInfinity;

    protected override void Update()
    {
        if (Time.Now >= hideDue)
        {
            hideDue = float.PositiveInfinity;
            offdelay();
        }
        for (int i = 0; i < WeaponLists.Count; i++) if (WeaponLists[i]) WeaponLists[i].OnActive = false;
        var current = GetCurrentWeapon();
        if (current == null) return;
        current.OnActive = true;
        if (shootchk) current.Shoot();
    }

    /// <summary>The current launcher, or none when the index is outside the list or the entry is empty.</summary>
    public WeaponLauncher? GetCurrentWeapon() =>
        CurrentWeapon >= 0 && CurrentWeapon < WeaponLists.Count && WeaponLists[CurrentWeapon] ? WeaponLists[CurrentWeapon] : null;

    /// <summary>Shows the current launcher, fires it once and hides it again 0.5 s later.</summary>
    public void LaunchWeapon()
    {
        var w = WeaponLists[CurrentWeapon];
        w.GameObject.SetActive(true);
        w.Shoot();
        // "offdelay" half a second after the last launch: a gunner launches every frame, and hiding the gun
        // between two launches would cut its shot's sound
        hideDue = Time.Now + 0.5f;
    }

    public void LaunchWeapon(int index)
    {
        CurrentWeapon = index;
        GetCurrentWeapon()?.Shoot();
    }

    public void SwitchWeapon()
    {
        CurrentWeapon += 1;
        if (CurrentWeapon >= WeaponLists.Count) CurrentWeapon = 0;
    }

    public void weaponch(int gun) => CurrentWeapon = gun;

    /// <summary>The gun button: its "shoot" animation fires launcher 0.</summary>
    public void WeaponStart()
    {
        Guard.Run(() =>
        {
            Log.Info("Stylized Gun");
            HideButtonsAndGuns();
            ShowWeapon(0);
            PlayState("shoot");
        });
    }

    /// <summary>The rocket button: spends a rocket use; its "shoot1" animation fires launcher 1.</summary>
    public void Weapon2Start()
    {
        if (GameManager.RpgCounter < 1) return;
        GameManager.RpgCounter -= 1;
        Prefs.SetInt(Keys.Rpg, GameManager.RpgCounter);
        Guard.Run(() =>
        {
            GameManager.Instance!.CheckSpecialAbilitiesIfValueIsZero();
            General.Instance!.rpgCounterText.Value = GameManager.Num(GameManager.RpgCounter);
            HideButtonsAndGuns();
            ShowWeapon(1);
            PlayState("shoot1");
        });
    }

    void HideButtonsAndGuns()
    {
        var k = kit!;
        for (int i = 0; i < totalbtns; i++) k.firebuttons[i].SetActive(false);
        for (int i = 0; i < totalguns; i++) k.guns[i].SetActive(false);
    }

    void ShowWeapon(int index)
    {
        var w = WeaponLists[index];
        w.GameObject.SetActive(true);
        kit!.guns[index].SetActive(true);
        w.EnsureReady();
        if (w.SoundReloading != null) w.audio1!.PlayOneShot(w.SoundReloading);
    }

    void PlayState(string state) => (animator ??= GetComponent<Animator>())!.Play(state);

    /// <summary>Animation event of "shoot": fires launcher 0.</summary>
    public void Weaponanim(string chk)
    {
        if (chk == "true" && GetCurrentWeapon() != null) WeaponLists[0].Shoot();
        Invoke(nameof(weaponoff), 1f);
    }

    /// <summary>Animation event of "shoot1": fires launcher 1 (the current weapon stays as it is).</summary>
    public void Weaponanim1(string chk)
    {
        if (chk == "true" && GetCurrentWeapon() != null) WeaponLists[1].Shoot();
        Invoke(nameof(weaponoff), 1f);
    }

    /// <summary>The idle gun model and the fire buttons come back (an ability at 0 stays hidden).</summary>
    public void weaponoff()
    {
        var k = kit!;
        for (int i = 0; i < totalguns; i++) k.guns[i].SetActive(false);
        for (int i = 0; i < WeaponLists.Count; i++) if (WeaponLists[i]) WeaponLists[i].GameObject.SetActive(false);
        k.guns[2].SetActive(true);
        k.ShowFireButtons();
    }

    /// <summary>Press of the hold-to-fire control.</summary>
    public void WStart(bool chk)
    {
        if (mechwing != null)
        {
            mechwing.Enabled = true;
            mechwing.Play("firewingson");
        }
        shootchk = chk;
        GetCurrentWeapon()?.GameObject.SetActive(true);
        for (int i = 0; i < guntorotate.Count; i++) if (guntorotate[i] != null) guntorotate[i]!.Enabled = true;
    }

    /// <summary>Release of the hold-to-fire control.</summary>
    public void WExit(bool chk)
    {
        if (mechwing != null)
        {
            mechwing.Enabled = true;
            mechwing.Play("firewingsoff");
        }
        shootchk = chk;
        for (int i = 0; i < guntorotate.Count; i++) if (guntorotate[i] != null) guntorotate[i]!.Enabled = false;
        Invoke(nameof(offdelay), 0.5f);
    }

    public void offdelay() => GetCurrentWeapon()?.GameObject.SetActive(false);
}
