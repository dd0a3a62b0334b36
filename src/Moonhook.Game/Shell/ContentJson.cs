using System.Text.Json;
using System.Text.Json.Serialization;

namespace Moonhook.Game.Shell;

/// <summary>Reading a designer's table from content/: strict JSON, every fault a message naming the file.</summary>
public static class ContentJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static string Read(string contentFolder, string fileName)
    {
        string path = Path.Combine(contentFolder, fileName);
        try { return Engine.BoundedFile.ReadAllText(path, Engine.BoundedFile.ContentLimit); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameContentException($"{path}: cannot be read ({e.Message})");
        }
    }

    /// <summary>Parses a table and runs its checks; <paramref name="check"/> throws for a bad entry.</summary>
    public static T Parse<T>(string json, string fileName, Action<T, string> check) where T : class
    {
        T? content;
        try { content = JsonSerializer.Deserialize<T>(json, Options); }
        catch (JsonException e)
        {
            throw new GameContentException($"{fileName}: {e.Message}");
        }
        if (content == null) throw new GameContentException($"{fileName}: empty");
        check(content, fileName);
        return content;
    }
}
