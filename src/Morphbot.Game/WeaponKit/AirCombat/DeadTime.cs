using Morphbot.Engine;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>Hides its object <see cref="LifeTime"/> seconds after it starts and destroys it as long again later.</summary>
public class DeadTime : Behaviour
{
    public float LifeTime = 3f;

    protected override void Start() => Invoke(nameof(wait), LifeTime);

    public void wait()
    {
        GameObject.SetActive(false);
        Destroy(GameObject, LifeTime);
    }
}
