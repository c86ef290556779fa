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
            MethodCache.CallGuarded(b, m, arg, method);
        }
        if (!broadcast) return;
        var ch = go.Transform.children;
        for (int i = 0; i < ch.Count; i++)
            if (ch[i].GameObject.ActiveInHierarchy) Send(ch[i].GameObject, method, arg, true);
    }
}
