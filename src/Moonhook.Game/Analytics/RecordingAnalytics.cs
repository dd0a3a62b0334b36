namespace Moonhook.Game.Analytics;

/// <summary>An analytics service that keeps every event in memory, with a start-up check the caller decides.</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    private readonly object gate = new();
    private readonly List<(string Name, AnalyticsParameter[] Parameters)> events = new();
    private readonly TaskCompletionSource<AnalyticsStatus> check = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="status">When given, the check completes at once with it; otherwise call <see cref="CompleteCheck"/>.</param>
    public RecordingAnalytics(AnalyticsStatus? status = AnalyticsStatus.Available)
    {
        if (status is AnalyticsStatus s) check.SetResult(s);
    }

    public AnalyticsApp DefaultApp { get; } = new("recording");

    public int CheckCalls { get; private set; }

    public IReadOnlyList<(string Name, AnalyticsParameter[] Parameters)> Events
    {
        get { lock (gate) return events.ToArray(); }
    }

    public Task<AnalyticsStatus> CheckDependenciesAsync()
    {
        CheckCalls++;
        return check.Task;
    }

    /// <summary>Finishes a pending check; its completion runs on a thread-pool thread, as a real service's would.</summary>
    public void CompleteCheck(AnalyticsStatus status) => check.TrySetResult(status);

    public void FailCheck(Exception error) => check.TrySetException(error);

    public void Log(string eventName, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        lock (gate) events.Add((eventName, parameters.ToArray()));
    }
}
