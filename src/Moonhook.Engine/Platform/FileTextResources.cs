namespace Moonhook.Engine;

/// <summary>Text resources as UTF-8 files <c>NAME.txt</c> in a folder; a missing one is null.</summary>
public sealed class FileTextResources(string folder, GameLog log) : ITextResources
{
    public string? Load(string name)
    {
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains("..")) return null;
        string path = Path.Combine(folder, name + ".txt");
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, System.Text.Encoding.UTF8) : null;
        }
        catch (IOException e)
        {
            log.Warning($"text resource {name}: {e.Message}");
            return null;
        }
    }
}
