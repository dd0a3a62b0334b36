using Moonhook.Engine;
using Moonhook.Game.Game;

namespace Moonhook.Game.Presentation;

/// <summary>
/// Keeps its label on message <see cref="num"/> in the chosen language, checked every frame so a
/// language change or a late table shows at once. The label is written only when the text differs.
/// A number outside the tables leaves the label as it is.
/// </summary>
public sealed class SetText : Component
{
    public int num;
    private Label? label;

    public override void Awake() => label = GetComponent<Label>();

    public override void Start()
    {
        label ??= GetComponent<Label>();
        setText();
    }

    public override void Update() => setText();

    private void setText()
    {
        var lm = LangManager.instance;
        if (label == null || lm is null) return;
        string? lang = Gamemanager.instance is null ? null : Gamemanager.instance.selectLang;
        var table = lm.LabelTable(lang);
        if ((uint)num >= (uint)table.Length) return;
        string text = table[num] ?? "";
        // The setter compares too; checking the reference first keeps the common frame to two loads.
        if (!ReferenceEquals(label.text, text)) label.text = text;
        string hint = LangCodes.FontHint(lang);
        if (!ReferenceEquals(label.language, hint)) label.language = hint;
    }
}

/// <summary>
/// Keeps its label on the name (<see cref="type"/> 0) or the description (type 1) of constellation
/// <see cref="num"/>; other types leave the label alone. Names come in Korean or English only.
/// </summary>
public sealed class SetText2 : Component
{
    public int type;
    public int num;
    private Label? label;

    public override void Awake() => label = GetComponent<Label>();

    public override void Start()
    {
        label ??= GetComponent<Label>();
        setText();
    }

    public override void Update() => setText();

    private void setText()
    {
        var gm = Gamemanager.instance;
        if (label == null || gm is null) return;
        string[] source;
        if (type == 0) source = gm.CName;
        else if (type == 1) source = gm.CScript;
        else return;
        if ((uint)num >= (uint)source.Length) return;
        string text = source[num] ?? "";
        if (!ReferenceEquals(label.text, text)) label.text = text;
        string hint = LangCodes.FontHintKoreanOrEnglish(gm.selectLang);
        if (!ReferenceEquals(label.language, hint)) label.language = hint;
    }
}
