using System.Reflection;

namespace Morphbot.Engine;

/// <summary>Messages by method name, matched on the argument's type.</summary>
internal static class Messages
{
    public static void Send(GameObject go, string method, object? arg, bool broadcast)
    {
        if (go.destroyed) return;
        var comps = go.components;
        // a handler may add or remove components: walk a copy of the count
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.destroyed || !b.Enabled) continue;
            var m = MethodCache.Find(b.GetType(), method, arg?.GetType(), null, anyArgWhenNull: false);
            if (m == null) continue;
            try { m.Invoke(b, m.GetParameters().Length == 0 ? null : [arg]); }
            catch (Exception e)
            {
                if (e is TargetInvocationException { InnerException: { } inner }) e = inner;
                Log.Error($"{b.GetType().Name}.{method} on {go.Name}: {e.GetType().Name}: {e.Message}");
            }
        }
        if (!broadcast) return;
        var ch = go.Transform.children;
        for (int i = 0; i < ch.Count; i++)
            if (ch[i].GameObject.ActiveInHierarchy) Send(ch[i].GameObject, method, arg, true);
    }
}
