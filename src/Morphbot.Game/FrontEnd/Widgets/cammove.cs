#pragma warning disable CS8981 // the game's own lower-case class names
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>Glides a camera along its local x to one stop after another, back to the first past the last.</summary>
public class cammove : Behaviour
{
    public GameObject? mCam;
    public GameObject[] trucks = [];
    public int index;

    protected override void Start() => movingCam();

    public void movingCam()
    {
        if (!mCam || trucks.Length == 0)
        {
            Log.Warning($"cammove on '{GameObject.Name}' has no camera or no stops");
            return;
        }
        if (index < 0 || index >= trucks.Length) index = 0;
        var stop = trucks[index];
        if (stop)
            HashTween.MoveTo(mCam!, TweenArgs.Hash("x", stop.Transform.LocalPosition.X, "time", 0.5f, "islocal", true, "easetype", "linear"));
        index = (index + 1) % trucks.Length;
    }
}
