using System.Numerics;

namespace Moonhook.Game.Fishing;

/// <summary>One member of a formation: its offset from the formation's centre, and whether it is the gold one.</summary>
public readonly record struct FormationSpot(Vector2 offset, bool gold);

/// <summary>
/// The nine formation pictures, about 2.5 world units across with members at least a member's width
/// apart, so each reads at a glance while it rises: ring, heart, diamond, arrow, spiral, wave, cross,
/// star and crescent.
/// </summary>
public static class FormationShapes
{
    public const int KindCount = 9;
    public static readonly string[] Names = ["Ring", "Heart", "Diamond", "Arrow", "Spiral", "Wave", "Cross", "Star", "Crescent"];

    public static FormationSpot[] Of(int kind) => kind switch
    {
        0 => Ring(),
        1 => Heart(),
        2 => Diamond(),
        3 => Arrow(),
        4 => Spiral(),
        5 => Wave(),
        6 => Cross(),
        7 => StarOutline(),
        8 => Crescent(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "formations are 0..8"),
    };

    private static FormationSpot Coin(float x, float y) => new(new Vector2(x, y), false);
    private static FormationSpot GoldAt(float x, float y) => new(new Vector2(x, y), true);

    private static FormationSpot[] Ring()
    {
        var list = new List<FormationSpot> { GoldAt(0, 0) };
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + i * MathF.Tau / 10f;
            list.Add(Coin(1.05f * MathF.Cos(a), 1.05f * MathF.Sin(a)));
        }
        return [.. list];
    }

    private static FormationSpot[] Heart()
    {
        // The classic heart curve, sampled at even steps and scaled to about 2.4 units.
        var list = new List<FormationSpot> { GoldAt(0, 0.05f) };
        const int n = 14;
        for (int i = 0; i < n; i++)
        {
            float t = i * MathF.Tau / n;
            float s = MathF.Sin(t);
            float x = 16f * s * s * s;
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            list.Add(Coin(x * 0.075f, y * 0.075f + 0.2f));
        }
        return [.. list];
    }

    private static FormationSpot[] Diamond()
    {
        Vector2[] corners = [new(0, 1.35f), new(1.0f, 0), new(0, -1.35f), new(-1.0f, 0)];
        var list = new List<FormationSpot> { GoldAt(0, 0) };
        for (int c = 0; c < 4; c++)
        {
            var a = corners[c];
            var b = corners[(c + 1) % 4];
            for (int k = 0; k < 3; k++)
            {
                var p = Vector2.Lerp(a, b, k / 3f);
                list.Add(Coin(p.X, p.Y));
            }
        }
        return [.. list];
    }

    private static FormationSpot[] Arrow()
    {
        // Points the way the field rises.
        return
        [
            GoldAt(0, 1.15f),
            Coin(-0.45f, 0.7f), Coin(0.45f, 0.7f),
            Coin(-0.9f, 0.25f), Coin(0.9f, 0.25f),
            Coin(0, 0.6f), Coin(0, 0.1f), Coin(0, -0.4f), Coin(0, -0.9f), Coin(0, -1.4f),
        ];
    }

    private static FormationSpot[] Spiral()
    {
        var list = new List<FormationSpot> { GoldAt(0, 0) };
        for (int i = 1; i <= 13; i++)
        {
            float a = i * 0.8f;
            float r = 0.3f + i * 0.085f;
            list.Add(Coin(r * MathF.Cos(a), r * MathF.Sin(a)));
        }
        return [.. list];
    }

    private static FormationSpot[] Wave()
    {
        var list = new List<FormationSpot>();
        for (int i = 0; i < 11; i++)
        {
            float x = -2f + i * 0.4f;
            float y = 0.5f * MathF.Sin(x * 1.6f);
            list.Add(i == 5 ? GoldAt(x, y) : Coin(x, y));
        }
        return [.. list];
    }

    private static FormationSpot[] Cross()
    {
        var list = new List<FormationSpot> { GoldAt(0, 0) };
        for (int k = 1; k <= 2; k++)
        {
            float d = k * 0.5f;
            list.Add(Coin(d, 0)); list.Add(Coin(-d, 0)); list.Add(Coin(0, d)); list.Add(Coin(0, -d));
        }
        return [.. list];
    }

    private static FormationSpot[] StarOutline()
    {
        // Five outer and five inner corners, with a member halfway along each edge.
        var corners = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 1.3f : 0.55f;
            corners[i] = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        var list = new List<FormationSpot> { GoldAt(0, 0) };
        for (int i = 0; i < 10; i++)
        {
            var a = corners[i];
            var mid = Vector2.Lerp(a, corners[(i + 1) % 10], 0.5f);
            list.Add(Coin(a.X, a.Y));
            list.Add(Coin(mid.X, mid.Y));
        }
        return [.. list];
    }

    private static FormationSpot[] Crescent()
    {
        // An outer arc round the left and a shallower inner arc: a thin moon with its tips to the right.
        var list = new List<FormationSpot>();
        for (int i = 0; i < 9; i++)
        {
            float a = (60f + i * 30f) * MathF.PI / 180f;
            list.Add(Coin(1.2f * MathF.Cos(a), 1.2f * MathF.Sin(a)));
        }
        for (int i = 0; i < 5; i++)
        {
            float a = (110f + i * 35f) * MathF.PI / 180f;
            list.Add(Coin(0.55f + 0.95f * MathF.Cos(a), 0.95f * MathF.Sin(a)));
        }
        list.Add(GoldAt(-0.75f, 0));
        return [.. list];
    }
}
