using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Languages;

/// <summary>
/// A label kept on a text of the language tables, checked on its first frame and every frame after,
/// so a language change or a late table shows at once. The label is written only when it differs.
/// </summary>
public abstract class LanguageLabel : Component
{
    private Label? label;

    public override void Awake() => label = GetComponent<Label>();

    public override void Start()
    {
        label ??= GetComponent<Label>();
        setText();
    }

    public override void Update() => setText();

    protected abstract void setText();

    /// <summary>Shows a text in the face of a language; the reference checks keep an unchanged frame to a few loads.</summary>
    protected void Show(string text, string fontHint)
    {
        if (label == null) return;
        if (!ReferenceEquals(label.text, text)) label.text = text;
        if (!ReferenceEquals(label.language, fontHint)) label.language = fontHint;
    }
}

/// <summary>
/// Keeps its label on message <see cref="num"/> in the chosen language. A number outside the tables
/// leaves the label as it is.
/// </summary>
public sealed class SetText : LanguageLabel
{
    public int num;

    protected override void setText()
    {
        var lm = LangManager.instance;
        if (lm is null) return;
        string? lang = Gamemanager.instance is null ? null : Gamemanager.instance.selectLang;
        var table = lm.LabelTable(lang);
        if ((uint)num >= (uint)table.Length) return;
        Show(table[num] ?? "", LangCodes.FontHint(lang));
    }
}

/// <summary>
/// Keeps its label on the name (<see cref="type"/> 0) or the description (type 1) of constellation
/// <see cref="num"/>; other types leave the label alone. Names come in Korean or English only.
/// </summary>
public sealed class SetText2 : LanguageLabel
{
    public int type;
    public int num;

    protected override void setText()
    {
        var gm = Gamemanager.instance;
        if (gm is null) return;
        string[] source;
        if (type == 0) source = gm.CName;
        else if (type == 1) source = gm.CScript;
        else return;
        if ((uint)num >= (uint)source.Length) return;
        Show(source[num] ?? "", LangCodes.FontHintKoreanOrEnglish(gm.selectLang));
    }
}
