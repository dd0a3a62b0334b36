namespace Moonhook.Game.Game;

// Operations of other pieces that the planet choice calls, empty until those pieces land:
// the fishing game's start (game flow), the bag (planet storage) and the rabbit's idle animation
// (effects). Each line goes when its real operation is merged.
public sealed partial class Gamemanager
{
    public void ClickGotoBag() { }
    /// <summary>Becomes <c>rabbit.Idle()</c> once the rabbit is in the scene.</summary>
    private void RabbitToIdle() => rabbit?.Idle();
}
