using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>A course's controller: after each pass the passed checkpoint goes and the next one shows.</summary>
public class OtherCheckPointScript : Behaviour
{
    /// <summary>The course's checkpoints in driving order; the scene shows the first.</summary>
    public GameObject[] CheckPoint = [];

    protected override void Update()
    {
        int c = CheckPointScript.checkPointCounter;
        if (c >= 1 && c - 1 < CheckPoint.Length && CheckPoint[c - 1]) CheckPoint[c - 1].SetActive(false);
        if (c <= CheckPoint.Length - 1 && CheckPoint[c]) CheckPoint[c].SetActive(true);
    }
}
