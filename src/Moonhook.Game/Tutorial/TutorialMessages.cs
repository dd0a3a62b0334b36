namespace Moonhook.Game.Languages;

/// <summary>The tutorial's own messages, appended to "TotalLang2" after the screens' third block.</summary>
public static class TutorialMessages
{
    public const int First = ScreenMessages.Third + ScreenMessages.ThirdCount;
    /// <summary>Floating message of a main-screen control pressed during the tutorial. EN: "Finish the tutorial first."</summary>
    public const int FinishTutorialFirst = First + 0;
    public const int Count = 1;
}
