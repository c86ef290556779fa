/*
 * Runs a timed show: newtransform turns p1 on and schedules wait, which plays "animal" on the
 * animator of anim and turns p2 on. Enabling and disabling the component switch this object's own
 * animator too, and disabling also hides both effects.
 */
using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>A transformation show: a flash, then a second later the model turns into an animal.</summary>
public class transformation : Behaviour
{
    public GameObject? p1, p2, anim, s1, s2;

    protected override void OnEnable() => SetOwnAnimator(true);

    public void newtransform()
    {
        if (p1) p1!.SetActive(true);
        Invoke(nameof(wait), 1f);
    }

    public void wait()
    {
        var animator = anim ? anim!.GetComponent<Animator>() : null;
        animator?.Play("animal");
        if (p2) p2!.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (p1) p1!.SetActive(false);
        if (p2) p2!.SetActive(false);
        SetOwnAnimator(false);
        // Disabling leaves s1 at full size and s2 at zero scale, whatever sizes they had before.
        if (s1) s1!.Transform.LocalScale = System.Numerics.Vector3.One;
        if (s2) s2!.Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    void SetOwnAnimator(bool on)
    {
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = on;
    }
}
