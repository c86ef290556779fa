/*
 * Fills the parking bar held by General while both rays hit and the vehicle stays in a slot
 * trigger, then closes that slot. FixedUpdate refreshes the two flags that OnTriggerStay reads,
 * and drains the bar whenever either ray misses.
 */
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Missions;

/// <summary>The older parking sensor: the same rays (both 5.8 long) and bar, closing a slot without counting it.</summary>
public class ParkingScript : Behaviour
{
    public bool hitRay1;
    public bool hitRay2;

    protected override void FixedUpdate()
    {
        ParkingRays.Cast(Transform, ParkingRays.Forward, ref hitRay1, ref hitRay2);
        if (!(hitRay1 && hitRay2)) ParkingRays.Drain();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Tags.Col1) || !hitRay1 || !hitRay2) return;
        var g = General.Instance!;
        var bar = g.parkingFillBar;
        g.parkingSpriteGO.SetActive(true);
        // At a 0.02 s step this adds 0.01, so a full bar takes about 100 steps, or 2 s.
        bar.FillAmount += OpenWorldMission.PerStep(0.01f);
        if (bar.FillAmount < 1f) return;
        bar.FillAmount = 0f;
        bar.Enabled = false;
        var frame = bar.Transform.Parent;
        if (frame != null) frame.GameObject.SetActive(false);
        var slot = other.GetComponent<BoxCollider>();
        if (slot != null) slot.Enabled = false;
    }
}
