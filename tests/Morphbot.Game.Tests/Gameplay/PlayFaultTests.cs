/*
 * Replays situations from play in the loaded scene, mostly through key taps, and checks the state
 * each one leaves behind. After the load and the start, a test taps or holds keys, advances long
 * enough for the action to finish, and reads the players, panels, counters or drawn commands. Key
 * 2 changes the robot, player 0, into the car, player 2, and F changes it back. Waits are tied to
 * the length of the actions, so a changed cooldown or animation may need a changed wait here.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.Game.Tests.Gameplay;

/// <summary>Faults a player met in the real scene: spent abilities, the clock's tick, the objective, death at the wheel, the hammer, walls, panels and form changes.</summary>
public class PlayFaultTests : GamePlayTestBase
{
    [Fact]
    public void ASpentRocketStaysHiddenBehindItsOfferThroughShotsTheTornadoAndFormChanges()
    {
        Load(1);
        SkipAndStart();
        // The counter starts at three. The 2.5 s between taps lets each rocket finish, so that
        // every tap counts and the counter ends at zero.
        for (int i = 0; i < 3; i++)
        {
            Game.Input.Tap(Key.Q);
            Game.Advance(2.5f);
        }
        Assert.Equal(0, GameManager.RpgCounter);
        var rocket = Flow.rpgButton.GameObject;
        // Checks both halves of the swap, as the rocket button and its offer must not be shown
        // together or both be missing. The text names the action that broke it.
        void Hidden(string after)
        {
            Assert.False(rocket.ActiveSelf, "the spent rocket's button is back " + after);
            Assert.True(Flow.rpgRewardedButton.ActiveSelf, "its offer is gone " + after);
        }
        Hidden("a second after the last rocket");
        Game.Input.Tap(Key.G); // a later shot
        Game.Advance(2.5f);
        Hidden("after a shot");
        Game.Input.Tap(Key.T); // the tornado
        Game.Advance(5f);
        Hidden("after the tornado");
        // To the car and back to the robot, with time for each change. Returning shows the robot's
        // controls again, which is when a spent button could reappear.
        Game.Input.Tap(Key.Alpha2);
        Game.Advance(1.5f);
        Game.Input.Tap(Key.F);
        Game.Advance(1.5f);
        Assert.Same(Gm.players[0], Gm.currentPlayer);
        Hidden("after a form change");
        // The hammer was not used, so its button must still show; hiding all the ability buttons
        // would not pass.
        Assert.True(Flow.hammerButton.GameObject.ActiveSelf, "an ability with uses left shows");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLastMinutesTickStopsWithTheResult(bool won)
    {
        Load(1);
        SkipAndStart();
        var clock = Obj.FindObjectOfType<TimeController>()!;
        // 30 s is inside the last minute, so the tick is already sounding when the result comes.
        clock.timeToCompleteLevel = 30f;
        Game.Step(2);
        var tick = clock.timerSound.GetComponent<AudioSource>()!;
        Assert.True(tick.Enabled);
        if (won) foreach (var e in Enemies()) e.GetComponent<DamageManager>()!.ApplyDamage(100000, null);
        else Gm.failcall();
        // Winning has a longer closing sequence than one frame, so the test waits for whichever
        // panel belongs to the case and then checks the sound.
        Assert.True(Game.StepUntil(() => (won ? Flow.completePanel : Flow.failPanel).ActiveSelf, 10f));
        Game.Step(2);
        Assert.False(tick.Enabled);
    }

    [Fact]
    public void StartPressedWhileTheObjectiveIsTypedShowsItWholeWhenThePanelComesBack()
    {
        Load(1);
        var d = MissionDetailsScript.Instance!;
        Press("SkipIntro");
        // Typing begins after a short wait, so 1.2 s leaves the text begun but unfinished, as the
        // next check confirms.
        Game.Advance(1.2f); // a few letters typed
        Assert.True(d.objectiveText.Value.Length < d.objective[0].Length);
        Press("Start");
        Game.Step(2);
        // M opens the objective panel again during play. The text must be whole at once, since
        // only two frames pass before it is read.
        Game.Input.Tap(Key.M);
        Game.Step(2);
        Assert.True(Flow.objectivePanel.ActiveSelf);
        Assert.Equal(d.objective[0], d.objectiveText.Value);
    }

    [Fact]
    public void DyingAtTheWheelEndsControlAndTheRobotDoesNotComeBack()
    {
        Load(1);
        SkipAndStart();
        Game.Input.Tap(Key.Alpha2);
        Game.Advance(1.5f);
        var car = Gm.players[2];
        Assert.Same(car, Gm.currentPlayer);
        // A copy of the position at the moment of death, compared exactly at the end to show that
        // the held W no longer drives the car.
        var body = car.Transform.Position;
        // The damage is taken from the current health plus 10, so it kills whatever health the
        // player has.
        car.GetComponentInChildren<DamageManager>()!.ApplyDamage(DamageManager.PlayerHp + 10, null);
        Game.Step();
        Assert.False(car.ActiveSelf, "the car goes with its driver");
        Assert.False(Gm.controls[GameManager.SelectedPlayerAtRunTime].ActiveSelf, "its controls go too");
        // Driving and changing form are tried together after death; neither may work, and a change
        // would bring the robot back.
        Game.Input.Press(Key.W);
        Game.Input.Tap(Key.F);
        Game.Advance(1f);
        Game.Input.Release(Key.W);
        Assert.False(Gm.players[0].ActiveSelf, "the robot does not come back");
        Assert.True(DamageManager.PlayerHp <= 0);
        Assert.True(Game.StepUntil(() => Flow.failPanel.ActiveSelf, 5f));
        Assert.Equal(body, car.Transform.Position);
    }

    [Fact]
    public void TheHammerAimedWithZFliesAheadTowardsTheCrosshair()
    {
        Load(1);
        SkipAndStart();
        var robot = Gm.players[0].Transform;
        var thrower = Gm.players[0].GetComponent<ThrowController>()!;
        Game.Input.Tap(Key.Z);
        Game.Advance(0.5f);
        var view = Camera.Main!.Transform;
        // A forward Y of -0.3 is about 17 degrees below level; anything steeper would throw the
        // hammer into the ground.
        Assert.True(view.Forward.Y > -0.3f, $"the aim view looks down {view.Forward}");
        // The direction is kept before the throw, as the camera may move while the hammer flies.
        var aim = view.Forward;
        Game.Input.Tap(Key.E);
        Assert.True(Game.StepUntil(() => !thrower.hasWeapon, 1f));
        Game.Advance(0.6f);
        var hammer = thrower.weapon!.Position;
        var flown = hammer - robot.Position;
        Assert.True(flown.Length() > 5f, $"the hammer is {flown.Length()} m out");
        Assert.True(hammer.Y > 0.3f, "it has not dropped to the ground");
        // Height is dropped from both directions so that only the heading is compared. A dot
        // product above 0.95 allows about 18 degrees between them.
        var flat = Vector3.Normalize(new Vector3(flown.X, 0f, flown.Z));
        var look = Vector3.Normalize(new Vector3(aim.X, 0f, aim.Z));
        Assert.True(Vector3.Dot(flat, look) > 0.95f, $"it flies {flat}, the view looks {look}");
        Assert.False(Game.Logged("Ground"));
    }

    [Fact]
    public void TheHammerPressedBeforeAimingSpendsNothingUntilItFliesAndIsNotCalledBackAtOnce()
    {
        Load(1);
        SkipAndStart();
        var thrower = Gm.players[0].GetComponent<ThrowController>()!;
        Game.Input.Tap(Key.E);
        Game.Advance(3f); // more than the recall's 2 s
        Assert.True(thrower.hasWeapon);
        // The press without aim is remembered but costs nothing. The counter falls from three to
        // two only when the hammer leaves the hand.
        Assert.Equal(3, GameManager.HammerCounter);
        Game.Input.Tap(Key.Z);
        Assert.True(Game.StepUntil(() => !thrower.hasWeapon, 2f), "the kept press throws once the aim is on");
        Assert.Equal(2, GameManager.HammerCounter);
        // One second is less than the 2 s before the recall, so the hammer must still be out and
        // not yet pulled. Time spent waiting for the aim must not count towards the recall.
        Game.Advance(1f);
        Assert.False(thrower.pulling, "not called back a frame after the throw");
        Assert.False(thrower.hasWeapon);
        Assert.True(Game.StepUntil(() => thrower.hasWeapon, 3f), "it comes back to the hand");
        // The return to the hand neither costs a use nor gives one back.
        Assert.Equal(2, GameManager.HammerCounter);
    }

    [Fact]
    public void ACarDrivenIntoABuildingBacksOffIt()
    {
        Load(1);
        SkipAndStart();
        var robot = Gm.players[0].Transform;
        robot.Position = new Vector3(-4f, 0f, 84f); // a building stands ahead
        robot.Rotation = Quaternion.Identity;
        Game.Input.Tap(Key.Alpha2);
        Game.Advance(1.5f);
        var car = Gm.players[2].Transform;
        Game.Input.Press(Key.W);
        Game.Advance(4f);
        Game.Input.Release(Key.W);
        Game.Step();
        var atWall = car.Position;
        // Confirms the starting point of the test: a ray from 1 m above the car's position meets
        // something within 4 m ahead. Without it, a car that never reached the wall would pass.
        Assert.True(Physics.Raycast(atWall + new Vector3(0f, 1f, 0f), car.Forward, 4f), "the car is up against the wall");
        Game.Input.Press(Key.S);
        Game.Advance(2f);
        Game.Input.Release(Key.S);
        // Two seconds in reverse must move the car more than 2 m; a car stuck in the wall would
        // stay near atWall.
        Assert.True(Vector3.Distance(atWall, car.Position) > 2f, $"the car stayed at {car.Position}");
    }

    [Fact]
    public void APanelCoversThePlayViewsMarksAndFreesThePointer()
    {
        Load(1);
        SkipAndStart();
        Game.Step(2);
        Assert.False(PlayView.Covered);
        Assert.True(Input.IsPointerCaptured);
        Game.Input.Tap(Key.Escape);
        Game.Step(2);
        Assert.True(Flow.pausedPanel.ActiveSelf);
        Assert.True(PlayView.Covered);
        Assert.False(Input.IsPointerCaptured);
        Assert.All(Obj.FindObjectOfType<PlayView>()!.maps, m => Assert.False(m.Enabled));
    }

    [Fact]
    public void WithThePointerCapturedOneCrosshairMarksTheMiddleBetweenBurstsAndWhileFiring()
    {
        Load(1);
        SkipAndStart();
        Game.Step(2);
        Assert.True(Input.IsPointerCaptured);
        // Counts the crosshair textures among the drawing commands of the latest frame and hands
        // back the rectangle of the last one. With none drawn, the rectangle stays at its default.
        int Crosshairs(out GuiRect at)
        {
            at = default;
            int n = 0;
            foreach (var c in Game.Runtime.Gui.Commands)
                if (c.Kind == GuiCommandKind.Texture && c.Texture?.Name == Morphbot.Scenes.Kit.Icons.Crosshair) { n++; at = c.Rect; }
            return n;
        }
        Assert.Equal(1, Crosshairs(out var idle));
        // The centre must lie within one pixel of 640 by 360, the middle of a 1280 by 720 screen.
        Assert.InRange(idle.X + idle.Width / 2f, 639f, 641f);
        Assert.InRange(idle.Y + idle.Height / 2f, 359f, 361f);
        Game.Input.Press(Key.Space);
        Game.Advance(0.5f);
        Assert.Equal(1, Crosshairs(out _)); // the gun's own mark, not a second one
        Game.Input.Release(Key.Space);
        Game.Input.Tap(Key.Escape);
        Game.Step(2);
        Assert.Equal(0, Crosshairs(out _)); // the pause panel covers it
    }

    [Fact]
    public void AChangeOfFormFlashesBrieflyWhereItHappens()
    {
        Load(1);
        SkipAndStart();
        Game.Input.Tap(Key.Alpha2);
        Game.Step(2);
        // The car is current after two frames, so the flash only accompanies the change and does
        // not delay it.
        Assert.Same(Gm.players[2], Gm.currentPlayer); // the change itself did not wait
        var flash = GameObject.Find("ChangeFlash(Clone)");
        Assert.NotNull(flash);
        Assert.True(Vector3.Distance(flash!.Transform.Position, Gm.players[2].Transform.Position) < 3f, "it flashes where the car came in");
        Game.Advance(1f);
        // The flash has to remove itself within about a second, or each change would leave another
        // object in the scene.
        Assert.Null(GameObject.Find("ChangeFlash(Clone)"));
    }
}
