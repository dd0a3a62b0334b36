using System.Globalization;
using System.Text.RegularExpressions;
using Moonhook.Engine;

namespace Moonhook.Game.Progress;

/// <summary>One kept copy of the data folder's saves: its number in the list (1 is the newest), folder and reason.</summary>
public sealed record SaveBackup(int Number, string Folder, DateTime Time, string Reason, IReadOnlyList<string> Files);

/// <summary>
/// Rolling copies of the saves, their backups and the preferences in <c>backups/yyyy-MM-dd_HH-mm-ss/</c>
/// of the data folder, each with a <c>reason.txt</c>. The newest <see cref="Kept"/> are kept; folders of
/// other names are left alone.
/// </summary>
public static partial class SaveBackups
{
    public const int Kept = 5;
    public const string FolderName = "backups";
    private const string StampFormat = "yyyy-MM-dd_HH-mm-ss";

    // The same-second suffix has at most nine digits, so it always reads as an int.
    [GeneratedRegex(@"^\d{4}-\d{2}-\d{2}_\d{2}-\d{2}-\d{2}(_\d{1,9})?$")]
    private static partial Regex BackupName();

    /// <summary>
    /// The files a backup holds: the saves, their .bak copies and the preferences. Only regular files of a
    /// save's size: a device or a pipe under a save's name would never finish copying.
    /// </summary>
    public static IReadOnlyList<string> CarriedFiles(string dataFolder) =>
        Directory.Exists(dataFolder)
            ? Directory.EnumerateFiles(dataFolder)
                .Where(f => RecordingFormat.IsCarried(Path.GetFileName(f)) && BoundedFile.IsSmallRegularFile(f, BoundedFile.SaveLimit))
                .Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToList()
            : [];

    /// <summary>
    /// Copies the carried files into a new backup and drops the oldest beyond <see cref="Kept"/>. Nothing is
    /// made when there is nothing to keep or the newest backup already holds the same files, so restarts
    /// cannot push the last different state out. The new backup's folder, or null.
    /// </summary>
    public static string? Make(string dataFolder, string reason, DateTime now)
    {
        var files = CarriedFiles(dataFolder);
        if (files.Count == 0) return null;
        var newest = List(dataFolder).FirstOrDefault();
        if (newest != null && SameFiles(dataFolder, newest.Folder, files)) return null;

        string root = Path.Combine(dataFolder, FolderName);
        string stamp = now.ToString(StampFormat, CultureInfo.InvariantCulture);
        string target = Path.Combine(root, stamp);
        for (int n = 2; Directory.Exists(target); n++) target = Path.Combine(root, $"{stamp}_{n}");
        string temp = Path.Combine(root, ".making-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(temp);
        foreach (string f in files) File.Copy(Path.Combine(dataFolder, f), Path.Combine(temp, f));
        File.WriteAllText(Path.Combine(temp, "reason.txt"), reason + "\n");
        // Whole or not at all: a half-copied backup never shows in the list.
        Directory.Move(temp, target);
        foreach (var old in List(dataFolder).Skip(Kept)) Directory.Delete(old.Folder, recursive: true);
        return target;
    }

    /// <summary>The backups, newest first, numbered from 1.</summary>
    public static IReadOnlyList<SaveBackup> List(string dataFolder)
    {
        string root = Path.Combine(dataFolder, FolderName);
        if (!Directory.Exists(root)) return [];
        var found = new List<(string folder, DateTime time, string name)>();
        foreach (string dir in Directory.EnumerateDirectories(root))
        {
            string name = Path.GetFileName(dir);
            if (!BackupName().IsMatch(name)) continue;
            if (!DateTime.TryParseExact(name[..StampFormat.Length], StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)) continue;
            found.Add((dir, time, name));
        }
        // Same second: the suffix counts up, so a longer name of the same stamp is newer.
        found.Sort((a, b) => b.time != a.time ? b.time.CompareTo(a.time) : Suffix(b.name).CompareTo(Suffix(a.name)));
        var list = new List<SaveBackup>();
        for (int i = 0; i < found.Count; i++)
        {
            var (folder, time, _) = found[i];
            string reasonPath = Path.Combine(folder, "reason.txt");
            string reason = File.Exists(reasonPath) ? File.ReadAllText(reasonPath).Trim() : "";
            list.Add(new SaveBackup(i + 1, folder, time, reason, CarriedFiles(folder)));
        }
        return list;
    }

    private static int Suffix(string name) => name.Length > StampFormat.Length ? int.Parse(name[(StampFormat.Length + 1)..], CultureInfo.InvariantCulture) : 1;

    private static bool SameFiles(string dataFolder, string backup, IReadOnlyList<string> files) =>
        CarriedFiles(backup).SequenceEqual(files)
        && files.All(f => File.ReadAllBytes(Path.Combine(dataFolder, f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(backup, f))));

    /// <summary>Removes the carried files: the saves, their .bak copies and the preferences.</summary>
    public static void RemoveCarried(string dataFolder)
    {
        foreach (string f in CarriedFiles(dataFolder)) File.Delete(Path.Combine(dataFolder, f));
    }

    /// <summary>Puts backup <paramref name="number"/> in place, after backing up what is there now.</summary>
    public static SaveBackup Restore(string dataFolder, int number, DateTime now)
    {
        var all = List(dataFolder);
        var chosen = all.FirstOrDefault(b => b.Number == number)
            ?? throw new SaveToolException(all.Count == 0
                ? $"there is no backup {number}: there are no backups yet"
                : $"there is no backup {number}; {(all.Count == 1 ? "there is only backup 1" : $"there are backups 1 to {all.Count}")} (see 'save backups')");
        // Read first: the backup made next may drop the oldest, which can be this one.
        var files = chosen.Files.Select(f => (f, File.ReadAllBytes(Path.Combine(chosen.Folder, f)))).ToList();
        Make(dataFolder, $"before restoring the backup of {chosen.Time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}", now);
        RemoveCarried(dataFolder);
        foreach (var (name, bytes) in files) AtomicFile.WriteAllBytes(Path.Combine(dataFolder, name), bytes);
        return chosen;
    }
}
