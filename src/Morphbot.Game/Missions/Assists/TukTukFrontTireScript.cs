using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>The steered front wheel of the tuk-tuk follows its steering part.</summary>
public class TukTukFrontTireScript : Behaviour
{
    public Transform? reference;

    protected override void Update()
    {
        if (reference) Transform.Rotation = reference!.Rotation;
    }
}
