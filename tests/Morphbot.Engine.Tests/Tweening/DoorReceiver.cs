/*
 * Logs completion calls so that TweenTests can check which ran and with what argument.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Tweening;

public class DoorReceiver : Behaviour
{
    /// <summary>
    /// Holds object so that the int code and the string marker share one ordered list.
    /// </summary>
    public readonly List<object?> Calls = new();
    /// <summary>
    /// Reached by its name as a string in the tween arguments, so renaming it breaks the test
    /// without a compile error.
    /// </summary>
    public void Opened(int code) => Calls.Add(code);
    public void Closed() => Calls.Add("closed");
}
