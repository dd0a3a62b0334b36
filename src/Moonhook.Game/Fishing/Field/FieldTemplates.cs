using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Game.Fishing;

/// <summary>What one kind of star is: its picture and size on screen, its worth, and its pool kind.</summary>
public sealed record StarLook(string name, string sprite, float size, int type, int worth, int num, int order);

/// <summary>
/// The templates of everything in the field. Sizes are world units (one ≈ 68 px at 540 × 960): coins
/// about 0.56, big stars 0.86, enemies 0.72. Triggers are a little smaller than the pictures, whose
/// edges are soft glow.
/// </summary>
public static class FieldTemplates
{
    // Draw order in the world: background −200 … moon −50, black hole 2–3, field 5–8, hook 9–13.
    public const int BlackHoleOrder = 2, StarOrder = 6, BigStarOrder = 7, EnemyOrder = 8, MeteorOrder = 40, FlyInOrder = 30;

    /// <summary>Single-star pool kinds 0..5: three coin looks of rising worth, the small gold star, two big stars.</summary>
    public static readonly StarLook[] SingleStars =
    [
        new("StarCoin0", "star_coin_0", 0.56f, Stars.Coin, 1, 0, StarOrder),
        new("StarCoin1", "star_coin_1", 0.56f, Stars.Coin, 1, 1, StarOrder),
        new("StarCoin2", "star_coin_2", 0.54f, Stars.Coin, 2, 2, StarOrder),
        new("StarGoldSmall", "star_gold_small", 0.56f, Stars.Gold, 1, 3, StarOrder),
        new("StarXL0", "star_xl_0", 0.86f, Stars.Coin, 5, 4, BigStarOrder),
        new("StarXL1", "star_xl_1", 0.86f, Stars.Gold, 3, 5, BigStarOrder),
    ];

    public static readonly StarLook RedStar = new("StarRed", "star_red", 0.56f, Stars.Red, 1, Stars.RedStar, BigStarOrder);
    public static readonly StarLook Member = new("StarMember", "star_member", 0.5f, Stars.Coin, 1, Stars.FormationMember, StarOrder);
    public static readonly StarLook GoldMember = new("StarMemberGold", "star_gold_small", 0.58f, Stars.Gold, 1, Stars.FormationMember, StarOrder);

    public const float FormationGlowSize = 3.6f;
    public const float EnemySize = 0.72f;

    public static Template Star(StarLook look) => new(look.name, (scene, parent) => BuildStar(scene, parent, look, active: false));

    public static Template Enemy(int kind) => new("Enemy" + kind, (scene, parent) => BuildEnemy(scene, parent, kind));

    public static Template Formation(int kind) => new("Formation" + FormationShapes.Names[kind], (scene, parent) => BuildFormation(scene, parent, kind));

    /// <summary>Fly-in stars leave from around the rabbit's rod and the moon's rim.</summary>
    public static readonly Vector2[] FlyInStarts = [new(1.2f, 7.9f), new(2.6f, 6.2f), new(-0.4f, 6.6f)];

    public static Template FlyIn(int i) => new("CollectStar" + i, (scene, parent) =>
    {
        var go = scene.CreateObject("CollectStar", parent);
        go.transform.localPosition = FlyInStarts[i];
        var r = Sprite(go, "star_fly_in", 0.42f + 0.06f * i, FlyInOrder);
        r.additive = true;
        r.alpha = 0f;
        go.AddComponent<CollectStar>();
        return go;
    });

    private static GameObject BuildStar(Scene scene, Transform? parent, StarLook look, bool active)
    {
        var go = scene.CreateObject(look.name, parent, active);
        go.tag = FieldTags.Star;
        go.layer = FieldTags.FieldLayer;
        Sprite(go, look.sprite, look.size, look.order);
        go.AddComponent<CircleCollider2D>().radius = look.size * 0.36f;
        var s = go.AddComponent<Stars>();
        s.type = look.type;
        s.size = look.worth;
        s.num = look.num;
        return go;
    }

    private static GameObject BuildEnemy(Scene scene, Transform? parent, int kind)
    {
        var go = scene.CreateObject("Enemy" + kind, parent, active: false);
        go.tag = FieldTags.Enemy;
        go.layer = FieldTags.FieldLayer;
        Sprite(go, "enemy_" + kind, EnemySize, EnemyOrder);
        go.AddComponent<CircleCollider2D>().radius = EnemySize * 0.36f;
        var e = go.AddComponent<Enemy>();
        e.type = kind;

        // The burst sits on the enemy itself: an object without children shows and hides for free.
        var burst = go.AddComponent<ParticleEffect>();
        burst.settings = new ParticleSettings
        {
            sprite = "particle_sparkle",
            maxParticles = 24,
            burst = 18,
            duration = 0.1f,
            lifeMin = 0.35f, lifeMax = 0.7f,
            speedMin = 1.2f, speedMax = 3f,
            sizeStart = 0.32f, sizeEnd = 0f,
            colorStart = Color.FromHex("#7FD8FF"), colorEnd = Color.FromHex("#6B4CFF").WithAlpha(0f),
            spinMax = 180f,
            sortingOrder = EnemyOrder + 1,
        };
        // Its particles are made with the pooled enemy, not at its first burst in a fishing game.
        burst.Reserve();
        e.blueBurst = burst;
        return go;
    }

    private static GameObject BuildFormation(Scene scene, Transform? parent, int kind)
    {
        var go = scene.CreateObject("Formation" + FormationShapes.Names[kind], parent, active: false);
        var spots = FormationShapes.Of(kind);
        // A soft glow behind the members makes the group read as one picture in a busy field.
        var glow = scene.CreateObject("Glow", go.transform);
        var halo = Sprite(glow, "particle_glow", FormationGlowSize, StarOrder - 1);
        halo.additive = true;
        halo.color = Color.FromHex("#FFE6A0").WithAlpha(0.22f);
        var f = go.AddComponent<InGameStars>();
        f.type = kind;
        f.star = new GameObject[spots.Length];
        f.initTranX = new float[spots.Length];
        f.initTranY = new float[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var m = BuildStar(scene, go.transform, spots[i].gold ? GoldMember : Member, active: true);
            m.transform.localPosition = spots[i].offset;
            f.star[i] = m;
            f.initTranX[i] = spots[i].offset.X;
            f.initTranY[i] = spots[i].offset.Y;
        }
        f.Prepare();
        return go;
    }

    internal static SpriteRenderer Sprite(GameObject go, string sprite, float size, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.size = new Vector2(size, size);
        r.sortingOrder = order;
        return r;
    }
}
