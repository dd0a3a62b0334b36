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

    /// <summary>Message <paramref name="num"/> in the chosen language; false while the tables are missing or the number is outside them.</summary>
    protected static bool TryMessage(int num, out string message, out string fontHint)
    {
        message = "";
        fontHint = "";
        var lm = LangManager.instance;
        if (lm is null) return false;
        string? lang = Gamemanager.instance is null ? null : Gamemanager.instance.selectLang;
        var table = lm.LabelTable(lang);
        if ((uint)num >= (uint)table.Length) return false;
        message = table[num] ?? "";
        fontHint = LangCodes.FontHint(lang);
        return true;
    }

    /// <summary>Shows a text in the face of a language; the reference checks keep an unchanged frame to a few loads.</summary>
    protected void Show(string text, string fontHint)
    {
        // A value can be written before this component's first frame (its popup just opened).
        label ??= GetComponent<Label>();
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
    private int message;

    /// <summary>The message to show; a change writes the label at once, so it never lags a frame behind.</summary>
    public int num
    {
        get => message;
        set
        {
            if (message == value) return;
            message = value;
            // A builder's initializer sets it before the component is on an object.
            if (gameObject is not null) setText();
        }
    }

    protected override void setText()
    {
        if (TryMessage(num, out string message, out string fontHint)) Show(message, fontHint);
    }
}

/// <summary>
/// Keeps its label on the name (<see cref="type"/> 0) or the description (type 1) of constellation
/// <see cref="num"/>; other types leave the label alone. Names come in the chosen language (Japanese ones
/// fall back to English where the resource has none).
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
        Show(source[num] ?? "", LangCodes.FontHint(gm.selectLang));
    }
}

/// <summary>
/// Keeps its label on message <see cref="num"/> with <see cref="value"/> in it: in place of "{0}" where the
/// message has one, after it and a space otherwise ("Version 0.1.0", "レベル 3"). The text is rebuilt only
/// when the language, the message or the value changed.
/// </summary>
public sealed class SetTextValue : LanguageLabel
{
    public int num;
    private string shownValueSource = "";

    /// <summary>The value to show; setting it writes the label at once, so it never lags a frame behind.</summary>
    public string value
    {
        get => shownValueSource;
        set
        {
            shownValueSource = value ?? "";
            // A builder's initializer sets it before the component is on an object.
            if (gameObject is not null) setText();
        }
    }

    private string? shownMessage;
    private string? shownValue;
    private string shown = "";

    protected override void setText()
    {
        if (!TryMessage(num, out string message, out string fontHint)) return;
        if (!ReferenceEquals(message, shownMessage) || !ReferenceEquals(value, shownValue))
        {
            shownMessage = message;
            shownValue = value;
            shown = message.Contains("{0}", StringComparison.Ordinal) ? message.Replace("{0}", value, StringComparison.Ordinal)
                : message.Length == 0 ? value : message + " " + value;
        }
        Show(shown, fontHint);
    }
}
