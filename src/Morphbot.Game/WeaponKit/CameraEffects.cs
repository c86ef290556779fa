using System.Numerics;

namespace QZKWeaponSystem;

/// <summary>The one entry point for shakes: launchers and explosions call <see cref="Shake"/>.</summary>
public static class CameraEffects
{
    /// <summary>The shaker that started last, or none.</summary>
    public static QZK_CameraShaker? Shaker;

    /// <summary>Restarts the registered shaker at this amplitude (it replaces, never adds); no shaker: nothing.</summary>
    public static void Shake(Vector3 power, Vector3 position)
    {
        if (Shaker) Shaker!.Shake(power, position);
    }
}
