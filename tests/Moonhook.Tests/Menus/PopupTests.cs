/*
 * Pins the rules for opening and closing the settings, bag, review and help popups, along with the
 * language and full-screen controls inside the settings. Tests call the game manager's click
 * methods directly, or use Tap when the control must also be visible and reachable by touch. The
 * popups share the popupSts flag, which opening the settings or the bag both checks and sets,
 * while the help pages leave it alone. Refusals are recognised by an unchanged flag and an
 * unchanged sound count.
 */
using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui.Menus;

namespace Moonhook.Tests.Menus;

/// <summary>
/// MenuFixture replaces the static Gamemanager.instance, so these tests must not overlap with
/// others that use it; sharing a collection makes xUnit run them in turn.
/// </summary>
[Collection("scene")]
public class PopupTests
{
    public enum Menu { Settings, Bag }

    private static void Open(Gamemanager gm, Menu menu)
    {
        if (menu == Menu.Settings) gm.ClickSettingPopup();
        else gm.ClickMenuPopupPopup();
    }

    private static GameObject PopupOf(Gamemanager gm, Menu menu) => menu == Menu.Settings ? gm.SettingPopup : gm.MenuPopup;
    private static string ExitOf(Menu menu) => menu == Menu.Settings ? "ClickSettingPopupExit" : "ClickMenuPopupPopupExit";

    [Theory]
    [InlineData(Menu.Settings)]
    [InlineData(Menu.Bag)]
    public void Opening_sounds_shows_and_sets_the_flag_and_the_close_button_undoes_it(Menu menu)
    {
        using var m = new MenuFixture();
        // Counted from here because building the menus may already have played something; only the
        // difference matters.
        int sounds = m.SoundCount;

        Open(m.Gm, menu);

        Assert.True(PopupOf(m.Gm, menu).activeSelf);
        Assert.True(m.Gm.popupSts);
        Assert.Equal(sounds + 1, m.SoundCount);
        Assert.Equal(EffectSound.POPUP, m.LastSound);

        // Goes through hit testing, so this also fails if the close button is hidden or covered.
        // Closing plays no sound, which is why the count below is still one higher.
        m.Tap(ExitOf(menu));

        Assert.False(PopupOf(m.Gm, menu).activeSelf);
        Assert.False(m.Gm.popupSts);
        Assert.Equal(sounds + 1, m.SoundCount);
    }

    public enum Blocker { TutorialRunning, SettingsOpen, BagOpen, ReviewOpen }

    [Theory]
    [InlineData(Menu.Settings, Blocker.TutorialRunning)]
    [InlineData(Menu.Bag, Blocker.TutorialRunning)]
    [InlineData(Menu.Bag, Blocker.SettingsOpen)]
    [InlineData(Menu.Settings, Blocker.BagOpen)]
    [InlineData(Menu.Settings, Blocker.ReviewOpen)]
    [InlineData(Menu.Bag, Blocker.ReviewOpen)]
    public void Opening_is_refused_during_the_tutorial_and_while_another_popup_is_open(Menu menu, Blocker blocker)
    {
        using var m = new MenuFixture(tutorialDone: blocker != Blocker.TutorialRunning);
        // TutorialRunning has no case here, because the fixture was already built with the
        // tutorial unfinished.
        switch (blocker)
        {
            case Blocker.SettingsOpen: m.Gm.ClickSettingPopup(); break;
            case Blocker.BagOpen: m.Gm.ClickMenuPopupPopup(); break;
            case Blocker.ReviewOpen: m.Gm.OpenReviewPopup(); break;
        }
        // False while the tutorial runs and true when another popup is open, so a refused opening
        // is compared with the earlier value and not with a constant.
        bool flagBefore = m.Gm.popupSts;
        int sounds = m.SoundCount;

        Open(m.Gm, menu);

        Assert.False(PopupOf(m.Gm, menu).activeSelf);
        Assert.Equal(flagBefore, m.Gm.popupSts);
        Assert.Equal(sounds, m.SoundCount);
        // Opening the bag switches off dot 2, so a refusal must return before that step and leave
        // the dot lit.
        if (menu == Menu.Bag) Assert.True(m.Gm.RedDot[2].activeSelf);
    }

    [Fact]
    public void Opening_the_bag_clears_only_the_menu_dot()
    {
        using var m = new MenuFixture();
        m.Gm.ClickMenuPopupPopup();
        for (int i = 0; i < m.Gm.RedDot.Length; i++)
            Assert.Equal(i != 2, m.Gm.RedDot[i].activeSelf);
        Assert.True(m.Shown("BagPage0"));
        Assert.False(m.Shown("BagPage1"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_flag_for_all_popups_closing_either_of_two_open_popups_clears_it(bool closeSettingsFirst)
    {
        // popupSts is a single boolean and not a count, so the first close clears it whichever
        // popup goes. The popup that was not closed stays visible.
        using var m = new MenuFixture();
        m.Gm.ClickSettingPopup();
        m.Gm.OpenReviewPopup();     // never refused
        Assert.True(m.Gm.SettingPopup.activeSelf);
        Assert.True(m.Gm.ReviewPopup.activeSelf);

        if (closeSettingsFirst) m.Gm.ClickSettingPopupExit();
        else m.Gm.CloseReviewPopup();

        Assert.False(m.Gm.popupSts);
        Assert.Equal(closeSettingsFirst, m.Gm.ReviewPopup.activeSelf);
        Assert.Equal(!closeSettingsFirst, m.Gm.SettingPopup.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Help_pages_open_and_close_silently_and_never_touch_the_flag(bool flag)
    {
        using var m = new MenuFixture();
        // Run with both values, since a page that set the flag would pass unnoticed when it was
        // already true, and one that cleared it when it was already false.
        m.Gm.popupSts = flag;
        int sounds = m.SoundCount;
        for (int i = 0; i < m.Gm.QAPop.Length; i++)
        {
            m.Gm.OpenQAPopup(i);
            Assert.True(m.Gm.QAPop[i].activeSelf);
            Assert.Equal(flag, m.Gm.popupSts);
            m.Gm.CloseQAPopup(i);
            Assert.False(m.Gm.QAPop[i].activeSelf);
            Assert.Equal(flag, m.Gm.popupSts);
        }
        Assert.Equal(sounds, m.SoundCount);
    }

    /// <summary>
    /// The two indexes just outside the valid range, which runs from 0 to QAPageCount − 1. Neither
    /// open nor close may throw on them.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(MenuScene.QAPageCount)]
    public void A_help_page_that_does_not_exist_is_logged_and_changes_nothing(int index)
    {
        using var m = new MenuFixture();
        m.Gm.OpenQAPopup(index);
        m.Gm.CloseQAPopup(index);
        Assert.All(m.Gm.QAPop, p => Assert.False(p.activeSelf));
        Assert.Contains(m.Log.Lines, l => l.Contains($"help page {index}"));
    }

    [Fact]
    public void Help_goes_from_the_settings_to_a_question_and_back_and_closing_the_settings_takes_the_pages_along()
    {
        using var m = new MenuFixture();
        m.Gm.ClickSettingPopup();
        // Page 0 holds the buttons for the question pages, which open on top of it; closing a
        // question therefore uncovers page 0 again.
        m.Tap("OpenQAPopup0");
        Assert.True(m.Shown("QAPop0"));
        m.Tap("OpenQAPopup3");
        Assert.True(m.Shown("QAPop3"));
        Assert.True(m.Gm.popupSts);

        m.Tap("CloseQAPopup3");
        Assert.False(m.Shown("QAPop3"));
        Assert.True(m.Shown("QAPop0"));

        m.Tap("OpenQAPopup1");
        m.Gm.ClickSettingPopupExit();   // as the back key does with the settings open
        Assert.False(m.Shown("QAPop0"));
        Assert.False(m.Shown("QAPop1"));
        Assert.False(m.Gm.popupSts);

        // The next opening starts on the settings themselves, with nothing over their close button.
        m.Gm.ClickSettingPopup();
        // Pages left active would reappear with the settings and could take the touch meant for
        // the close button tapped next.
        Assert.All(m.Gm.QAPop, p => Assert.False(p.activeSelf));
        m.Tap("ClickSettingPopupExit");
        Assert.False(m.Gm.SettingPopup.activeSelf);
    }

    [Theory]
    [InlineData("KO", "KO", "언어")]
    [InlineData("JA", "JA", "言語")]
    [InlineData("EN", "EN", "Language")]
    public void A_language_button_switches_the_language_on_the_spot_and_the_settings_stay_open(string button, string chosen, string caption)
    {
        using var m = new MenuFixture();
        // A fixed starting language makes the KO and JA rows real switches, while the EN row
        // chooses the language already in use.
        m.Gm.selectLang = "EN";
        m.Gm.ClickSettingPopup();
        m.Step();

        m.Tap("ClickLangSetting" + button);
        m.Step();

        Assert.Equal(chosen, m.Gm.selectLang);
        Assert.True(m.Gm.SettingPopup.activeSelf);
        Assert.True(m.Gm.popupSts);
        Assert.Equal(GameStates.MainScreen, m.Gm.gameSts);     // no return to the opening, unlike the first-run prompt
        Assert.False(m.Gm.LangSettingPopup.activeSelf);
        Assert.Equal(caption, m.Scene.FindActive("LanguageText")!.GetComponent<Label>()!.text);
        // The mark belongs to the button of the chosen language and has followed within the frame
        // stepped above.
        var marked = m.Scene.FindActive("ClickLangSetting" + chosen)!.GetComponent<Moonhook.Game.Languages.LangChoiceMark>()!;
        Assert.True(marked.IsMarked);
    }

    [Fact]
    public void The_full_screen_switch_flips_the_window_and_its_caption_follows_the_window()
    {
        using var m = new MenuFixture();
        m.Gm.ClickSettingPopup();
        m.Step();
        var caption = m.Scene.FindActive("ClickFullScreen")!.GetComponentInChildren<Label>()!;
        Assert.Equal("Full screen: off", caption.text);

        // Tap runs two frames, one for the press and one for the release, so the caption has been
        // refreshed by the time it is read.
        m.Tap("ClickFullScreen");
        Assert.True(m.Shell.FullScreen);
        Assert.Equal("Full screen: on", caption.text);

        m.Shell.FullScreen = false;     // the window left full screen by itself (F11)
        // No click happened this time, so the caption can only be right if it reads the window's
        // state in each frame.
        m.Step();
        Assert.Equal("Full screen: off", caption.text);
    }
}
