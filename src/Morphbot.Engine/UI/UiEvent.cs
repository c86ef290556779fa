using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// Listeners of a widget event that carries a value (a slider's value, a toggle's state). Calls by name
/// pass the value, or a fixed argument when one was given.
/// </summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new();
    internal readonly List<PersistentCall> persistent = new();

    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int Count => listeners.Count + persistent.Count;

    /// <summary>Calls a method by name with the event's value (or with no argument when it takes none).</summary>
    public void AddCall(Behaviour target, string method) => persistent.Add(new PersistentCall { Target = target, Method = method, PassValue = true });
    /// <summary>Calls a method by name with a fixed argument.</summary>
    public void AddCall(Behaviour target, string method, object arg) => persistent.Add(new PersistentCall { Target = target, Method = method, Arg = arg });

    public void Invoke(T value)
    {
        for (int i = 0; i < persistent.Count; i++) persistent[i].Call(value, true);
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) { Log.Error($"UI event handler: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
