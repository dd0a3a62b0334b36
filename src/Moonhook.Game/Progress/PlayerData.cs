/*
 * Carries the main progress between the game and its JSON form. Writing is done by hand in
 * `WriteJson`, while reading goes through `SaveCodec`, which matches public fields by name and
 * fills an instance the caller has prepared. The two sides meet only in the field names, so a
 * renamed field no longer picks up its value from an existing save.
 */
using System.Text.Json;

namespace Moonhook.Game.Progress;

/// <summary>
/// The player's main progress as stored in "playerData.json". Members mirror the game manager's working
/// fields of the same names, in the order they are written; only the load and save operations touch it.
/// </summary>
public sealed class PlayerData : ISaveRecord
{
    public const string FileName = "playerData.json";

    public string selectLang = "";
    public int starCoin;
    public int starGold;
    public int starRed;
    public int tank;
    public int tankLevel;
    /// <summary>
    /// An empty array is only the default of a fresh instance; a list absent from the file keeps
    /// whatever the caller put there before decoding.
    /// </summary>
    public int[] tankPrice = [];
    public int setKeyring;
    public bool[] HaveKeyring = [];
    public int curLumicleNum;
    public int[] CStotCnt = [];
    public int[] CScurCnt = [];
    public bool[] CSsts = [];
    public int[] SkillCnt = [];
    public int[] pCnt = [];
    public bool[] ConQuest = [];
    public int curConQuest;
    /// <summary>
    /// Stored as plain text; nothing in this class parses or checks it.
    /// </summary>
    public string lastConTime = "";
    public string lastConTime2 = "";
    public string lastConTime3 = "";
    public string lastConTime4 = "";
    public bool canConReward;
    public bool firstConnet;
    public int todayKeyReward;
    public bool Tutorial;

    /// <summary>
    /// A new field needs its own line here, or it is never saved. `SaveFile` compares the resulting
    /// bytes with the last ones, so equal values must give equal output, and reordering lines makes
    /// an unchanged record count as changed.
    /// </summary>
    public void WriteJson(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        SaveJson.Text(w, nameof(selectLang), selectLang);
        w.WriteNumber(nameof(starCoin), starCoin);
        w.WriteNumber(nameof(starGold), starGold);
        w.WriteNumber(nameof(starRed), starRed);
        w.WriteNumber(nameof(tank), tank);
        w.WriteNumber(nameof(tankLevel), tankLevel);
        SaveJson.Ints(w, nameof(tankPrice), tankPrice);
        w.WriteNumber(nameof(setKeyring), setKeyring);
        SaveJson.Flags(w, nameof(HaveKeyring), HaveKeyring);
        w.WriteNumber(nameof(curLumicleNum), curLumicleNum);
        SaveJson.Ints(w, nameof(CStotCnt), CStotCnt);
        SaveJson.Ints(w, nameof(CScurCnt), CScurCnt);
        SaveJson.Flags(w, nameof(CSsts), CSsts);
        SaveJson.Ints(w, nameof(SkillCnt), SkillCnt);
        SaveJson.Ints(w, nameof(pCnt), pCnt);
        SaveJson.Flags(w, nameof(ConQuest), ConQuest);
        w.WriteNumber(nameof(curConQuest), curConQuest);
        SaveJson.Text(w, nameof(lastConTime), lastConTime);
        SaveJson.Text(w, nameof(lastConTime2), lastConTime2);
        SaveJson.Text(w, nameof(lastConTime3), lastConTime3);
        SaveJson.Text(w, nameof(lastConTime4), lastConTime4);
        w.WriteBoolean(nameof(canConReward), canConReward);
        w.WriteBoolean(nameof(firstConnet), firstConnet);
        w.WriteNumber(nameof(todayKeyReward), todayKeyReward);
        w.WriteBoolean(nameof(Tutorial), Tutorial);
        // Flushing is left to the caller: `SaveFile` flushes explicitly, `SaveCodec` by disposing
        // the writer.
        w.WriteEndObject();
    }
}
