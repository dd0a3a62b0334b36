using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Fishing.Flow;

/// <summary>The catch bar of the fishing HUD: how full the rod is, empty outside a fishing game.</summary>
public sealed class CountingSlider2 : Component
{
    /// <summary>A horizontally filled picture.</summary>
    public Image starBar = null!;

    public override void Update()
    {
        var gm = Gamemanager.instance;
        float fill = 0f;
        if (gm.gameSts is GameStates.Fishing or GameStates.Ending or GameStates.Results)
        {
            int capacity = gm.AdsOn ? Progress.Saturating.Add(gm.tank, gm.tank) : gm.tank;
            fill = capacity > 0 ? gm.tempCoin / capacity : 0f;
        }
        starBar.fillAmount = Math.Clamp(fill, 0f, 1f);
    }
}
