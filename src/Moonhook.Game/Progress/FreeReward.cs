namespace Moonhook.Game.Progress;

/// <summary>The timed free rewards, the finished-game count and the review flag, as stored in "freeReward.json".</summary>
public sealed class FreeReward
{
    public const string FileName = "freeReward.json";

    public bool[] FreeRewardOn = [];
    public float[] FreeRewardTime = [];
    public string lastConTime6 = "";
    public int gamePlayCnt;
    public bool reviewOn;
}
