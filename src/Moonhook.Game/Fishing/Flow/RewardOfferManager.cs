using Moonhook.Engine;

namespace Moonhook.Game.Fishing.Flow;

/// <summary>
/// Stand-in for the reward-offer controller: the results popup's bonus button asks it for an offer.
/// Granting offers comes with the reward table; until then an offer does nothing.
/// </summary>
public sealed class RewardOfferManager : Component
{
    public void ShowRewardAd(int input) { }
}
