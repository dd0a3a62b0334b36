/*
 * Supplies the text of a numbered floating message in three languages. Gamemanager.getHUDText
 * picks the method by the chosen language and shows an empty string for null. LangHudMessages
 * reads the language manager's tables and turns to BuiltInHudMessages only while no manager
 * exists; neither class holds state, so one shared instance of each is enough.
 */
namespace Moonhook.Game.Effects;

/// <summary>The two message tables floating messages read (entry n is message n); null where unset.</summary>
public interface IHudMessages
{
    string? English(int number);
    string? Korean(int number);
    string? Japanese(int number);
}

/// <summary>The interface message tables of <see cref="Languages.LangManager"/>; built-in texts while it is absent.</summary>
public sealed class LangHudMessages : IHudMessages
{
    public static readonly LangHudMessages Instance = new();

    /// <summary>
    /// The manager is looked up on each call, so tables that arrive later are used at once. When it
    /// exists, an unset entry stays null and is not filled from the built-in texts.
    /// </summary>
    public string? English(int number)
    {
        var lang = Languages.LangManager.instance;
        if (lang is null) return BuiltInHudMessages.Instance.English(number);
        // The unsigned comparison rejects negatives too: -1 becomes 4294967295, beyond any array
        // length.
        return (uint)number < (uint)lang.en_text.Length ? lang.en_text[number] : null;
    }

    public string? Korean(int number)
    {
        var lang = Languages.LangManager.instance;
        if (lang is null) return BuiltInHudMessages.Instance.Korean(number);
        // Checked against the Korean table's own length, so the tables may differ in size.
        return (uint)number < (uint)lang.ko_text.Length ? lang.ko_text[number] : null;
    }

    public string? Japanese(int number)
    {
        var lang = Languages.LangManager.instance;
        if (lang is null) return BuiltInHudMessages.Instance.Japanese(number);
        return (uint)number < (uint)lang.ja_text.Length ? lang.ja_text[number] : null;
    }
}

/// <summary>The messages the game's rules float, for a scene without language tables.</summary>
public sealed class BuiltInHudMessages : IHudMessages
{
    /// <summary>
    /// These numbers are also indices into the language tables, so both sources must agree on them.
    /// </summary>
    public const int NotEnoughStars = 119, DailyRewardNotReady = 121, NoPlanetChosen = 127;

    public static readonly BuiltInHudMessages Instance = new();

    /// <summary>
    /// Only the three named numbers have a text; 120, for example, gives null.
    /// </summary>
    public string? English(int number) => number switch
    {
        NotEnoughStars => "Not enough stars.",
        DailyRewardNotReady => "Today's reward is already taken. See you tomorrow!",
        NoPlanetChosen => "Choose a planet first.",
        _ => null,
    };

    public string? Japanese(int number) => number switch
    {
        NotEnoughStars => "星が足りません。",
        DailyRewardNotReady => "今日の報酬はもう受け取りました。また明日！",
        NoPlanetChosen => "先に惑星を選んでください。",
        _ => null,
    };

    public string? Korean(int number) => number switch
    {
        NotEnoughStars => "별이 부족해요.",
        DailyRewardNotReady => "오늘의 보상은 이미 받았어요. 내일 또 만나요!",
        NoPlanetChosen => "먼저 행성을 골라 주세요.",
        _ => null,
    };
}
