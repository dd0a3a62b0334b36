using Moonhook.Game.Shell;

namespace Moonhook.Game.Access;

/// <summary>Keyboard and pad use of the game scene: in the fishing field Space is the touch that swings the hook.</summary>
public static class AccessScene
{
    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        ctx.scene.focus.spaceIsFieldTouch = () => gm.gameSts == GameStates.Fishing;
    }
}
