using System.Text.Json;
using System.Text.Json.Nodes;
using Moonhook.Engine;
using Moonhook.Game.Hosting;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Progress;

/// <summary>A save tool refused its work; the message names the file, the member and the reason.</summary>
public sealed class SaveToolException(string message) : Exception(message);

/// <summary>
/// The save files as a player or a developer handles them outside the game: decoded to JSON with member
/// names, exported as one file, imported after every member is checked against its domain. Records are
/// read exactly as the game reads them, repaired against a fresh install of this build.
/// </summary>
public sealed class SaveTools
{
    private readonly string folder;
    private readonly IRecordTool[] records;

    public SaveTools(string dataFolder)
    {
        folder = dataFolder;
        var (p1, p2, fr) = FreshInstall();
        records =
        [
            new RecordTool<PlayerData>(SaveDomain.PlayerData, p1),
            new RecordTool<PlayerData2>(SaveDomain.PlayerData2, p2),
            new RecordTool<FreeReward>(SaveDomain.FreeReward, fr),
        ];
    }

    public static readonly string[] FileNames = [PlayerData.FileName, PlayerData2.FileName, FreeReward.FileName];

    /// <summary>
    /// The three records the game would use now, by file name. <paramref name="notes"/> gets a line for each
    /// record not read from its own file and for each member the game would repair.
    /// </summary>
    public JsonObject Show(List<string> notes)
    {
        var all = new JsonObject();
        foreach (var r in records) all[r.FileName] = r.Read(folder, notes);
        return all;
    }

    public static string ToText(JsonObject json) => json.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";

    /// <summary>
    /// Checks an export's text and gives the content of each save file. The first fault is a
    /// <see cref="SaveToolException"/>; nothing is written here.
    /// </summary>
    public IReadOnlyList<(string file, string content)> CheckImport(string text)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = SaveCodec.MaxDepth, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e) { throw new SaveToolException("is not JSON: " + e.Message); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new SaveToolException("is not an export: it must be one object holding " + string.Join(", ", FileNames));
            foreach (var p in root.EnumerateObject())
                if (Array.IndexOf(FileNames, p.Name) < 0) throw new SaveToolException($"'{p.Name}' is not a save file (the export holds {string.Join(", ", FileNames)})");
            var result = new List<(string, string)>();
            foreach (var r in records)
            {
                if (!root.TryGetProperty(r.FileName, out var value)) throw new SaveToolException($"{r.FileName} is missing");
                result.Add((r.FileName, r.Check(value)));
            }
            return result;
        }
    }

    /// <summary>Writes checked contents; a failed write puts back what was there.</summary>
    public void Write(IReadOnlyList<(string file, string content)> contents)
    {
        var before = new Dictionary<string, byte[]?>();
        foreach (var (file, _) in contents)
        {
            string path = Path.Combine(folder, file);
            before[file] = File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        try
        {
            foreach (var (file, content) in contents) AtomicFile.WriteAllText(Path.Combine(folder, file), content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            foreach (var (file, bytes) in before)
            {
                string path = Path.Combine(folder, file);
                try
                {
                    if (bytes != null) AtomicFile.WriteAllBytes(path, bytes);
                    else File.Delete(path);
                }
                catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            }
            throw new SaveToolException($"cannot write the saves ({e.Message}); the files are as they were");
        }
    }

    /// <summary>The records of a fresh install of this build: the real game started once on an empty folder.</summary>
    private static (PlayerData, PlayerData2, FreeReward) FreshInstall()
    {
        var sink = Engine.Debug.sink;
        try
        {
            using var host = new HeadlessHost(startScene: Shell.InGameScene.Name);
            host.Step();
            var gm = Gamemanager.instance;
            // The records take the working fields when saved; the game first saves on the main screen.
            gm.SavePlayerDataToJson();
            gm.SavePlayerData2ToJson();
            gm.SaveFreeRewardToJson();
            return (Clone(gm.playerData), Clone(gm.playerData2), Clone(gm.freeReward));
        }
        finally { Engine.Debug.sink = sink; }
    }

    private static T Clone<T>(T record) where T : class, ISaveRecord, new()
    {
        var copy = new T();
        if (!SaveCodec.TryDecode(SaveCodec.Encode(record), copy, out string? error)) throw new InvalidOperationException("a fresh record does not decode: " + error);
        return copy;
    }

    private interface IRecordTool
    {
        string FileName { get; }
        JsonNode Read(string folder, List<string> notes);
        string Check(JsonElement value);
    }

    private sealed class RecordTool<T>(SaveRecordDomain<T> domain, T fresh) : IRecordTool where T : class, ISaveRecord, new()
    {
        public string FileName => domain.FileName;

        public JsonNode Read(string folder, List<string> notes)
        {
            var record = ReadFile(Path.Combine(folder, FileName), notes, out string? why)
                ?? ReadBackup(folder, notes, why);
            return JsonNode.Parse(SaveCodec.ToJsonBytes(record))!;
        }

        private T ReadBackup(string folder, List<string> notes, string? why)
        {
            if (why == null)
            {
                notes.Add($"{FileName}: none yet; a fresh install's values");
                return Clone(fresh);
            }
            var backup = ReadFile(Path.Combine(folder, FileName + ".bak"), notes, out string? backupWhy);
            if (backup != null)
            {
                notes.Add($"{FileName}: {why}; the game uses {FileName}.bak");
                return backup;
            }
            notes.Add($"{FileName}: {why}, and {FileName}.bak {backupWhy ?? "does not exist"}; a fresh install's values");
            return Clone(fresh);
        }

        /// <summary>The record as the game reads it; null with a reason when the file is damaged, without one when missing.</summary>
        private T? ReadFile(string path, List<string> notes, out string? why)
        {
            why = null;
            if (!File.Exists(path)) return null;
            string content;
            try { content = BoundedFile.ReadAllText(path, BoundedFile.SaveLimit); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or UnreadableFileException)
            {
                why = "cannot be read (" + e.Message + ")";
                return null;
            }
            var record = Clone(fresh);
            var problems = new SaveProblems(Path.GetFileName(path));
            if (!SaveCodec.TryRead(content, domain, record, fresh, problems, out _, out string? error))
            {
                why = "does not decode (" + error + ")";
                return null;
            }
            foreach (string line in problems.Lines) notes.Add($"{problems.File}: {line}");
            if (problems.Count > problems.Lines.Count) notes.Add($"{problems.File}: {problems.Count - problems.Lines.Count} more repairs not listed");
            return record;
        }

        public string Check(JsonElement value)
        {
            if (value.ValueKind != JsonValueKind.Object) throw new SaveToolException($"{FileName} is not an object of members");
            foreach (var p in value.EnumerateObject())
                if (!domain.Members.Any(m => m.Name == p.Name)) throw new SaveToolException($"{FileName}: '{p.Name}' is not a member of this save");
            foreach (var m in domain.Members)
                if (!value.TryGetProperty(m.Name, out _)) throw new SaveToolException($"{FileName}: member {m.Name} is missing");
            var record = Clone(fresh);
            var problems = new SaveProblems(FileName);
            domain.Read(value, record, fresh, problems);
            if (problems.Count > 0)
            {
                string first = problems.Lines[0];
                int keeping = first.IndexOf("; keeping", StringComparison.Ordinal);
                int starting = first.IndexOf("; the missing ones", StringComparison.Ordinal);
                int cut = keeping >= 0 ? keeping : starting >= 0 ? starting : first.IndexOf("; the extra ones", StringComparison.Ordinal);
                throw new SaveToolException($"{FileName}: {(cut >= 0 ? first[..cut] : first)}");
            }
            return SaveCodec.Encode(record);
        }
    }
}
