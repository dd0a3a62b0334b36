/*
 * Holds one save file's worth of free-reward state and writes it out as a single JSON object,
 * using each field's own name as its key.
 */
using System.Text.Json;

namespace Moonhook.Game.Progress;

/// <summary>The timed free rewards, the finished-game count and the review flag, as stored in "freeReward.json".</summary>
public sealed class FreeReward : ISaveRecord
{
    public const string FileName = "freeReward.json";

    public bool[] FreeRewardOn = [];
    public float[] FreeRewardTime = [];
    public string lastConTime6 = "";
    public int gamePlayCnt;
    public bool reviewOn;

    public void WriteJson(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        // Because the key comes from nameof, renaming this field also renames its key in newly
        // written files.
        SaveJson.Flags(w, nameof(FreeRewardOn), FreeRewardOn);
        SaveJson.Floats(w, nameof(FreeRewardTime), FreeRewardTime);
        SaveJson.Text(w, nameof(lastConTime6), lastConTime6);
        w.WriteNumber(nameof(gamePlayCnt), gamePlayCnt);
        w.WriteBoolean(nameof(reviewOn), reviewOn);
        w.WriteEndObject();
    }
}
