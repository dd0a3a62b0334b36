using Moonhook.Engine;
using Moonhook.Game.Subtitles;

namespace Moonhook.Game.Shell;

/// <summary>The typed subtitle of the main screen, as the main loop and the fishing game reach it.</summary>
public sealed partial class Gamemanager
{
    // --- The subtitle line ------------------------------------------------------------------------
    public bool typingOn;
    public GameObject SubTitleObj = null!;

    /// <summary>The subtitle component, set by <see cref="TypingScene"/>; null in scenes built without it.</summary>
    public TypingText? typingText;

    /// <summary>The main screen came back with no popup open: type a new line.</summary>
    public void RestartSubtitle() => typingText?.Restart();
}
