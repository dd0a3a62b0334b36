namespace Moonhook.Game.Languages;

/// <summary>
/// Interface messages that keep the screens self-explaining (hints, reasons, captions), appended to
/// "TotalLang2" after the rewards' block. They are numbered from <see cref="First"/>, so moving the
/// block is one edit.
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
    /// <summary>Settings: the full-screen switch while on. EN: "Full screen: on"</summary>
    public const int FullScreenOn = First + 4;
    /// <summary>Settings: the full-screen switch while off. EN: "Full screen: off"</summary>
    public const int FullScreenOff = First + 5;
    /// <summary>Star book: an entry's number, "{0}" its two digits. EN: "No. {0}"</summary>
    public const int BookNumber = First + 6;
    /// <summary>Bag: the planet page with nothing on it. EN: "The planets you own will be kept here."</summary>
    public const int BagPlanetsEmpty = First + 7;
    /// <summary>Bag: the keyring page with nothing on it. EN: "The keyrings you own will hang here."</summary>
    public const int BagKeyringsEmpty = First + 8;
    /// <summary>The loading screen. EN: "Loading the night sky…"</summary>
    public const int LoadingSky = First + 9;
    /// <summary>Floating message of a control whose screen is not open yet. EN: "Coming soon!"</summary>
    public const int ComingSoon = First + 10;
    /// <summary>Floating message of the back arrow on the first page. EN: "This is the first page."</summary>
    public const int FirstPage = First + 11;
    /// <summary>Floating message of the next arrow on the last page. EN: "This is the last page."</summary>
    public const int LastPage = First + 12;
    /// <summary>Number of messages in this block.</summary>
    public const int Count = 13;
}
