/*
 * Builds the save command with its subcommands and hangs them on the root command; nothing touches
 * the save files until System.CommandLine invokes one of the actions. Each action finds the data
 * folder through Folder, does its work with SaveTools or SaveBackups, and runs inside Guard, which
 * turns the expected failures into one line on the error stream and an exit code. Import checks
 * its whole input before anything changes, and both import and reset make a backup before they
 * touch the saves.
 */
using System.CommandLine;
using System.Globalization;
using Moonhook.Engine;
using Moonhook.Game.Progress;

namespace Moonhook.Desktop;

/// <summary>
/// <c>moonhook save show|export|import|reset|backups|restore</c>: the save files outside the game. Close
/// the game first; these do not know about a running game writing the same folder.
/// </summary>
public static class SaveCommands
{
    public static void Add(RootCommand root)
    {
        // Recursive lets the option stand before or after the subcommand name, so "save --data-dir
        // X show" and "save show --data-dir X" mean the same.
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for saves, preferences and the log", Recursive = true };
        var save = new Command("save", "Show, export, import, reset or restore the save files") { dataDir };
        string Folder(ParseResult r) => r.GetValue(dataDir) ?? RunOptions.DefaultDataDir();

        var show = new Command("show", "Print the three records as the game would use them, as JSON with member names");
        show.SetAction(r => Guard(() =>
        {
            // Show fills the notes while it reads. They go to the error stream so that standard
            // output holds the JSON alone and can be piped into a file.
            var notes = new List<string>();
            string text = SaveTools.ToText(new SaveTools(Folder(r)).Show(notes));
            foreach (string n in notes) Console.Error.WriteLine("moonhook: " + n);
            Console.Out.Write(text);
            return 0;
        }));
        save.Subcommands.Add(show);

        var exportFile = new Argument<string>("FILE") { Description = "JSON file to write" };
        var export = new Command("export", "Write the three records into one JSON file") { exportFile };
        export.SetAction(r => Guard(() =>
        {
            string file = r.GetValue(exportFile)!;
            var notes = new List<string>();
            // The whole text is built before the file is written, so a failure in Show leaves an
            // existing FILE as it was.
            string text = SaveTools.ToText(new SaveTools(Folder(r)).Show(notes));
            foreach (string n in notes) Console.Error.WriteLine("moonhook: " + n);
            AtomicFile.WriteAllText(file, text);
            Console.WriteLine($"saves exported to {Path.GetFullPath(file)}");
            return 0;
        }));
        save.Subcommands.Add(export);

        var importFile = new Argument<string>("FILE") { Description = "JSON file made by 'save export' (edited or not)" };
        var import = new Command("import", "Check every member of an export and make it the saves; keeps a backup of what it replaces") { importFile };
        import.SetAction(r => Guard(() =>
        {
            string file = r.GetValue(importFile)!, folder = Folder(r);
            string text;
            try { text = BoundedFile.ReadAllText(file, BoundedFile.SaveLimit * 4); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or UnreadableFileException)
            {
                // Rethrown as OptionException so that an unreadable input file ends in
                // ExitBadInput; an IOException left to Guard would return 1 instead.
                throw new OptionException($"import: {file} cannot be read: {e.Message}");
            }
            IReadOnlyList<(string, string)> contents;
            var tools = new SaveTools(folder);
            // The "nothing was changed" in this message holds only because the check comes before
            // CheckDataDir, the backup and the write. Keep that order.
            try { contents = tools.CheckImport(text); }
            catch (SaveToolException e) { throw new OptionException($"import: {file} refused: {e.Message}; nothing was changed"); }
            RunOptions.CheckDataDir(folder);
            // The backup comes before Write, so an exception while making it leaves the saves in
            // place. A null result drops the backup from the closing message.
            string? backup = SaveBackups.Make(folder, "before importing " + Path.GetFileName(file), DateTime.Now);
            tools.Write(contents);
            Console.WriteLine($"saves imported from {file}" + (backup != null ? $"; what they replaced is in {backup}" : ""));
            return 0;
        }));
        save.Subcommands.Add(import);

        var reset = new Command("reset", "Back up the saves, then remove them: the next start is a fresh install");
        reset.SetAction(r => Guard(() =>
        {
            string folder = Folder(r);
            // An exception here skips RemoveCarried, so saves are not removed when backing them up
            // has failed.
            string? backup = SaveBackups.Make(folder, "before a reset", DateTime.Now);
            SaveBackups.RemoveCarried(folder);
            Console.WriteLine(backup != null ? $"saves removed; they are kept in {backup}" : "there were no saves to remove");
            return 0;
        }));
        save.Subcommands.Add(reset);

        var backups = new Command("backups", $"List the kept backups of the saves (the newest {SaveBackups.Kept}), newest first");
        backups.SetAction(r => Guard(() =>
        {
            var list = SaveBackups.List(Folder(r));
            if (list.Count == 0) Console.WriteLine("no backups yet (one is made at each start, import, reset and restore)");
            foreach (var b in list)
                Console.WriteLine($"{b.Number}  {b.Time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}  {b.Reason}  ({string.Join(", ", b.Files)})");
            return 0;
        }));
        save.Subcommands.Add(backups);

        var number = new Argument<int>("N") { Description = "Number of the backup, as 'save backups' lists it (1 is the newest)" }.WholeNumber();
        var restore = new Command("restore", "Put a backup back in place, after backing up the saves there now") { number };
        restore.SetAction(r => Guard(() =>
        {
            // The message uses the returned backup's own number and time. The restore makes a
            // backup too and 1 is the newest, so the same number can name another backup
            // afterwards.
            var chosen = SaveBackups.Restore(Folder(r), r.GetValue(number), DateTime.Now);
            Console.WriteLine($"backup {chosen.Number} of {chosen.Time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} ({chosen.Reason}) restored");
            return 0;
        }));
        save.Subcommands.Add(restore);

        root.Subcommands.Add(save);
    }

    /// <summary>
    /// Bad input, whether an option or a refused save operation, gives ExitBadInput, and file
    /// trouble gives 1. Other exceptions pass through, so an action that can raise a new kind must
    /// convert it or have it added here.
    /// </summary>
    private static int Guard(Func<int> run)
    {
        try { return run(); }
        catch (OptionException e)
        {
            Console.Error.WriteLine("moonhook: " + e.Message);
            return Program.ExitBadInput;
        }
        catch (SaveToolException e)
        {
            Console.Error.WriteLine("moonhook: " + e.Message);
            return Program.ExitBadInput;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("moonhook: " + e.Message);
            return 1;
        }
    }
}
