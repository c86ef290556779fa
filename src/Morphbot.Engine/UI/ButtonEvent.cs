using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Listeners of a widget event; each runs inside a guard so one failure ends only that call.</summary>
public sealed class ButtonEvent
{
    readonly List<Action> listeners = new();
    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int Count => listeners.Count;

    /// <summary>Calls a method by name on a component (scene wiring that survives copies of templates).</summary>
    public void AddCall(Behaviour target, string method) => persistent.Add(new PersistentCall { Target = target, Method = method });
    public void AddCall(Behaviour target, string method, object arg) => persistent.Add(new PersistentCall { Target = target, Method = method, Arg = arg });

    internal readonly List<PersistentCall> persistent = new();

    public void Invoke()
    {
        for (int i = 0; i < persistent.Count; i++) persistent[i].Call(null, false);
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { Log.Error($"Button handler: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
