/*
 * Checks the text format that carries a play session: RecordingWriter turns frames of raw input
 * into lines, RecordingFormat.Parse reads them back, and ScriptPlayer applies them frame by frame.
 * Write does the recording half and also returns the input as it stood after each capture, which
 * the replay must reproduce exactly. The other tests cover embedded save files, refusal of damaged
 * text with a one-line reason, and the checksum on the end line.
 */
using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Tests.Engine;

public class RecordingTests
{
    private static readonly DateTime Start = new(2026, 12, 22, 10, 0, 0, DateTimeKind.Local);

    /// <summary>One frame of input as a window might report it.</summary>
    private sealed record Frame(Vector2 Pos, bool Pressed = false, bool Released = false, bool Held = false, float Wheel = 0, bool Back = false, bool Paused = false, int Keys = 0, bool Shift = false);

    /// <summary>
    /// Records the frames to a temporary file and returns its text. The list in seen holds each
    /// frame as Capture left it, not as it was asked for, because Capture adjusts the input to what
    /// the text can express.
    /// </summary>
    private static string Write(IReadOnlyList<Frame> frames, out List<RawInput> seen, IReadOnlyList<RecordedFile>? files = null)
    {
        string path = Path.Combine(Path.GetTempPath(), "moonhook-rec-" + Guid.NewGuid().ToString("N") + ".txt");
        seen = new List<RawInput>();
        // The writer must be disposed before the file is read, so the block closes ahead of
        // ReadAllText.
        using (var w = new RecordingWriter(path, "0.1.0", 42, Start, "ko", files ?? []))
        {
            var raw = new RawInput();
            for (int i = 0; i < frames.Count; i++)
            {
                var f = frames[i];
                // One RawInput serves the whole loop, so each field is set again on each frame;
                // otherwise an edge or a value adjusted by Capture would leak into the next frame.
                raw.pointerPosition = f.Pos;
                raw.pointerPressed = f.Pressed;
                raw.pointerReleased = f.Released;
                raw.pointerHeld = f.Held;
                raw.wheel = f.Wheel;
                raw.backKeyReleased = f.Back;
                raw.paused = f.Paused;
                raw.keysPressed = f.Keys;
                raw.shiftHeld = f.Shift;
                w.Capture(i, raw);
                // The copy is taken after Capture and must be a new object, since raw is
                // overwritten on the next pass.
                seen.Add(Copy(raw));
            }
            w.End("test");
        }
        string text = File.ReadAllText(path);
        File.Delete(path);
        return text;
    }

    private static RawInput Copy(RawInput r) => new()
    {
        pointerPosition = r.pointerPosition, pointerPressed = r.pointerPressed, pointerReleased = r.pointerReleased,
        pointerHeld = r.pointerHeld, wheel = r.wheel, backKeyReleased = r.backKeyReleased, paused = r.paused,
        keysPressed = r.keysPressed, shiftHeld = r.shiftHeld,
    };

    [Fact]
    public void What_the_game_saw_while_recording_is_what_the_replay_gives_it()
    {
        // The asserts below refer to these frames by index (1, 4, 6, 12, 13 and 14), so a frame
        // inserted in the middle shifts them.
        var frames = new List<Frame>
        {
            new(new Vector2(100.04f, 200.06f)),
            new(new Vector2(100.04f, 200.06f)),                                   // no change: no line
            new(new Vector2(300, 400), Pressed: true, Held: true),
            new(new Vector2(310, 420), Held: true),                               // a drag
            new(new Vector2(-50, 2500), Held: true),                              // beyond the window's edge
            new(new Vector2(-50, 2500), Released: true),
            new(new Vector2(500, 500), Pressed: true, Released: true),           // press and release inside one frame
            new(new Vector2(500, 500), Held: true),                               // held with no press seen (button down at start)
            new(new Vector2(500, 500), Wheel: -1.2345f),
            new(new Vector2(500, 500), Back: true, Paused: true),
            new(new Vector2(500, 500), Paused: true),
            new(new Vector2(600, 700)),
            new(new Vector2(600, 700), Keys: 1 << (int)KeyCode.Tab, Shift: true),
            new(new Vector2(600, 700), Keys: 1 << (int)KeyCode.Enter | 1 << (int)KeyCode.Down),
            new(new Vector2(600, 700), Keys: 1 << (int)KeyCode.Left, Shift: true), // Shift matters to Tab alone
        };
        string text = Write(frames, out var seen);

        var recording = RecordingFormat.Parse(text);
        Assert.Equal(frames.Count, recording.Frames);
        Assert.Equal((42, Start, "ko", "0.1.0"), (recording.Seed, recording.Clock, recording.Language, recording.GameVersion));

        var player = new ScriptPlayer(recording.Input);
        var raw = new RawInput();
        for (int i = 0; i < frames.Count; i++)
        {
            // No scene is given, so the replay has to work from coordinates and keys without
            // looking up an object by name.
            player.Apply(i, null, raw);
            Assert.True(Same(seen[i], raw), $"frame {i}: recorded {Show(seen[i])}, replayed {Show(raw)}");
            // Presses, releases and other one-frame flags are dropped here, as they would
            // otherwise still be set when the next frame is compared.
            raw.ClearEdges();
        }
        // The pointer at (-50, 2500) is clamped to the 1080 x 1920 canvas, and the game sees the
        // clamped point while recording too.
        Assert.Equal(new Vector2(0, 1920), seen[4].pointerPosition);
        Assert.True(seen[6].pointerPressed && seen[6].pointerReleased && !seen[6].pointerHeld);
        // The space after the number matters: without it, lines for frames 10 to 14 would match as
        // well.
        Assert.DoesNotContain("at 1 ", text);
        Assert.Contains("at 12 key Shift+Tab", text);
        // Two keys in one frame become two lines with the same frame number.
        Assert.Contains("at 13 key Enter\nat 13 key Down", text);
        // Shift is kept with Tab on frame 12 but cleared with Left on frame 14, so recording and
        // replay agree on it.
        Assert.True(seen[12].shiftHeld && !seen[14].shiftHeld);
    }

    /// <summary>
    /// Floats are compared exactly, so the position and wheel that Capture leaves in the input must
    /// be the very values its text parses to.
    /// </summary>
    private static bool Same(RawInput a, RawInput b) =>
        a.pointerPosition == b.pointerPosition && a.pointerPressed == b.pointerPressed && a.pointerReleased == b.pointerReleased
        && a.pointerHeld == b.pointerHeld && a.wheel == b.wheel && a.backKeyReleased == b.backKeyReleased && a.paused == b.paused
        && a.keysPressed == b.keysPressed && a.shiftHeld == b.shiftHeld;

    private static string Show(RawInput r) =>
        $"({r.pointerPosition} p{r.pointerPressed} r{r.pointerReleased} h{r.pointerHeld} w{r.wheel} b{r.backKeyReleased} z{r.paused} k{r.keysPressed} s{r.shiftHeld})";

    [Fact]
    public void Embedded_files_come_back_byte_for_byte_and_only_saves_and_preferences_are_carried()
    {
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-recf-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "cache"));
        try
        {
            // Zero, 255 and the two line-end bytes would not survive being written as plain text,
            // so they show that the content is encoded.
            var bytes = new byte[] { 0, 1, 2, 255, 10, 13 };
            File.WriteAllBytes(Path.Combine(folder, "playerData.json"), bytes);
            File.WriteAllText(Path.Combine(folder, "playerData.json.bak"), "old");
            File.WriteAllText(Path.Combine(folder, "preferences.json"), "{}");
            // These neighbours include a temporary file whose name contains that of a save and a
            // JSON file in a subfolder, so neither a loose name match nor a recursive search would
            // pass.
            foreach (string other in new[] { "moonhook.log", "analytics.jsonl", ".playerData.json.1.tmp", "cache/x.json" })
                File.WriteAllText(Path.Combine(folder, other), "not carried");

            var files = RecordingFormat.ReadFolder(folder);
            // The comparison is ordered, so ReadFolder has to return the names in this sequence;
            // the indexes into back rely on it.
            Assert.Equal(new[] { "playerData.json", "playerData.json.bak", "preferences.json" }, files.Select(f => f.Name));
            var back = RecordingFormat.Parse(Write([new Frame(default)], out _, files)).Files;
            Assert.Equal(bytes, back[0].Content);
            Assert.Equal("old"u8.ToArray(), back[1].Content);
        }
        finally { Directory.Delete(folder, true); }
    }

    private const string Header = "moonhook-recording 1\nversion 0.1.0\nseed 5\nclock 2026-12-22T10:00:00\nlanguage en\n";

    [Theory]
    [InlineData("at 5 click Start\n", "is not a Moonhook recording")]
    [InlineData("{\"selectLang\": \"EN\"}", "is not a Moonhook recording")]
    [InlineData("moonhook-recording 7\nversion 9.0.0\n", "format 7, made by a later Moonhook")]
    [InlineData(Header + "at 5 press 1 1\n", "cut short")]
    [InlineData(Header + "at 5 press 1 1\nat 6 rel", "line 7: unknown command 'rel'")]
    [InlineData(Header + "file ../../etc/passwd.json AAAA\nend 10\n", "line 6: '../../etc/passwd.json' is not a save")]
    [InlineData(Header + "file playerData.json !!notbase64!!\nend 10\n", "content of playerData.json is damaged")]
    [InlineData(Header + "file a.json AAAA\nfile a.json AAAA\nend 10\n", "embedded twice")]
    [InlineData("moonhook-recording 1\nversion 0.1.0\nat 5 press 1 1\nend 10\n", "line 3: input comes before the header is complete")]
    [InlineData(Header + "at 5 press 1 1\nseed 6\nend 10\n", "line 7: 'seed' belongs in the header")]
    [InlineData(Header + "seed x\nend 10\n", "'x' is not a seed")]
    [InlineData(Header + "at 12 press 1 1\nend 10\n", "input at frame 12 comes after the end (10 frames)")]
    [InlineData(Header + "end 10\nat 11 press 1 1\n", "nothing may follow the end line")]
    [InlineData(Header + "at 5 press 1 1\nend 10 sha256 00ff\n", "checksum does not match")]
    public void A_damaged_recording_is_refused_with_one_line_naming_what_is_wrong(string text, string expected)
    {
        var e = Assert.Throws<RecordingException>(() => RecordingFormat.Parse(text));
        Assert.Contains(expected, e.Message);
        Assert.DoesNotContain("\n", e.Message);
    }

    [Fact]
    public void A_changed_line_breaks_the_checksum_but_a_hand_edit_that_drops_it_plays()
    {
        string text = Write([new Frame(new Vector2(10, 10)), new Frame(new Vector2(10, 10), Pressed: true, Held: true)], out _);
        // The end line still holds the checksum of the old text, so changing a single coordinate
        // is enough for a refusal.
        Assert.Throws<RecordingException>(() => RecordingFormat.Parse(text.Replace("press 10 10", "press 10 11")));
        // Removing the checksum from the end line leaves a plain frame count, which Parse accepts
        // without a check.
        string edited = System.Text.RegularExpressions.Regex.Replace(text.Replace("press 10 10", "press 10 11"), " sha256 [0-9a-f]+", "");
        Assert.Equal(new Vector2(10, 11), RecordingFormat.Parse(edited).Input.Single(c => c.Action == ScriptAction.Press).Point);
        // The checksum is still present here, so it must not depend on whether lines end in LF or
        // CRLF.
        Assert.Equal(2, RecordingFormat.Parse(text.Replace("\n", "\r\n")).Frames);
    }
}
