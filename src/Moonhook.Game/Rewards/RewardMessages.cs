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
    /// <summary>Number of messages in this block.</summary>
    public const int Count = 2;
}
