/*
 * Tests camera shake, from the request through CameraEffects to the offset applied to effect
 * components. Shake passes a force and a position to the current shaker, which stores the force
 * negated and lets it decay over the following frames. Even an empty scene supplies a shaker, so
 * the tests only add what they measure.
 */
using System.Numerics;
using Morphbot.Engine;
using QZKWeaponSystem;

namespace Morphbot.Game.Tests.WeaponKit;

public class ShakeTests : KitTestBase
{
    [Fact]
    public void AShakeDecaysWithinASecondAndANewOneReplacesIt()
    {
        Scene(() => { });
        var shaker = CameraEffects.Shaker!;
        CameraEffects.Shake(new Vector3(0, 1, 0), Vector3.Zero);
        Assert.Equal(new Vector3(0, -1, 0), shaker.forcePower);
        Game.Step(10);
        CameraEffects.Shake(new Vector3(0, 0.5f, 0), Vector3.Zero);
        // Replacement and not addition: the remains of the first shake have no part in the new
        // value.
        Assert.Equal(new Vector3(0, -0.5f, 0), shaker.forcePower);
        CameraEffects.Shake(new Vector3(0, 1, 0), Vector3.Zero);
        Game.Advance(1f);
        Assert.InRange(shaker.forcePower.Length(), 0f, 0.01f);
    }

    [Fact]
    public void TheOffsetFallsOffToNothingAtMaxDistance()
    {
        QZK_CameraEffectComponent near = null!, far = null!;
        Scene(() =>
        {
            near = new GameObject("Near").AddComponent<QZK_CameraEffectComponent>();
            far = new GameObject("Far").AddComponent<QZK_CameraEffectComponent>();
            far.Transform.Position = new Vector3(100, 0, 0);
        });
        CameraEffects.Shake(new Vector3(0, 3, 0), Vector3.Zero);
        Game.Step();
        var magnitude = CameraEffects.Shaker!.ShakeMagnitude;
        Assert.NotEqual(Vector3.Zero, magnitude);
        // This object started at the origin, where the shake is centred, so its whole position is
        // the offset, unreduced by distance.
        Assert.Equal(magnitude * 0.2f, near.Transform.Position);
        Assert.Equal(new Vector3(100, 0, 0), far.Transform.Position);
    }

    [Fact]
    public void OnlyTheShakerThatStartedLastTakesRequests()
    {
        QZK_CameraShaker second = null!;
        Scene(() => { });
        // Kept before the second shaker starts, because requests go elsewhere afterwards.
        var first = CameraEffects.Shaker!;
        Game.Build(() => second = new GameObject("Second").AddComponent<QZK_CameraShaker>());
        // The new shaker takes over when it starts, which needs a frame.
        Game.Step();
        CameraEffects.Shake(Vector3.One, Vector3.Zero);
        Assert.Equal(-Vector3.One, second.forcePower);
        Assert.Equal(Vector3.Zero, first.forcePower);
    }
}
