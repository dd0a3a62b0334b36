namespace Moonhook.Game.Languages;

/// <summary>The star book's own messages, appended to "TotalLang2" after the tutorial's.</summary>
public static class BookMessages
{
    public const int First = TutorialMessages.First + TutorialMessages.Count;
    /// <summary>Floating message of a book entry not filled yet. EN: "Fill it in the sky to read its story."</summary>
    public const int NotFilledYet = First + 0;
    public const int Count = 1;
}
