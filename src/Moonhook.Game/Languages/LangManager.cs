using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Languages;

/// <summary>
/// The interface messages in English, Korean and Japanese, read from "TotalLang2" on the first frame.
/// Entry n of each table is message n; an entry the resource does not supply stays null and shows as
/// empty text. Consumers read the tables through <see cref="instance"/>, each by its own rule.
/// </summary>
public sealed class LangManager : Component
{
    public static LangManager instance = null!;

    /// <summary>Number of messages; set by the scene (at least <see cref="LangMessages.Count"/>).</summary>
    public int msgTot;

    public string?[] en_text = [];
    public string?[] ko_text = [];
    public string?[] ja_text = [];

    public override void Awake()
    {
        instance = this;
        CreateTables();
    }

    public override void Start() => GetLangFile();

    public override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    /// <summary>Fills the three tables from "TotalLang2"; lines from number <see cref="msgTot"/> on are not read.</summary>
    public void GetLangFile()
    {
        if (en_text.Length != Math.Max(0, msgTot)) CreateTables();
        var table = LangResources.Load(scene.services.texts, LangResources.TotalLang);
        table.CopyColumn(0, en_text);
        table.CopyColumn(1, ko_text);
        table.CopyColumn(2, ja_text);
    }

    private void CreateTables()
    {
        int n = Math.Max(0, msgTot);
        en_text = new string?[n];
        ko_text = new string?[n];
        ja_text = new string?[n];
    }

    /// <summary>The table of interface labels: Korean for "KO", Japanese for "JA", English otherwise.</summary>
    public string?[] LabelTable(string? lang) => lang switch
    {
        LangCodes.Korean => ko_text,
        LangCodes.Japanese => ja_text,
        _ => en_text,
    };

    /// <summary>
    /// The table of floating messages and of skill names and descriptions: Korean for "KO", English
    /// for everything else, Japanese included.
    /// </summary>
    public string?[] KoreanOrEnglishTable(string? lang) => lang == LangCodes.Korean ? ko_text : en_text;

    /// <summary>Message <paramref name="num"/> for a label; empty when unset or not a message number.</summary>
    public string LabelText(int num, string? lang) => Entry(LabelTable(lang), num);

    /// <summary>Message <paramref name="num"/> for a floating message, a skill name or description.</summary>
    public string MessageText(int num, string? lang) => Entry(KoreanOrEnglishTable(lang), num);

    /// <summary>
    /// Message <paramref name="num"/> by the floating-message rule for the game manager's current
    /// language; empty while there is no language manager or game manager.
    /// </summary>
    public static string Message(int num)
    {
        if (instance is null) return "";
        return instance.MessageText(num, Gamemanager.instance is null ? null : Gamemanager.instance.selectLang);
    }

    private static string Entry(string?[] table, int num) => (uint)num < (uint)table.Length ? table[num] ?? "" : "";
}
