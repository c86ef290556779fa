using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>The trucks a delivery spot can be about, chosen by "Gun".</summary>
public class truckselected : Behaviour
{
    public GameObject[] trucks = [];
}
