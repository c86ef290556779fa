using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Where the host's input comes from: the desktop polls the window, tests script it.</summary>
public interface IInputBackend
{
    void Poll(InputState state, Runtime runtime);
}
