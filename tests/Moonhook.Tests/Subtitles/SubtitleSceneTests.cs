/*
 * Checks the subtitle as it is wired into the full game scene, reached through GameFixture and its
 * Gamemanager. The tests step frames and compare the label with the line arrays that TypingText
 * holds. Which line gets typed is not assumed: they match against the whole array or use the index
 * in ran. Hiding goes through Gm.SubTitleObj, which popups switch off and on.
 */
using Moonhook.Engine;
using Moonhook.Game.Languages;
using Moonhook.Game.Subtitles;
using Xunit;


namespace Moonhook.Tests.Subtitles;

/// <summary>The subtitle in the real game scene: the main screen, popups, language and the credit.</summary>
[Collection("scene")]
public sealed class SubtitleSceneTests
{
    private static Label Label(GameFixture f) => f.Gm.typingText!.m_TypingText;

    private static bool IsPrefixOfALine(string[] lines, string text)
    {
        // Empty text is refused because every string starts with it, so a label showing nothing
        // would pass as a line being typed.
        foreach (var line in lines)
            if (text.Length > 0 && line.StartsWith(text, StringComparison.Ordinal)) return true;
        return false;
    }

    [Fact]
    public void The_scene_puts_the_subtitle_on_the_main_screen_label_with_every_line_of_the_resource()
    {
        using var f = new GameFixture();
        var typing = f.Gm.typingText!;
        Assert.Same(f.Gm.SubTitleObj, typing.gameObject);
        Assert.True(Label(f).wrap);
        // The first frame loads the lines, so the line count and the arrays are looked at only
        // after it.
        f.Step();
        var table = LangResources.Load(f.Scene.services.texts, LangResources.SubTitleLang);
        Assert.Equal(table.LineCount, typing.msgTot);
        Assert.All(typing.ko_Message, Assert.NotNull);
        Assert.All(typing.ja_Message, line => Assert.False(string.IsNullOrEmpty(line)));
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("KO")]
    [InlineData("JA")]
    public void On_the_main_screen_a_line_of_the_chosen_language_is_typed(string lang)
    {
        using var f = new GameFixture(lang: lang).ToMainScreen();
        f.Step(30);
        var typing = f.Gm.typingText!;
        var lines = lang switch { "KO" => typing.ko_Message, "JA" => typing.ja_Message, _ => typing.en_Message };
        Assert.True(f.Gm.SubTitleObj.activeInHierarchy);
        Assert.True(IsPrefixOfALine(lines!, Label(f).text), $"'{Label(f).text}' is being typed");
        Assert.Equal(LangCodes.FontHint(lang), Label(f).language);
        Assert.True(Label(f).color.a > 0f);
    }

    [Fact]
    public void A_popup_hides_the_subtitle_and_its_close_types_a_new_line()
    {
        using var f = new GameFixture().ToMainScreen();
        f.Step(60);
        f.Gm.ClickSettingPopup();
        f.Step(2);
        Assert.False(f.Gm.SubTitleObj.activeSelf);
        Assert.False(f.Gm.typingOn);
        Assert.Equal(0, CountRoutines(f));

        // The wait behind the popup gives any leftover routine time to act before the single fresh
        // character is checked.
        f.Step(120);
        f.Gm.ClickSettingPopupExit();
        f.Step();
        Assert.True(f.Gm.SubTitleObj.activeSelf);
        Assert.True(f.Gm.typingOn);
        Assert.Equal(1, Label(f).text.Length);
        Assert.Equal(2, CountRoutines(f)); // one fade-in, one typing: no second line from the hidden one
    }

    [Fact]
    public void The_credit_of_a_fishing_game_asks_for_a_new_line()
    {
        using var f = new GameFixture().ToMainScreen();
        f.Step(600); // the first line has come and gone
        // This call only raises the typing flag. The next frame clears it and puts up the first
        // character of a new line.
        f.Gm.startSubtitleTyping();
        Assert.True(f.Gm.typingText!.typing);
        f.Step();
        Assert.False(f.Gm.typingText.typing);
        Assert.Equal(1, Label(f).text.Length);
    }

    [Fact]
    public void Switching_language_between_lines_rewrites_the_standing_line()
    {
        using var f = new GameFixture(lang: "EN").ToMainScreen();
        var typing = f.Gm.typingText!;
        // ran is the index of the current line and is shared by the language arrays, so the same
        // index finds its Korean counterpart below.
        f.Host.RunUntil(() => Label(f).text == typing.en_Message[typing.ran], 900, "the line typed");
        f.Step(20);

        f.Gm.ClickLangSetting("KO");
        Assert.Equal(typing.ko_Message[typing.ran], Label(f).text);
        Assert.Equal("ko", Label(f).language);
    }

    private static int CountRoutines(GameFixture f) => f.Gm.typingText!.routinesInFlight;
}
