namespace Moonhook.Game.Access;

/// <summary>Interface messages of the accessibility page, appended to "TotalLang2" after the screens' second block.</summary>
public static class AccessMessages
{
    public const int First = Languages.ScreenMessages.More + Languages.ScreenMessages.MoreCount;

    /// <summary>Settings button and page title. EN: "Accessibility"</summary>
    public const int Accessibility = First + 0;
    /// <summary>Row caption. EN: "Colour-blind palette"</summary>
    public const int ColourSafe = First + 1;
    /// <summary>Row caption. EN: "Reduced motion"</summary>
    public const int ReducedMotion = First + 2;
    /// <summary>Row caption. EN: "Interface size"</summary>
    public const int UiScale = First + 3;
    /// <summary>Row caption. EN: "Subtitle size"</summary>
    public const int SubtitleSize = First + 4;
    /// <summary>A switch that is on. EN: "On"</summary>
    public const int On = First + 5;
    /// <summary>A switch that is off. EN: "Off"</summary>
    public const int Off = First + 6;
    /// <summary>Subtitle size 1. EN: "Normal"</summary>
    public const int SizeNormal = First + 7;
    /// <summary>Subtitle size 1.25. EN: "Large"</summary>
    public const int SizeLarge = First + 8;
    /// <summary>Subtitle size 1.5. EN: "Largest"</summary>
    public const int SizeLargest = First + 9;
    /// <summary>Under the palette row. EN: "Dangers turn dark with a white edge; every star keeps its own shape."</summary>
    public const int ColourSafeNote = First + 10;
    /// <summary>Number of messages in the block.</summary>
    public const int Count = 11;
}
