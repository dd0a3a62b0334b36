using System.CommandLine;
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
            CheckFolder(dir, "--out");
            var written = SoundExport.WriteAll(dir);
            Console.WriteLine($"{written.Count} sounds written to {Path.GetFullPath(dir)}");
            return 0;
        }));
        root.Subcommands.Add(sound);
    }

    private static void CheckFolder(string dir, string option)
    {
        try { Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new OptionException($"{option} '{dir}' cannot be used: {e.Message}");
        }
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
    }
}
