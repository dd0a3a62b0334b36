using System.Diagnostics;
using System.Globalization;

namespace Moonhook.Desktop.Simulation;

/// <summary>
/// Runs jobs over worker processes of this same program (<c>moonhook simulate worker</c>): the game keeps
/// its managers in statics, so each scene needs a process of its own. One worker runs in this process.
/// Results come back in job order whatever the number of workers.
/// </summary>
public static class Workers
{
    public const string ResultMark = "R ", FaultMark = "E ";

    /// <summary>Jobs each worker holds at once, so it never waits for the next one.</summary>
    private const int Ahead = 2;

    public static List<TResult> Run<TJob, TResult>(IReadOnlyList<TJob> jobs, int workers, string kind,
        Func<TJob, string> jobLine, Func<string, string> runLine, Func<string, TResult> parse, Progress progress)
    {
        var results = new TResult[jobs.Count];
        if (workers <= 1 || jobs.Count <= 1)
        {
            for (int i = 0; i < jobs.Count; i++)
            {
                // The same text round trip as a worker's, so one worker and many give the same tables.
                results[i] = parse(runLine(jobLine(jobs[i])));
                progress.Done(1);
            }
            return [.. results];
        }

        int next = 0;
        object gate = new();
        string? fault = null;
        var threads = new List<Thread>();
        var processes = new List<Process>();
        int count = Math.Min(workers, jobs.Count);
        for (int w = 0; w < count; w++)
        {
            var (process, errors) = Start(kind);
            processes.Add(process);
            var thread = new Thread(() =>
            {
                var mine = new Queue<int>();
                try
                {
                    void Hand()
                    {
                        lock (gate)
                        {
                            while (mine.Count < Ahead && next < jobs.Count && fault == null)
                            {
                                mine.Enqueue(next);
                                process.StandardInput.WriteLine(jobLine(jobs[next]));
                                next++;
                            }
                        }
                        process.StandardInput.Flush();
                    }
                    Hand();
                    while (mine.Count > 0)
                    {
                        string? line = process.StandardOutput.ReadLine();
                        if (line == null) throw new InvalidOperationException(Stopped(process, errors));
                        if (line.StartsWith(FaultMark, StringComparison.Ordinal)) throw new InvalidOperationException("a worker failed: " + line[FaultMark.Length..]);
                        if (!line.StartsWith(ResultMark, StringComparison.Ordinal)) continue;
                        int index = mine.Dequeue();
                        results[index] = parse(line[ResultMark.Length..]);
                        progress.Done(1);
                        Hand();
                    }
                    process.StandardInput.Close();
                }
                catch (IOException)
                {
                    // A worker that quit before reading its jobs breaks the pipe; its own words say why.
                    string why = Stopped(process, errors);
                    lock (gate) fault ??= why;
                }
                catch (Exception e) when (e is InvalidOperationException or FormatException)
                {
                    lock (gate) fault ??= e.Message;
                }
            }) { IsBackground = true, Name = "simulate worker " + w };
            threads.Add(thread);
            thread.Start();
        }
        foreach (var t in threads) t.Join();
        foreach (var p in processes)
        {
            if (!p.WaitForExit(5000)) p.Kill();
            p.Dispose();
        }
        if (fault != null) throw new SimulationException(fault);
        return [.. results];
    }

    /// <summary>
    /// Why a worker stopped, from the last lines it wrote on standard error. Those come through an event
    /// reader, so wait for the process and then for that reader before reading them.
    /// </summary>
    private static string Stopped(Process process, Func<string> errors)
    {
        if (process.WaitForExit(5000)) process.WaitForExit();
        return $"a worker stopped: {errors()}";
    }

    private static (Process, Func<string>) Start(string kind)
    {
        // Run as 'dotnet moonhook.dll', whichever host started this process (the apphost, dotnet, a test runner).
        string dll = typeof(Workers).Assembly.Location;
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is string h && File.Exists(h) ? h
            : Environment.ProcessPath is string p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in new[] { dll, "simulate", "worker", kind }) info.ArgumentList.Add(a);
        var process = Process.Start(info) ?? throw new SimulationException("could not start a worker process");
        // Drained as it comes, so a talkative worker never blocks on a full pipe; the last lines explain a failure.
        var tail = new Queue<string>();
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (tail)
            {
                tail.Enqueue(e.Data);
                if (tail.Count > 5) tail.Dequeue();
            }
        };
        process.BeginErrorReadLine();
        return (process, () => { lock (tail) return tail.Count == 0 ? "no message" : string.Join(" | ", tail); });
    }

    /// <summary>The worker's side: jobs on standard input, one result line each on standard output.</summary>
    public static int Serve(Func<string, string> run)
    {
        var output = Console.Out;
        string? line;
        while ((line = Console.In.ReadLine()) != null)
        {
            if (line.Length == 0) continue;
            try
            {
                output.WriteLine(ResultMark + run(line));
                output.Flush();
            }
            catch (Exception e)
            {
                output.WriteLine(FaultMark + $"job '{line}': {e.GetType().Name}: {e.Message.Split('\n')[0]}");
                output.Flush();
                return 1;
            }
        }
        return 0;
    }
}

public sealed class SimulationException(string message) : Exception(message);

/// <summary>A progress bar on standard error: jobs done, jobs a second and the time left.</summary>
public sealed class Progress
{
    private readonly int total;
    private readonly string unit;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly TextWriter? to;
    private readonly bool bar;
    private int done;
    private double lastDrawn = -1;
    private int lastTenth = -1;

    public Progress(int total, string unit, TextWriter? to)
    {
        this.total = total;
        this.unit = unit;
        this.to = to;
        bar = to != null && !Console.IsErrorRedirected;
    }

    public double Seconds => clock.Elapsed.TotalSeconds;
    public double Rate => done / Math.Max(1e-9, Seconds);

    public void Done(int n)
    {
        int now = Interlocked.Add(ref done, n);
        if (to == null) return;
        lock (clock)
        {
            double t = Seconds;
            int tenth = total == 0 ? 10 : now * 10 / total;
            if (bar ? t - lastDrawn < 0.2 && now < total : tenth == lastTenth) return;
            lastDrawn = t;
            lastTenth = tenth;
            double rate = now / Math.Max(1e-9, t);
            double left = rate > 0 ? (total - now) / rate : 0;
            int filled = total == 0 ? 30 : now * 30 / total;
            string line = string.Create(CultureInfo.InvariantCulture,
                $"[{new string('#', filled)}{new string('.', 30 - filled)}] {now}/{total} {unit}  {rate:F1} {unit}/s  {left:F0} s left");
            if (bar) to.Write("\r" + line + (now >= total ? Environment.NewLine : ""));
            else to.WriteLine(line);
        }
    }
}
