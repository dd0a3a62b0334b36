using System.Diagnostics;

namespace Moonhook.Tests.Desktop;

/// <summary>Runs a command under a virtual X display (xvfb-run), for tests of the real window.</summary>
internal static class VirtualDisplay
{
    /// <summary>A program on the PATH, or null.</summary>
    public static string? Tool(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            if (File.Exists(Path.Combine(dir, name))) return Path.Combine(dir, name);
        return null;
    }

    /// <summary>
    /// Runs the command on a 1280 × 1024 screen and waits up to two minutes. Skips the test when xvfb-run is
    /// missing or no X server can start; fails with the command's error output when it fails otherwise.
    /// </summary>
    public static void Run(params string[] command)
    {
        string? xvfb = Tool("xvfb-run");
        Skip.If(xvfb == null, "xvfb-run is not installed (Debian: apt-get install xvfb xauth), so no X server can start");
        var psi = new ProcessStartInfo(xvfb!) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24" }.Concat(command)) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the window run did not end");
        Skip.If(p.ExitCode != 0 && stderr.Result.Contains("cannot be opened"), "no X server could start: " + stderr.Result);
        Assert.True(p.ExitCode == 0, stderr.Result);
    }
}
