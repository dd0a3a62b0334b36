using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Startup;

namespace Moonhook.Game.Hosting;

/// <summary>The game's scenes by name.</summary>
public static class GameScenes
{
    public const string First = LoadingScene.Name;

    public static void RegisterAll(GameHost host)
    {
        host.Register(LoadingScene.Name, LoadingScene.Build);
        host.Register(InGameScene.Name, InGameScene.Build);
    }

    /// <summary>The object whose fields the state file reports: the game manager once it exists.</summary>
    public static Func<object?> StateRoot = () =>
    {
        Gamemanager.instance?.CountPulledStars();
        return Gamemanager.instance;
    };

    /// <summary>The order of the state root's fields in the state file.</summary>
    public static IReadOnlyList<string> StateFieldOrder => StateFileOrder.Fields;
}
