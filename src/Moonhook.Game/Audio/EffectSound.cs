namespace Moonhook.Game.Audio;

/// <summary>
/// The effect-sound names callers pass to <see cref="EftSoundManager.PlayEffSound"/>, and the index of
/// each in <see cref="EftSoundManager.effSound"/>. Names match exactly, case included.
/// </summary>
public static class EffectSound
{
    public const string CLICK = "CLICK";
    public const string BUY = "BUY";
    public const string SPREAD = "SPREAD";
    public const string REWARD = "REWARD";
    public const string COLLECT = "COLLECT";
    public const string POPUP = "POPUP";
    public const string KEYRING = "KEYRING";
    public const string COLLECT2 = "COLLECT2";
    public const string DEAD = "DEAD";
    public const string FISHING = "FISHING";

    public const int ClickIndex = 0;
    public const int BuyIndex = 1;
    public const int SpreadIndex = 2;
    public const int RewardIndex = 3;
    public const int CollectIndex = 4;
    public const int PopupIndex = 5;
    public const int KeyringIndex = 6;
    public const int Collect2Index = 7;
    public const int DeadIndex = 8;
    public const int FishingIndex = 9;

    public const int Count = 10;

    private static readonly string[] names = [CLICK, BUY, SPREAD, REWARD, COLLECT, POPUP, KEYRING, COLLECT2, DEAD, FISHING];

    /// <summary>The names in index order. The sound bank's effect clips carry the same names.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The index of <paramref name="name"/>, or -1 for any other text (also null or another case).</summary>
    public static int IndexOf(string? name) => name switch
    {
        CLICK => ClickIndex,
        BUY => BuyIndex,
        SPREAD => SpreadIndex,
        REWARD => RewardIndex,
        COLLECT => CollectIndex,
        POPUP => PopupIndex,
        KEYRING => KeyringIndex,
        COLLECT2 => Collect2Index,
        DEAD => DeadIndex,
        FISHING => FishingIndex,
        _ => -1,
    };

    /// <summary>A fresh clip table for <see cref="EftSoundManager.effSound"/>: each effect's clip is named as the effect.</summary>
    public static string[] DefaultClips() => [.. names];
}
