using System.Text.Json;
using System.Text.Json.Serialization;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Sky;

/// <summary>
/// The drawn shapes of the constellations, read from content/constellations.json: each one's stars in
/// lighting order and the lines between them, in 0..1 of its picture (x right, y down). The same frame as
/// the line drawing and the picture, so a star placed there sits on its drawn ring.
/// </summary>
public sealed class SkyContent
{
    public const string FileName = "constellations.json";

    public sealed class Shape
    {
        public string name { get; set; } = "";
        public float[][] stars { get; set; } = [];
        public int[][] lines { get; set; } = [];
    }

    public List<Shape> constellations { get; set; } = new();

    public static SkyContent Load(string contentFolder) =>
        Parse(ContentJson.Read(contentFolder, FileName), Path.Combine(contentFolder, FileName));

    public static SkyContent Parse(string json, string fileName) => ContentJson.Parse<SkyContent>(json, fileName, static (c, file) => c.Check(file));

    private void Check(string file)
    {
        void Fail(string what) => throw new GameContentException($"{file}: {what}");
        if (constellations.Count != GameContent.ConstellationCount)
            Fail($"constellations: {constellations.Count} entries, the sky and the book need {GameContent.ConstellationCount}");
        for (int i = 0; i < constellations.Count; i++)
        {
            var c = constellations[i];
            string who = $"constellations[{i}] ({c.name})";
            if (c.stars.Length < 2) Fail($"{who}: {c.stars.Length} stars; a constellation needs at least 2");
            for (int s = 0; s < c.stars.Length; s++)
            {
                var p = c.stars[s];
                if (p.Length != 2) Fail($"{who}: star {s} has {p.Length} numbers, not x and y");
                if (!(p[0] >= 0f && p[0] <= 1f && p[1] >= 0f && p[1] <= 1f)) Fail($"{who}: star {s} lies outside the picture (0..1)");
            }
            for (int l = 0; l < c.lines.Length; l++)
            {
                var line = c.lines[l];
                if (line.Length != 2) Fail($"{who}: line {l} has {line.Length} ends");
                if ((uint)line[0] >= (uint)c.stars.Length || (uint)line[1] >= (uint)c.stars.Length)
                    Fail($"{who}: line {l} joins a star that does not exist");
            }
        }
    }
}
