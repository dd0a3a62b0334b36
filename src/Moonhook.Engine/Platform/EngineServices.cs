namespace Moonhook.Engine;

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
