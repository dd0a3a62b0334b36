namespace Moonhook.Game.Rewards;

/// <summary>
/// Interface messages of the rewards and the economy, appended to "TotalLang2" after the shared ones.
/// They come in blocks, from <see cref="First"/>, <see cref="More"/> and <see cref="Third"/>, so moving a block is one edit.
/// </summary>
public static class RewardMessages
{
    public const int First = 150;

    /// <summary>Tag of every bonus offer. EN: "Bonus"</summary>
    public const int Bonus = First + 0;
    /// <summary>Under a daily bonus already taken. EN: "Come back tomorrow"</summary>
    public const int ComeBackTomorrow = First + 1;
    /// <summary>Number of messages in the first block.</summary>
    public const int Count = 2;

    /// <summary>The second block, after the daily messages.</summary>
    public const int More = Daily.DailyMessages.First + Daily.DailyMessages.Count;

    /// <summary>Re-draw button of the draw results. EN: "Draw again"</summary>
    public const int DrawAgain = More + 0;
    /// <summary>Shop tab of the rod upgrade. EN: "Rod"</summary>
    public const int RodTab = More + 1;
    /// <summary>Rod section: the capacity caption. EN: "Capacity"</summary>
    public const int Capacity = More + 2;
    /// <summary>Free-gifts tab: the red-star gift. EN: "10 red stars"</summary>
    public const int FreeRedGift = More + 3;
    /// <summary>Free-gifts tab: the gold-star gift. EN: "500 gold stars"</summary>
    public const int FreeGoldGift = More + 4;
    /// <summary>Number of messages in the second block.</summary>
    public const int MoreCount = 5;

    /// <summary>The third block, after the accessibility messages.</summary>
    public const int Third = Access.AccessMessages.First + Access.AccessMessages.Count;

    /// <summary>Under the skill bundle once taken: when it comes back. EN: "Back after your next fishing trip"</summary>
    public const int BackAfterFishing = Third + 0;
    /// <summary>Number of messages in the third block.</summary>
    public const int ThirdCount = 1;
}
