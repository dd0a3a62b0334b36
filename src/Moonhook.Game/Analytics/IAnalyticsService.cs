namespace Moonhook.Game.Analytics;

/// <summary>What the service's start-up check found.</summary>
public enum AnalyticsStatus
{
    Available,
    /// <summary>Something the service needs is not on this device.</summary>
    Missing,
    /// <summary>The service is turned off on this device.</summary>
    Disabled,
    /// <summary>The check itself failed.</summary>
    Failed,
}

/// <summary>The handle of the app within an analytics service, known once the service is usable.</summary>
public sealed record AnalyticsApp(string Name);

/// <summary>Where analytics events go.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks (and where it can, repairs) what the service needs. May complete on any thread.</summary>
    Task<AnalyticsStatus> CheckDependenciesAsync();

    /// <summary>The app's default handle; meaningful once the check reported <see cref="AnalyticsStatus.Available"/>.</summary>
    AnalyticsApp DefaultApp { get; }

    /// <summary>Records one event. Called on the main thread; must accept events before and after a failed check.</summary>
    void Log(string eventName, ReadOnlySpan<AnalyticsParameter> parameters);
}
