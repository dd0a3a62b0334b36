using Moonhook.Game.Fishing;

namespace Moonhook.Game.Shell;

public sealed partial class Gamemanager
{
    /// <summary>Stars the catch circle is pulling, as counted for the state file (not kept up per frame).</summary>
    public int pulledStars;

    public void CountPulledStars() => pulledStars = ObjectPool.PulledStars();
}
