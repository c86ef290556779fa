/*
 * Pins down when and in which order the engine calls the hooks of a Behaviour. Recorder components
 * write each hook to a static log as id and hook name; the tests build objects, step a
 * HeadlessGame and compare the log. Objects made directly wake at once, while those made inside
 * game.Build wake together when the build ends, and several tests rely on that difference. The
 * later tests cover destruction, failing hooks and the conversion of objects to bool.
 */
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The log is static and outlives a test, while xUnit makes a new instance for each one, so
    /// clearing it here gives every test an empty log.
    /// </summary>
    public LifecycleTests() => Recorder.Log.Clear();

    /// <summary>
    /// Copies the log before clearing it, so each call returns what was written since the last one.
    /// </summary>
    static List<string> Take() { var l = Recorder.Log.ToList(); Recorder.Log.Clear(); return l; }

    [Fact]
    public void AddComponentWakesAtOnceAndStartWaitsForTheFrame()
    {
        using var game = new HeadlessGame();
        var r = new GameObject("a").AddComponent<Recorder>();
        r.Id = "a";
        // The names lack an id because both hooks ran inside AddComponent, before the next
        // statement could set it.
        Assert.Equal([".Awake", ".OnEnable"], Take());
        game.Step(); // 1/60 s holds no whole fixed step of 0.02 s
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], Take());
    }

    [Fact]
    public void StartRunsBeforeTheFirstFixedUpdateAndUpdate()
    {
        using var game = new HeadlessGame();
        // Inside Build the id is set before the object wakes, so its entries carry the name.
        game.Build(() => new GameObject("a").AddComponent<Recorder>().Id = "a");
        Take();
        // Three frames make 0.05 s, enough for a fixed step of 0.02 s, which the first frame alone
        // would not reach.
        game.Step(3);
        var log = Take();
        Assert.Equal("a.Start", log[0]);
        Assert.Equal(1, log.Count(s => s == "a.Start"));
        Assert.Contains("a.FixedUpdate", log);
        Assert.True(log.IndexOf("a.FixedUpdate") > 0);
    }

    [Fact]
    public void DisabledBehaviourAwakesButDoesNotEnableOrStart()
    {
        using var game = new HeadlessGame();
        Recorder r = null!;
        // Disabling has to happen inside Build; outside it, OnEnable would already have run within
        // AddComponent.
        game.Build(() => { r = new GameObject("a").AddComponent<Recorder>(); r.Id = "a"; r.Enabled = false; });
        game.Step(2);
        Assert.Equal(["a.Awake"], Take());
        r.Enabled = true;
        Assert.Equal(["a.OnEnable"], Take()); // synchronously inside the setter, Start deferred
        game.Step();
        Assert.Equal("a.Start", Take()[0]);
    }

    [Fact]
    public void InactiveObjectWakesWhenFirstShown()
    {
        using var game = new HeadlessGame();
        GameObject parent = null!;
        game.Build(() =>
        {
            parent = new GameObject("p");
            parent.SetActive(false);
            new GameObject("c", parent.Transform).AddComponent<Recorder>().Id = "c";
        });
        game.Step(2);
        Assert.Empty(Take());
        // The child's own flag is still true; it is inactive just because its parent is, and so it
        // has not been woken.
        var child = parent.Transform.GetChild(0).GameObject;
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], Take());
        parent.SetActive(false);
        Assert.Equal(["c.OnDisable"], Take());
        // Awake runs once in an object's life, so showing it a second time brings OnEnable alone.
        parent.SetActive(true);
        Assert.Equal(["c.OnEnable"], Take());
    }

    [Fact]
    public void SceneBuildWakesInRunOrderThenCreationOrder()
    {
        using var game = new HeadlessGame();
        game.Build(() =>
        {
            new GameObject("a").AddComponent<Recorder>().Id = "a";
            new GameObject("b").AddComponent<EarlyRecorder>().Id = "b";
            new GameObject("c").AddComponent<Recorder>().Id = "c";
        });
        // Awake and OnEnable run as a pair for each object before the next one wakes. b comes
        // first through its run order, then a and c as created.
        Assert.Equal(["b.Awake", "b.OnEnable", "a.Awake", "a.OnEnable", "c.Awake", "c.OnEnable"], Take());
        game.Step();
        var log = Take();
        Assert.Equal(["b.Start", "a.Start", "c.Start"], log.Where(s => s.EndsWith("Start")));
        // The dot matters: without it the filter would also let through FixedUpdate and
        // LateUpdate.
        Assert.Equal(["b.Update", "a.Update", "c.Update"], log.Where(s => s.EndsWith(".Update")));
    }

    [Fact]
    public void HooksNotOverriddenAreNotScheduled()
    {
        using var game = new HeadlessGame();
        for (int i = 0; i < 10; i++) new GameObject("q").AddComponent<Quiet>();
        var lc = game.Runtime.Lifecycle;
        // The lists hold behaviours that override the hook, so ten Quiet components add nothing to
        // them and cost no calls per frame.
        Assert.Equal(0, lc.UpdateList.Count + lc.FixedList.Count + lc.LateList.Count + lc.GuiList.Count);
        new GameObject("r").AddComponent<Recorder>();
        Assert.Equal(1, lc.UpdateList.Count);
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrameWithDisableThenDestroy()
    {
        using var game = new HeadlessGame();
        var go = new GameObject("a");
        go.AddComponent<Recorder>().Id = "a";
        new GameObject("child", go.Transform).AddComponent<Recorder>().Id = "c";
        game.Step();
        Take();
        Obj.Destroy(go);
        Assert.True(go); // still there until the end of the frame
        game.Step();
        var log = Take();
        Assert.False(go);
        // Destroying the parent takes its child along, and the parent is disabled first.
        Assert.Equal(["a.OnDisable", "c.OnDisable"], log.Where(s => s.EndsWith("OnDisable")));
        Assert.Contains("a.OnDestroy", log);
        Assert.Contains("c.OnDestroy", log);
        Assert.Null(GameObject.Find("child"));
    }

    [Fact]
    public void DestroyWithDelayUsesScaledTime()
    {
        using var game = new HeadlessGame();
        var go = new GameObject("a");
        Obj.Destroy(go, 1f);
        game.Advance(0.9f);
        Assert.True(go);
        // At scale 0 the 2 s add nothing to the 0.9 s already counted towards the delay of 1 s;
        // the last 0.2 s at normal scale brings it to 1.1 s.
        Time.Scale = 0;
        game.Advance(2f);
        Assert.True(go);
        Time.Scale = 1;
        game.Advance(0.2f);
        Assert.False(go);
    }

    [Fact]
    public void FailingHookIsLoggedAndTheFrameGoesOn()
    {
        using var game = new HeadlessGame();
        // The failing behaviour is created first, so its Update throws before the one of a, which
        // must still run.
        new GameObject("bad").AddComponent<Thrower>();
        var r = new GameObject("a").AddComponent<Recorder>();
        r.Id = "a";
        game.Step();
        Assert.Contains(game.Log, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
        Assert.Contains("a.Update", Recorder.Log);
    }

    sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ObjectsConvertToFalseWhenNullOrDestroyed()
    {
        using var game = new HeadlessGame();
        GameObject? none = null;
        var go = new GameObject("a");
        var q = go.AddComponent<Quiet>();
        Assert.False(none);
        // The objects convert to bool, true while they exist, so a destroyed object reads false
        // even though the variable still holds a reference.
        Assert.True(go && q);
        // Takes effect at once, unlike Obj.Destroy, and removes the component without touching its
        // object.
        game.Runtime.DestroyImmediate(q);
        Assert.False(q);
        Assert.True(go);
        Assert.Null(go.GetComponent<Quiet>());
    }
}
