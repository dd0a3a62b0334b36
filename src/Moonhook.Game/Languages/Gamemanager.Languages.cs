using Moonhook.Engine;
using Moonhook.Game.Languages;

namespace Moonhook.Game.Shell;

/// <summary>The language: the first-run choice, the language buttons and the constellation names by language.</summary>
public sealed partial class Gamemanager
{
    // --- The language prompt ----------------------------------------------------------------------
    public GameObject LangSelectButton = null!;
    public GameObject LangSettingPopup = null!;

    /// <summary>
    /// Hooks to the typed subtitle of the main screen, set by whoever builds it: whether it is about to
    /// start a new line (its <c>typing</c> flag), and its <c>switchLang</c>, which rewrites the line on
    /// show in the new language. Both null while there is no subtitle.
    /// </summary>
    public Func<bool>? subtitleTyping;
    public Action? subtitleSwitchLang;

    /// <summary>
    /// Called first in every frame. On a fresh install (no language yet) it preselects Korean on a
    /// Korean device and English elsewhere, and opens the language prompt over a hidden screen.
    /// </summary>
    public void LangCheck()
    {
        if (!string.IsNullOrEmpty(selectLang)) return;
        string? system = scene.services.app.SystemLanguage;
        selectLang = LangCodes.IsKoreanSystemLanguage(system) ? LangCodes.Korean : LangCodes.English;
        gameSts = GameStates.LanguagePrompt;
        SetShown(LangSettingPopup, true);
        SetShown(CanvasMain, false);
        SetShown(CanvasMain2, false);
        SetShown(CanvasInGame, false);
        SetShown(CanvasTutorial, false);
        SetShown(LogoObj, false);
    }

    /// <summary>
    /// Constellation names and descriptions from "StarsNameLang2": the Korean fields for "KO", the
    /// optional Japanese fields (the fifth and sixth) for "JA", the English ones otherwise; a line
    /// without its Japanese fields shows the English ones. The resource is parsed once and kept, since
    /// the logo intro calls this on every frame; a line without a field leaves that entry as it was.
    /// </summary>
    public void SetCNameLang()
    {
        var table = LangResources.Load(scene.services.texts, LangResources.StarsNameLang);
        if (selectLang == LangCodes.Korean)
        {
            CopyInto(table, 1, -1, CName);
            CopyInto(table, 3, -1, CScript);
        }
        else if (selectLang == LangCodes.Japanese)
        {
            CopyInto(table, 4, 0, CName);
            CopyInto(table, 5, 2, CScript);
        }
        else
        {
            CopyInto(table, 0, -1, CName);
            CopyInto(table, 2, -1, CScript);
        }
    }

    /// <summary>A language button: "KO" and "JA" as given, anything else English.</summary>
    public void ClickLangSetting(string lang)
    {
        SetShown(LangSelectButton, true);
        selectLang = LangCodes.Choose(lang);
        if (subtitleTyping != null && !subtitleTyping()) subtitleSwitchLang?.Invoke();
        SetCNameLang();
    }

    /// <summary>The prompt's confirm control: keeps the choice (English if there is none) and goes on to the logo.</summary>
    public void ClickLangSettingPopupExit()
    {
        if (string.IsNullOrEmpty(selectLang)) selectLang = LangCodes.English;
        gameSts = GameStates.Logo;
        SetShown(LangSettingPopup, false);
    }

    /// <summary>Copies a field of every line; an empty or missing field takes <paramref name="fallback"/>'s (−1: none).</summary>
    private static void CopyInto(LangTable table, int field, int fallback, string[] target)
    {
        int n = Math.Min(table.LineCount, target.Length);
        for (int i = 0; i < n; i++)
        {
            string? text = table.Field(i, field);
            if (string.IsNullOrEmpty(text) && fallback >= 0) text = table.Field(i, fallback);
            if (text != null) target[i] = text;
        }
    }

    // Scene elements may be missing in small test scenes; the language rules still hold without them.
    private static void SetShown(GameObject? obj, bool shown)
    {
        if (obj != null) obj.SetActive(shown);
    }
}
