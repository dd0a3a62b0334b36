using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Moonhook.Engine;

namespace Moonhook.Game.Analytics;

/// <summary>
/// The desktop build's analytics: there is no online service, so each event becomes one JSON line appended
/// to <c>analytics.jsonl</c> in the data folder, e.g.
/// <c>{"time":"2026-12-22T10:00:00","event":"levelup","params":{"level":5}}</c>.
/// </summary>
/// <remarks>
/// The file is an append-only log rather than a document, so lines are appended, not rewritten whole; a
/// line is written in one call, so a crash loses at most the line being written. A file that has grown past
/// <see cref="RollBytes"/> is moved to <c>analytics.jsonl.1</c> when it is opened. Write errors drop the
/// event and are logged once: analytics never stop the game.
/// </remarks>
public sealed class LocalAnalytics : IAnalyticsService, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const long RollBytes = 4 * 1024 * 1024;

    private readonly object gate = new();
    private readonly string path;
    private readonly IClock clock;
    private readonly GameLog? log;
    private readonly ArrayBufferWriter<byte> buffer = new(256);
    private readonly Utf8JsonWriter json;
    private FileStream? stream;
    private bool broken;

    public LocalAnalytics(string dataFolder, IClock clock, GameLog? log = null)
    {
        path = Path.Combine(dataFolder, FileName);
        this.clock = clock;
        this.log = log;
        json = new Utf8JsonWriter(buffer);
    }

    public string FilePath => path;

    public AnalyticsApp DefaultApp { get; } = new("local");

    public Task<AnalyticsStatus> CheckDependenciesAsync() => Task.Run(() =>
    {
        lock (gate) return Open() ? AnalyticsStatus.Available : AnalyticsStatus.Failed;
    });

    public void Log(string eventName, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        lock (gate)
        {
            if (!Open()) return;
            buffer.ResetWrittenCount();
            json.Reset(buffer);
            json.WriteStartObject();
            json.WriteString("time", clock.Now.ToString("s", CultureInfo.InvariantCulture));
            json.WriteString("event", eventName);
            if (parameters.Length > 0)
            {
                json.WriteStartObject("params");
                foreach (var p in parameters)
                {
                    switch (p.Kind)
                    {
                        case AnalyticsValueKind.Integer: json.WriteNumber(p.Name, p.IntegerValue); break;
                        case AnalyticsValueKind.Double when double.IsFinite(p.DoubleValue): json.WriteNumber(p.Name, p.DoubleValue); break;
                        case AnalyticsValueKind.Double: json.WriteString(p.Name, p.DoubleValue.ToString(CultureInfo.InvariantCulture)); break;
                        default: json.WriteString(p.Name, p.TextValue); break;
                    }
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.Flush();
            buffer.Write("\n"u8);
            try
            {
                stream!.Write(buffer.WrittenSpan);
                stream.Flush();
            }
            catch (IOException e)
            {
                Fail(e.Message);
            }
        }
    }

    private bool Open()
    {
        if (stream != null) return true;
        if (broken) return false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var info = new FileInfo(path);
            if (info.Exists && info.Length > RollBytes) File.Move(path, path + ".1", overwrite: true);
            stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e.Message);
            return false;
        }
    }

    private void Fail(string why)
    {
        broken = true;
        stream?.Dispose();
        stream = null;
        log?.Once("analytics-file", LogLevel.Warning, $"analytics: cannot write {path}: {why}; events are dropped");
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
            json.Dispose();
        }
    }
}
