using System.Numerics;
using Morphbot.Engine;
#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>A wheel icon turns (its rotation tween runs) exactly while the player's animator is in "run".</summary>
public class wheelmove : Behaviour
{
    public Animator? player;

    [NonSerialized] TweenRotation? spin;

    protected override void Start() => spin = GetComponent<TweenRotation>();

    protected override void Update()
    {
        if (spin == null) return;
        spin.Enabled = player && player!.CurrentStateName(0) == "run";
    }
}
