/*
 * Lowers the light's intensity by LightMult per second, stopping at zero; at 2, an intensity of 1
 * lasts half a second.
 */
using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>Dims the light on its object every frame.</summary>
public class FlashLight : Behaviour
{
    public float LightMult = 2f;

    [NonSerialized] Light? lamp;

    protected override void Awake() => lamp = GetComponent<Light>();

    protected override void Update()
    {
        if (lamp) lamp!.Intensity = MathF.Max(0f, lamp.Intensity - LightMult * Time.DeltaTime);
    }
}
