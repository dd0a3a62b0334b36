/*
 * Loads and validates the quest numbers that the checks, claims and popup rows use. Load reads the
 * file and passes its text to Parse, which hands Check to the JSON reader as the validation step.
 * Code using the table relies on those checks and does not repeat them.
 */
using Moonhook.Game.Shell;

namespace Moonhook.Game.Quests;

/// <summary>
/// content/quests.json: the day quests' targets (the last one, the all-clear, counts the others), the
/// cumulative quests' shared target and the red stars a claim pays.
/// </summary>
public sealed class QuestTable
{
    public const string FileName = "quests.json";
    public const int DayCount = 9;
    public const int AllClear = DayCount - 1;
    public const int AccCount = 6;

    public int[] dayTargets { get; set; } = [];
    public int accTarget { get; set; }
    public int claimRed { get; set; }
    public int allClearRed { get; set; }

    /// <summary>
    /// Does no range check of its own; i must be 0 to 8, which the length test in Check makes
    /// valid.
    /// </summary>
    public int DayTarget(int i) => dayTargets[i];

    public static QuestTable Load(string contentFolder) =>
        Parse(ContentJson.Read(contentFolder, FileName), Path.Combine(contentFolder, FileName));

    public static QuestTable Parse(string json, string fileName) => ContentJson.Parse<QuestTable>(json, fileName, static (t, f) => t.Check(f));

    private void Check(string file)
    {
        void Fail(string what) => throw new GameContentException($"{file}: {what}");
        // Fail throws, so a wrong length stops here before the indexing below. Zero targets are
        // refused because progress bars divide by them and a counter at 0 would already be
        // claimable.
        if (dayTargets.Length != DayCount) Fail($"dayTargets: {dayTargets.Length} entries, the game has {DayCount} day quests");
        for (int i = 0; i < AllClear; i++)
            if (dayTargets[i] <= 0) Fail($"dayTargets[{i}]: {dayTargets[i]} must be positive");
        if (dayTargets[AllClear] < 1 || dayTargets[AllClear] > AllClear)
            Fail($"dayTargets[{AllClear}]: {dayTargets[AllClear]}; the all-clear counts the other {AllClear} quests, so it needs 1 to {AllClear}");
        if (accTarget <= 0) Fail($"accTarget: {accTarget} must be positive");
        if (claimRed <= 0) Fail($"claimRed: {claimRed} must be positive");
        if (allClearRed <= 0) Fail($"allClearRed: {allClearRed} must be positive");
    }
}
