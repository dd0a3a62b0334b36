/*
 * Loads the layout of the tutorial and refuses it unless it meets the rules TutorialScene builds
 * on. Load reads the JSON text and passes it to Parse, which gives ContentJson the Check method as
 * its validation callback. Check throws a GameContentException naming the file and the first rule
 * broken. Pages and arrows are known only by their position in the arrays, so their order in the
 * file matters.
 */
using Moonhook.Game.Shell;

namespace Moonhook.Game.Tutorial;

/// <summary>
/// Where the tutorial's pages stand and what its arrows point at, read from content/tutorial.json and
/// checked at start: a page off the screen or an arrow without a target would leave a new player stuck.
/// </summary>
public sealed class TutorialContent
{
    public const string FileName = "tutorial.json";
    public const int PageCount = 11;
    public const int ArrowCount = 7;
    public static readonly string[] Sides = ["above", "below", "left", "right"];

    public sealed class Page
    {
        public float x { get; set; }
        public float y { get; set; }
        public float width { get; set; }
        public float height { get; set; }
    }

    public sealed class Arrow
    {
        public string target { get; set; } = "";
        public string side { get; set; } = "";
    }

    public Page[] pages { get; set; } = [];
    public Arrow[] arrows { get; set; } = [];

    public static TutorialContent Load(string contentFolder) =>
        Parse(ContentJson.Read(contentFolder, FileName), Path.Combine(contentFolder, FileName));

    public static TutorialContent Parse(string json, string fileName) =>
        ContentJson.Parse<TutorialContent>(json, fileName, static (c, file) => c.Check(file));

    private void Check(string file)
    {
        // Throws on every call, so the first problem ends the check; the counts come first because
        // Build indexes both arrays up to them.
        void Fail(string what) => throw new GameContentException($"{file}: {what}");
        if (pages.Length != PageCount) Fail($"pages: {pages.Length} given, the tutorial has {PageCount}");
        if (arrows.Length != ArrowCount) Fail($"arrows: {arrows.Length} given, the tutorial has {ArrowCount}");
        for (int i = 0; i < pages.Length; i++)
        {
            var p = pages[i];
            if (p.width <= 0 || p.height <= 0) Fail($"page {i}: width and height must be positive");
            // x and y are the page's centre: width 760 at x 540 spans 160 to 920. Touching a
            // screen edge is allowed.
            if (p.x - p.width / 2 < 0 || p.x + p.width / 2 > 1080 || p.y - p.height / 2 < 0 || p.y + p.height / 2 > 1920)
                Fail($"page {i}: ({p.x}, {p.y}) {p.width} x {p.height} reaches off the 1080 x 1920 screen");
        }
        for (int i = 0; i < arrows.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(arrows[i].target)) Fail($"arrow {i}: no target");
            // The match is case-sensitive. Without it a misspelt side would pass quietly, as
            // TutorialPointer treats an unknown one as "above".
            if (Array.IndexOf(Sides, arrows[i].side) < 0) Fail($"arrow {i}: side '{arrows[i].side}' is none of {string.Join(", ", Sides)}");
        }
    }
}
