/*
 * Checks how the game language is chosen and what the choice changes: the preselection and prompt
 * when none is saved, the language buttons, and the constellation names and descriptions. The
 * fixture's manager is inactive, so its rules run only when a test calls them, and each test first
 * sets selectLang and any texts it needs. LangCheck opens the prompt, ClickLangSetting stores a
 * code and reloads names, and ClickLangSettingPopupExit settles the choice and moves on to the
 * logo.
 */
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Languages;

/// <summary>
/// The fixture replaces the static Gamemanager.instance, so these classes share one xUnit
/// collection, which keeps them from running in parallel with each other.
/// </summary>
[Collection("scene")]
public class LangChoiceTests
{
    /// <summary>
    /// Fields run: English name, Korean name, English description, Korean description, Japanese
    /// name, Japanese description. The lines are uneven on purpose of the cases below: Lyra has
    /// names only, Cygnus and Leo lack Japanese, and Leo is one line more than the fixture's three
    /// slots.
    /// </summary>
    private const string Stars = "Orion|오리온자리|hunter|사냥꾼|オリオン座|狩人\nLyra|거문고자리\nCygnus|백조자리|swan|백조\nLeo|사자자리|lion|사자";

    [Theory]
    [InlineData("ko", "KO")]
    [InlineData("ko-KR", "KO")]
    [InlineData("en", "EN")]
    [InlineData("ja-JP", "EN")]
    [InlineData("", "EN")]
    public void The_first_run_preselects_by_system_language_and_opens_the_prompt(string system, string preselected)
    {
        // The system language matters only because selectLang is emptied next. Korean is the one
        // system language with its own preselection, so "ja-JP" starts at "EN" even though
        // Japanese can be picked.
        using var f = new LangFixture(system);
        f.Gm.selectLang = "";
        f.Gm.gameSts = GameStates.Logo;
        f.Gm.LangCheck();
        Assert.Equal(preselected, f.Gm.selectLang);
        Assert.Equal(GameStates.LanguagePrompt, f.Gm.gameSts);
        Assert.True(f.Gm.LangSettingPopup.activeSelf);
        // The fixture creates the canvases and the logo active, so these checks show that
        // LangCheck itself hides them behind the prompt.
        Assert.False(f.Gm.CanvasMain.activeSelf);
        Assert.False(f.Gm.CanvasMain2.activeSelf);
        Assert.False(f.Gm.CanvasInGame.activeSelf);
        Assert.False(f.Gm.CanvasTutorial.activeSelf);
        Assert.False(f.Gm.LogoObj.activeSelf);

        // Confirming before any pick keeps the preselection and goes on to the logo.
        f.Gm.ClickLangSettingPopupExit();
        Assert.Equal(preselected, f.Gm.selectLang);
        Assert.Equal(GameStates.Logo, f.Gm.gameSts);
        Assert.False(f.Gm.LangSettingPopup.activeSelf);
    }

    [Fact]
    public void With_a_language_saved_the_check_does_nothing()
    {
        using var f = new LangFixture("ko");
        // The saved code differs from the Korean system language, so a preselection that ran
        // anyway would show up as "KO".
        f.Gm.selectLang = "JA";
        f.Gm.gameSts = GameStates.MainScreen;
        f.Gm.LangCheck();
        Assert.Equal("JA", f.Gm.selectLang);
        Assert.Equal(GameStates.MainScreen, f.Gm.gameSts);
        Assert.False(f.Gm.LangSettingPopup.activeSelf);
        Assert.True(f.Gm.CanvasMain.activeSelf);
    }

    [Fact]
    public void Confirming_with_no_language_at_all_chooses_English()
    {
        using var f = new LangFixture();
        // LangCheck has not run, so nothing is preselected and the exit itself must fill in a
        // code.
        f.Gm.selectLang = "";
        f.Gm.ClickLangSettingPopupExit();
        Assert.Equal("EN", f.Gm.selectLang);
        Assert.Equal(GameStates.Logo, f.Gm.gameSts);
    }

    [Theory]
    [InlineData("KO", "KO", "오리온자리")]
    [InlineData("JA", "JA", "オリオン座")]
    [InlineData("", "EN", "Orion")]
    [InlineData("ko", "EN", "Orion")]
    [InlineData("XX", "EN", "Orion")]
    public void A_language_button_stores_a_known_code_and_reloads_the_names(string pressed, string stored, string firstName)
    {
        using var f = new LangFixture();
        f.Texts.Texts[LangResources.StarsNameLang] = Stars;
        // Starts from a valid code to show that an unknown press does not keep the old choice:
        // "XX" turns "KO" into "EN". Codes are matched by exact case, so "ko" ends as "EN" as
        // well.
        f.Gm.selectLang = "KO";
        f.Gm.CName[0] = "before";
        f.Gm.ClickLangSetting(pressed);
        Assert.Equal(stored, f.Gm.selectLang);
        Assert.Equal(firstName, f.Gm.CName[0]);
        Assert.True(f.Gm.LangSelectButton.activeSelf);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_language_button_rewrites_the_subtitle_only_while_no_new_line_is_due(bool typing, int switches)
    {
        using var f = new LangFixture();
        int calls = 0;
        // The first hook gates the second: while it returns true the press must leave
        // subtitleSwitchLang alone, and when it returns false the press calls it exactly once.
        f.Gm.subtitleTyping = () => typing;
        f.Gm.subtitleSwitchLang = () => calls++;
        f.Gm.ClickLangSetting("JA");
        Assert.Equal(switches, calls);
    }

    [Fact]
    public void A_language_button_without_a_subtitle_still_works()
    {
        using var f = new LangFixture();
        // Both hooks are optional, so the press must work when neither is set.
        f.Gm.subtitleTyping = null;
        f.Gm.subtitleSwitchLang = null;
        f.Gm.ClickLangSetting("KO");
        Assert.Equal("KO", f.Gm.selectLang);
    }

    [Theory]
    [InlineData("KO", "오리온자리", "사냥꾼", "거문고자리", "백조자리", "백조")]
    [InlineData("EN", "Orion", "hunter", "Lyra", "Cygnus", "swan")]
    // The fixture's second and third lines have no Japanese fields: English stands in.
    [InlineData("JA", "オリオン座", "狩人", "Lyra", "Cygnus", "swan")]
    public void Constellation_names_come_from_the_fields_of_the_language(string lang, string name0, string script0, string name1,
        string name2, string script2)
    {
        using var f = new LangFixture();
        f.Texts.Texts[LangResources.StarsNameLang] = Stars;
        f.Gm.selectLang = lang;
        // A marker in the slot shows whether a missing description leaves the entry untouched or
        // overwrites it with null or empty text.
        f.Gm.CScript[1] = "kept";
        f.Gm.SetCNameLang();
        Assert.Equal([name0, name1, name2], f.Gm.CName);
        // the second line has no description: the old one stays; the fourth line does not fit
        Assert.Equal([script0, "kept", script2], f.Gm.CScript);
    }

    [Fact]
    public void Constellation_names_are_read_once_and_then_cost_nothing_per_frame()
    {
        using var f = new LangFixture();
        f.Texts.Texts[LangResources.StarsNameLang] = Stars;
        f.Gm.selectLang = "KO";
        // The first call loads and parses, which allocates, so it stays outside the measured
        // stretch. The counter covers this thread only. One load after 601 calls shows that the
        // later ones return early while the language is unchanged.
        f.Gm.SetCNameLang();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) f.Gm.SetCNameLang();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, f.Texts.Loads[LangResources.StarsNameLang]);
    }

    [Fact]
    public void Without_the_names_resource_the_names_stay()
    {
        // No text is registered, so the resource loads as null and the existing names must
        // survive.
        using var f = new LangFixture();
        f.Gm.CName[0] = "kept";
        f.Gm.SetCNameLang();
        Assert.Equal("kept", f.Gm.CName[0]);
    }
}
