/*
 * Checks AnimationCurve by evaluating small curves at times whose values can be worked out by
 * hand. Keys are written as time, value, then the slopes in and out, and floats are mostly
 * compared to four decimals.
 */
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(3f, 10f)]
    public void ALinearCurveHoldsItsEnds(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0, 0, 1, 10).Evaluate(t), 4);

    /// <summary>
    /// The expected values follow 3t² - 2t³, the cubic with zero slope at both keys: at 0.25 that
    /// is 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void EaseInOutIsFlatAtBothEnds(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0, 0, 1, 1).Evaluate(t), 4);

    [Fact]
    public void PointsTangentsStepsAndWrapping()
    {
        var straight = AnimationCurve.Through(true, (0, 0), (1, 2), (3, 2));
        Assert.Equal(1f, straight.Evaluate(0.5f), 4);
        Assert.Equal(2f, straight.Evaluate(2f), 4);

        // a slope given by hand: value 0 to 1 with a slope of 1 at both keys is a straight line
        var sloped = new AnimationCurve(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1));
        Assert.Equal(0.3f, sloped.Evaluate(0.3f), 4);

        // An infinite outgoing slope holds the key's value, so 0.9 still reads 1 and nothing
        // blends towards 5.
        var step = new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 5));
        Assert.Equal(1f, step.Evaluate(0.9f));

        // Past the last key at 2, Loop takes 5 back to 1 and PingPong reflects 3 to 1; the line
        // reads 2 there.
        var loop = AnimationCurve.Linear(0, 0, 2, 4);
        loop.PostWrap = CurveWrap.Loop;
        Assert.Equal(2f, loop.Evaluate(5f), 4);
        loop.PostWrap = CurveWrap.PingPong;
        Assert.Equal(2f, loop.Evaluate(3f), 4);

        // A curve without keys reads 0, while one with a single key reads that key's value even
        // before its time.
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        var added = new AnimationCurve();
        added.AddKey(1, 3);
        Assert.Equal(3f, added.Evaluate(-5f));
    }
}
