using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>A part of a pooled shot or effect that sets itself up again each time the copy is fired anew.</summary>
public interface IReusable
{
    void Arm();
}

/// <summary>
/// The game's own shots and effects (bullets, rockets, muzzle flashes, hit sparks): copies of a template are
/// hidden when they are done and shown again for the next shot, so firing makes no garbage.
/// </summary>
public static class ShotPool
{
    // one runtime per thread: the templates, and so the pools, are that runtime's
    [ThreadStatic] static Dictionary<GameObject, Stack<GameObject>>? pools;

    /// <summary>A ready copy of the template at that pose: a hidden one again, or a new one.</summary>
    public static GameObject Take(GameObject template, Vector3 position, Quaternion rotation)
    {
        var free = pools ??= new Dictionary<GameObject, Stack<GameObject>>();
        if (!free.TryGetValue(template, out var stack))
        {
            DropDeadTemplates(free);
            stack = new Stack<GameObject>();
            free[template] = stack;
        }
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            if (!go) continue;
            var p = go.GetComponent<Pooled>()!;
            p.Reuse(position, rotation);
            return go;
        }
        var made = Obj.Instantiate(template, position, rotation);
        made.AddComponent<Pooled>().Init(stack);
        return made;
    }

    /// <summary>A copy goes back to its pool after the delay (scaled time); anything else is destroyed.</summary>
    public static void Release(GameObject go, float delay = 0f)
    {
        var p = go.GetComponent<Pooled>();
        if (p == null) Obj.Destroy(go, delay);
        else p.ReturnIn(delay);
    }

    // a scene load destroys the templates: their pools go with them (checked when a new template comes in)
    static void DropDeadTemplates(Dictionary<GameObject, Stack<GameObject>> free)
    {
        List<GameObject>? dead = null;
        foreach (var key in free.Keys) if (!key) (dead ??= new()).Add(key);
        if (dead != null) foreach (var key in dead) free.Remove(key);
    }
}

/// <summary>On each copy the pool made: when it goes back, and what to set up again when it is shown.</summary>
public sealed class Pooled : Behaviour
{
    [NonSerialized] Stack<GameObject>? home;
    [NonSerialized] IReusable[] parts = [];
    [NonSerialized] Rigidbody? body;
    [NonSerialized] float due = float.MaxValue;

    internal void Init(Stack<GameObject> stack)
    {
        home = stack;
        parts = GetComponentsInChildren<IReusable>(true);
        body = GetComponent<Rigidbody>();
    }

    internal void Reuse(Vector3 position, Quaternion rotation)
    {
        due = float.MaxValue;
        var t = Transform;
        if (t.Parent != null) t.SetParent(null, false);
        t.Position = position;
        t.Rotation = rotation;
        GameObject.SetActive(true);
        if (body != null) { body.Velocity = Vector3.Zero; body.AngularVelocity = Vector3.Zero; }
        for (int i = 0; i < parts.Length; i++) parts[i].Arm();
    }

    /// <summary>Back to the pool after the delay (none: at once, as a destroyed shot leaves the world); an earlier return already asked for stands.</summary>
    internal void ReturnIn(float delay)
    {
        if (delay <= 0f) { Return(); return; }
        float at = Time.Now + delay;
        if (at < due) due = at;
    }

    protected override void Update()
    {
        if (Time.Now >= due) Return();
    }

    void Return()
    {
        if (!GameObject.ActiveSelf) return;
        due = float.MaxValue;
        GameObject.SetActive(false);
        home?.Push(GameObject);
    }
}
