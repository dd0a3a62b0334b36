/*
 * Edits content files under a running game and checks that good edits take effect, while a faulty
 * one shows a message and leaves the old content in use. LiveGame sets this up on a private copy
 * of the content folder with file notifications off, so a test edits, calls Reload itself and
 * steps the game to see the result. The last test covers ContentWatcher alone, first with made-up
 * times and then with a real notification.
 */
using System.Diagnostics;
using Moonhook.Engine;
using Moonhook.Game.Dev;
using Moonhook.Game.Fishing;
using Moonhook.Game.Hosting;
using Moonhook.Game.Languages;

namespace Moonhook.Tests.Dev;

/// <summary>
/// LiveGame sets static members, ContentFolder.Chosen and LiveContent.Watcher. xUnit does not run
/// classes of one collection in parallel, which keeps the other scene tests from meeting these
/// values.
/// </summary>
[Collection("scene")]
public class LiveContentTests
{
    /// <summary>The game on a copy of the content folder, watched (without the file system) by live content.</summary>
    private sealed class LiveGame : IDisposable
    {
        public readonly string Folder = Path.Combine(Path.GetTempPath(), "moonhook-content-" + Guid.NewGuid().ToString("N"));
        public readonly GameFixture Game;
        public readonly LiveContent Live;

        public LiveGame()
        {
            // The order matters: the copy must exist before it is chosen, and folder and watcher
            // must both be set before the fixture starts the game that uses them.
            Copy(ContentFolder.Locate(), Folder);
            ContentFolder.Chosen = Folder;
            LiveContent.Watcher = new ContentWatcher(Folder, watch: false);
            Game = new GameFixture().ToMainScreen();
            Live = Game.Find<LiveContent>("LiveContent");
        }

        public string PathOf(string name) => Path.Combine(Folder, name);

        /// <summary>
        /// Fails when the change alters nothing, so a search text that no longer matches the
        /// shipped content is reported here and does not leave a test without its edit.
        /// </summary>
        public void Edit(string name, Func<string, string> change)
        {
            string before = File.ReadAllText(PathOf(name));
            string after = change(before);
            Assert.NotEqual(before, after);
            File.WriteAllText(PathOf(name), after);
        }

        public string StartCaption => Game.Scene.Find("StartButton")!.transform.Find("Text")!.gameObject.GetComponent<Label>()!.text;

        /// <summary>
        /// Goes down into subfolders, since the language tables lie in one (lang).
        /// </summary>
        private static void Copy(string from, string to)
        {
            Directory.CreateDirectory(to);
            foreach (string f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
            foreach (string d in Directory.GetDirectories(from)) Copy(d, Path.Combine(to, Path.GetFileName(d)));
        }

        /// <summary>
        /// The game goes first, while its folder and watcher still exist. The static members are
        /// then cleared so that the next test starts with the defaults.
        /// </summary>
        public void Dispose()
        {
            Game.Dispose();
            LiveContent.Watcher?.Dispose();
            LiveContent.Watcher = null;
            ContentFolder.Chosen = null;
            Directory.Delete(Folder, true);
        }
    }

    [Fact]
    public void An_edited_text_and_table_take_effect_in_the_running_game()
    {
        using var g = new LiveGame();
        Assert.Equal("Go fishing", g.StartCaption);
        g.Edit("lang/TotalLang2.txt", t => t.Replace("Go fishing|낚시하러 가기|", "Cast the hook|낚싯대를 던져요|"));
        g.Edit("game.json", t => t.Replace("\"backgroundSpeed\": 0.6,", "\"backgroundSpeed\": 0.9,"));
        g.Edit("quests.json", t => t.Replace("\"claimRed\": 5,", "\"claimRed\": 7,"));
        g.Edit("keyrings.json", t => t.Replace("\"price\": 300,", "\"price\": 250,"));
        // The watcher was made with watch: false, so the test asks for the reload directly.
        g.Live.Reload();
        g.Game.Step(2);

        Assert.Null(g.Live.error);
        Assert.Equal((7, 250), (g.Game.Gm.questTable.claimRed, g.Game.Gm.keyringTable.price));
        Assert.Equal("Cast the hook", g.StartCaption);
        Assert.Equal(0.9f, g.Game.Find<Background>("Background").speed);
        Assert.False(g.Live.strip.activeSelf);
        // No second reload: the Korean text came in with the same edit and has to show as soon as
        // the language changes.
        g.Game.Gm.selectLang = "KO";
        g.Game.Step();
        Assert.Equal("낚싯대를 던져요", g.StartCaption);
    }

    /// <summary>
    /// The faults are of different kinds: broken JSON, a value or list that parses but is refused,
    /// and language lines with a missing or an empty field. In the fifth row the search text
    /// includes the Japanese field and the replacement drops it, which leaves 2 fields of 3.
    /// </summary>
    [Theory]
    [InlineData("game.json", "\"backgroundSpeed\": 0.6,", "\"backgroundSpeed\": 0.9,,", "game.json: ',' is an invalid start")]
    [InlineData("game.json", "\"backgroundSpeed\": 0.6,", "\"backgroundSpeed\": 0.9, \"hookDefaultSpeed\": -1,", "hookDefaultSpeed")]
    [InlineData("quests.json", "\"dayTargets\": [5, 1, 5, 5, 5, 10, 5, 5, 8]", "\"dayTargets\": [5, 1, 5]", "quests.json: dayTargets: 3 entries")]
    [InlineData("keyrings.json", "\"keyring_5\"]", "\"keyring_5\", \"keyring_6\"]", "keyrings.json")]
    [InlineData("lang/TotalLang2.txt", "Go fishing|낚시하러 가기|釣りに行く", "Cast the hook|낚싯대를 던져요", "lang/TotalLang2.txt line 12: 2 fields, each line needs 3")]
    [InlineData("lang/TotalLang2.txt", "Go fishing|낚시하러 가기|釣りに行く", "Cast the hook||釣りに行く", "lang/TotalLang2.txt line 12: field 2 is empty")]
    public void A_bad_edit_shows_its_fault_and_keeps_the_last_good_content_until_mended(string file, string from, string to, string expected)
    {
        using var g = new LiveGame();
        // Kept to mend the faulty file later. The valid edit of game.json made beside it is not
        // undone.
        string good = File.ReadAllText(g.PathOf(file));
        // The good half of an edit must not slip in beside the fault.
        if (file != "game.json") g.Edit("game.json", t => t.Replace("\"backgroundSpeed\": 0.6,", "\"backgroundSpeed\": 0.9,"));
        g.Edit(file, t => t.Replace(from, to));
        g.Live.Reload();
        g.Game.Step(2);

        Assert.Contains(expected, g.Live.error);
        Assert.True(g.Live.strip.activeInHierarchy);
        Assert.Contains(expected, g.Live.stripText.text);
        // The strip names the file relative to the content folder, not the full path on this
        // machine.
        Assert.DoesNotContain(g.Folder, g.Live.stripText.text);
        Assert.Contains(g.Game.Host.Log.Lines, l => l.Contains("content: ") && l.Contains(expected) && l.Contains("the last good content stays"));
        Assert.Equal("Go fishing", g.StartCaption);
        // Still 0.6, although the edit to 0.9 was written: one fault holds back the whole reload.
        Assert.Equal(0.6f, g.Game.Find<Background>("Background").speed);

        File.WriteAllText(g.PathOf(file), good);
        g.Live.Reload();
        g.Game.Step();
        Assert.Null(g.Live.error);
        Assert.False(g.Live.strip.activeSelf);
    }

    [Fact]
    public void A_burst_of_writes_is_read_once_after_the_folder_is_quiet()
    {
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-watch-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Both watchers are disposed when their scopes end inside the try block, before the
        // finally block deletes the folder they watch.
        try
        {
            using (var quiet = new ContentWatcher(folder, watch: false))
            {
                // The quiet time in Stopwatch ticks. Passing times in as numbers lets the test
                // move through quiet periods without sleeping.
                long quietTicks = (long)(ContentWatcher.QuietSeconds * Stopwatch.Frequency);
                // However much time has passed, there is no change to take before the first touch.
                Assert.False(quiet.TakeChange(Stopwatch.GetTimestamp() + 10 * quietTicks));
                long touched = Stopwatch.GetTimestamp();
                quiet.Touch(touched);
                // Half a quiet period after the touch is too early and two periods are enough.
                // Taking the change uses it up, so asking again at three periods gives false.
                Assert.False(quiet.TakeChange(touched + quietTicks / 2));
                Assert.True(quiet.TakeChange(touched + 2 * quietTicks));
                Assert.False(quiet.TakeChange(touched + 3 * quietTicks));
            }

            // The platform's notification reaches the watcher.
            using var watcher = new ContentWatcher(folder);
            File.WriteAllText(Path.Combine(folder, "game.json"), "{}");
            var wait = Stopwatch.StartNew();
            // The watcher is asked as if it were 100 seconds later, so the loop waits for the
            // notification alone and not for the quiet time as well.
            long far = 100 * Stopwatch.Frequency;
            bool seen = false;
            while (!seen && wait.Elapsed < TimeSpan.FromSeconds(10))
            {
                seen = watcher.TakeChange(Stopwatch.GetTimestamp() + far);
                if (!seen) Thread.Sleep(20);
            }
            Assert.True(seen, "no change notification for a written file");
        }
        finally { Directory.Delete(folder, true); }
    }
}
