/*
 * Tests the robot's two counted abilities, the thrown hammer and the tornado, on a robot fitted
 * out by hand. Arm adds the components to the fixture's first player, links the counter texts to
 * the manager and sets the uses; AimAndThrow then plays the part of the buttons and of the
 * animation event. The tests advance game time to follow the hammer out and back into the hand,
 * and read the uses left from static counters, texts and stored prefs. The last test checks the
 * recall curve's formula alone.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Game.Tests.Gameplay;

public class AbilityTests
{
    sealed class Robot
    {
        public ThrowController Thrower = null!;
        public neweffects Tornado = null!;
        public weapons Kit = null!;
        public Transform Hand = null!;
        public GameObject Aim = null!;
        public Text Count = null!, OtherCount = null!, TornadoCount = null!;
    }

    /// <summary>The fixture's robot with a hammer in its hand, the aim button, the tornado and four fire buttons.</summary>
    static Robot Arm(FormsFixture f, int hammerUses, int tornadoUses = 3)
    {
        var r = new Robot();
        f.Game.Build(() =>
        {
            var robot = f.Players[0];
            robot.AddComponent<Animator>();
            r.Kit = robot.AddComponent<weapons>();
            // The fourth button tells two ways back apart: after the tornado's effect it stays
            // hidden, after a change of form it is shown with the rest.
            for (int i = 0; i < 4; i++) r.Kit.firebuttons.Add(new GameObject("fire" + i));
            for (int i = 0; i < 3; i++) r.Kit.guns.Add(new GameObject("gun" + i));
            r.Hand = new GameObject("hand", robot.Transform).Transform;
            r.Hand.LocalPosition = new Vector3(-0.6f, 1f, 0f);
            var hammer = new GameObject("hammer", r.Hand);
            var body = hammer.AddComponent<Rigidbody>();
            // The hammer starts as a held object, kinematic and with its collider off, so physics
            // does not pull it out of the hand.
            body.IsKinematic = true;
            hammer.AddComponent<BoxCollider>().Enabled = false;
            hammer.AddComponent<WeaponScript>().rotationSpeed = 720f;
            r.Thrower = robot.AddComponent<ThrowController>();
            r.Thrower.walking = false;
            r.Thrower.weapon = hammer.Transform;
            r.Thrower.hand = r.Hand;
            r.Thrower.curvePoint = new GameObject("curve", robot.Transform).Transform;
            r.Aim = new GameObject("aim");
            r.Thrower.aimbtn = r.Aim;
            var effect = new GameObject("storm", robot.Transform);
            r.Tornado = robot.AddComponent<neweffects>();
            r.Tornado.effect1 = effect;
            r.Count = new GameObject("count").AddComponent<Text>();
            r.OtherCount = new GameObject("other count").AddComponent<Text>();
            r.TornadoCount = new GameObject("storms").AddComponent<Text>();
            f.G.hammerCounterText = r.Count;
            f.G.otherHammerCounterText = r.OtherCount;
            f.G.tornadoCounterText = r.TornadoCount;
        });
        // Set after Build, so these values stand whatever the components wrote while being built.
        // The step then gives the components a frame with them before a test acts.
        GameManager.HammerCounter = hammerUses;
        GameManager.TornadoCounter = tornadoUses;
        f.Game.Step();
        return r;
    }

    /// <summary>Aim mode on, and the hammer button; the "throw" animation's event follows.</summary>
    static void AimAndThrow(FormsFixture f, Robot r, bool press = true)
    {
        // The guard leaves aim mode alone when it is already on. The steps after this call and
        // after the press give the controller a frame to take up each one before WeaponThrow is
        // called.
        if (!r.Thrower.throwit) r.Thrower.throwaxe();
        f.Game.Step();
        if (press) r.Thrower.ThrowAxeButton();
        f.Game.Step();
        r.Thrower.WeaponThrow();
    }

    [Fact]
    public void EachThrowSpendsOneUseAndAPressWhileTheHammerIsAwayThrowsAfterTheCatch()
    {
        using var f = new FormsFixture(GameModes.RobotShooting);
        var r = Arm(f, hammerUses: 3);
        var t = r.Thrower;
        AimAndThrow(f, r);
        Assert.False(t.hasWeapon);
        Assert.Equal(2, GameManager.HammerCounter);
        Assert.Equal("2", r.Count.Value);
        // One throw has to update three places: the static counter, the text on screen and the
        // stored pref.
        Assert.Equal(2, f.Game.Prefs.GetInt(Keys.Hammer));

        // pressed while the hammer flies: one use for the throw to come, and no more for more presses
        t.ThrowAxeButton();
        t.ThrowAxeButton();
        Assert.Equal(1, GameManager.HammerCounter);

        // The recall starts about 2 s after the throw: not yet at 1.95 s, but under way at 2.05 s.
        // The next 0.7 s are enough for the way back into the hand.
        f.Game.Advance(1.95f);
        Assert.False(t.pulling);
        f.Game.Advance(0.1f);
        Assert.True(t.pulling);
        f.Game.Advance(0.7f);
        Assert.True(t.hasWeapon);
        Assert.Same(r.Hand, t.weapon!.Parent);
        Assert.Equal(t.origLocPos, t.weapon.LocalPosition);
        // The catch also ends aim mode, which is why the kept throw below has to wait until
        // throwaxe turns it on again.
        Assert.False(t.aiming);

        // the kept throw goes as soon as aim mode is on again, and spends nothing more
        t.throwaxe();
        f.Game.Step(2);
        // throwit2 marks a kept throw, and two frames of aim mode are enough to use it up. The
        // counter stays at 1 because the use was paid at the press.
        Assert.False(t.throwit2);
        t.WeaponThrow();
        Assert.Equal(1, GameManager.HammerCounter);
        // The time counts from this second WeaponThrow, so the recall is off at 1.9 s and on at
        // 2.1 s, as for the first throw.
        f.Game.Advance(1.9f);
        Assert.False(t.pulling);
        f.Game.Advance(0.2f);
        Assert.True(t.pulling);
    }

    [Fact]
    public void TheLastUseLeavesZeroAndTheAimButtonStaysAwayWhileNoUseIsLeft()
    {
        using var f = new FormsFixture(GameModes.RobotShooting);
        var r = Arm(f, hammerUses: 1);
        AimAndThrow(f, r);
        // Hidden by hand, so the check after the catch fails if the returning hammer shows the
        // button again with no use left.
        r.Aim.SetActive(false);
        Assert.Equal(0, GameManager.HammerCounter);
        Assert.Equal("0", r.Count.Value);
        Assert.Equal("0", r.OtherCount.Value);
        f.Game.Advance(2.8f);
        Assert.True(r.Thrower.hasWeapon);
        Assert.False(r.Aim.ActiveSelf);

        // The hammer is in the hand but the counter is 0, so the press must neither keep a throw
        // nor take the counter to -1.
        r.Thrower.ThrowAxeButton();
        Assert.False(r.Thrower.throwit2);
        Assert.Equal(0, GameManager.HammerCounter);
    }

    [Fact]
    public void TheTornadoSpendsAUsePerPressAndBringsTheFireButtonsBackTwoSecondsAfterItsEffect()
    {
        using var f = new FormsFixture(GameModes.RobotShooting);
        var r = Arm(f, hammerUses: 0, tornadoUses: 3);
        r.Tornado.Smash();
        // A second press before the effect has begun still costs a use, so 3 goes to 1. The fire
        // buttons are hidden by the press itself, before GetBodyEffect.
        r.Tornado.Smash();
        Assert.Equal(1, GameManager.TornadoCounter);
        Assert.Equal("1", r.TornadoCount.Value);
        Assert.All(r.Kit.firebuttons, b => Assert.False(b.ActiveSelf));
        r.Tornado.GetBodyEffect();
        Assert.True(r.Tornado.effect1!.ActiveSelf);
        // The 2 s run from GetBodyEffect, not from the press: the effect is on at 1.9 s and off at
        // 2.1 s.
        f.Game.Advance(1.9f);
        Assert.True(r.Tornado.effect1.ActiveSelf);
        f.Game.Advance(0.2f);
        Assert.False(r.Tornado.effect1.ActiveSelf);
        Assert.Equal([true, true, true, false], r.Kit.firebuttons.Select(b => b.ActiveSelf));

        // With no use left the press must not hide the buttons, because no effect would follow to
        // bring them back.
        GameManager.TornadoCounter = 0;
        r.Tornado.Smash();
        Assert.True(r.Kit.firebuttons[0].ActiveSelf);
    }

    [Fact]
    public void ChangingFormInTheMiddleOfTheTornadoBringsTheRobotsFireButtonsBack()
    {
        using var f = new FormsFixture(GameModes.OpenWorld);
        var r = Arm(f, hammerUses: 2);
        r.Tornado.Smash();
        Assert.False(r.Kit.firebuttons[0].ActiveSelf);
        // the robot goes before the animation's event: the buttons must not wait for it
        f.Gm.RobotToCar();
        // Both changes happen without any game time passing, so no timer can be what brings the
        // buttons back.
        f.Gm.CarToRobot();
        Assert.All(r.Kit.firebuttons, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void TheRecallCurveRunsFromWhereTheHammerLayThroughTheControlPointIntoTheHand()
    {
        var p0 = new Vector3(0, 0, 10);
        var p1 = new Vector3(5, 5, 5);
        var p2 = new Vector3(0, 1, 0);
        Assert.Equal(p0, ThrowController.GetQuadraticCurvePoint(0f, p0, p1, p2));
        Assert.Equal(p2, ThrowController.GetQuadraticCurvePoint(1f, p0, p1, p2));
        // At t = 0.5 the weights are 0.25, 0.5 and 0.25, which gives (2.5, 2.75, 5): the curve
        // bends towards p1 without reaching it.
        Assert.Equal(0.25f * p0 + 0.5f * p1 + 0.25f * p2, ThrowController.GetQuadraticCurvePoint(0.5f, p0, p1, p2));
    }
}
