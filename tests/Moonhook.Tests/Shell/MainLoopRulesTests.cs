/*
 * Checks the rules that tie the main screen's popups, the language prompt and the save files
 * together. The popup tests press the back key or set a due reward and then look at which popups
 * are open. The save tests read the files in the host's data folder: they are Base64 text around
 * JSON, and they are written by the frames of the main screen, not by a call from the test. The
 * order of members in those files is part of what is checked.
 */
using System.Text;
using System.Text.Json;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Shell;

[Collection("scene")]
public class MainLoopRulesTests
{
    [Fact]
    public void Back_key_with_settings_and_a_reward_popup_open_closes_only_the_settings()
    {
        using var g = new GameFixture().ToMainScreen();
        g.Gm.ClickSettingPopup();
        // Set active directly, so two popups stand open at once and the key has to choose between
        // them.
        g.Gm.RewardPopup.SetActive(true);
        g.Host.BackKey();
        Assert.False(g.Gm.SettingPopup.activeSelf);
        Assert.True(g.Gm.RewardPopup.activeSelf);
    }

    [Fact]
    public void Back_key_on_the_main_screen_opens_the_settings_and_a_second_closes_them()
    {
        using var g = new GameFixture().ToMainScreen();
        g.Host.BackKey();
        Assert.True(g.Gm.SettingPopup.activeSelf);
        Assert.True(g.Gm.popupSts);
        g.Host.BackKey();
        Assert.False(g.Gm.SettingPopup.activeSelf);
        Assert.False(g.Gm.popupSts);
    }

    [Fact]
    public void A_due_connection_reward_opens_the_daily_popup_once_the_logo_has_gone()
    {
        // Over the logo and the opening pan the popup would stand on a screen still being drawn in.
        using var g = new GameFixture();
        g.Gm.canConReward = true;
        // The reward is due from the first frame, yet these three frames still belong to the logo,
        // so the popup has to wait although its condition holds.
        g.Step(3);
        Assert.Equal(GameStates.Logo, g.Gm.gameSts);
        Assert.False(g.Gm.DayPopOpen);
        Assert.False(g.Gm.DailyPopup.activeSelf);
        g.ToMainScreen();
        Assert.True(g.Gm.DayPopOpen);
        Assert.True(g.Gm.DailyPopup.activeSelf);
        g.Gm.ClickDailyPopupExit();
        // Frames after the exit show that the popup does not open itself again.
        g.Step(3);
        Assert.False(g.Gm.DailyPopup.activeSelf);
    }

    [Theory]
    [InlineData("ko", "KO")]
    [InlineData("ko-KR", "KO")]
    [InlineData("en", "EN")]
    [InlineData("ja", "EN")]
    public void A_first_start_asks_for_the_language_with_the_system_language_preselected(string system, string preselected)
    {
        using var g = new GameFixture(lang: "", systemLanguage: system);
        g.Step(2);
        Assert.Equal(GameStates.LanguagePrompt, g.Gm.gameSts);
        // Korean matches with or without a region. Japanese preselects EN although JA can be
        // picked by hand below.
        Assert.Equal(preselected, g.Gm.selectLang);
        Assert.True(g.Gm.LangSettingPopup.activeSelf);
        g.Host.Click("ClickLangSettingJA");
        g.Host.Click("ClickLangSettingPopupExit");
        Assert.Equal("JA", g.Gm.selectLang);
        g.Host.RunUntil(() => g.Gm.gameSts == GameStates.MainScreen, 400, "main screen after the language choice");
    }

    [Fact]
    public void Nothing_is_written_while_the_tutorial_runs()
    {
        using var g = new GameFixture(tutorialDone: false).ToMainScreen();
        g.Step(120);
        // preferences.json may exist during the tutorial; any other JSON file in the folder counts
        // as saved progress and fails the test.
        Assert.DoesNotContain(Directory.GetFiles(g.Host.DataFolder, "*.json"), f => !f.EndsWith("preferences.json"));
    }

    [Fact]
    public void With_the_tutorial_done_the_first_main_screen_frame_writes_the_three_files_in_member_order()
    {
        using var g = new GameFixture().ToMainScreen();
        string Decode(string name) => Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(Path.Combine(g.Host.DataFolder, name))));
        var player = Decode("playerData.json");
        // Pins the layout as well as the value: a bare line feed, two spaces of indent and one
        // space after the colon.
        Assert.Contains("\n  \"selectLang\": \"EN\"", player);
        var names = JsonDocument.Parse(player).RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // EnumerateObject keeps document order, so this compares both names and order. Adding,
        // renaming or moving a saved member breaks it, odd spellings included.
        Assert.Equal(new[] { "selectLang", "starCoin", "starGold", "starRed", "tank", "tankLevel", "tankPrice", "setKeyring", "HaveKeyring",
            "curLumicleNum", "CStotCnt", "CScurCnt", "CSsts", "SkillCnt", "pCnt", "ConQuest", "curConQuest", "lastConTime", "lastConTime2",
            "lastConTime3", "lastConTime4", "canConReward", "firstConnet", "todayKeyReward", "Tutorial" }, names);
        var p2 = JsonDocument.Parse(Decode("playerData2.json")).RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(new[] { "level", "exp", "defExp", "myGravity", "mySensitivy", "myLose", "myGet", "myRed", "AdsStarGold", "AdsStarRed",
            "DayQuest", "DayQuestReward", "AccQuest", "AccQuestReward" }, p2);
        var free = JsonDocument.Parse(Decode("freeReward.json")).RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(new[] { "FreeRewardOn", "FreeRewardTime", "lastConTime6", "gamePlayCnt", "reviewOn" }, free);
    }

    [Fact]
    public void Progress_survives_a_restart()
    {
        using var tmp = new Desktop.TempFolder();
        Directory.CreateDirectory(tmp.Path);
        // The inner block disposes the first game before the second starts, while the folder
        // belongs to tmp and outlives both.
        using (var g = new GameFixture(dataFolder: tmp.Path).ToMainScreen())
        {
            g.Gm.starGold = 4321;
            g.Gm.level = 12;
            // The new values are only in memory until a main screen frame writes them.
            g.Step(2);
        }
        // Null for both settings keeps the test from supplying them, so the EN seen below has to
        // come from what the first game left in the folder.
        using (var again = new GameFixture(dataFolder: tmp.Path, tutorialDone: null, lang: null))
        {
            again.Step(2);
            Assert.Equal(4321, again.Gm.starGold);
            Assert.Equal(12, again.Gm.level);
            Assert.Equal("EN", again.Gm.selectLang);
            Assert.NotEqual(GameStates.LanguagePrompt, again.Gm.gameSts);
        }
    }
}
