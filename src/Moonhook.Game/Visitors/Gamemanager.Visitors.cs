using Moonhook.Game.Visitors;

namespace Moonhook.Game.Shell;

/// <summary>The main screen's visitors as the game manager reaches them.</summary>
public sealed partial class Gamemanager
{
    public SpaceMan spaceMan = null!;
    public SpaceShip spaceShip = null!;
    public MiniPlanet[] miniPlanet = [];
}
