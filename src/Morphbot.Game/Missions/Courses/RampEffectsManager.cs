/*
 * Shows one effect for each ramp touched, hiding the others first and starting over after the
 * last.
 */
using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>Cycles the jump effects: each ramp touched shows the next one.</summary>
public class RampEffectsManager : Behaviour
{
    public GameObject[] power_particles = [];
    public int current;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Ramp) || power_particles.Length == 0) return;
        // current is the next effect, not the shown one: with 3 effects it ends at 3 and wraps to
        // 0 here.
        if (current >= power_particles.Length) current = 0;
        for (int i = 0; i < power_particles.Length; i++) if (power_particles[i]) power_particles[i].SetActive(false);
        if (power_particles[current]) power_particles[current].SetActive(true);
        current++;
    }
}
