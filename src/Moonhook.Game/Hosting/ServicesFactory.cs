/*
 * Combines the caller's clock, audio, shell and log with the random source, preferences and texts
 * made here into one EngineServices.
 */
using Moonhook.Engine;

namespace Moonhook.Game.Hosting;

/// <summary>Builds the platform services the same way for the window, the headless run and the tests.</summary>
public static class ServicesFactory
{
    public const string PreferencesFile = "preferences.json";

    /// <summary>
    /// Preferences sit inside dataFolder, so runs with separate folders keep separate settings.
    /// </summary>
    public static EngineServices Create(string dataFolder, int? seed, IClock clock, IAudioOutput audio, IAppShell shell, GameLog log)
    {
        // Located once so texts and contentFolder share a root; the returned folder may not exist.
        string content = ContentFolder.Locate();
        return new EngineServices
        {
            clock = clock,
            random = new GameRandom(seed),
            preferences = new FilePreferences(Path.Combine(dataFolder, PreferencesFile), log, clock.Now),
            dataFolder = dataFolder,
            texts = new FileTextResources(Path.Combine(content, "lang"), log),
            audio = audio,
            app = shell,
            log = log,
            contentFolder = content,
        };
    }
}
