namespace Moonhook.Engine;

/// <summary>
/// Text resources as UTF-8 files <c>NAME.txt</c> in a folder; a missing one is null. Only a regular file
/// under <see cref="BoundedFile.ContentLimit"/> is read: anything else is logged and counts as missing.
/// </summary>
public sealed class FileTextResources(string folder, GameLog log) : ITextResources
{
    public string? Load(string name)
    {
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains("..")) return null;
        string path = Path.Combine(folder, name + ".txt");
        try
        {
            return File.Exists(path) || Directory.Exists(path) ? BoundedFile.ReadAllText(path, BoundedFile.ContentLimit) : null;
        }
        catch (IOException e)
        {
            log.Warning($"text resource {name}: {e.Message}");
            return null;
        }
    }
}
