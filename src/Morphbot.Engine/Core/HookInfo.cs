/*
 * Uses reflection to find out which hooks a behaviour type overrides and where it stands in the
 * run order. The Behaviour constructor asks For on each creation; the first request for a type
 * does the search under a lock, and later ones get the same cached instance, which must therefore
 * not be changed.
 */
using System.Collections;
using System.Reflection;

namespace Morphbot.Engine;

/// <summary>Which hooks a behaviour type overrides, and its run order: computed once per type.</summary>
internal sealed class HookInfo
{
    public Hooks Hooks;
    public int Order;
    static readonly Dictionary<Type, HookInfo> cache = new();
    static readonly (string Name, Hooks Hook)[] table =
    [
        ("Awake", Hooks.Awake), ("OnEnable", Hooks.OnEnable), ("Start", Hooks.Start), ("FixedUpdate", Hooks.FixedUpdate),
        ("Update", Hooks.Update), ("LateUpdate", Hooks.LateUpdate), ("OnDisable", Hooks.OnDisable), ("OnDestroy", Hooks.OnDestroy),
        ("OnGui", Hooks.OnGui), ("OnTriggerEnter", Hooks.TriggerEnter), ("OnTriggerStay", Hooks.TriggerStay), ("OnTriggerExit", Hooks.TriggerExit),
        ("OnCollisionEnter", Hooks.CollisionEnter), ("OnCollisionStay", Hooks.CollisionStay), ("OnCollisionExit", Hooks.CollisionExit),
        ("OnApplicationFocus", Hooks.Focus), ("OnApplicationPause", Hooks.Pause),
    ];

    public static HookInfo For(Type t)
    {
        lock (cache)
        {
            if (cache.TryGetValue(t, out var info)) return info;
            info = new HookInfo();
            foreach (var (name, hook) in table)
            {
                // Climbs towards Behaviour, since the override may sit in a class between it and
                // t.
                for (var k = t; k != null && k != typeof(Behaviour); k = k.BaseType)
                {
                    var m = k.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
                    // Only a true override traces back to Behaviour; a method that merely shares
                    // the hook's name does not count.
                    if (m != null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) { info.Hooks |= hook; break; }
                }
            }
            // Types without the attribute get order 0, so negative orders run before them.
            info.Order = t.GetCustomAttribute<RunOrderAttribute>(true)?.Order ?? 0;
            cache[t] = info;
            return info;
        }
    }
}
