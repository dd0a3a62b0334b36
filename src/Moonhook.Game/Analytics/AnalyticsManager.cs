using Moonhook.Engine;

namespace Moonhook.Game.Analytics;

/// <summary>
/// The one door to analytics: callers reach it through <see cref="instance"/> and log events by name
/// (<see cref="AnalyticsEvents"/>). Events go straight to the service, whether or not its start-up check
/// has finished or succeeded.
/// </summary>
public sealed class AnalyticsManager : Component
{
    public const string NotResolvedMessage = "analytics service's dependencies are not resolved";

    public static AnalyticsManager? instance;

    /// <summary>The service; when the scene sets none, events go to <see cref="LocalAnalytics"/> in the data folder.</summary>
    public IAnalyticsService? service;

    /// <summary>The service's app handle, stored by the check's completion (on a background thread) once usable.</summary>
    private volatile AnalyticsApp? _app;

    private bool ownsService;

    /// <summary>The start-up check and its handler; tests wait on it.</summary>
    public Task? dependencyCheck { get; private set; }

    public AnalyticsApp? app => _app;

    public override void Awake()
    {
        instance = this;
        if (service == null)
        {
            var services = scene.services;
            service = new LocalAnalytics(services.dataFolder, services.clock, services.log);
            ownsService = true;
        }
    }

    public override void Start()
    {
        var log = scene.services.log;
        var target = service!;
        Task<AnalyticsStatus> check;
        try
        {
            check = target.CheckDependenciesAsync();
        }
        catch (Exception e)
        {
            check = Task.FromException<AnalyticsStatus>(e);
        }
        // The completion runs on a pool thread: it only stores the handle or writes the log line.
        dependencyCheck = check.ContinueWith(done =>
        {
            if (done.IsCompletedSuccessfully && done.Result == AnalyticsStatus.Available)
                _app = target.DefaultApp;
            else
                log.Error($"{NotResolvedMessage}: {Describe(done)}");
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private static string Describe(Task<AnalyticsStatus> done) =>
        done.IsFaulted ? done.Exception!.GetBaseException().Message
        : done.IsCanceled ? "canceled"
        : done.Result.ToString();

    public void LogEvent(string eventName) => service!.Log(eventName, ReadOnlySpan<AnalyticsParameter>.Empty);

    public void LogEvent(string eventName, string paramName, int paramValue)
    {
        var p = new AnalyticsParameter(paramName, paramValue);
        service!.Log(eventName, new ReadOnlySpan<AnalyticsParameter>(in p));
    }

    public void LogEvent(string eventName, string paramName, double paramValue)
    {
        var p = new AnalyticsParameter(paramName, paramValue);
        service!.Log(eventName, new ReadOnlySpan<AnalyticsParameter>(in p));
    }

    public void LogEvent(string eventName, string paramName, string paramValue)
    {
        var p = new AnalyticsParameter(paramName, paramValue);
        service!.Log(eventName, new ReadOnlySpan<AnalyticsParameter>(in p));
    }

    public void LogEvent(string eventName, AnalyticsParameter[] parameters) => service!.Log(eventName, parameters);

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (ownsService && service is IDisposable disposable) disposable.Dispose();
    }
}
