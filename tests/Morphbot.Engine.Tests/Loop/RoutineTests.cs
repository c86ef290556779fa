/*
 * Checks when coroutines resume, what they can wait for and what ends them. The routines come from
 * `Runner`, which writes a line to `Steps` at each stage, so a test starts them, steps a headless
 * game and compares the lines. The last two tests cover background scene loads, first controlled
 * from the test and then from a routine on an object that outlives the scene change.
 */
using System.Collections;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Loop;

public class RoutineTests
{
    [Fact]
    public void NullWaitsResumeEveryFrameAlsoAtTimeScaleZero()
    {
        using var game = new HeadlessGame();
        var r = new GameObject("a").AddComponent<Runner>();
        Time.Scale = 0;
        r.StartCoroutine(r.EveryFrame(3));
        Assert.Single(r.Steps); // runs up to its first wait at once
        game.Step(3);
        // The start adds one entry and the first two frames add the others. The third frame only
        // lets the loop run out.
        Assert.Equal(3, r.Steps.Count);
    }

    [Fact]
    public void ScaledWaitsHoldAtTimeScaleZeroAndRealWaitsDoNot()
    {
        using var game = new HeadlessGame();
        var r = new GameObject("a").AddComponent<Runner>();
        r.StartCoroutine(r.Scaled());
        r.StartCoroutine(r.Real());
        Time.Scale = 0;
        // The clock is held for longer than either wait. Only the real-time wait ends, so the
        // scaled routine is still at "before".
        game.Advance(1.5f);
        Assert.Equal(["before", "real"], r.Steps);
        Time.Scale = 1;
        game.Advance(1.1f);
        // Scaled time did not move during the hold, so the one-second wait ends when the clock
        // reads about 1.0.
        Assert.Equal("after@1.0", r.Steps[2][..9]);
    }

    [Fact]
    public void FixedStepAndEndOfFrameWaits()
    {
        using var game = new HeadlessGame();
        var r = new GameObject("a").AddComponent<Runner>();
        r.StartCoroutine(r.Fixed());
        r.StartCoroutine(r.EndOfFrame());
        game.Step(2);
        Assert.Contains("fixed", r.Steps);
        Assert.Contains("end1", r.Steps); // the same frame it waited in
    }

    [Fact]
    public void WaitUntilNestedRoutinesAndHandles()
    {
        using var game = new HeadlessGame();
        var r = new GameObject("a").AddComponent<Runner>();
        var until = r.StartCoroutine(r.Until());
        r.StartCoroutine(r.WaitsFor(until));
        r.StartCoroutine(r.Outer());
        // Starting `Outer` also runs the nested routine to its first wait, so both lines exist
        // before any frame.
        Assert.Equal(["outer1", "inner1"], r.Steps);
        game.Step(3);
        Assert.Equal(["outer1", "inner1", "inner2", "outer2"], r.Steps);
        r.Flag = true;
        game.Step(2);
        // `WaitsFor` holds the handle of the `Until` routine, so "joined" can only follow "until".
        // The first four entries were checked above.
        Assert.Equal(["until", "joined"], r.Steps.Skip(4));
        Assert.True(until.IsDone);
    }

    [Fact]
    public void RoutinesStopWhenTheirObjectIsHiddenAndDoNotRestart()
    {
        using var game = new HeadlessGame();
        var r = new GameObject("a").AddComponent<Runner>();
        var other = new GameObject("b").AddComponent<Runner>();
        r.StartCoroutine(r.EveryFrame(100));
        r.StartCoroutine(other.EveryFrame(100)); // owned by r, runs other's code
        game.Step(2);
        r.GameObject.SetActive(false);
        // The sum covers both lists, because the second routine writes to the other runner
        // although r owns it. A stop tied to the code's object instead of the owner would let the
        // sum grow.
        int n = r.Steps.Count + other.Steps.Count;
        game.Step(2);
        r.GameObject.SetActive(true);
        game.Step(2);
        Assert.Equal(n, r.Steps.Count + other.Steps.Count);
        r.GameObject.SetActive(false);
        // Starting on a hidden object gives back a handle that is already done and logs an error,
        // instead of throwing.
        var h = r.StartCoroutine(r.EveryFrame(2));
        Assert.True(h.IsDone);
        Assert.Contains(game.Log, l => l.Level == LogLevel.Error && l.Text.Contains("inactive"));
    }

    [Fact]
    public void DisablingTheBehaviourDoesNotStopItsRoutines()
    {
        using var game = new HeadlessGame();
        var r = new GameObject("a").AddComponent<Runner>();
        r.StartCoroutine(r.EveryFrame(5));
        r.Enabled = false;
        game.Step(5);
        // Four of the five entries come from frames after disabling, so the routine ran on.
        Assert.Equal(5, r.Steps.Count);
    }

    [Fact]
    public void AFailingRoutineEndsAndIsLogged()
    {
        using var game = new HeadlessGame();
        var r = new GameObject("a").AddComponent<Runner>();
        // `Fails` throws only after its first wait, so the exception arises while the game steps,
        // not inside `StartCoroutine`.
        var h = r.StartCoroutine(r.Fails());
        game.Step(2);
        Assert.True(h.IsDone);
        Assert.Contains(game.Log, l => l.Level == LogLevel.Error && l.Text.Contains("routine broke"));
    }

    [Fact]
    public void BackgroundLoadHoldsAtNinetyPercentUntilActivationThenReplacesTheScene()
    {
        bool built = false;
        var catalog = new SceneCatalog().Add("next", 0, () => built = true);
        using var game = new HeadlessGame(catalog);
        var keeper = new GameObject("keeper");
        Obj.DontDestroyOnLoad(keeper);
        var r = keeper.AddComponent<Runner>();
        var load = Scenes.LoadInBackground("next");
        load.AllowActivation = false;
        // Ten frames are given to the load, yet the build callback must not run and progress must
        // stay at 0.9 while activation is refused.
        game.Step(10);
        Assert.False(built);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        load.AllowActivation = true;
        // One step after permission is given, the scene is built, active and reported as done.
        game.Step();
        Assert.True(built && load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("next", Scenes.Active.Name);
        Assert.True(keeper);
    }

    [Fact]
    public void ARoutineCanDriveABackgroundLoadFromAKeptObject()
    {
        var catalog = new SceneCatalog().Add("next", 0, () => new GameObject("built"));
        using var game = new HeadlessGame(catalog);
        var keeper = new GameObject("keeper");
        Obj.DontDestroyOnLoad(keeper);
        var r = keeper.AddComponent<Runner>();
        // This object is not marked to be kept, so it must vanish with the old scene. The keeper
        // and its routine have to survive for the load to be finished.
        var plain = new GameObject("plain");
        r.StartCoroutine(r.Loads("next"));
        game.Step(8);
        Assert.Contains("p0.9", r.Steps);
        Assert.NotNull(GameObject.Find("built"));
        Assert.False(plain);
    }
}
