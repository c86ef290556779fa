using Morphbot.Engine;

namespace Morphbot.WeaponKit.Range;

/// <summary>The left mouse button held over the view (not over a button) holds the fire button down too.</summary>
public class MouseTrigger : Behaviour
{
    public GunHandle? handle;

    [NonSerialized] bool held;

    protected override void Update()
    {
        if (!handle) return;
        if (Input.GetButtonDown("Fire1"))
        {
            held = true;
            handle!.FireButtonPress();
        }
        else if (held && !Input.GetButton("Fire1"))
        {
            held = false;
            handle!.FireButtonRelease();
        }
    }

    protected override void OnDisable() => held = false;
}
