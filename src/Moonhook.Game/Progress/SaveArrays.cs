using Moonhook.Engine;

namespace Moonhook.Game.Progress;

/// <summary>
/// Fits an array read from a save file to the length the running game uses. The scene's array decides
/// the length, because the game indexes these lists by fixed counts (3 skills, 50 planets, 7 connection
/// days, 9 day quests…) and by the scene's tables (rod prices, keyrings, constellations): a save from an
/// older or damaged build must not leave a shorter list to be indexed later. What fits is taken from the
/// file; entries the file lacks keep the scene's values; extra entries are dropped. Only an empty scene
/// array (a table the scene does not set) takes the file's array as it is, so nothing is lost.
/// </summary>
public static class SaveArrays
{
    public static T[] Fit<T>(T[]? loaded, T[] scene, string file, string member, GameLog log)
    {
        if (loaded == null) return scene;
        if (loaded.Length == scene.Length || scene.Length == 0) return loaded;

        var fitted = (T[])scene.Clone();
        Array.Copy(loaded, fitted, Math.Min(loaded.Length, scene.Length));
        log.Once($"save-length:{file}:{member}", LogLevel.Warning,
            $"save: {file}: {member} has {loaded.Length} entries, the game uses {scene.Length}; " +
            (loaded.Length < scene.Length ? "the missing ones keep their starting values" : "the extra ones are dropped"));
        return fitted;
    }
}
