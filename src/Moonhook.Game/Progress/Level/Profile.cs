using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Progress.Level;

/// <summary>The main screen's profile badge: the player's level and the badge of that level, kept current every frame.</summary>
public sealed class Profile : Component
{
    public Label? LevelText;
    public Image? LevelImage;
    /// <summary>Badge sprites, one for every two levels.</summary>
    public string[] LevelSprite = (string[])LevelStats.BadgeSprites.Clone();

    public override void Update()
    {
        var gm = Gamemanager.instance;
        if (gm is null) return;
        // SetNumber and the sprite reference compare first, so an unchanged level costs nothing.
        LevelText?.SetNumber(gm.level);
        if (LevelImage != null && LevelSprite.Length > 0)
        {
            string sprite = LevelSprite[LevelStats.BadgeIndex(gm.level, LevelSprite.Length)];
            if (!ReferenceEquals(LevelImage.sprite, sprite)) LevelImage.sprite = sprite;
        }
    }
}
