/*
 * Calls a method by name on a target behaviour, passing the caller's value when PassValue allows
 * it and otherwise the stored Arg.
 */
using System.Numerics;

namespace Morphbot.Engine;

internal sealed class PersistentCall
{
    public Behaviour? Target;
    public string Method = "";
    public object? Arg;
    public bool PassValue;

    public void Call(object? value, bool hasValue)
    {
        if (!Target || Target is null) return;
        object? arg = PassValue && hasValue ? value : Arg;
        var type = Target.GetType();
        var m = MethodCache.Find(type, Method, arg?.GetType(), null);
        // Falls back to a lookup without an argument type, dropping the argument.
        if (m == null && PassValue) { m = MethodCache.Find(type, Method, null, null); arg = null; }
        if (m == null) { Log.Error($"Button handler {type.Name}.{Method} not found"); return; }
        MethodCache.CallGuarded(Target, m, arg, Method);
    }
}
