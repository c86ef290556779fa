using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Core;

/// <summary>Takes hits by value, and hears any argument at all as an object.</summary>
public class HitTaker : Behaviour
{
    public int Taken;
    public object? Heard;
    public void TakeHit(Hit hit) => Taken += hit.Damage;
    public void Hear(object what) => Heard = what;
    public void Fail(Hit hit) => throw new InvalidOperationException("no " + hit.Damage);
}
