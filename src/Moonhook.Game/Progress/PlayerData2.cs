/*
 * Keeps levelling, offers and quests in a record of their own, written by hand and read back by
 * field name through `SaveCodec`. Fields and `WriteJson` must be changed together.
 */
using System.Text.Json;

namespace Moonhook.Game.Progress;

/// <summary>Level, stats, the two daily offers and the quests, as stored in "playerData2.json".</summary>
public sealed class PlayerData2 : ISaveRecord
{
    public const string FileName = "playerData2.json";

    public int level;
    public float exp;
    /// <summary>
    /// Divisor of the profile's experience bar, which shows empty when this is zero or less.
    /// </summary>
    public float defExp;
    /// <summary>
    /// The stats are stored unscaled: a gravity of 0.01 is shown as "+1".
    /// </summary>
    public float myGravity;
    public float mySensitivy;
    public float myLose;
    public float myGet;
    public float myRed;
    public bool AdsStarGold;
    public bool AdsStarRed;
    public int[] DayQuest = [];
    public int[] DayQuestReward = [];
    public int[] AccQuest = [];
    public int[] AccQuestReward = [];

    public void WriteJson(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteNumber(nameof(level), level);
        // `Utf8JsonWriter.WriteNumber` throws on NaN and infinity, so floats go through the
        // helper, whose named literals `SaveCodec.Options` accepts on reading.
        SaveJson.Float(w, nameof(exp), exp);
        SaveJson.Float(w, nameof(defExp), defExp);
        SaveJson.Float(w, nameof(myGravity), myGravity);
        SaveJson.Float(w, nameof(mySensitivy), mySensitivy);
        SaveJson.Float(w, nameof(myLose), myLose);
        SaveJson.Float(w, nameof(myGet), myGet);
        SaveJson.Float(w, nameof(myRed), myRed);
        w.WriteBoolean(nameof(AdsStarGold), AdsStarGold);
        w.WriteBoolean(nameof(AdsStarRed), AdsStarRed);
        SaveJson.Ints(w, nameof(DayQuest), DayQuest);
        SaveJson.Ints(w, nameof(DayQuestReward), DayQuestReward);
        SaveJson.Ints(w, nameof(AccQuest), AccQuest);
        SaveJson.Ints(w, nameof(AccQuestReward), AccQuestReward);
        w.WriteEndObject();
    }
}
