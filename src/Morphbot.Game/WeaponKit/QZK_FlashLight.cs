using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>Dims the light on its object every frame (a muzzle or blast flash fading out).</summary>
public class QZK_FlashLight : Behaviour
{
    public float LightMult = 2f;

    [NonSerialized] Light? lamp;

    protected override void Awake() => lamp = GetComponent<Light>();

    protected override void Update()
    {
        if (!lamp) return;
        lamp!.Intensity = MathF.Max(0f, lamp.Intensity - LightMult * Time.DeltaTime);
    }
}
