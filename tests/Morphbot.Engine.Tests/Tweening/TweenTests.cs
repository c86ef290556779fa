/*
 * Checks tweens started from code, the older component tweens, the ease curves and the hash-style
 * calls that take names and values in pairs. Tests start a tween, advance the game by part of its
 * duration for a loose check, then go past the end for a strict one. The margin past the end
 * matters, since time moves in whole frames. Tests that pause set the static Time.Scale after the
 * game is created.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Tweening;

public class TweenTests
{
    static bool Near(Vector3 a, Vector3 b, float eps = 1e-3f) => Vector3.Distance(a, b) <= eps;

    [Fact]
    public void UnscaledTweenCompletesBehindAPauseAndCallsBackOnce()
    {
        using var game = new HeadlessGame();
        var moving = new GameObject("moving").Transform;
        var frozen = new GameObject("frozen").Transform;
        int done = 0, frozenDone = 0;
        Time.Scale = 0f;
        Tweens.MoveLocal(moving, new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).SetUnscaled().OnComplete(() => done++);
        // Without SetUnscaled this tween runs on game time, so it must stay at its start until the
        // scale is back at 1.
        Tweens.MoveLocal(frozen, new Vector3(10, 0, 0), 0.5f).OnComplete(() => frozenDone++);

        game.Advance(0.25f);
        // Half of a linear 0.5 s move to 10 is 5, and the range allows for a frame either way.
        Assert.InRange(moving.LocalPosition.X, 4f, 6f);
        Assert.Equal(0, done);

        game.Advance(0.3f);
        // Exact equality holds because the finished tween lands on its target instead of stopping
        // at the last sampled fraction.
        Assert.Equal(new Vector3(10, 0, 0), moving.LocalPosition);
        Assert.Equal(1, done);
        game.Advance(1f);
        Assert.Equal(1, done);
        // the scaled one waits for the game to go on
        Assert.Equal(Vector3.Zero, frozen.LocalPosition);
        Assert.Equal(0, frozenDone);
        Time.Scale = 1f;
        game.Advance(0.6f);
        Assert.Equal(1, frozenDone);
        Assert.True(Near(frozen.LocalPosition, new Vector3(10, 0, 0)));
    }

    [Fact]
    public void LegacyScaleTweenPlaysForwardAndBackwardsBehindAPause()
    {
        using var game = new HeadlessGame();
        var panel = new GameObject("bg");
        var tw = panel.AddComponent<TweenScale>();
        tw.From = Vector3.Zero; tw.To = Vector3.One; tw.Duration = 0.3f;
        // Switched off so that it does not play by itself. PlayForward has to switch it on again.
        tw.Enabled = false;
        int finished = 0;
        tw.OnFinished.AddListener(() => finished++);
        panel.Transform.LocalScale = Vector3.Zero;
        Time.Scale = 0f;

        tw.PlayForward();
        game.Advance(0.15f);
        Assert.InRange(panel.Transform.LocalScale.X, 0.3f, 0.7f);
        game.Advance(0.25f);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        // The component disables itself at the end, and OnFinished fires once for each run, which
        // makes 2 after the reverse.
        Assert.False(tw.Enabled);
        Assert.Equal(1, finished);

        tw.PlayReverse();
        game.Advance(0.4f);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
        Assert.Equal(2, finished);

        // a ping-pong tween pauses while disabled and goes on when enabled
        var spin = new GameObject("wheel").AddComponent<TweenRotation>();
        // The style used is Loop, over 1 s. The wheel plays 0.25 s before and 0.25 s after the
        // break, so its factor reaches about 0.5 and does not wrap, which keeps the final
        // greater-than check valid.
        spin.To = new Vector3(0, 0, 360); spin.Style = TweenStyle.Loop; spin.Duration = 1f;
        game.Advance(0.25f);
        spin.Enabled = false;
        float held = spin.TweenFactor;
        game.Advance(0.5f);
        Assert.Equal(held, spin.TweenFactor);
        spin.Enabled = true;
        game.Advance(0.25f);
        Assert.True(spin.TweenFactor > held);
    }

    /// <summary>
    /// The values follow from the curve formulas: OutCubic at 0.5 is 1 - 0.5^3 = 0.875, and
    /// InOutQuad at 0.25 is 2 * 0.25^2 = 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    public void EasesHitTheirKnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOneExceptPunch()
    {
        // Walks the whole enum, so a newly added ease is held to the same end values. Punch swings
        // and returns to where it began, hence 0 at the end.
        foreach (var e in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(e, 0f), 3);
            Assert.Equal(e == Ease.Punch ? 0f : 1f, Easing.Evaluate(e, 1f), 3);
        }
        // OutBack overshoots its target, so results of Evaluate must not be clamped to 1.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
    }

    /// <summary>
    /// Names match in any letter case, with or without the "ease" prefix.
    /// </summary>
    [Theory]
    [InlineData("linear", Ease.Linear)]
    [InlineData("easeInOutSine", Ease.InOutSine)]
    [InlineData("EASEOUTELASTIC", Ease.OutElastic)]
    [InlineData("OutBack", Ease.OutBack)]
    [InlineData("spring", Ease.Spring)]
    [InlineData("punch", Ease.Punch)]
    public void EaseNamesParse(string name, Ease expected) => Assert.Equal(expected, Easing.Parse(name));

    [Fact]
    public void UnknownEaseNamesParseToNothing()
    {
        Assert.Null(Easing.Parse("wobbly"));
        Assert.Null(Easing.Parse(""));
        // The prefix alone names no curve and gives null, as the empty string does.
        Assert.Null(Easing.Parse("ease"));
    }

    [Fact]
    public void HashRotateTurnsOneLocalAxisAndCallsItsMethodByName()
    {
        using var game = new HeadlessGame();
        var door = new GameObject("door");
        var rx = door.AddComponent<DoorReceiver>();
        door.Transform.LocalEulerAngles = new Vector3(0, 10, 0);
        // The key is a char and the time below an int, so the argument table must accept both
        // besides strings and floats.
        char axis = 'y';
        HashTween.RotateTo(door, TweenArgs.Hash(axis, 90f, "time", 1, "islocal", true, "easetype", "linear",
            "oncomplete", "Opened", "oncompleteparams", 7));
        game.Advance(0.5f);
        // From 10 to 90 degrees, half the time gives 50.
        Assert.InRange(door.Transform.LocalEulerAngles.Y, 48f, 52f);
        game.Advance(0.6f);
        Assert.Equal(90f, door.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal([7], rx.Calls);

        // closing while it opens takes over at once, the shorter way round
        HashTween.RotateTo(door, TweenArgs.Hash("y", 180f, "time", 1f, "islocal", true, "easetype", "linear"));
        game.Advance(0.5f);
        // The opening turn is near 135 degrees and has half a second left. If it were not
        // replaced, both would write the same angle and the door would not settle at 0.
        HashTween.RotateTo(door, TweenArgs.Hash("y", 0f, "time", 0.5f, "islocal", true, "easetype", "linear", "oncomplete", "Closed"));
        game.Advance(0.6f);
        Assert.Equal(0f, door.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal([7, "closed"], rx.Calls);
    }

    [Fact]
    public void HashMoveKeepsTheAxesItIsNotGiven()
    {
        using var game = new HeadlessGame();
        var drawer = new GameObject("drawer").Transform;
        drawer.LocalPosition = new Vector3(1, 2, 3);
        // Only z is given, so x = 1 and y = 2 must come from the current position.
        HashTween.MoveTo(drawer.GameObject, TweenArgs.Hash("z", 8f, "time", 0.5f, "islocal", true, "easetype", "linear"));
        game.Advance(0.6f);
        Assert.True(Near(drawer.LocalPosition, new Vector3(1, 2, 8)), drawer.LocalPosition.ToString());
    }

    [Fact]
    public void AnEasedTurnAndAnAddedLocalTurnBlend()
    {
        using var game = new HeadlessGame();
        var hammer = new GameObject("hammer").Transform;
        hammer.Rotation = Mathx.Euler(10, 20, 30);
        Tweens.Rotate(hammer, new Vector3(-90, -90, 0), 0.2f).SetEase(Ease.InOutSine);
        Tweens.RotateLocalBy(hammer, new Vector3(90, 0, 0), 0.5f);
        game.Advance(0.6f);
        // The added turn multiplies on the right, which applies it about the hammer's own X axis
        // after the eased target. The half-degree tolerance covers the frame-by-frame blending of
        // two tweens that overlap for 0.2 s.
        var expected = Mathx.Euler(-90, -90, 0) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        Assert.True(Mathx.Angle(hammer.Rotation, expected) < 0.5f, $"{Mathx.Angle(hammer.Rotation, expected)} degrees off");

        // alone, a turn ends exactly on its target
        Tweens.Rotate(hammer, new Vector3(0, 45, 0), 0.3f);
        game.Advance(0.4f);
        Assert.True(Mathx.Angle(hammer.Rotation, Mathx.Euler(0, 45, 0)) < 0.05f);
    }

    [Fact]
    public void ColourAndAlphaTweensReachTheirEndsAndADestroyedTargetEndsSilently()
    {
        using var game = new HeadlessGame();
        var img = new GameObject("reticle").AddComponent<Image>();
        var body = new GameObject("car").AddComponent<MeshRenderer>();
        body.Color = Color.White;
        // A duration of zero takes effect inside the call, with no frame needed.
        Tweens.Fade(img, 0f, 0f); // at once
        Assert.Equal(0f, img.Color.A);
        Tweens.Fade(img, 1f, 0.2f);
        Tweens.Color(body, new Color(1, 0, 0, 1), 0.2f);
        game.Advance(0.3f);
        Assert.Equal(1f, img.Color.A);
        Assert.Equal(new Color(1, 0, 0, 1), body.Color);

        var gone = new GameObject("gone").Transform;
        int called = 0;
        Tweens.Move(gone, Vector3.One, 0.3f).OnComplete(() => called++);
        game.Step();
        Obj.Destroy(gone.GameObject);
        game.Advance(0.5f);
        // The target died before the end, so completion must not be reported. The tween also has
        // to leave the system, shown by the count of 0, and log no error.
        Assert.Equal(0, called);
        Assert.Equal(0, game.Runtime.GetSystem<TweenSystem>()!.Count);
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void PingPongLoopsComeBackAndInfiniteLoopsCanBeKilled()
    {
        using var game = new HeadlessGame();
        var t = new GameObject("t").Transform;
        int done = 0;
        // Two loops of 0.25 s are one trip out and one back, 0.5 s in total. OnComplete belongs to
        // the whole set, not to a single loop.
        Tweens.MoveLocal(t, new Vector3(4, 0, 0), 0.25f).SetEase(Ease.Linear).SetLoops(2, TweenLoop.PingPong).OnComplete(() => done++);
        game.Advance(0.25f);
        Assert.InRange(t.LocalPosition.X, 3.5f, 4f);
        game.Advance(0.35f);
        Assert.Equal(0f, t.LocalPosition.X, 3);
        Assert.Equal(1, done);

        // A loop count of -1 never finishes, so it is still active after three full turns and
        // needs Kill.
        var spin = Tweens.RotateBy(t, Vector3.UnitY, 360f, 1f).SetEase(Ease.Linear).SetLoops(-1);
        game.Advance(3.2f);
        Assert.True(spin.IsActive);
        // Kill returns how many tweens it ended on the target. The finished move no longer counts.
        Assert.Equal(1, Tweens.Kill(t));
        Assert.False(spin.IsActive);
    }
}
