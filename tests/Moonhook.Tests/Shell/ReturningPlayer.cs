using Moonhook.Game.Shell;

namespace Moonhook.Tests.Shell;

/// <summary>
/// Most scenario tests want a bare main screen. A new player's first start opens the daily popup by
/// itself, so their fixtures start as a player who has taken today's connection reward already.
/// </summary>
public static class ReturningPlayer
{
    /// <summary>Called before the first frame; a game manager that loaded a played save is left alone.</summary>
    public static void TookTodaysReward(Gamemanager gm)
    {
        if (gm.firstConnet) return;
        gm.firstConnet = true;
        gm.lastConTime = gm.nowConTime;
        gm.canConReward = false;
    }
}
