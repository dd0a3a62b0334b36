using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Game.Effects;

/// <summary>The look of every particle effect of the game, in one place so they stay a family.</summary>
public static class ParticlePresets
{
    public static readonly Color Gold = Color.FromHex("#FFC94D"), GoldLight = Color.FromHex("#FFF1B8");
    public static readonly Color Red = Color.FromHex("#FF5A5F"), RedLight = Color.FromHex("#FFC2C4");
    public static readonly Color Violet = Color.FromHex("#8C7CF0"), Ice = Color.FromHex("#7FE8FF");
    public static readonly Color Dust = Color.FromHex("#CFD8FF"), Mint = Color.FromHex("#5FE3A1");
    public static readonly Color Pink = Color.FromHex("#FFB7C5");

    private static ParticleSettings Sparks(string sprite, Color from, Color to, int burst, float speedMin, float speedMax,
        float lifeMin, float lifeMax, float size, int max) => new()
    {
        sprite = sprite,
        burst = burst,
        maxParticles = max,
        duration = 0.05f,
        speedMin = speedMin,
        speedMax = speedMax,
        lifeMin = lifeMin,
        lifeMax = lifeMax,
        sizeStart = size,
        sizeEnd = 0f,
        colorStart = from,
        colorEnd = to.WithAlpha(0f),
        spinMax = 300f,
        gravity = new Vector2(0f, -1.5f),
        sortingOrder = 60,
    };

    /// <summary>A gold star caught: a warm sparkle shower.</summary>
    public static ParticleSettings GoldBurst() => Sparks("particle_sparkle", GoldLight, Gold, 16, 1.4f, 3.2f, 0.35f, 0.65f, 0.42f, 48);

    /// <summary>A coin star caught: a small, pale sparkle.</summary>
    public static ParticleSettings StarBurst() => Sparks("particle_sparkle", Color.white, GoldLight, 10, 1f, 2.4f, 0.3f, 0.5f, 0.32f, 40);

    /// <summary>An enemy broken apart: cold shards that fly wide.</summary>
    public static ParticleSettings BlueBurst()
    {
        var s = Sparks("particle_glow", Ice, Violet, 22, 2f, 4.5f, 0.3f, 0.7f, 0.4f, 48);
        s.gravity = Vector2.Zero;
        return s;
    }

    /// <summary>A red star caught.</summary>
    public static ParticleSettings RedBurst() => Sparks("particle_sparkle", RedLight, Red, 16, 1.4f, 3.2f, 0.35f, 0.65f, 0.42f, 48);

    /// <summary>A touch during fishing: a quick ring of dots at the hook.</summary>
    public static ParticleSettings ClickBurst()
    {
        var s = Sparks("particle_dot", Color.white, Dust, 10, 2.2f, 2.6f, 0.2f, 0.28f, 0.16f, 30);
        s.gravity = Vector2.Zero;
        s.spinMax = 0f;
        return s;
    }

    /// <summary>One firework shell: sparks flung round, drooping under a little gravity.</summary>
    public static ParticleSettings FireworkShell(Color colour, int order = -30) => new()
    {
        // Sparkles rather than round puffs: a shell reads as a burst of light, not a ring of dots.
        sprite = "particle_sparkle",
        burst = 36,
        maxParticles = 140,
        duration = 0.05f,
        speedMin = 0.7f,
        speedMax = 2.3f,
        lifeMin = 0.9f,
        lifeMax = 1.5f,
        sizeStart = 0.42f,
        sizeEnd = 0.08f,
        colorStart = colour,
        colorEnd = colour.WithAlpha(0f),
        gravity = new Vector2(0f, -0.9f),
        spinMax = 90f,
        sortingOrder = order,
    };

    /// <summary>Motes of light rising slowly through an aurora while it shows.</summary>
    public static ParticleSettings AuroraMotes(Color from, Color to, Vector2 area) => new()
    {
        sprite = "particle_glow",
        loop = true,
        rate = 7f,
        burst = 6,
        maxParticles = 60,
        speedMin = 0.15f,
        speedMax = 0.45f,
        angle = 90f,
        spread = 50f,
        lifeMin = 2.5f,
        lifeMax = 4f,
        sizeStart = 0.28f,
        sizeEnd = 0.05f,
        colorStart = from.WithAlpha(0.8f),
        colorEnd = to.WithAlpha(0f),
        area = area,
        sortingOrder = -110,
    };

    /// <summary>The touch sparkle: a few twinkles where the finger lands, a thin trail while it drags.</summary>
    public static ParticleSettings TouchSparkle()
    {
        var s = Sparks("particle_sparkle", Color.white, Dust, 6, 0.6f, 1.4f, 0.3f, 0.55f, 0.26f, 48);
        s.loop = true;
        s.rate = 24f;
        s.gravity = Vector2.Zero;
        s.sortingOrder = 70;
        return s;
    }

    /// <summary>The glint that wakes at the rod's tip every second.</summary>
    public static ParticleSettings RodGlint()
    {
        var s = Sparks("particle_sparkle", GoldLight, Gold, 2, 0.1f, 0.3f, 0.5f, 0.8f, 0.2f, 8);
        s.angle = 90f;
        s.spread = 80f;
        s.gravity = new Vector2(0f, 0.2f);
        s.sortingOrder = 30;
        return s;
    }
}
