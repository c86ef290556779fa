/*
 * Turns the object towards arrowTarget on each update; while no target is set, the object is left
 * as it stands.
 */
using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>A pointer that keeps turning towards its target.</summary>
public class arrow : Behaviour
{
    public GameObject? arrowTarget;

    protected override void Update()
    {
        if (arrowTarget) Transform.LookAt(arrowTarget!.Transform);
    }

    public void setarowtarget(GameObject setarrow) => arrowTarget = setarrow;
}
