using System.Reflection;

namespace Morphbot.Engine;

/// <summary>
/// The receivers of messages with a value argument of type <typeparamref name="T"/>: per behaviour type and
/// method name, a delegate made once that calls the method without boxing the argument.
/// </summary>
internal static class ValueMessages<T> where T : struct
{
    static readonly Dictionary<(Type, string), Action<Behaviour, T>?> cache = new();

    public static Action<Behaviour, T>? Find(Type type, string method)
    {
        lock (cache)
        {
            if (cache.TryGetValue((type, method), out var call)) return call;
            var m = MethodCache.Find(type, method, typeof(T), null);
            call = m == null ? null : Bind(m);
            cache[(type, method)] = call;
            return call;
        }
    }

    static Action<Behaviour, T> Bind(MethodInfo m)
    {
        if (m.GetParameters()[0].ParameterType == typeof(T) && m.ReturnType == typeof(void) && m.DeclaringType is { IsValueType: false } owner)
        {
            var wrap = typeof(ValueMessages<T>).GetMethod(nameof(Wrap), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(owner);
            return (Action<Behaviour, T>)wrap.Invoke(null, [m])!;
        }
        // a parameter of a wider type (object, an interface) takes the argument boxed, as a plain message does
        return (b, arg) => MethodCache.Call(b, m, arg);
    }

    static Action<Behaviour, T> Wrap<TOwner>(MethodInfo m) where TOwner : class
    {
        var typed = (Action<TOwner, T>)Delegate.CreateDelegate(typeof(Action<TOwner, T>), m);
        return (b, arg) => typed((TOwner)(object)b, arg);
    }
}
