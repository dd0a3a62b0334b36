/*
 * Runs the desktop program headless as a child process, ends it by force after a short delay and
 * decodes the saves it leaves. Each of the four rounds has its own folder, seeded with a save that
 * needs repair so that the start has something to rewrite. A file may be missing, but one that
 * exists must decode, parse and still hold the seeded balance.
 */
using System.Diagnostics;
using System.Text;
using Moonhook.Engine;
using Moonhook.Game.Progress;

namespace Moonhook.Tests.Progress;

/// <summary>
/// The game killed at a few seeded moments of its start, when it loads, backs up and rewrites its saves:
/// every save left behind loads whole at the next start (old or new, never damaged).
/// </summary>
[Collection("scene")]
public sealed class KillTests
{
    [Fact]
    public void A_kill_during_the_start_never_leaves_a_damaged_save()
    {
        // On other systems the test returns at once and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        string dll = typeof(Moonhook.Desktop.Program).Assembly.Location;
        // The fixed seed repeats the same delays from run to run; where in the start a kill lands
        // still depends on the machine.
        var random = new Random(14);
        for (int kill = 0; kill < 4; kill++)
        {
            string folder = Path.Combine(Path.GetTempPath(), "moonhook-kill-" + Guid.NewGuid().ToString("N"));
            try
            {
                Directory.CreateDirectory(folder);
                // A save that the first main-screen frame repairs and writes again.
                Write(folder, PlayerData.FileName, "{ \"Tutorial\": true, \"firstConnet\": true, \"selectLang\": \"EN\", \"tank\": -100, \"starCoin\": 77 }");
                Write(folder, FreeReward.FileName, "{ \"gamePlayCnt\": 3 }");
                int delay = random.Next(100, 700);
                // A million frames keep the game from finishing by itself before the kill.
                var game = Process.Start(new ProcessStartInfo("dotnet", [dll, "--headless", "--frames", "1000000", "--seed", "1", "--data-dir", folder])
                    { RedirectStandardError = true, RedirectStandardOutput = true })!;
                // Both redirected streams are drained, since a full pipe would block the game
                // before it reached its saves.
                game.BeginErrorReadLine();
                game.BeginOutputReadLine();
                Thread.Sleep(delay);
                game.Kill(entireProcessTree: true);
                // Kill only asks for the end; the files are settled once the process is gone.
                game.WaitForExit();

                foreach (string file in new[] { PlayerData.FileName, PlayerData2.FileName, FreeReward.FileName })
                {
                    string path = Path.Combine(folder, file);
                    // PlayerData2 was not seeded, so a kill may come before it is first written.
                    if (!File.Exists(path)) continue;
                    string? json = SaveCodec.DecodeToJson(File.ReadAllText(path), out string? error);
                    Assert.True(json != null, $"kill {kill} after {delay} ms: {file} is damaged ({error})");
                    // Decoding gives text only; Parse throws if the JSON inside is cut short.
                    using var doc = System.Text.Json.JsonDocument.Parse(json!);
                }
                // The balance of 77 is valid and so the same in the seeded and in the repaired
                // file, which lets either one pass. The tank differs between them and is not
                // compared.
                if (File.Exists(Path.Combine(folder, PlayerData.FileName)))
                    Assert.Contains("\"starCoin\": 77", Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(Path.Combine(folder, PlayerData.FileName)))));
                Assert.Empty(Directory.GetFileSystemEntries(folder, "*.corrupt-*"));
            }
            finally
            {
                try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
            }
        }
    }

    private static void Write(string folder, string file, string json) =>
        File.WriteAllText(Path.Combine(folder, file), Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
}
