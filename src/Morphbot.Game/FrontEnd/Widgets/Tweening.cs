using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>Springs in along its local x when shown and goes back to its place off to the side when hidden.</summary>
public class Tweening : Behaviour
{
    public const float ShownX = 23f;
    public const float HiddenX = -112f;

    protected override void OnEnable()
    {
        Log.Info("guns");
        HashTween.MoveTo(GameObject, TweenArgs.Hash("x", ShownX, "time", 0.5f, "islocal", true, "easetype", "easeOutElastic"));
    }

    protected override void OnDisable()
    {
        HashTween.Stop(GameObject);
        // back off to the side at its own height
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(HiddenX, p.Y, 0f);
    }

    public void next() { }
}
