using Morphbot.Engine;

namespace Morphbot.Core;

/// <summary>
/// Runs a step and swallows any failure, as large parts of the game do by design: the failure goes to
/// the debug log, never to the player, and the steps already done stay done.
/// </summary>
public static class Guard
{
    public static void Run(Action step)
    {
        try { step(); }
        catch (Exception e) { Log.Debug($"guarded step failed: {e.GetType().Name}: {e.Message}"); }
    }

    public static T Run<T>(Func<T> step, T fallback)
    {
        try { return step(); }
        catch (Exception e) { Log.Debug($"guarded step failed: {e.GetType().Name}: {e.Message}"); return fallback; }
    }
}
