using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

/// <summary>
/// The colour-blind palette: a <c>_safe</c> look for every star and danger of the field, drawn in the
/// same box as the plain one. Kinds differ by shape and by lightness, never by hue alone: light stars
/// with a dark outline (coin: round five points; gold: six points with a white heart; red: a four-point
/// gem in a ring), and dangers near-black with a white edge, darker than the night field itself.
/// </summary>
public static class ColourSafeSprites
{
    public const string Suffix = "_safe";

    /// <summary>The plain sprites that have a safe look.</summary>
    public static readonly IReadOnlyList<string> Plain =
    [
        SpriteNames.StarCoin0, SpriteNames.StarCoin1, SpriteNames.StarCoin2, SpriteNames.StarGoldSmall,
        SpriteNames.StarXl0, SpriteNames.StarXl1, SpriteNames.StarRed, SpriteNames.StarMember,
        SpriteNames.Enemy(0), SpriteNames.Enemy(1),
        // The counters' currency icons, so that the field and the counters show the same shapes.
        SpriteNames.IconCoin, SpriteNames.IconGold, SpriteNames.IconRed,
    ];

    private static readonly SKColor Outline = Pal.Hex(0x120A22);
    private static readonly SKColor CoinBody = Pal.Hex(0xFFF6D8), CoinRim = Pal.Hex(0xE8D9A8);
    private static readonly SKColor GoldBody = Pal.Hex(0xFFD34D), GoldRim = Pal.Hex(0xE0A81E);
    private static readonly SKColor GemBody = Pal.Hex(0xF05BC8), GemLight = Pal.Hex(0xFFC2EE);
    private static readonly SKColor DangerBody = Pal.Hex(0x050308);

    internal static void Register(SpriteList s)
    {
        s.AddScaled(SpriteNames.StarCoin0 + Suffix, 72, 72, 100, 100, c => Coin(c, 34));
        s.AddScaled(SpriteNames.StarCoin1 + Suffix, 72, 72, 100, 100, c => Coin(c, 34));
        s.AddScaled(SpriteNames.StarCoin2 + Suffix, 72, 72, 100, 100, c => Coin(c, 32));
        s.AddScaled(SpriteNames.StarMember + Suffix, 64, 64, 100, 100, c => Coin(c, 34));
        s.AddScaled(SpriteNames.StarXl0 + Suffix, 128, 128, 100, 100, c => { Ring(c, 44, CoinBody); Coin(c, 30); });
        s.AddScaled(SpriteNames.StarGoldSmall + Suffix, 72, 72, 100, 100, c => Gold(c, 38));
        s.AddScaled(SpriteNames.StarXl1 + Suffix, 128, 128, 100, 100, c => { Ring(c, 44, GoldBody); Gold(c, 32); });
        s.AddScaled(SpriteNames.StarRed + Suffix, 80, 80, 100, 100, RedGem);
        s.AddScaled(SpriteNames.Enemy(0) + Suffix, 104, 104, 100, 100, c => Danger(c, Gfx.StarPath(50, 50, 47, 30, 12, 0, 0)));
        s.AddScaled(SpriteNames.Enemy(1) + Suffix, 104, 104, 100, 100, c => Danger(c, EnemySprites.ShardPath()));
        s.AddScaled(SpriteNames.IconCoin + Suffix, 128, 128, 100, 100, c => Coin(c, 40));
        s.AddScaled(SpriteNames.IconGold + Suffix, 128, 128, 100, 100, c => Gold(c, 42));
        s.AddScaled(SpriteNames.IconRed + Suffix, 128, 128, 100, 100, RedGem);
    }

    /// <summary>A pale, round five-pointed star edged in dark, so it reads as light on any field.</summary>
    private static void Coin(SKCanvas c, float r)
    {
        using var path = Gfx.StarPath(50, 52, r, r * 0.55f, 5, 0, 0.3f);
        Gfx.Glow(c, path, CoinBody.A(0.45f), 4);
        using (var edge = Gfx.Stroke(Outline, 7f)) c.DrawPath(path, edge);
        using (var sh = Gfx.SphereShader(46, 46, r, Pal.White, CoinBody, CoinRim)) Gfx.FillPath(c, path, sh);
    }

    /// <summary>A six-pointed golden star with a white heart.</summary>
    private static void Gold(SKCanvas c, float r)
    {
        using var path = Gfx.StarPath(50, 50, r, r * 0.52f, 6, 0, 0.12f);
        Gfx.Glow(c, path, GoldBody.A(0.45f), 4);
        using (var edge = Gfx.Stroke(Outline, 7f)) c.DrawPath(path, edge);
        using (var sh = Gfx.SphereShader(46, 46, r, Pal.Hex(0xFFF2B8), GoldBody, GoldRim)) Gfx.FillPath(c, path, sh);
        Gfx.Circle(c, 50, 50, r * 0.3f, Outline);
        Gfx.Circle(c, 50, 50, r * 0.22f, Pal.White);
    }

    /// <summary>A four-pointed light magenta gem inside a ring: no other kind has either.</summary>
    private static void RedGem(SKCanvas c)
    {
        using var ring = Gfx.CirclePath(50, 50, 40);
        using (var edge = Gfx.Stroke(Outline, 10f)) c.DrawPath(ring, edge);
        using (var band = Gfx.Stroke(GemLight, 5f)) c.DrawPath(ring, band);
        using var gem = Gfx.StarPath(50, 50, 33, 12, 4, 0, 0.05f);
        using (var edge = Gfx.Stroke(Outline, 6f)) c.DrawPath(gem, edge);
        using (var sh = Gfx.SphereShader(44, 44, 33, GemLight, GemBody, GemBody.Darker(0.15f))) Gfx.FillPath(c, gem, sh);
    }

    /// <summary>A large soft ring behind the big stars, as the plain ones have.</summary>
    private static void Ring(SKCanvas c, float r, SKColor col)
    {
        using var ring = Gfx.CirclePath(50, 50, r);
        using (var edge = Gfx.Stroke(Outline, 6f)) c.DrawPath(ring, edge);
        using (var band = Gfx.Stroke(col, 3f)) c.DrawPath(ring, band);
    }

    /// <summary>A danger: a near-black body (darker than the field) inside a hard white edge.</summary>
    private static void Danger(SKCanvas c, SKPath shape)
    {
        using (shape)
        {
            Gfx.Glow(c, shape, SKColors.White.A(0.6f), 3);
            using (var edge = Gfx.Stroke(Pal.White, 6f, round: false)) c.DrawPath(shape, edge);
            Gfx.FillPath(c, shape, DangerBody);
            // Two white slits of eyes, so a danger still looks back at the player.
            Gfx.Oval(c, 41, 48, 5, 2.6f, Pal.White, 20);
            Gfx.Oval(c, 59, 48, 5, 2.6f, Pal.White, -20);
        }
    }
}
