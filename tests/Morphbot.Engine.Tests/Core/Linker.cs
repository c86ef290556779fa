/*
 * Carries references inside and outside its own object tree, and collections, for the copy test;
 * its overloaded Hit methods record which argument type a message reached.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Core;

public class Linker : Behaviour
{
    public GameObject? Child;
    public Linker? Self;
    public GameObject? Outside;
    public List<Transform> Parts = new();
    public int[] Numbers = [1, 2];
    public string? Received;
    public void Hit(int damage) => Received = "int:" + damage;
    public void Hit(string s) => Received = "string:" + s;
    public void Ping() => Received = "ping";
}
