/*
 * Pins down the rules of `Invoke`, `InvokeRepeating` and `CancelInvoke` on a behaviour. Most tests
 * schedule methods of `Caller` by name, step a headless game and read the `Calls` list for what
 * ran, when and in which order. They also cover how calls end with their component or scene, how
 * errors are logged and how little a steady stream of calls allocates.
 */
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Loop;

public class DelayedCallTests
{
    [Fact]
    public void CallsRunAfterTheirDelayOnScaledTime()
    {
        using var game = new HeadlessGame();
        var c = new GameObject("a").AddComponent<Caller>();
        c.Invoke(nameof(Caller.Ping), 1f);
        game.Advance(0.5f);
        Time.Scale = 0;
        // Three seconds at scale zero add nothing to the 0.5 already counted, so the call stays
        // pending. The later 0.55 brings the scaled total to 1.05, just past the delay of 1.
        game.Advance(3f);
        Assert.Empty(c.Calls);
        Assert.True(c.IsInvoking(nameof(Caller.Ping)));
        Time.Scale = 1;
        game.Advance(0.55f);
        Assert.Single(c.Calls);
        Assert.InRange(c.Calls[0].At, 1f, 1.05f);
        Assert.False(c.IsInvoking(nameof(Caller.Ping)));
    }

    [Fact]
    public void SchedulingAgainAddsACallAndNeverReplaces()
    {
        using var game = new HeadlessGame();
        var c = new GameObject("a").AddComponent<Caller>();
        c.Invoke(nameof(Caller.Ping), 0.5f);
        game.Advance(0.2f);
        // The first call is due at 0.5 and this one at about 0.7. The check for a gap above 0.15
        // leaves room for rounding to whole frames.
        c.Invoke(nameof(Caller.Ping), 0.5f);
        game.Advance(1f);
        Assert.Equal(2, c.Calls.Count);
        Assert.True(c.Calls[1].At - c.Calls[0].At > 0.15f);
    }

    [Fact]
    public void ZeroDelayRunsOnALaterPassNotInsideTheCaller()
    {
        using var game = new HeadlessGame();
        var c = new GameObject("a").AddComponent<Caller>();
        // `Again` schedules `Ping` with no delay while it is itself running as a delayed call.
        // `Ping` must wait for the next step, or a method that reschedules itself could loop
        // within one frame.
        c.Invoke(nameof(Caller.Again), 0f);
        game.Step();
        Assert.Equal(["Again"], c.Calls.Select(x => x.What));
        game.Step();
        Assert.Equal(["Again", "Ping"], c.Calls.Select(x => x.What));
        Assert.True(c.Calls[1].Frame > c.Calls[0].Frame);
    }

    [Fact]
    public void CallsRunInDueOrderTiesInSchedulingOrder()
    {
        using var game = new HeadlessGame();
        var c = new GameObject("a").AddComponent<Caller>();
        c.Invoke(nameof(Caller.Pong), 0.3f);
        c.Invoke(nameof(Caller.Ping), 0.1f);
        c.Invoke(nameof(Caller.Pong), 0.1f);
        // The last two calls share a delay of 0.1, so they run as scheduled, `Ping` then `Pong`.
        // The `Pong` scheduled first comes last because it is due at 0.3.
        game.Advance(0.5f);
        Assert.Equal(["Ping", "Pong", "Pong"], c.Calls.Select(x => x.What));
    }

    [Fact]
    public void CallsKeepRunningWhileHiddenOrDisabled()
    {
        using var game = new HeadlessGame();
        var c = new GameObject("a").AddComponent<Caller>();
        c.Invoke(nameof(Caller.Ping), 0.1f);
        c.InvokeRepeating(nameof(Caller.Pong), 0.1f, 0.1f);
        c.GameObject.SetActive(false);
        // Repeats fall due near 0.1, 0.2 and 0.3; asking for two tolerates frame rounding at the
        // edge.
        game.Advance(0.35f);
        Assert.Contains(c.Calls, x => x.What == "Ping");
        Assert.True(c.Calls.Count(x => x.What == "Pong") >= 2);
        c.CancelInvoke(nameof(Caller.Pong));
        int n = c.Calls.Count;
        game.Advance(0.5f);
        Assert.Equal(n, c.Calls.Count);
    }

    [Fact]
    public void CallsAreDroppedWhenTheComponentIsDestroyedOrItsSceneUnloads()
    {
        var catalog = new SceneCatalog().Add("one", 0, () => new GameObject("a").AddComponent<Caller>()).Add("two", 1, () => { });
        using var game = new HeadlessGame(catalog);
        var c = new GameObject("x").AddComponent<Caller>();
        c.Invoke(nameof(Caller.Ping), 0.2f);
        Obj.Destroy(c);
        game.Advance(0.5f);
        Assert.Empty(c.Calls);

        game.Load("one");
        var inScene = Obj.FindObjectOfType<Caller>()!;
        inScene.Invoke(nameof(Caller.Ping), 0.2f);
        game.Load("two");
        // Advancing past the 0.2 delay shows the call went with its scene. The C# object can still
        // be read after that, while its conversion to bool reports false.
        game.Advance(0.5f);
        Assert.Empty(inScene.Calls);
        Assert.False(inScene);
    }

    sealed class EveryFrame : Behaviour
    {
        public int Shots;
        /// <summary>
        /// Each frame adds a call before earlier ones are due, so several are pending at any time.
        /// </summary>
        protected override void Update() => Invoke(nameof(Shoot), 0.1f);
        void Shoot() => Shots++;
    }

    [Fact]
    public void ACallScheduledEveryFrameAllocatesNothing()
    {
        using var game = new HeadlessGame();
        var e = new GameObject("gunner").AddComponent<EveryFrame>();
        // The first 60 frames let the pending calls reach a steady number before allocation is
        // measured.
        game.Step(60);
        long used = Allocations.Least(() => game.Step(300));
        Assert.True(used < 512, $"{used} bytes");
        Assert.True(e.Shots >= 300);
    }

    [Fact]
    public void UnknownOrFailingCallsAreLogged()
    {
        using var game = new HeadlessGame();
        var c = new GameObject("a").AddComponent<Caller>();
        c.Invoke("Nope", 0f);
        c.Invoke(nameof(Caller.Throws), 0f);
        c.Invoke(nameof(Caller.Ping), 0f);
        // All three calls are due in the same step. `Ping` comes last, so its single entry proves
        // that neither the unknown name nor the exception stops the calls after it.
        game.Step();
        Assert.Contains(game.Log, l => l.Level == LogLevel.Error && l.Text.Contains("Nope"));
        Assert.Contains(game.Log, l => l.Level == LogLevel.Error && l.Text.Contains("bad call"));
        Assert.Single(c.Calls);
    }
}
