using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Behaviours;

/// <summary>Bobs up and down and glows: set pieces the player must reach.</summary>
public sealed class Bobber : Behaviour
{
    public float Height = 0.25f;
    public float Speed = 2f;
    [NonSerialized] Vector3 origin;
    [NonSerialized] float t;
    protected override void Start() => origin = Transform.LocalPosition;
    protected override void Update()
    {
        t += Time.DeltaTime;
        Transform.LocalPosition = origin + new Vector3(0f, MathF.Sin(t * Speed) * Height, 0f);
    }
}
