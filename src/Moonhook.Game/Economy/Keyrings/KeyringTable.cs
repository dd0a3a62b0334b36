using Moonhook.Game.Shell;

namespace Moonhook.Game.Economy.Keyrings;

/// <summary>
/// content/keyrings.json: the keyrings (their pictures), the red-star price, and the tap reward: every
/// <c>tapsPerReward</c>-th tap pays <c>tapGold</c> gold stars, at most <c>rewardsPerDay</c> times a day.
/// </summary>
public sealed class KeyringTable
{
    public const string FileName = "keyrings.json";

    public string[] sprites { get; set; } = [];
    public int price { get; set; }
    public int tapsPerReward { get; set; }
    public int tapGold { get; set; }
    public int rewardsPerDay { get; set; }

    public int Count => sprites.Length;

    public static KeyringTable Load(string contentFolder) =>
        Parse(ContentJson.Read(contentFolder, FileName), Path.Combine(contentFolder, FileName));

    public static KeyringTable Parse(string json, string fileName) => ContentJson.Parse<KeyringTable>(json, fileName, static (t, f) => t.Check(f));

    private void Check(string file)
    {
        void Fail(string what) => throw new GameContentException($"{file}: {what}");
        if (sprites.Length == 0) Fail("sprites: no keyrings");
        for (int i = 0; i < sprites.Length; i++)
            if (string.IsNullOrWhiteSpace(sprites[i])) Fail($"sprites[{i}]: empty");
        if (price <= 0) Fail($"price: {price} must be positive");
        if (tapsPerReward <= 0) Fail($"tapsPerReward: {tapsPerReward} must be positive");
        if (tapGold <= 0) Fail($"tapGold: {tapGold} must be positive");
        if (rewardsPerDay < 0) Fail($"rewardsPerDay: {rewardsPerDay} must not be negative");
    }

    /// <summary>The fresh install's keyring list must have one flag per keyring here.</summary>
    public void CheckAgainst(GameContent game, string file)
    {
        if (game.freshInstall.keyringCount != Count)
            throw new GameContentException($"{file}: {Count} keyrings, but {GameContent.FileName} freshInstall.keyringCount is {game.freshInstall.keyringCount}");
    }
}
