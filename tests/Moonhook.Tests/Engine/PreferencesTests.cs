/*
 * Checks that FilePreferences keeps float values in a JSON file across restarts, where a restart
 * is a second instance built on the same path. The file itself is inspected too: its write time
 * shows whether a set touched the disk, and its copies show what happened to unreadable content.
 * Each test works in its own temporary folder, which must be created before the file is used.
 */
using Moonhook.Engine;

namespace Moonhook.Tests.Engine;

public class PreferencesTests
{
    private static readonly DateTime Now = new(2026, 12, 22, 10, 0, 0);

    [Fact]
    public void Values_survive_a_restart_and_unchanged_values_are_not_rewritten()
    {
        using var tmp = new Desktop.TempFolder();
        Directory.CreateDirectory(tmp.Path);
        string path = tmp.File("preferences.json");
        var a = new FilePreferences(path, GameLog.InMemory(), Now);
        a.SetFloat("eftvol", 0f);
        a.SetFloat("backvol", 0.25f);
        var written = File.GetLastWriteTimeUtc(path);
        // Backdating the file makes any rewrite visible, even one that falls within the file
        // system's time resolution.
        File.SetLastWriteTimeUtc(path, written.AddMinutes(-5));
        a.SetFloat("backvol", 0.25f);
        Assert.Equal(written.AddMinutes(-5), File.GetLastWriteTimeUtc(path));

        var b = new FilePreferences(path, GameLog.InMemory(), Now);
        // The default of 1 differs from the stored 0, so a stored zero cannot pass for a missing
        // key.
        Assert.Equal(0f, b.GetFloat("eftvol", 1f));
        Assert.Equal(0.25f, b.GetFloat("backvol", 1f));
        Assert.Equal(1f, b.GetFloat("missing", 1f));
    }

    [Theory]
    [InlineData("{ \"backvol\": ")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("\u0000\u0001binary")]
    public void A_damaged_file_gives_defaults_a_log_line_and_is_kept_aside(string content)
    {
        using var tmp = new Desktop.TempFolder();
        Directory.CreateDirectory(tmp.Path);
        string path = tmp.File("preferences.json");
        File.WriteAllText(path, content);
        var log = GameLog.InMemory();
        var prefs = new FilePreferences(path, log, Now);
        Assert.Equal(1f, prefs.GetFloat("backvol", 1f));
        Assert.Contains(log.Lines, l => l.Contains("damaged"));
        var kept = Directory.GetFiles(tmp.Path, "preferences.json.corrupt-*");
        Assert.Single(kept);
        Assert.Equal(content, File.ReadAllText(kept[0]));
        // Damage must not block later saves: a new value is written to the usual path and read by
        // a fresh instance.
        prefs.SetFloat("backvol", 0.5f);
        Assert.Equal(0.5f, new FilePreferences(path, GameLog.InMemory(), Now).GetFloat("backvol", 1f));
    }

    /// <summary>
    /// 1e39 is a valid JSON number but exceeds the float range of about 3.4e38, so it counts as not
    /// finite.
    /// </summary>
    [Theory]
    [InlineData("\"loud\"")]
    [InlineData("1e39")]
    [InlineData("null")]
    [InlineData("[0.5]")]
    public void A_value_that_is_not_a_finite_number_costs_its_key_only(string value)
    {
        using var tmp = new Desktop.TempFolder();
        Directory.CreateDirectory(tmp.Path);
        string path = tmp.File("preferences.json");
        File.WriteAllText(path, $"{{ \"backvol\": {value}, \"eftvol\": 0.5 }}");
        var log = GameLog.InMemory();

        var prefs = new FilePreferences(path, log, Now);

        Assert.False(prefs.HasKey("backvol"));
        Assert.Equal(0.5f, prefs.GetFloat("eftvol", 1f));
        Assert.Contains(log.Lines, l => l.Contains("preferences: backvol") && l.Contains("keeps its default"));
        // One bad value leaves the file in place; only a file unreadable as a whole is set aside.
        Assert.Empty(Directory.GetFiles(tmp.Path, "preferences.json.corrupt-*"));
    }
}
