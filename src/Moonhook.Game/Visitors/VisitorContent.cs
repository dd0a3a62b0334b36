using Moonhook.Game.Shell;

namespace Moonhook.Game.Visitors;

/// <summary>
/// The visitors' entry and waiting points, read from content/visitors.json and checked at start: a
/// visitor that waits inside the picture is a visitor that can be tapped, and one that waits too far
/// from its entry would spend its visit on the way.
/// </summary>
public sealed class VisitorContent
{
    public const string FileName = "visitors.json";
    public const int MiniPlanetCount = 3;
    /// <summary>Half the main screen's picture in world units, from the camera at (0, 10).</summary>
    public const float HalfWidth = 3.94f, Bottom = 3f, Top = 17f;
    public const float MaxWay = 5f;

    public sealed class Visitor
    {
        public float[] entry { get; set; } = [];
        public float[] wait { get; set; } = [];
    }

    public Visitor spaceMan { get; set; } = new();
    public Visitor spaceShip { get; set; } = new();
    public Visitor[] miniPlanets { get; set; } = [];

    public static VisitorContent Load(string contentFolder) =>
        Parse(ContentJson.Read(contentFolder, FileName), Path.Combine(contentFolder, FileName));

    public static VisitorContent Parse(string json, string fileName) =>
        ContentJson.Parse<VisitorContent>(json, fileName, static (c, file) => c.Check(file));

    private void Check(string file)
    {
        void Fail(string what) => throw new GameContentException($"{file}: {what}");
        if (miniPlanets.Length != MiniPlanetCount) Fail($"miniPlanets: {miniPlanets.Length} given, the friend gifts need {MiniPlanetCount}");
        void CheckOne(string name, Visitor v)
        {
            if (v.entry.Length != 2 || v.wait.Length != 2) Fail($"{name}: entry and wait are each [x, y]");
            if (Array.Exists(v.entry, float.IsNaN) || Array.Exists(v.wait, float.IsNaN)) Fail($"{name}: not a number");
            bool inside = MathF.Abs(v.entry[0]) < HalfWidth && v.entry[1] > Bottom && v.entry[1] < Top;
            if (inside) Fail($"{name}: entry ({v.entry[0]}, {v.entry[1]}) is inside the picture; visitors come from outside it");
            if (MathF.Abs(v.wait[0]) > HalfWidth - 0.5f || v.wait[1] < Bottom + 0.5f || v.wait[1] > Top - 0.5f)
                Fail($"{name}: wait ({v.wait[0]}, {v.wait[1]}) is not well inside the picture");
            float way = MathF.Sqrt(MathF.Pow(v.wait[0] - v.entry[0], 2) + MathF.Pow(v.wait[1] - v.entry[1], 2));
            if (way > MaxWay) Fail($"{name}: the way from entry to wait is {way:0.##} units, at most {MaxWay}");
        }
        CheckOne("spaceMan", spaceMan);
        CheckOne("spaceShip", spaceShip);
        for (int i = 0; i < miniPlanets.Length; i++) CheckOne($"miniPlanets[{i}]", miniPlanets[i]);
    }
}
