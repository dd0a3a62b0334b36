using System.CommandLine;
using Moonhook.Assets.Art;
using Moonhook.Assets.Audio;

namespace Moonhook.Desktop;

/// <summary>The asset subcommands: <c>art --sheet FILE</c> and <c>sound --out DIR</c>.</summary>
public static class AssetCommands
{
    public static void Add(RootCommand root)
    {
        var outDir = new Option<string>("--out") { Description = "Folder to write one WAV file per sound into", Required = true };
        var sound = new Command("sound", "Write every effect sound and music track as a WAV file") { outDir };
        sound.SetAction(r => Guard(() =>
        {
            string dir = r.GetValue(outDir)!;
            RunOptions.CheckOutputFolder(dir, "--out");
            var written = SoundExport.WriteAll(dir);
            Console.WriteLine($"{written.Count} sounds written to {Path.GetFullPath(dir)}");
            return 0;
        }));
        root.Subcommands.Add(sound);

        var sheetFile = new Option<string>("--sheet") { Description = "PNG file for the contact sheet of every sprite", Required = true };
        var art = new Command("art", "Draw every sprite onto one labelled contact sheet") { sheetFile };
        art.SetAction(r => Guard(() =>
        {
            RunOptions.CheckOutputFile(r.GetValue(sheetFile)!, "--sheet");
            string file = Path.GetFullPath(r.GetValue(sheetFile)!);
            ContactSheet.Write(file);
            Console.WriteLine($"contact sheet written to {file}");
            return 0;
        }));
        root.Subcommands.Add(art);
    }

    private static int Guard(Func<int> run)
    {
        try { return run(); }
        catch (OptionException e)
        {
            Console.Error.WriteLine("moonhook: " + e.Message);
            return Program.ExitBadInput;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("moonhook: " + e.Message);
            return Program.ExitBadInput;
        }
        catch (Exception e)
        {
            return Program.Fault(e);
        }
    }
}
