using System.Collections;
using System.Reflection;

namespace Morphbot.Engine;

/// <summary>Method look-up by name for delayed calls, routines and messages; cached per type.</summary>
internal static class MethodCache
{
    static readonly Dictionary<(Type, string, Type?, Type?), MethodInfo?> cache = new();
    static readonly Dictionary<MethodInfo, int> parameterCounts = new();

    /// <summary>Calls a method found here, passing the argument only when it takes one; failures are thrown.</summary>
    public static object? Call(object target, MethodInfo m, object? arg)
    {
        int n;
        lock (parameterCounts)
            if (!parameterCounts.TryGetValue(m, out n)) parameterCounts[m] = n = m.GetParameters().Length;
        return m.Invoke(target, n == 0 ? null : [arg]);
    }

    /// <summary>As <see cref="Call"/>, inside the guard every call by name runs in: a failure is logged and ends that call.</summary>
    public static void CallGuarded(Behaviour target, MethodInfo m, object? arg, string what)
    {
        try { Call(target, m, arg); }
        catch (Exception e) { target.Report(e, what); }
    }
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    /// <summary>A method with no parameter (argType null) or one parameter that accepts argType.</summary>
    public static MethodInfo? Find(Type type, string name, Type? argType, Type? returnType, bool anyArgWhenNull = false)
    {
        var key = (type, name, argType, returnType);
        lock (cache)
        {
            if (cache.TryGetValue(key, out var m)) return m;
            m = null;
            for (var k = type; k != null && m == null; k = k.BaseType)
            {
                foreach (var cand in k.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (cand.Name != name || cand.IsGenericMethodDefinition) continue;
                    if (returnType != null && !returnType.IsAssignableFrom(cand.ReturnType)) continue;
                    var ps = cand.GetParameters();
                    if (argType == null)
                    {
                        if (ps.Length == 0) { m = cand; break; }
                        if (anyArgWhenNull && ps.Length == 1 && !ps[0].ParameterType.IsValueType) { m = cand; break; }
                    }
                    else if (ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(argType)) { m = cand; break; }
                }
            }
            cache[key] = m;
            return m;
        }
    }
}
