using System.Collections.Concurrent;

namespace Moonhook.Assets.Audio;

/// <summary>
/// Every sound in the game, by name. Clips are synthesized on first use and kept in memory, so asking
/// again is free and always returns the same clip object.
/// </summary>
public static class SoundBank
{
    /// <summary>Effect names; the position of each name is its effect index.</summary>
    public static readonly string[] EffectNames =
        ["CLICK", "BUY", "SPREAD", "REWARD", "COLLECT", "POPUP", "KEYRING", "COLLECT2", "DEAD", "FISHING"];

    /// <summary>Background tracks in playing order.</summary>
    public static readonly string[] MusicNames = [.. MusicSynth.Names];

    private static readonly ConcurrentDictionary<string, Lazy<SoundClip>> Cache = new(StringComparer.Ordinal);

    /// <summary>The effect named <paramref name="name"/> (exact, case-sensitive).</summary>
    /// <exception cref="ArgumentException">The name is not one of <see cref="EffectNames"/>.</exception>
    public static SoundClip Effect(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Array.IndexOf(EffectNames, name) < 0)
            throw new ArgumentException($"Unknown effect sound '{name}'. Known: {string.Join(", ", EffectNames)}.", nameof(name));
        return Cached(name, EffectSynth.Render);
    }

    /// <summary>The music track named <paramref name="name"/>.</summary>
    /// <exception cref="ArgumentException">The name is not one of <see cref="MusicNames"/>.</exception>
    public static SoundClip Music(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Array.IndexOf(MusicNames, name) < 0)
            throw new ArgumentException($"Unknown music track '{name}'. Known: {string.Join(", ", MusicNames)}.", nameof(name));
        return Cached(name, MusicSynth.Render);
    }

    /// <summary>Renders (or fetches) every clip in parallel: the effects in index order, then the music.</summary>
    public static IReadOnlyList<SoundClip> RenderAll()
    {
        var names = new List<(string Name, bool IsMusic)>();
        // Longest first, so the minute-long tracks start before the short effects fill the cores.
        foreach (string m in MusicNames) names.Add((m, true));
        foreach (string e in EffectNames) names.Add((e, false));
        Parallel.ForEach(names, n => _ = n.IsMusic ? Music(n.Name) : Effect(n.Name));
        return [.. EffectNames.Select(Effect), .. MusicNames.Select(Music)];
    }

    private static SoundClip Cached(string name, Func<string, SoundClip> render) =>
        Cache.GetOrAdd(name, n => new Lazy<SoundClip>(() => render(n), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
}
