using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Behaviours;

/// <summary>Removes its object a while after it starts (broken pieces).</summary>
public sealed class Expire : Behaviour
{
    public float Seconds = 3f;
    protected override void Start() => Destroy(GameObject, Seconds);
}
