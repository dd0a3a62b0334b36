/*
 * Builds four subcommands on the root command and runs the matching asset writer when one is
 * invoked. Add only declares options and attaches actions; the work happens later, inside the
 * lambdas, once the command line has been parsed. Each action checks its paths, calls a writer,
 * prints one line to standard output and returns 0. Every action runs through Guard, which turns
 * exceptions into an error line or a fault and supplies the exit code.
 */
using System.CommandLine;
using Moonhook.Assets.Art;
using Moonhook.Assets.Audio;

namespace Moonhook.Desktop;

/// <summary>The asset subcommands: <c>art --sheet FILE</c>, <c>sound --out DIR</c>, <c>vision --in PNG --out PNG</c> and <c>sheet --out PNG PNG...</c>.</summary>
public static class AssetCommands
{
    public static void Add(RootCommand root)
    {
        // Three commands have their own option called --out. They don't clash, because each
        // belongs to a different command and is read through its own Option object, not by name.
        var outDir = new Option<string>("--out") { Description = "Folder to write one WAV file per sound into", Required = true };
        var sound = new Command("sound", "Write every effect sound and music track as a WAV file") { outDir };
        sound.SetAction(r => Guard(() =>
        {
            string dir = r.GetValue(outDir)!;
            RunOptions.CheckOutputFolder(dir, "--out");
            // No bank is passed, so the export uses SoundBank.Shared. The result holds one path
            // per clip, which gives the count printed below.
            var written = SoundExport.WriteAll(dir);
            Console.WriteLine($"{written.Count} sounds written to {Path.GetFullPath(dir)}");
            return 0;
        }));
        root.Subcommands.Add(sound);

        var sheetFile = new Option<string>("--sheet") { Description = "PNG file for the contact sheet of every sprite" };
        var art = new Command("art", "Draw every sprite onto one labelled contact sheet") { sheetFile };
        art.SetAction(r => Guard(() =>
        {
            // Looked up by name because the palette local is declared further down, out of this
            // lambda's reach. The string must stay identical to the name given to that option.
            string? paletteFile = r.GetValue<string>("--palette");
            // Neither option is marked Required, since either one alone is enough, so the parser
            // can't reject an empty request and this test does.
            if (paletteFile == null && r.GetValue(sheetFile) == null) throw new OptionException("art takes --sheet FILE, --palette FILE or both");
            if (paletteFile != null)
            {
                RunOptions.CheckOutputFile(paletteFile, "--palette");
                Moonhook.Assets.Art.Vision.PaletteSheet.Write(Path.GetFullPath(paletteFile));
                Console.WriteLine($"palette sheet written to {Path.GetFullPath(paletteFile)}");
            }
            // With --palette alone the work ends here. Past this point --sheet is known to be
            // non-null, which the ! operators below rely on.
            if (r.GetValue(sheetFile) == null) return 0;
            RunOptions.CheckOutputFile(r.GetValue(sheetFile)!, "--sheet");
            string file = Path.GetFullPath(r.GetValue(sheetFile)!);
            ContactSheet.Write(file);
            Console.WriteLine($"contact sheet written to {file}");
            return 0;
        }));
        root.Subcommands.Add(art);

        var palette = new Option<string>("--palette") { Description = "PNG file: the field's stars and dangers, default and colour-blind looks, as drawn and filtered" };
        art.Options.Add(palette);

        var picture = new Option<string>("--in") { Description = "PNG screenshot to look at", Required = true };
        var comparison = new Option<string>("--out") { Description = "PNG file for the picture beside its deuteranopia and protanopia views", Required = true };
        var vision = new Command("vision", "Show a screenshot as eyes without green or red cones see it (Machado 2009)") { picture, comparison };
        vision.SetAction(r => Guard(() =>
        {
            string input = r.GetValue(picture)!;
            if (!File.Exists(input)) throw new OptionException($"--in: {input} does not exist");
            RunOptions.CheckOutputFile(r.GetValue(comparison)!, "--out");
            string file = Path.GetFullPath(r.GetValue(comparison)!);
            Moonhook.Assets.Art.Vision.ColourVision.WriteComparison(input, file);
            Console.WriteLine($"as drawn, deuteranopia and protanopia written to {file}");
            return 0;
        }));
        root.Subcommands.Add(vision);

        var sheetOut = new Option<string>("--out") { Description = "PNG file for the sheet", Required = true };
        // OneOrMore makes the parser refuse an empty list, so the action has at least one picture.
        var shots = new Argument<string[]>("pictures") { Description = "PNG screenshots, in the order to show them", Arity = ArgumentArity.OneOrMore };
        var screens = new Command("sheet", "Lay screenshots side by side on one labelled contact sheet") { sheetOut, shots };
        screens.SetAction(r => Guard(() =>
        {
            var files = r.GetValue(shots)!;
            // All pictures are checked before the sheet is started, and the first missing one ends
            // the command.
            foreach (var f in files) if (!File.Exists(f)) throw new OptionException($"{f} does not exist");
            RunOptions.CheckOutputFile(r.GetValue(sheetOut)!, "--out");
            string file = Path.GetFullPath(r.GetValue(sheetOut)!);
            // InvalidDataException is not an IOException, so without this translation Guard would
            // pass it to Program.Fault instead of reporting bad input.
            try { ScreenSheet.Write(file, files, $"Moonhook — {files.Length} screens"); }
            catch (InvalidDataException e) { throw new OptionException(e.Message); }
            Console.WriteLine($"sheet of {files.Length} screens written to {file}");
            return 0;
        }));
        root.Subcommands.Add(screens);
    }

    /// <summary>
    /// Expected failures, meaning OptionException and file or permission errors, print their
    /// message to standard error and return ExitBadInput. The catch-all must stay last; whatever
    /// reaches it gets its exit code from Program.Fault.
    /// </summary>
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
