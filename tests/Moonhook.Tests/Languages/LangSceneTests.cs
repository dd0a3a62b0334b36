/*
 * Covers the language prompt as the player meets it, with the shipped texts. Two tests build it
 * with LangScene over the bare fixture and press its buttons directly; the last runs the whole
 * game in a headless host, where the game opens the prompt by itself. A press changes selectLang
 * at once, while the title and the check marks catch up on the next frame.
 */
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;
using Moonhook.Game.Languages;

namespace Moonhook.Tests.Languages;

[Collection("scene")]
public class LangSceneTests
{
    /// <summary>
    /// Fails with the names of both objects when the child is missing, which says more than a null
    /// reference further on.
    /// </summary>
    private static GameObject Child(GameObject root, string name) =>
        root.transform.Find(name)?.gameObject ?? throw new Xunit.Sdk.XunitException($"no '{name}' under {root.name}");

    [Fact]
    public void The_prompt_is_built_hidden_with_a_button_per_language_in_its_own_script()
    {
        using var f = new LangFixture(realTexts: true);
        var ctx = f.Context();
        LangScene.Build(ctx);
        // Read only after Build, because Build puts its own prompt in place of the bare object the
        // fixture made; the parent check below confirms it.
        var popup = f.Gm.LangSettingPopup;
        Assert.Equal("LangSettingPopup", popup.name);
        Assert.Same(ctx.top, popup.transform.parent);
        Assert.False(popup.activeSelf);
        Assert.Equal(LangMessages.Count, LangManager.instance.msgTot);
        Assert.Equal("English", Child(popup, "ClickLangSettingEN").GetComponentInChildren<Label>()!.text);
        Assert.Equal("한국어", Child(popup, "ClickLangSettingKO").GetComponentInChildren<Label>()!.text);
        Assert.Equal("日本語", Child(popup, "ClickLangSettingJA").GetComponentInChildren<Label>()!.text);
        Assert.NotNull(Child(popup, "ClickLangSettingPopupExit").GetComponent<Button>());

        // Building twice leaves one prompt.
        LangScene.Build(ctx);
        // The second build must keep the same object, so references taken earlier stay valid.
        Assert.Same(popup, f.Gm.LangSettingPopup);
    }

    [Fact]
    public void Picking_a_language_marks_it_and_retitles_the_prompt()
    {
        using var f = new LangFixture("ko-KR", realTexts: true);
        LangScene.Build(f.Context());
        var popup = f.Gm.LangSettingPopup;
        // An empty choice on a Korean system makes LangCheck preselect "KO", which gives the title
        // and the mark a known starting point.
        f.Gm.selectLang = "";
        f.Gm.LangCheck();
        f.Step();
        var title = Child(popup, "Title").GetComponent<Label>()!;
        Assert.Equal("언어를 선택하세요", title.text);
        Assert.True(Child(popup, "ClickLangSettingKO").GetComponent<LangChoiceMark>()!.IsMarked);
        Assert.True(Child(Child(popup, "ClickLangSettingKO"), "Check").activeSelf);

        // Goes through the button's own Click, so the handler that Build attached is tested along
        // with the rule behind it.
        Child(popup, "ClickLangSettingJA").GetComponent<Button>()!.Click();
        f.Step();
        Assert.Equal("JA", f.Gm.selectLang);
        Assert.Equal("言語を選んでください", title.text);
        Assert.True(Child(popup, "ClickLangSettingJA").GetComponent<LangChoiceMark>()!.IsMarked);
        Assert.False(Child(popup, "ClickLangSettingKO").GetComponent<LangChoiceMark>()!.IsMarked);
        Assert.False(Child(Child(popup, "ClickLangSettingKO"), "Check").activeSelf);

        Child(popup, "ClickLangSettingPopupExit").GetComponent<Button>()!.Click();
        // No frame is stepped after the exit: hiding the prompt and changing the state happen
        // within the click.
        Assert.False(popup.activeSelf);
        Assert.Equal(GameStates.Logo, f.Gm.gameSts);
    }

    [Fact]
    public void A_fresh_install_on_a_Korean_device_asks_in_the_game_and_then_plays_the_logo()
    {
        // LangCheck is not called here; the first step must bring the prompt up on its own.
        using var host = new HeadlessHost(startScene: "InGame", systemLanguage: "ko-KR");
        host.Step();
        var gm = Gamemanager.instance;
        Assert.Equal("KO", gm.selectLang);
        Assert.Equal(GameStates.LanguagePrompt, gm.gameSts);
        Assert.True(gm.LangSettingPopup.activeInHierarchy);
        Assert.False(gm.CanvasMain.activeSelf);

        host.Click("ClickLangSettingJA");
        Assert.Equal("JA", gm.selectLang);
        Assert.Equal("オリオン座", gm.CName[0]);
        host.Click("ClickLangSettingKO");
        Assert.Equal("오리온자리", gm.CName[0]);
        host.Click("ClickLangSettingPopupExit");
        Assert.False(gm.LangSettingPopup.activeSelf);
        Assert.Equal("KO", gm.selectLang);
        // Either state passes, since the logo may already have given way to the main screen. The
        // logo object has to be active only in the first case.
        Assert.True(gm.gameSts == GameStates.Logo || gm.gameSts == GameStates.MainScreen, $"state {gm.gameSts} after the prompt");
        Assert.True(gm.LogoObj.activeSelf || gm.gameSts == GameStates.MainScreen);
        // Shows that the last pick also reaches the messages, not just the names.
        Assert.Equal("먼저 행성을 골라 주세요.", LangManager.Message(LangMessages.NoPlanetChosen));
    }
}
