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
    /// <summary>Number of messages in this block.</summary>
    public const int Count = 4;
}
