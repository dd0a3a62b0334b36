namespace Moonhook.Game.Audio;

/// <summary>The background tracks the sound bank makes, in playing order (the game does not reference the bank itself).</summary>
public static class MusicTracks
{
    private static readonly string[] names = ["music_0", "music_1", "music_2"];

    public static IReadOnlyList<string> Names => names;

    /// <summary>A fresh list for <see cref="SoundManager.mainMusics"/>.</summary>
    public static string[] DefaultList() => [.. names];
}
