namespace Morphbot.Missions;

/// <summary>A piece of a mission root that keeps state of its own between attempts.</summary>
public interface IMissionReset
{
    /// <summary>Back to how the scene built it, before the mission root is shown for a new attempt.</summary>
    void ResetForAttempt();
}
