namespace Moonhook.Engine;

/// <summary>The game's debug log lines, for components that have no scene at hand.</summary>
public static class Debug
{
    public static GameLog? sink;
    public static void Log(string message) => sink?.Debug(message);
    public static void LogWarning(string message) => sink?.Warning(message);
    public static void LogError(string message) => sink?.Error(message);
}
