namespace Moonhook.Game.Languages;

/// <summary>
/// Interface messages that keep the screens self-explaining (hints, reasons, captions), appended to
/// "TotalLang2" in blocks, from <see cref="First"/>, <see cref="More"/> and <see cref="Third"/>, so moving a block is one edit.
/// </summary>
public static class ScreenMessages
{
    public const int First = 152;

    /// <summary>Fishing field, until the first touch. EN: "Touch to swing"</summary>
    public const int TouchToSwing = First + 0;
    /// <summary>Results: the game ended with the rod full. EN: "The rod is full!"</summary>
    public const int RodFull = First + 1;
    /// <summary>Results: the player quit. EN: "You stopped fishing."</summary>
    public const int YouStopped = First + 2;
    /// <summary>Results popup title. EN: "Tonight's catch"</summary>
    public const int TonightsCatch = First + 3;
    /// <summary>Number of messages in the first block.</summary>
    public const int Count = 4;

    /// <summary>The second block, after the rewards' second block.</summary>
    public const int More = Rewards.RewardMessages.More + Rewards.RewardMessages.MoreCount;
    /// <summary>Settings: the full-screen switch while on. EN: "Full screen: on"</summary>
    public const int FullScreenOn = More + 0;
    /// <summary>Settings: the full-screen switch while off. EN: "Full screen: off"</summary>
    public const int FullScreenOff = More + 1;
    /// <summary>Star book: an entry's number, "{0}" its two digits. EN: "No. {0}"</summary>
    public const int BookNumber = More + 2;
    /// <summary>Bag: the planet page with nothing on it. EN: "The planets you own will be kept here."</summary>
    public const int BagPlanetsEmpty = More + 3;
    /// <summary>Bag: the keyring page with nothing on it. EN: "The keyrings you own will hang here."</summary>
    public const int BagKeyringsEmpty = More + 4;
    /// <summary>The loading screen. EN: "Loading the night sky…"</summary>
    public const int LoadingSky = More + 5;
    /// <summary>Floating message of a control whose screen is not open yet. EN: "Coming soon!"</summary>
    public const int ComingSoon = More + 6;
    /// <summary>Floating message of the back arrow on the first page. EN: "This is the first page."</summary>
    public const int FirstPage = More + 7;
    /// <summary>Floating message of the next arrow on the last page. EN: "This is the last page."</summary>
    public const int LastPage = More + 8;
    /// <summary>Floating message of a faded planet slot in the bag. EN: "You have none of this planet yet."</summary>
    public const int NoPlanetYet = More + 9;
    /// <summary>Floating message of a faded quest reward. EN: "Finish the quest first."</summary>
    public const int FinishQuestFirst = More + 10;
    /// <summary>Floating message of any other faded control. EN: "Not available right now."</summary>
    public const int NotAvailable = More + 11;
    /// <summary>Number of messages in the second block.</summary>
    public const int MoreCount = 12;

    /// <summary>The third block, after the rewards' third block.</summary>
    public const int Third = Rewards.RewardMessages.Third + Rewards.RewardMessages.ThirdCount;
    /// <summary>Planet choice: the detail panel before a planet is picked. EN: "Pick a planet"</summary>
    public const int PickAPlanet = Third + 0;
    /// <summary>Number of messages in the third block.</summary>
    public const int ThirdCount = 1;
}
