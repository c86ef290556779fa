using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>A drawer that slides between two lengths along one local axis; it slides once on its first frame.</summary>
public class draweropener : Behaviour
{
    public float startlength, endlength, speed = 1f;
    public bool opened, testing;
    /// <summary>The axis key of the slide: 'x', 'y' or 'z'.</summary>
    public char a = 'z';

    protected override void Start() => testing = true;

    protected override void Update()
    {
        if (!testing) return;
        testing = false;
        drawer();
    }

    public void drawer()
    {
        float to = opened ? endlength : startlength;
        float time = opened ? 0.5f : speed;
        HashTween.MoveTo(GameObject, TweenArgs.Hash(a.ToString(), to, "time", time, "islocal", true, "easetype", "linear"));
        opened = !opened;
    }
}
