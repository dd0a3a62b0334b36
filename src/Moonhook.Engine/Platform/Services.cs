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

/// <summary>A clock that starts at a given local time and moves only with the frames the host runs.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;
    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}

/// <summary>Seedable random numbers; float ranges include both ends, integer ranges exclude the top.</summary>
public sealed class GameRandom
{
    private Random rng;

    public GameRandom(int? seed = null) => rng = seed is int s ? new Random(s) : new Random();

    public void Reseed(int seed) => rng = new Random(seed);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        // 2^24 + 1 equally spaced steps so that max itself can come up.
        const int steps = 1 << 24;
        double t = rng.Next(steps + 1) / (double)steps;
        return (float)(min + (max - min) * t);
    }

    /// <summary>An integer in [min, max), or min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    public float value => Range(0f, 1f);
}

/// <summary>Stored key-value preferences with float values.</summary>
public interface IPreferences
{
    bool HasKey(string key);
    float GetFloat(string key, float defaultValue);
    void SetFloat(string key, float value);
}

/// <summary>Text resources of the app, loaded by name; null when there is none.</summary>
public interface ITextResources
{
    string? Load(string name);
}

/// <summary>Sound output. Voices are handles; a stopped or finished voice reports not playing.</summary>
public interface IAudioOutput
{
    bool Available { get; }
    int Play(string clip, float volume, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
}

/// <summary>What the app can ask of its host.</summary>
public interface IAppShell
{
    string Version { get; }
    string SystemLanguage { get; }
    /// <summary>"AOS" or "IOS": the build we behave as for platform rules.</summary>
    string PlatformCode { get; }
    void OpenUrl(string url);
    void Quit();
    bool QuitRequested { get; }
    bool FullScreen { get; set; }
}

/// <summary>Everything a scene may ask of the platform, replaceable in tests.</summary>
public sealed class EngineServices
{
    public required IClock clock { get; init; }
    public required GameRandom random { get; init; }
    public required IPreferences preferences { get; init; }
    public required string dataFolder { get; init; }
    public required ITextResources texts { get; init; }
    public required IAudioOutput audio { get; init; }
    public required IAppShell app { get; init; }
    public required GameLog log { get; init; }
    /// <summary>Where the game's data tables live (content/).</summary>
    public required string contentFolder { get; init; }
}
