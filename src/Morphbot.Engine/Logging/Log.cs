/*
 * Forwards each message to the logger of whichever runtime is current at the moment of the call.
 * With no current runtime the target is null and the message is dropped without an error.
 */
namespace Morphbot.Engine;

/// <summary>Facade over the current runtime's logger.</summary>
public static class Log
{
    static Logger? Target => Runtime.TryCurrent?.Logger;
    public static void Info(string text) => Target?.Write(LogLevel.Info, text);
    public static void Warning(string text) => Target?.Write(LogLevel.Warning, text);
    public static void Error(string text) => Target?.Write(LogLevel.Error, text);
    public static void Debug(string text) => Target?.Write(LogLevel.Debug, text);
    public static void Exception(Exception e, string where) =>
        Target?.Write(LogLevel.Error, $"{where}: {e.GetType().Name}: {e.Message}");
}
