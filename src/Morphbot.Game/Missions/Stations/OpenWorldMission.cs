using Morphbot.Gameplay;

namespace Morphbot.Missions;

/// <summary>Whether a station mission is being played right now.</summary>
static class OpenWorldMission
{
    /// <summary>
    /// The mission clock runs: from the mission start until its success, its failure or the player leaving
    /// it. Finish lines, fail triggers and the speed trap only count while it does, so that nothing is
    /// decided twice, after the result, or in free roam.
    /// </summary>
    public static bool Running => General.Instance is { } g && g && g.gamePlay;

    /// <summary>
    /// Objective bars fill by a fixed amount per physics step of 0.02 s; a longer step fills by more, so a
    /// bar takes the same time to fill whatever the step.
    /// </summary>
    public static float PerStep(float amount) => amount * (Morphbot.Engine.Time.FixedDeltaTime / 0.02f);
}
