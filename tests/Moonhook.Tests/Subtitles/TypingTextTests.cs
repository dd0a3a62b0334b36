/*
 * Times a single subtitle line on the bare TypingFixture scene, where a frame is 0.05 s. Most
 * tests take t0 from StartFirstLine and run to offsets from it, since the first character appears
 * in that very frame. Typing and fade-in are separate routines, and the fade-out follows the
 * typing. The tests steer them through game state, time scale, active objects, the typing flag and
 * Restart, then read back the label's text, language and alpha.
 */
using Moonhook.Game.Shell;
using Moonhook.Game.Subtitles;
using Xunit;

namespace Moonhook.Tests.Subtitles;

/// <summary>One subtitle line on a bare scene: typing, fades, pauses, language switches, hiding.</summary>
[Collection("scene")]
public sealed class TypingTextTests
{
    /// <summary>
    /// One line with its English, Korean and Japanese fields parted by bars. Each has ten
    /// characters, so timings are the same in the three languages and the script alone tells which
    /// one is shown.
    /// </summary>
    private const string Digits = "0123456789|가나다라마바사아자차|あいうえおかきくけこ";

    /// <summary>The first frame loads the lines and starts the first one; returns when it started.</summary>
    private static double StartFirstLine(TypingFixture f)
    {
        f.Step();
        return f.Now;
    }

    [Theory]
    [InlineData("0123456789", 0.2f)]
    [InlineData("ab", 0.5f)]
    [InlineData("abcde", 0.25f)]
    public void Each_character_waits_one_delay_and_the_fade_out_follows_one_delay_after_the_last(string line, float speed)
    {
        using var f = new TypingFixture(line, speed: speed);
        double t0 = StartFirstLine(f);
        // The first character costs no delay, so n characters take n - 1 delays: "ab" at 0.5 s is
        // complete at 0.5 s and starts to fade at 1.0 s.
        double typed = (line.Length - 1) * speed;

        if (line.Length > 1)
        {
            f.RunUntil(t0, typed - TypingFixture.Frame);
            Assert.Equal(line[..^1], f.Label.text);
        }
        f.RunUntil(t0, typed);
        Assert.Equal(line, f.Label.text);

        f.RunUntil(t0, typed + speed - TypingFixture.Frame);
        // The fade-in adds 0.05 a frame, so it needs about 16 frames to reach 0.8. The shortest
        // case has had 20 by now, counting the starting frame.
        Assert.True(f.Alpha >= TypingText.ShownAlpha, $"still shown just before the fade-out, alpha {f.Alpha}");
        f.RunUntil(t0, typed + speed);
        // One frame of fading has been taken here, so alpha is below the shown value but still
        // close to it.
        Assert.InRange(f.Alpha, 0.7f, TypingText.ShownAlpha - 0.001f);
    }

    [Fact]
    public void Ten_characters_at_the_default_speed_are_typed_after_1_8_s_and_fade_from_2_0_s()
    {
        using var f = new TypingFixture("0123456789");
        Assert.Equal(0.2f, f.Typing.m_Speed);
        double t0 = StartFirstLine(f);
        Assert.Equal("0", f.Label.text); // the first character shows at once

        f.RunUntil(t0, 1.75);
        // The delay ending at 1.6 s has passed and the one ending at 1.8 s has not, so nine
        // characters stand.
        Assert.Equal("012345678", f.Label.text);
        f.RunUntil(t0, 1.8);
        Assert.Equal("0123456789", f.Label.text);
        f.RunUntil(t0, 1.95);
        float before = f.Alpha;
        Assert.True(before >= 0.8f);
        f.RunUntil(t0, 2.0);
        Assert.True(f.Alpha < 0.8f, $"the fade-out starts at 2.0 s, alpha {f.Alpha}");

        // About 5.6 s down to nothing, and the text itself stays.
        f.RunUntil(t0, 2.0 + 5.5);
        Assert.True(f.Alpha > 0f);
        f.RunUntil(t0, 2.0 + 5.7);
        Assert.True(f.Alpha <= 0f);
        Assert.Equal("0123456789", f.Label.text);
    }

    [Fact]
    public void The_fade_in_climbs_by_the_frame_time_to_just_over_the_shown_opacity()
    {
        // These 31 characters take 6 s to type, so no fade-out can disturb the 2 s looked at here.
        using var f = new TypingFixture("0123456789012345678901234567890");
        double t0 = StartFirstLine(f);
        // The fade-in takes its first step in the starting frame, so alpha is already one frame
        // time and not zero.
        Assert.Equal(TypingFixture.Frame, f.Alpha, 4);
        f.RunUntil(t0, 0.4);
        // Nine steps of 0.05 so far: the starting frame and the eight frames that make 0.4 s.
        Assert.Equal(0.45f, f.Alpha, 3);
        f.RunUntil(t0, 2.0);
        Assert.InRange(f.Alpha, TypingText.ShownAlpha, TypingText.ShownAlpha + TypingFixture.Frame);
    }

    [Theory]
    [InlineData(GameStates.Fishing)]
    [InlineData(GameStates.Results)]
    [InlineData(GameStates.Logo)]
    public void A_line_ending_away_from_the_main_screen_is_not_faded_out(int gameSts)
    {
        using var f = new TypingFixture("0123456789");
        double t0 = StartFirstLine(f);
        f.RunUntil(t0, 1.0);
        f.Gm.gameSts = gameSts; // e.g. a fishing game started while the line was typed

        // The state changed before the line ended, and it is the state at the end that decides. A
        // faded line would be gone by about 7.6 s, well before this check.
        f.RunUntil(t0, 12.0);
        Assert.Equal("0123456789", f.Label.text);
        Assert.True(f.Alpha >= TypingText.ShownAlpha, $"the line stays visible, alpha {f.Alpha}");
    }

    [Theory]
    [InlineData(0.5)]  // typing and fading in
    [InlineData(3.0)]  // fading out
    public void Nothing_moves_while_the_time_scale_is_zero(double pauseAt)
    {
        using var f = new TypingFixture("0123456789");
        double t0 = StartFirstLine(f);
        f.RunUntil(t0, pauseAt);
        string text = f.Label.text;
        float alpha = f.Alpha;

        f.Scene.time.timeScale = 0f;
        // Frames are still stepped, but each adds no scaled time, so neither the typing nor the
        // fades may advance.
        f.Step(200);
        Assert.Equal(text, f.Label.text);
        Assert.Equal(alpha, f.Alpha);

        f.Scene.time.timeScale = 1f;
        f.Step(8);
        Assert.True(f.Label.text != text || f.Alpha != alpha, "goes on once the time scale is back");
    }

    /// <summary>
    /// A code without a language of its own, here XX, falls back to the English text and font.
    /// </summary>
    [Theory]
    [InlineData("KO", "가나다라마바사아자차", "ko")]
    [InlineData("JA", "あいうえおかきくけこ", "ja")]
    [InlineData("XX", "0123456789", "en")]
    public void Lines_are_typed_in_the_chosen_language(string lang, string expected, string font)
    {
        using var f = new TypingFixture(Digits, lang);
        double t0 = StartFirstLine(f);
        f.RunUntil(t0, 1.8);
        Assert.Equal(expected, f.Label.text);
        Assert.Equal(font, f.Label.language);
    }

    [Fact]
    public void A_language_switch_while_typing_shows_the_whole_new_line_until_the_next_step_of_the_old_one()
    {
        using var f = new TypingFixture(Digits, "EN");
        double t0 = StartFirstLine(f);
        f.RunUntil(t0, 0.4);
        Assert.Equal("012", f.Label.text);

        f.Gm.ClickLangSetting("KO");
        Assert.Equal("가나다라마바사아자차", f.Label.text);
        Assert.Equal("ko", f.Label.language);

        // The typing routine keeps the English line it began with. Its step at 0.6 s writes four
        // characters of that line and sets the label's language back as well.
        f.RunUntil(t0, 0.6);
        Assert.Equal("0123", f.Label.text);
        Assert.Equal("en", f.Label.language);
    }

    [Theory]
    [InlineData(false, "あいうえおかきくけこ")]
    [InlineData(true, "0123456789")] // a new line is about to start: the switch leaves the label alone
    public void A_language_switch_rewrites_the_line_at_once_only_when_no_new_line_is_due(bool typingFlag, string expected)
    {
        using var f = new TypingFixture(Digits, "EN");
        double t0 = StartFirstLine(f);
        f.RunUntil(t0, 3.0);
        // No frame may run between this and the switch, because a frame would consume the flag and
        // start the new line.
        f.Typing.typing = typingFlag;

        f.Gm.ClickLangSetting("JA");
        Assert.Equal(expected, f.Label.text);
    }

    [Fact]
    public void An_unset_line_is_typed_as_an_empty_one_and_fades_out_at_once()
    {
        // The line has no Korean field.
        using var f = new TypingFixture("only English", "KO");
        double t0 = StartFirstLine(f);
        Assert.Equal("", f.Label.text);
        // The fade-in, started in the same frame, lifts it once more before the fade-out takes over.
        f.RunUntil(t0, 6.2);
        Assert.True(f.Alpha <= 0f, $"faded out, alpha {f.Alpha}");
        Assert.Equal("", f.Label.text);
    }

    [Fact]
    public void Without_the_resource_the_subtitle_stays_empty()
    {
        using var f = new TypingFixture(null);
        double t0 = StartFirstLine(f);
        f.RunUntil(t0, 3.0);
        Assert.Equal("", f.Label.text);
        f.Gm.ClickLangSetting("KO");
        Assert.Equal("", f.Label.text);
    }

    [Fact]
    public void Restart_runs_a_second_line_beside_the_first()
    {
        using var f = new TypingFixture("0123456789");
        double t0 = StartFirstLine(f);
        // Six characters stand at 1.1 s. The first line goes on at 1.2, 1.4 and so on, the second
        // at 1.3, 1.5 and so on, so they write to the label in turn. By 1.9 s the second has five
        // characters.
        f.RunUntil(t0, 1.1);
        f.Typing.Restart();
        Assert.Equal("0", f.Label.text);
        f.Step();
        // The first line's fade-in was over by about 0.8 s, so it is not in the count.
        Assert.Equal(3, f.Scene.scheduler.RunningRoutines); // both typings and the new fade-in
        f.RunUntil(t0, 1.8);
        Assert.Equal("0123456789", f.Label.text); // the first line ends, then the second overwrites it
        f.RunUntil(t0, 1.9);
        Assert.Equal("01234", f.Label.text);
    }

    [Fact]
    public void Hiding_the_subtitle_stops_its_routines_and_showing_it_again_types_a_new_line()
    {
        using var f = new TypingFixture("0123456789");
        double t0 = StartFirstLine(f);
        f.RunUntil(t0, 1.0);
        f.Gm.SubTitleObj.SetActive(false);
        f.Step();
        Assert.Equal(0, f.Scene.scheduler.RunningRoutines);
        string frozen = f.Label.text;

        f.Step(100);
        Assert.Equal(frozen, f.Label.text);
        f.Gm.SubTitleObj.SetActive(true);
        f.Step();
        Assert.Equal("0", f.Label.text);
        // Alpha is back at a single step, so the new line fades in from zero and does not carry on
        // from the frozen opacity.
        Assert.Equal(TypingFixture.Frame, f.Alpha, 4);
    }

    [Fact]
    public void The_main_screen_restart_after_a_popup_is_the_only_new_line()
    {
        using var f = new TypingFixture("0123456789");
        double t0 = StartFirstLine(f);
        f.RunUntil(t0, 1.0);
        f.Gm.SubTitleObj.SetActive(false);
        f.Step(10);

        // What the main screen does when the popup closes.
        f.Gm.SubTitleObj.SetActive(true);
        // Showing the object already leads to a new line, and this asks for one as well. Two
        // routines, one typing and one fade-in, prove that the requests do not add up to two
        // lines.
        f.Gm.RestartSubtitle();
        f.Step(3);
        Assert.Equal(2, f.Scene.scheduler.RunningRoutines);
    }

    [Fact]
    public void A_line_cut_short_by_the_hidden_menu_is_replaced_when_the_menu_shows_again()
    {
        using var f = new TypingFixture("0123456789");
        double t0 = StartFirstLine(f);
        f.RunUntil(t0, 1.0);
        // The parent canvas is switched off here, not the subtitle's own object, so being inactive
        // through the hierarchy must cut the line short too.
        f.Canvas.SetActive(false);
        f.Step(50);
        f.Canvas.SetActive(true);
        f.Step();
        Assert.Equal("0", f.Label.text);
    }

    [Fact]
    public void A_line_that_finished_while_shown_is_not_brought_back_by_hiding()
    {
        using var f = new TypingFixture("0123");
        double t0 = StartFirstLine(f);
        // Four characters are typed by 0.6 s, fade from 0.8 s and are gone at about 6.4 s, so no
        // routine is left for the hiding to interrupt.
        f.RunUntil(t0, 8.0); // typed and faded out
        f.Canvas.SetActive(false);
        f.Step(5);
        f.Canvas.SetActive(true);
        f.Step(5);
        Assert.Equal(0, f.Scene.scheduler.RunningRoutines);
        Assert.True(f.Alpha <= 0f);
    }

    [Fact]
    public void The_credit_hook_asks_for_a_new_line_on_the_next_frame()
    {
        using var f = new TypingFixture("0123456789");
        double t0 = StartFirstLine(f);
        f.RunUntil(t0, 9.0);
        f.Gm.startSubtitleTyping();
        Assert.True(f.Typing.typing);
        Assert.True(f.Gm.subtitleTyping!());
        f.Step();
        Assert.False(f.Typing.typing);
        Assert.Equal("0", f.Label.text);
    }

    [Fact]
    public void Typing_a_line_already_seen_allocates_nothing_per_frame()
    {
        using var f = new TypingFixture("0123456789012345678901234567890123456789");
        double t0 = StartFirstLine(f);
        // Forty characters take 7.8 s, so each prefix has been built once by now.
        f.RunUntil(t0, 12.0);
        f.Typing.Restart(); // the same line again: its prefixes are known
        f.Step(4);

        // The counter covers this thread alone, so tests running on other threads do not disturb
        // it. Restart and its first frames stay outside the span, and the 120 frames are 6 s,
        // which end before the 7.8 s of typing do.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes over 120 frames of typing");
    }
}
