using Moonhook.Game.Shell;

namespace Moonhook.Game.Visitors;

/// <summary>
/// The visitors of the main screen: a space traveller, a space ship and three little planets. They are
/// built gone (not shown) and carry the state their gifts set when taken.
/// </summary>
public static class VisitorScene
{
    public const int MiniPlanetCount = 3;

    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        var scene = ctx.scene;
        gm.spaceMan = scene.CreateObject("SpaceMan", null, active: false).AddComponent<SpaceMan>();
        gm.spaceShip = scene.CreateObject("SpaceShip", null, active: false).AddComponent<SpaceShip>();
        gm.miniPlanet = new MiniPlanet[MiniPlanetCount];
        for (int i = 0; i < MiniPlanetCount; i++)
            gm.miniPlanet[i] = scene.CreateObject("MiniPlanet" + i, null, active: false).AddComponent<MiniPlanet>();
    }
}
