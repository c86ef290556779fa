using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>
/// The player's plane control: the stick pitches (never rolls) and turns, the named buttons boost, fire,
/// pick the next weapon and switch the camera; an optional overlay offers the same as buttons.
/// </summary>
public class PlayerController : Behaviour
{
    public FlightSystem? flight;
    public FlightView? View;
    public bool Active = true;
    public bool SimpleControl;
    /// <summary>Toggled by the "Gyroscope " button; nothing reads it.</summary>
    public bool Acceleration;
    /// <summary>The flight model's <see cref="FlightSystem.DirectVelocity"/> when it started.</summary>
    public bool directVelBack;
    public GuiSkin? skin;
    /// <summary>Show the overlay buttons.</summary>
    public bool ShowHowto;
    public bool fire1, boost, brake;
    /// <summary>Frames of boost.</summary>
    public int boostspeed;

    protected override void Start()
    {
        flight = GetComponent<FlightSystem>();
        View = FindObjectOfType<FlightView>();
        if (flight) directVelBack = flight!.DirectVelocity;
    }

    protected override void Update()
    {
        if (!flight || !Active) return;
        var f = flight!;
        float dt = Time.DeltaTime;
        float turn = Input.GetAxis("Horizontal");
        f.SimpleControl = SimpleControl;
        f.AxisControl(new Vector2(0f, -Input.GetAxis("Vertical")));
        if (SimpleControl)
        {
            f.DirectVelocity = false;
            f.yaw += turn * dt * f.SpeedYaw;
        }
        else f.DirectVelocity = directVelBack;
        f.yaw += turn * dt * f.SpeedYaw;

        if (Input.GetButtonDown("Speedup")) boost = true;
        if (Input.GetButtonUp("Speedup")) { boost = false; boostspeed = 0; }
        if (Input.GetButtonDown("Speeddown")) brake = true;
        if (Input.GetButtonUp("Speeddown")) { brake = false; boostspeed = 0; }
        if (Input.GetButtonDown("Fire1")) fire1 = true;
        if (Input.GetButtonUp("Fire1")) fire1 = false;
        if (Input.GetButtonDown("Fire2")) NextWeapon();
        if (Input.GetButtonDown("Camswitch") && View) View!.SwitchCameras();

        var weapons = f.WeaponControl;
        if (fire1 && weapons && weapons!.GetCurrentWeapon() != null) weapons.LaunchWeapon();
        if (boost)
        {
            f.MoveSpeed = Mathx.Lerp(f.MoveSpeed, f.SpeedMax, boostspeed * 10f * dt);
            boostspeed++;
        }
        if (brake)
        {
            // the fraction never rises above 0: holding the brake changes nothing
            f.MoveSpeed = Mathx.Lerp(f.MoveSpeed, f.SpeedMax, boostspeed * 10f * dt);
            boostspeed--;
        }
    }

    void NextWeapon()
    {
        var weapons = flight ? flight!.WeaponControl : null;
        if (!weapons) return;
        weapons!.CurrentWeapon = weapons.CurrentWeapon + 1 >= weapons.WeaponLists.Count ? 0 : weapons.CurrentWeapon + 1;
    }

    protected override void OnGui(Gui gui)
    {
        if (!ShowHowto) return;
        if (skin != null) gui.Skin = skin;
        if (gui.Button(new GuiRect(20, 150, 200, 40), Acceleration ? "Gyroscope True" : "Gyroscope False")) Acceleration = !Acceleration;
        if (gui.Button(new GuiRect(20, 200, 200, 40), "Change View") && View) View!.SwitchCameras();
        if (gui.Button(new GuiRect(20, 250, 200, 40), "Change Weapons")) NextWeapon();
        if (gui.Button(new GuiRect(20, 300, 200, 40), SimpleControl ? "Simple Control True" : "Simple Control False") && flight)
            SimpleControl = !SimpleControl;
    }
}
