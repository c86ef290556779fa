using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>Keeps itself nearly unrotated; on its cue it puts another object in its place and goes 2 s later.</summary>
public class newanim1 : Behaviour
{
    public GameObject? newobj;

    protected override void Update()
    {
        var q = Transform.Rotation;
        Transform.Rotation = Mathx.Euler(q.X, q.Y, q.Z);
    }

    public void newtrans()
    {
        if (newobj)
        {
            newobj!.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
            newobj.SetActive(true);
        }
        Invoke(nameof(delay), 2f);
    }

    public void delay() => GameObject.SetActive(false);
}
