/*
 * Checks the order of a behaviour's life cycle calls, using a nested component that logs their
 * names.
 */
using Morphbot.Engine;

namespace Morphbot.Engine.Tests;

public class SmokeTests
{
    sealed class Counter : Behaviour
    {
        public List<string> Calls = new();
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Calls.Add("Update");
    }

    [Fact]
    public void LifeCycleRuns()
    {
        using var game = new HeadlessGame();
        var go = new GameObject("a");
        var c = go.AddComponent<Counter>();
        // Awake and OnEnable run inside AddComponent, before any frame. Start waits for the first
        // step and comes ahead of Update.
        Assert.Equal(["Awake", "OnEnable"], c.Calls);
        game.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], c.Calls);
    }
}
