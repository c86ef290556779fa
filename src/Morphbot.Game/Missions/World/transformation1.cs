using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>Three number lists, the third made the same list as the first when it starts.</summary>
public class transformation1 : Behaviour
{
    public int[] i = [], j = [], k = [];

    protected override void Start() => k = i;
}
