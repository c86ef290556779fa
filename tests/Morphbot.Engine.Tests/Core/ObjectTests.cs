/*
 * Covers what the engine does with whole objects: copying, finding, messaging, keeping them across
 * scene loads and placing them in a hierarchy. The tests use Linker to see where references and
 * messages end up, and the static Recorder log to see when copies wake. Each test runs in its own
 * HeadlessGame, so objects from one do not turn up in another's searches.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Core;

public class ObjectTests
{
    [Fact]
    public void InstantiateDeepCopiesAndRepointsInnerReferences()
    {
        using var game = new HeadlessGame();
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var l = root.AddComponent<Linker>();
        // One reference of each kind: to a child, to the component itself, to an object outside
        // the tree, and to a child's transform inside a list.
        l.Child = child; l.Self = l; l.Outside = outside; l.Parts.Add(child.Transform);
        root.Tag = "Enemy";

        var copy = Obj.Instantiate(root, new Vector3(10, 0, 0), Quaternion.Identity);
        var cl = copy.GetComponent<Linker>()!;
        Assert.Equal("root(Clone)", copy.Name);
        Assert.Equal("Enemy", copy.Tag);
        Assert.NotSame(child, cl.Child);
        // References into the copied tree must lead to the copy's own parts. The outside object is
        // not copied, so that reference stays as it was.
        Assert.Same(copy.Transform.GetChild(0).GameObject, cl.Child);
        Assert.Same(cl, cl.Self);
        Assert.Same(outside, cl.Outside);
        Assert.Same(cl.Child!.Transform, cl.Parts[0]);
        // The list and the array are new instances too; sharing them would let a change to the
        // copy alter the template.
        Assert.NotSame(l.Parts, cl.Parts);
        Assert.NotSame(l.Numbers, cl.Numbers);
        // The position given applies to the root, and the child keeps its local offset: 10 + 1 =
        // 11.
        Assert.Equal(new Vector3(11, 2, 3), cl.Child.Transform.Position);
    }

    [Fact]
    public void InstantiateWakesTheCopyLikeASceneObject()
    {
        using var game = new HeadlessGame();
        // The log is static and may hold entries of earlier tests.
        Recorder.Log.Clear();
        GameObject template = null!;
        game.Build(() =>
        {
            template = new GameObject("t");
            template.AddComponent<Recorder>().Id = "t";
            // Hidden within Build, before objects wake, so the template has logged nothing when it
            // is copied.
            template.SetActive(false);
        });
        Assert.Empty(Recorder.Log);
        var copy = Obj.Instantiate(template);
        Assert.Empty(Recorder.Log); // an inactive copy sleeps too
        copy.SetActive(true);
        Assert.Equal(["t.Awake", "t.OnEnable"], Recorder.Log);
        template.SetActive(true);
        var active = Obj.Instantiate(template);
        // The log is not cleared in between: the pairs come from the first copy, then the
        // template, then the active copy. All read t because the id is copied along.
        Assert.Equal(["t.Awake", "t.OnEnable", "t.Awake", "t.OnEnable", "t.Awake", "t.OnEnable"], Recorder.Log);
        game.Step();
        // One Start each for the template and its two copies.
        Assert.Equal(3, Recorder.Log.Count(s => s == "t.Start"));
        Assert.True(active);
    }

    [Fact]
    public void FindsSeeActiveObjectsInCreationOrder()
    {
        using var game = new HeadlessGame();
        var a = new GameObject("x") { Tag = "Enemy" };
        var b = new GameObject("y") { Tag = "Enemy" };
        var c = new GameObject("z") { Tag = "Enemy" };
        // b has the same tag but is hidden, so it is missing both from the tag search and from the
        // search by name.
        b.SetActive(false);
        Assert.Equal([a, c], GameObject.FindGameObjectsWithTag("Enemy"));
        Assert.Same(a, GameObject.FindWithTag("Enemy"));
        Assert.Null(GameObject.Find("y"));
        Assert.Same(c, GameObject.Find("z"));
        var child = new GameObject("leaf", c.Transform);
        // A slash makes the name a path from parent to child; Transform.Find takes its path
        // relative to itself.
        Assert.Same(child, GameObject.Find("z/leaf"));
        Assert.Same(child.Transform, c.Transform.Find("leaf"));
    }

    [Fact]
    public void MessagesMatchTheArgumentType()
    {
        using var game = new HeadlessGame();
        var go = new GameObject("a");
        var l = go.AddComponent<Linker>();
        go.SendMessage("Hit", 5);
        Assert.Equal("int:5", l.Received);
        go.SendMessage("Hit", "x");
        Assert.Equal("string:x", l.Received);
        go.SendMessage("Ping");
        Assert.Equal("ping", l.Received);
        go.SendMessage("Nobody", 3); // no receiver: nothing
        l.Enabled = false;
        go.SendMessage("Hit", 9);
        // Still ping: neither the message without a receiver nor the one sent to a disabled
        // component has changed it.
        Assert.Equal("ping", l.Received);
        var parent = new GameObject("p");
        go.Transform.SetParent(parent.Transform);
        l.Enabled = true;
        // A broadcast also reaches children, so the component on a hears what is sent to p.
        parent.BroadcastMessage("Hit", 7);
        Assert.Equal("int:7", l.Received);
    }

    [Fact]
    public void KeptObjectsSurviveSceneLoadsAndOthersGo()
    {
        var catalog = new SceneCatalog().Add("a", 0, () => new GameObject("in-a")).Add("b", 1, () => new GameObject("in-b"));
        using var game = new HeadlessGame(catalog);
        game.Load("a");
        var kept = new GameObject("kept");
        Obj.DontDestroyOnLoad(kept);
        // Must be looked up before the next load, so that the reference can be seen to turn false
        // when scene a goes.
        var inA = GameObject.Find("in-a");
        // Loads by build index, which is 1 for scene b in the catalog.
        game.Load(1);
        Assert.True(kept);
        Assert.False(inA);
        Assert.NotNull(GameObject.Find("in-b"));
        Assert.Equal(1, Scenes.Active.BuildIndex);
        // An unknown name logs an error and leaves scene b active.
        Scenes.Load("missing");
        game.Step();
        Assert.Equal("b", Scenes.Active.Name);
        Assert.Contains(game.Log, l => l.Level == LogLevel.Error && l.Text.Contains("missing"));
    }

    [Fact]
    public void TransformHierarchyAndEulerAngles()
    {
        using var game = new HeadlessGame();
        var p = new GameObject("p");
        p.Transform.Position = new Vector3(5, 0, 0);
        p.Transform.Rotation = Mathx.Euler(0, 90, 0);
        var c = new GameObject("c", p.Transform);
        c.Transform.LocalPosition = new Vector3(0, 0, 2);
        AssertNear(new Vector3(7, 0, 0), c.Transform.Position);   // +Z turned 90° about Y points at +X
        AssertNear(Vector3.UnitX, c.Transform.Forward);
        // Angles turned into a rotation and back must give the same three degrees.
        var e = Mathx.ToEuler(Mathx.Euler(30, 45, 60));
        AssertNear(new Vector3(30, 45, 60), e);
        // Leaving the parent keeps the world position, so the local position changes from (0, 0,
        // 2) to (7, 0, 0).
        c.Transform.SetParent(null);
        AssertNear(new Vector3(7, 0, 0), c.Transform.Position);
        var look = Mathx.LookRotation(new Vector3(0, 0, -1), Vector3.UnitY);
        // Forward is +Z, so a rotation that looks along -Z must turn +Z into it.
        AssertNear(new Vector3(0, 0, -1), Vector3.Transform(Vector3.UnitZ, look));
    }

    /// <summary>
    /// Float rotations do not land exactly on whole numbers, so points within 0.001 of each other
    /// count as equal.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
