using Moonhook.Engine;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Shell;

/// <summary>
/// What every scene builder gets: the scene, the game manager whose references it wires, the loaded
/// content tables and the canvases (reference canvas 1080 × 1920, origin top left).
/// </summary>
public sealed class SceneContext
{
    public required Scene scene;
    public required Gamemanager gm;
    public required GameContent content;
    /// <summary>Main screen, lower layer (order 10) and upper layer (order 20).</summary>
    public required Transform main, main2;
    /// <summary>The fishing HUD (order 30).</summary>
    public required Transform inGame;
    /// <summary>Popups of the main screen and the fishing game (order 50).</summary>
    public required Transform popups;
    /// <summary>Above everything: the language prompt, the logo, the pause popup (order 80).</summary>
    public required Transform top;

    /// <summary>A context with the scene's five canvases made under their usual names and orders.</summary>
    public static SceneContext WithCanvases(Scene scene, Gamemanager gm, GameContent content) => new()
    {
        scene = scene,
        gm = gm,
        content = content,
        main = Canvas(scene, "CanvasMain", 10),
        main2 = Canvas(scene, "CanvasMain2", 20),
        inGame = Canvas(scene, "CanvasInGame", 30),
        popups = Canvas(scene, "CanvasPopups", 50),
        top = Canvas(scene, "CanvasTop", 80),
    };

    private static Transform Canvas(Scene scene, string name, int order) => UiBuilder.Canvas(scene, name, order).transform;
}
