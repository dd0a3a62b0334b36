namespace Moonhook.Game.Shell;

/// <summary>
/// The values of <c>gameSts</c>, the phase the game is in. The numbers are what the state file and older
/// tools read, so they stay; 2 is never used.
/// </summary>
public static class GameStates
{
    public const int LanguagePrompt = -2;
    public const int Logo = -1;
    public const int MainScreen = 0;
    public const int Fishing = 1;
    /// <summary>The fishing game has ended (full rod, enemy or quit); the next main-loop pass shows the results.</summary>
    public const int Ending = 3;
    /// <summary>The results popup shows while the hook settles.</summary>
    public const int Results = 4;
    /// <summary>The hook has settled: the catch is credited in this pass.</summary>
    public const int Credit = 5;
    /// <summary>After the credit; the same main-loop pass moves on to the main screen.</summary>
    public const int AfterCredit = 6;
}
