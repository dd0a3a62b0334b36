using System.Globalization;

namespace Moonhook.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The game's log: lines go to standard error and to <c>moonhook.log</c> in the data folder, which keeps
/// the previous run as <c>moonhook.log.1</c>.
/// </summary>
public sealed class GameLog : IDisposable
{
    private readonly object gate = new();
    private readonly TextWriter? file;
    private readonly TextWriter? console;
    private readonly List<string> memory = new();
    private readonly HashSet<string> onceKeys = new();

    public GameLog(string? logPath, TextWriter? console)
    {
        this.console = console;
        if (logPath == null) return;
        try
        {
            if (File.Exists(logPath)) File.Move(logPath, logPath + ".1", overwrite: true);
            file = new StreamWriter(new FileStream(logPath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            FilePath = logPath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console?.WriteLine($"warning: cannot write the log file {logPath}: {e.Message}");
        }
    }

    /// <summary>A log that keeps lines in memory only (tests read them).</summary>
    public static GameLog InMemory() => new(null, null);

    public IReadOnlyList<string> Lines { get { lock (gate) return memory.ToArray(); } }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);
    /// <summary>
    /// A fault: one readable line on the console (what failed and where the details are), the full trace in
    /// the log file and in memory.
    /// </summary>
    public void Error(string message, Exception e)
    {
        string head = $"{message}: {e.GetType().Name}: {FirstLine(e.Message)}";
        string where = FilePath != null ? $" (full trace in {FilePath})" : "";
        string line = Stamp(LogLevel.Error, head);
        lock (gate)
        {
            memory.Add(line + Environment.NewLine + e);
            console?.WriteLine(line + where);
            file?.WriteLine(line + Environment.NewLine + e);
        }
    }

    private static string FirstLine(string text)
    {
        int cut = text.IndexOfAny(['\r', '\n']);
        return cut < 0 ? text : text[..cut];
    }

    /// <summary>The log file, when one could be opened.</summary>
    public string? FilePath { get; }

    /// <summary>Writes a line only the first time its key is seen in this run.</summary>
    public void Once(string key, LogLevel level, string message)
    {
        lock (gate) { if (!onceKeys.Add(key)) return; }
        Write(level, message);
    }

    public void Write(LogLevel level, string message)
    {
        string line = Stamp(level, message);
        lock (gate)
        {
            memory.Add(line);
            if (memory.Count > 2000) memory.RemoveRange(0, 1000);
            console?.WriteLine(line);
            file?.WriteLine(line);
        }
    }

    private static string Stamp(LogLevel level, string message) =>
        $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {Label(level)} {message}";

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }
}
