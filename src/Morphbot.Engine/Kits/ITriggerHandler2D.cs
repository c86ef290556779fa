using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// Receives 2D trigger contacts: implement the ones you need as public methods on a behaviour
/// (<c>public void OnTriggerEnter2D(Collider2D other)</c>). They go to every enabled behaviour on both
/// objects of a pair.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other) { }
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other) { }
}
