using Moonhook.Game.Languages;

namespace Moonhook.Game.Shell;

public sealed partial class Gamemanager
{
    /// <summary>The results' line that says why the fishing game ended.</summary>
    public SetText EndReasonText = null!;

    /// <summary>The message for why the fishing game ended; a hit counts first, as it also fills no rod.</summary>
    public int EndReason()
    {
        if (clearSts) return LangMessages.HookHit;
        if (tempCoin >= FishingCapacity) return ScreenMessages.RodFull;
        return ScreenMessages.YouStopped;
    }
}
