namespace Moonhook.Game.Rewards;

/// <summary>
/// Interface messages of the rewards and the economy, appended to "TotalLang2" after the shared ones.
/// They are numbered from <see cref="First"/>, so moving the block is one edit.
/// </summary>
public static class RewardMessages
{
    public const int First = 150;

    /// <summary>Tag of every bonus offer. EN: "Bonus"</summary>
    public const int Bonus = First + 0;
    /// <summary>Under a daily bonus already taken. EN: "Come back tomorrow"</summary>
    public const int ComeBackTomorrow = First + 1;
    /// <summary>Re-draw button of the draw results. EN: "Draw again"</summary>
    public const int DrawAgain = First + 2;
    /// <summary>Shop tab of the rod upgrade. EN: "Rod"</summary>
    public const int RodTab = First + 3;
    /// <summary>Rod section: the capacity caption. EN: "Capacity"</summary>
    public const int Capacity = First + 4;
    /// <summary>Free-gifts tab: the red-star gift. EN: "10 red stars"</summary>
    public const int FreeRedGift = First + 5;
    /// <summary>Free-gifts tab: the gold-star gift. EN: "500 gold stars"</summary>
    public const int FreeGoldGift = First + 6;
    /// <summary>Number of messages in this block.</summary>
    public const int Count = 7;
}
