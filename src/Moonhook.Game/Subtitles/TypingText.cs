using System.Collections;
using Moonhook.Engine;
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Subtitles;

/// <summary>
/// The rabbit's thoughts on the main screen: a random line from "SubTitleLang2", typed one character
/// at a time while the label fades in, then faded out slowly. Its routines run in game time, so they
/// stand still while the game is paused. Hiding the label's object stops them (a half-typed line
/// would otherwise freeze on screen); a line cut short that way is replaced by a new one as soon as
/// the label shows again, unless someone asks for a new line first.
/// </summary>
public sealed class TypingText : Component
{
    public const float DefaultSpeed = 0.2f;
    /// <summary>The opacity a line is shown at; fades go between 0 and this.</summary>
    public const float ShownAlpha = 0.8f;
    /// <summary>The fade-out runs this many times slower than the fade-in.</summary>
    public const float FadeOutSlowness = 7f;

    /// <summary>The label the line is typed into; only its opacity is animated.</summary>
    public Label m_TypingText = null!;
    /// <summary>Seconds per typed character.</summary>
    public float m_Speed = DefaultSpeed;
    /// <summary>Number of subtitle lines read from the resource.</summary>
    public int msgTot = 1;
    public string?[] en_Message = [], ko_Message = [], ja_Message = [];
    /// <summary>When set, a new line starts on the next frame.</summary>
    public bool typing;
    /// <summary>Index of the line being shown.</summary>
    public int ran;

    // Routines started and not yet finished on their own; hiding the object abandons them.
    private int inFlight;

    /// <summary>Typings and fades under way (two per line until its fade-in ends).</summary>
    public int routinesInFlight => inFlight;
    // A line was cut short by hiding; the next frame it is live starts a new one.
    private bool resumeOnShow;
    // Every visible prefix of every line drawn so far, so typing builds no strings once a line has been seen.
    private readonly Dictionary<string, string[]> prefixes = new(StringComparer.Ordinal);

    public override void Start()
    {
        en_Message = new string?[Math.Max(0, msgTot)];
        ko_Message = new string?[Math.Max(0, msgTot)];
        ja_Message = new string?[Math.Max(0, msgTot)];
        LeadSubTitleData();
        typing = true;
    }

    public override void Update()
    {
        if (!typing && !resumeOnShow) return;
        StartLine();
        typing = false;
    }

    public override void OnDisable()
    {
        if (inFlight > 0) resumeOnShow = true;
        inFlight = 0;
        StopAllCoroutines();
    }

    /// <summary>A fade-in and a new typed line, at once. Lines already on their way keep going.</summary>
    public void Restart() => StartLine();

    /// <summary>Shows the current line whole, in the current language.</summary>
    public void switchLang()
    {
        string lang = CurrentLang();
        m_TypingText.language = LangCodes.FontHint(lang);
        m_TypingText.text = Entry(Messages(lang), ran);
    }

    private void StartLine()
    {
        resumeOnShow = false;
        StartCoroutine(FadeTextToFullAlpha());
        StartCoroutine(Typing());
    }

    private void LeadSubTitleData()
    {
        var table = LangResources.Load(scene.services.texts, LangResources.SubTitleLang);
        table.CopyColumn(0, en_Message);
        table.CopyColumn(1, ko_Message);
        table.CopyColumn(2, ja_Message);
    }

    private IEnumerator Typing()
    {
        inFlight++;
        string lang = CurrentLang();
        var messages = Messages(lang);
        ran = scene.services.random.Range(0, messages.Length);
        string message = Entry(messages, ran);
        var wait = new WaitForSeconds(m_Speed);
        string font = LangCodes.FontHint(lang);

        if (message.Length == 0)
        {
            m_TypingText.text = "";
        }
        else
        {
            var shown = PrefixesOf(message);
            for (int k = 1; k <= message.Length; k++)
            {
                // A language switch meanwhile may have changed the face; this line keeps its own.
                m_TypingText.language = font;
                m_TypingText.text = shown[k - 1];
                yield return wait;
            }
        }
        inFlight--;
        RestTime();
    }

    /// <summary>After a line: fade it out on the main screen; anywhere else it stays as it is.</summary>
    private void RestTime()
    {
        var gm = Gamemanager.instance;
        if (gm is not null && gm.gameSts == GameStates.MainScreen) StartCoroutine(FadeTextToZero());
    }

    private IEnumerator FadeTextToFullAlpha()
    {
        inFlight++;
        SetAlpha(0f);
        while (m_TypingText.color.a < ShownAlpha)
        {
            SetAlpha(m_TypingText.color.a + Time.deltaTime);
            yield return null;
        }
        inFlight--;
    }

    private IEnumerator FadeTextToZero()
    {
        inFlight++;
        SetAlpha(ShownAlpha);
        while (m_TypingText.color.a > 0f)
        {
            SetAlpha(m_TypingText.color.a - Time.deltaTime / FadeOutSlowness);
            yield return null;
        }
        inFlight--;
    }

    private void SetAlpha(float alpha) => m_TypingText.color = m_TypingText.color.WithAlpha(alpha);

    private static string CurrentLang()
    {
        var gm = Gamemanager.instance;
        return gm is null ? "" : gm.selectLang ?? "";
    }

    private string?[] Messages(string lang) => lang switch
    {
        LangCodes.Korean => ko_Message,
        LangCodes.Japanese => ja_Message,
        _ => en_Message,
    };

    // An unset entry (or none at all) is an empty line.
    private static string Entry(string?[] messages, int index) =>
        (uint)index < (uint)messages.Length ? messages[index] ?? "" : "";

    private string[] PrefixesOf(string message)
    {
        if (prefixes.TryGetValue(message, out var cached)) return cached;
        // Characters are counted in UTF-16 units, as the label's text is.
        var all = new string[message.Length];
        for (int k = 1; k < message.Length; k++) all[k - 1] = message.Substring(0, k);
        all[message.Length - 1] = message;
        prefixes[message] = all;
        return all;
    }
}
