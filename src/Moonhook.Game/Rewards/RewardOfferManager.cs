using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Rewards;

/// <summary>
/// Every bonus goes through here: it grants its entry of the reward table at once and counts for the
/// day quest that asks for one taken bonus a day. There is no advertising: the grant is immediate.
/// </summary>
public sealed class RewardOfferManager : Component
{
    /// <summary>The day quest counted by each taken bonus.</summary>
    public const int BonusDayQuest = 1;

    public void ShowRewardAd(int input)
    {
        var gm = Gamemanager.instance;
        gm.TestFunction(input);
        Progress.Saturating.Increment(gm.DayQuest, BonusDayQuest);
    }
}
