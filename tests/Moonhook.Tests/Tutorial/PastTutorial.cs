using System.Text;

namespace Moonhook.Tests;

/// <summary>
/// A data folder for a player who has been through the tutorial and nothing else: the save holds only
/// <c>Tutorial</c> true, so the game still asks for the language and a first day's daily popup opens.
/// </summary>
public static class PastTutorial
{
    public const string Save = "{ \"Tutorial\": true }";

    /// <summary>Creates <paramref name="dataFolder"/> with that save and returns it.</summary>
    public static string Seed(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, "playerData.json"), Convert.ToBase64String(Encoding.UTF8.GetBytes(Save)));
        return dataFolder;
    }
}
