using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Ui;

namespace Moonhook.Game;

/// <summary>The game scene "InGame": built in code, one builder per subsystem.</summary>
public static class InGameScene
{
    public const string Name = "InGame";

    public static Scene Build(EngineServices services)
    {
        var scene = new Scene(Name, services);
        var camObj = scene.CreateObject("Main Camera");
        camObj.transform.localPosition = new Vector2(0, 10);
        camObj.AddComponent<Camera>();

        // The night sky the rest of the game is built on.
        var sky = scene.CreateObject("Sky");
        sky.transform.localPosition = new Vector2(0, 10);
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.sprite = "sky_main";
        skyRenderer.size = new Vector2(7.875f, 14f);
        skyRenderer.sortingOrder = -100;

        var moon = scene.CreateObject("Moon");
        moon.transform.localPosition = new Vector2(0, 4.2f);
        var moonRenderer = moon.AddComponent<SpriteRenderer>();
        moonRenderer.sprite = "moon";
        moonRenderer.size = new Vector2(6.5f, 6.5f);
        return scene;
    }
}
