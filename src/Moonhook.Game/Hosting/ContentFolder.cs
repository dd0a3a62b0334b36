namespace Moonhook.Game.Hosting;

/// <summary>Finds the game's data tables: beside the program, or up from it in a source checkout.</summary>
public static class ContentFolder
{
    /// <summary>Set for a development run: the tables are read from (and watched in) this folder.</summary>
    public static string? Chosen;

    public static string Locate()
    {
        if (Chosen != null) return Chosen;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>The checkout's own content/ (beside Moonhook.sln), not the copy built beside the program; else the usual one.</summary>
    public static string LocateSource()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Moonhook.sln"))) return candidate;
        }
        return Locate();
    }
}
