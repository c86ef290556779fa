using Morphbot.Core;
using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>A door that swings between two angles, once on its first frame and on every entry and exit of a character.</summary>
public class dooropener : Behaviour
{
    public float startangle, endangle, speed = 1f;
    public bool opened, testing;
    /// <summary>The axis key of the turn: 'x', 'y' or 'z'.</summary>
    public char a = 'y';

    protected override void Start() => testing = true;

    protected override void Update()
    {
        if (!testing) return;
        testing = false;
        openercloser();
    }

    public void openercloser()
    {
        HashTween.RotateTo(GameObject, TweenArgs.Hash(a.ToString(), opened ? endangle : startangle, "time", speed, "islocal", true, "easetype", "linear"));
        opened = !opened;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.EmeraldAI)) return;
        openercloser();
        Log.Info("detextecd!!!!!!!");
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Tags.EmeraldAI)) return;
        openercloser();
        Invoke(nameof(closedoor), 3f);
    }

    public void closedoor()
    {
        var animator = GetComponent<Animator>();
        animator?.Play("door1");
    }
}
