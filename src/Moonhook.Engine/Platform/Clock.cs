namespace Moonhook.Engine;

/// <summary>The local date and time.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>
/// A clock that starts at a given local time and moves only with the frames the host runs. At the end of
/// what DateTime holds it stands still rather than throw.
/// </summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;
    public void Advance(double seconds) => Now = SafeTime.Add(Now, seconds);
}
