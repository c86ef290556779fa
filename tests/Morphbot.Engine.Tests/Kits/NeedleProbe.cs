/*
 * Records each 2D trigger contact as "enter:" or "exit:" plus the other collider's name, in
 * arrival order.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Kits;

public class NeedleProbe : Behaviour, ITriggerHandler2D
{
    public readonly List<string> Calls = new();
    public void OnTriggerEnter2D(Collider2D other) => Calls.Add("enter:" + other.Name);
    public void OnTriggerExit2D(Collider2D other) => Calls.Add("exit:" + other.Name);
}
