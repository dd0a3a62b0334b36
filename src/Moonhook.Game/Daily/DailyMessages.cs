namespace Moonhook.Game.Daily;

/// <summary>
/// Interface messages of the calendar, quests and keyrings, appended to "TotalLang2" after the rewards'
/// block and the screens' block. They are numbered from <see cref="First"/>, so moving the block is one edit.
/// </summary>
public static class DailyMessages
{
    public const int First = Languages.ScreenMessages.First + Languages.ScreenMessages.Count;

    /// <summary>Daily popup: caption of a connection day; {0} is its number from 1. EN: "Day {0}"</summary>
    public const int DayNumber = First + 0;
    /// <summary>Number of messages in this block.</summary>
    public const int Count = 1;
}
