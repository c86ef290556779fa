/*
 * Runs animators on small object trees inside a HeadlessGame, whose Step and Advance move the
 * clock without a window. Most tests share the tree from Robot and the states from Controller,
 * then set parameters or call Play, advance time and read back the current state, the part
 * rotations or the calls collected by a ShotReceiver. Clip lengths and event times are chosen so
 * that each Advance stops clearly before or after the moment under test. The last test covers the
 * older Animation component, which plays clips without a controller.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A small robot: body with two legs and a gun arm.</summary>
    static GameObject Robot()
    {
        // Clips and avatars find parts by name or path, such as Gun or Body/LegL, so renaming or
        // moving an object here breaks the tests that animate it.
        var root = new GameObject("robot");
        var body = new GameObject("Body", root.Transform);
        new GameObject("LegL", body.Transform).Transform.LocalPosition = new Vector3(-0.3f, -0.5f, 0);
        new GameObject("LegR", body.Transform).Transform.LocalPosition = new Vector3(0.3f, -0.5f, 0);
        new GameObject("Gun", body.Transform).Transform.LocalPosition = new Vector3(0.5f, 0, 0.4f);
        return root;
    }

    /// <summary>
    /// Builds the shared state machine. The state added first, idle, is the one an animator starts
    /// in, so the order of the AddState calls matters.
    /// </summary>
    static AnimatorController Controller()
    {
        var c = new AnimatorController("robot");
        c.AddTrigger("throw").AddFloat("speed").AddBool("aiming");
        c.AddState("idle", AnimationClip.Idle());
        c.AddState("walk", AnimationClip.Walk());
        c.AddState("throw", new AnimationClip("throw", 0.5f).Event(0.3f, "WeaponThrow"));
        c.AddState("shoot", new AnimationClip("shoot", 1f).Recoil("Gun", -Vector3.UnitZ, 0.2f).Event(0.5f, "Weaponanim", "true"));
        // Both conditions must hold in the same frame, which lets a test set the trigger first and
        // see it wait for aiming.
        c.AddTransition("idle", "throw", AnimatorCondition.If("throw"), AnimatorCondition.If("aiming"));
        // No condition is given, so the end of the clip alone leads back to idle, after 0.5 s.
        c.AddTransition("throw", "idle").AfterExitTime(1f);
        c.AddTransition("idle", "walk", AnimatorCondition.Greater("speed", 0.1f));
        // The fade keeps the animator in transition for 0.2 s after the state name has already
        // changed to idle.
        c.AddTransition("walk", "idle", AnimatorCondition.Less("speed", 0.1f)).Fade(0.2f);
        return c;
    }

    [Fact]
    public void ATriggerFiresItsTransitionOnceAndTheClipEndLeadsBack()
    {
        using var game = new HeadlessGame();
        var robot = Robot();
        var rx = robot.AddComponent<ShotReceiver>();
        var anim = robot.AddComponent<Animator>();
        anim.Controller = Controller();
        game.Step();
        Assert.Equal("idle", anim.CurrentStateName(0));

        // the trigger waits for its other condition, then is used up by the transition
        anim.SetTrigger("throw");
        game.Step(3);
        Assert.Equal("idle", anim.CurrentStateName(0));
        anim.SetBool("aiming", true);
        game.Step();
        Assert.Equal("throw", anim.CurrentStateName(0));
        // A trigger can be read like a bool, and false here shows that taking the transition has
        // reset it.
        Assert.False(anim.GetBool("throw"));

        // 0.6 s passes both the event at 0.3 s and the clip's end at 0.5 s, so one run is
        // complete: a single throw and back in idle.
        game.Advance(0.6f);
        Assert.Equal("idle", anim.CurrentStateName(0));
        Assert.Single(rx.Calls, c => c.Call == "WeaponThrow");
        // used up: no second throw
        game.Advance(0.6f);
        Assert.Equal("idle", anim.CurrentStateName(0));
    }

    [Fact]
    public void AnEventCallsItsMethodWithItsArgumentAtItsTime()
    {
        using var game = new HeadlessGame();
        var robot = Robot();
        var rx = robot.AddComponent<ShotReceiver>();
        var anim = robot.AddComponent<Animator>();
        anim.Controller = Controller();
        game.Step();
        // Event times count from the moment of Play, so the start is noted after the first frame
        // has already moved the clock.
        float start = Time.Now;
        anim.Play("shoot");
        // 0.45 s stops short of the event at 0.5 s; the next 0.1 s carries the clip past it to
        // about 0.55 s.
        game.Advance(0.45f);
        Assert.Empty(rx.Calls);
        game.Advance(0.1f);
        var call = Assert.Single(rx.Calls);
        Assert.Equal("Weaponanim:true", call.Call);
        // An event is called in the first frame at or after its time, so it may be late by up to a
        // frame; the range allows one and a half frames of 1/60 s for rounding.
        Assert.InRange(call.At - start, 0.5f, 0.5f + 1.5f / 60f);
        // Running on past the end of the 1 s clip must not call the event again.
        game.Advance(1f);
        Assert.Single(rx.Calls);
        Assert.DoesNotContain(game.Log, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ALoopingClipCallsItsEventEveryRoundAndAMissingReceiverIsReportedOnce()
    {
        using var game = new HeadlessGame();
        var robot = Robot();
        var rx = robot.AddComponent<ShotReceiver>();
        var c = new AnimatorController();
        c.AddState("walk", AnimationClip.Walk("walk", 2f).Event(0f, "Step").Event(0.25f, "Nobody"));
        robot.AddComponent<Animator>().Controller = c;
        game.Advance(2.5f);
        // The event at time 0 is called at the start of each round, so three calls mean that a
        // third round has begun within 2.5 s.
        Assert.Equal(3, rx.Calls.Count(x => x.Call == "Step"));
        // The first two rounds have each passed the Nobody event by now, yet there is one warning:
        // a missing receiver is not reported again on later rounds.
        Assert.Single(game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("Nobody"));
    }

    [Fact]
    public void NumberConditionsSwitchStatesAndTheWalkMovesTheLegsThenPutsThemBack()
    {
        using var game = new HeadlessGame();
        var robot = Robot();
        var anim = robot.AddComponent<Animator>();
        anim.Controller = Controller();
        var leg = robot.Transform.Find("Body/LegL")!;
        // The rest pose has to be read before the first frame, as walking overwrites the leg's
        // local rotation.
        var rest = leg.LocalRotation;
        anim.SetFloat("speed", 1f);
        game.Step();
        Assert.Equal("walk", anim.CurrentStateName(0));
        game.Advance(0.3f);
        Assert.True(Mathx.Angle(leg.LocalRotation, rest) > 5f);

        anim.SetFloat("speed", 0f);
        game.Step();
        Assert.Equal("idle", anim.CurrentStateName(0));
        // The name already reads idle while the 0.2 s fade is still blending the poses; 0.3 s
        // later the fade is over and the leg is back at rest.
        Assert.True(anim.IsInTransition(0));
        game.Advance(0.3f);
        Assert.False(anim.IsInTransition(0));
        Assert.True(Mathx.Angle(leg.LocalRotation, rest) < 0.01f);
    }

    [Fact]
    public void EnablingAgainStartsOverAndASwappedControllerOrAvatarTakesEffect()
    {
        using var game = new HeadlessGame();
        var robot = Robot();
        var anim = robot.AddComponent<Animator>();
        anim.Controller = Controller();
        anim.Play("shoot");
        anim.SetBool("aiming", true);
        game.Step();
        // Disabling and enabling drops the running shoot state and the parameter values, so the
        // animator is back in idle with aiming false, without a frame in between.
        anim.Enabled = false;
        anim.Enabled = true;
        Assert.Equal("idle", anim.CurrentStateName(0));
        Assert.False(anim.GetBool("aiming"));

        // another set: its default state, and a rig that names the parts differently
        var dino = new AnimatorController("dino");
        dino.AddState("roar", new AnimationClip("roar", 1f, true).Swing("Jaw", Vector3.UnitX, 30f, 1f));
        anim.Controller = dino;
        // Assigning a controller enters its default state at once; no Step is needed before
        // reading the name.
        Assert.Equal("roar", anim.CurrentStateName(0));
        var gun = robot.Transform.Find("Body/Gun")!;
        var rest = gun.LocalRotation;
        // The clip swings a part called Jaw, which the robot lacks. The avatar maps that name to
        // the path of the gun, so the gun turns instead.
        anim.Avatar = new Avatar("dino rig").Map("Jaw", "Body/Gun");
        game.Advance(0.25f);
        Assert.True(Mathx.Angle(gun.LocalRotation, rest) > 10f);

        // A layer index the controller does not have gives an empty name, and playing an unknown
        // state warns and leaves the current one running.
        Assert.Equal("", anim.CurrentStateName(3));
        anim.Play("nowhere");
        Assert.Equal("roar", anim.CurrentStateName(0));
        Assert.Contains(game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("nowhere"));
    }

    [Fact]
    public void LayersKeepTheirOwnStates()
    {
        using var game = new HeadlessGame();
        var robot = Robot();
        var c = new AnimatorController();
        c.AddState("walk", AnimationClip.Walk());
        var arms = c.AddLayer("arms");
        arms.AddState("rest");
        arms.AddState("fire", AnimationClip.AutoFire());
        var anim = robot.AddComponent<Animator>();
        anim.Controller = c;
        // Play is given no layer: the state is found in the arms layer and started there, while
        // layer 0 stays in walk.
        anim.Play("fire");
        game.Step();
        Assert.Equal("walk", anim.CurrentStateName(0));
        Assert.Equal("fire", anim.CurrentStateName(1));
    }

    [Fact]
    public void TheLegacyPlayerPlaysAClipToItsEnd()
    {
        using var game = new HeadlessGame();
        var door = new GameObject("door");
        // The full name is needed because plain Animation would mean this test's own namespace,
        // Morphbot.Engine.Tests.Animation.
        var a = door.AddComponent<Morphbot.Engine.Animation>();
        a.PlayAutomatically = false;
        a.AddClip(AnimationClip.DoorOpen("door1", 90f, 0.5f));
        Assert.False(a.IsPlaying);
        Assert.True(a.Play("door1"));
        Assert.True(a.IsPlayingClip("door1"));
        // The clip lasts 0.5 s, so playback has stopped by 0.6 s, and the door keeps the last pose
        // of 90° rather than springing back.
        game.Advance(0.6f);
        Assert.False(a.IsPlaying);
        Assert.Equal(90f, door.Transform.LocalEulerAngles.Y, 1);
        Assert.False(a.Play("missing"));
    }
}
