using System.Diagnostics;

namespace Moonhook.Game.Dev;

/// <summary>
/// Watches a content folder through the platform's file-change notification. Editors save in bursts
/// (a temporary file, a rename, a second write), so a change is reported once the folder has been
/// quiet for <see cref="QuietSeconds"/>.
/// </summary>
public sealed class ContentWatcher : IDisposable
{
    public const double QuietSeconds = 0.3;

    private readonly FileSystemWatcher? watcher;
    private long lastEvent;   // Stopwatch ticks of the last event; 0 when nothing is pending
    private readonly long quietTicks = (long)(QuietSeconds * Stopwatch.Frequency);

    public ContentWatcher(string folder, bool watch = true)
    {
        Folder = folder;
        if (!watch) return;
        watcher = new FileSystemWatcher(folder)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.DirectoryName | NotifyFilters.Size,
        };
        watcher.Changed += OnEvent;
        watcher.Created += OnEvent;
        watcher.Deleted += OnEvent;
        watcher.Renamed += OnEvent;
        // An overflow lost events: read everything again all the same.
        watcher.Error += (_, _) => Touch();
        watcher.EnableRaisingEvents = true;
    }

    public string Folder { get; }

    private void OnEvent(object sender, FileSystemEventArgs e) => Touch();

    /// <summary>Marks a change now (the watcher's threads call it).</summary>
    public void Touch() => Touch(Stopwatch.GetTimestamp());

    /// <summary>Marks a change at <paramref name="at"/>, in Stopwatch ticks.</summary>
    public void Touch(long at) => Interlocked.Exchange(ref lastEvent, Math.Max(1, at));

    /// <summary>True once, when changes are pending and the folder has been quiet long enough.</summary>
    public bool TakeChange(long now)
    {
        long last = Interlocked.Read(ref lastEvent);
        if (last == 0 || now - last < quietTicks) return false;
        return Interlocked.CompareExchange(ref lastEvent, 0, last) == last;
    }

    public void Dispose() => watcher?.Dispose();
}
