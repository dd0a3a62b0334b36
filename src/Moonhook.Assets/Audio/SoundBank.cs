namespace Moonhook.Assets.Audio;

/// <summary>
/// Every sound in the game, by name: the ten effects and the music tracks, mono 16-bit PCM.
/// Clips are synthesized once and kept; asking again returns the same samples.
/// </summary>
/// <remarks>
/// An effect renders in a few milliseconds, on first request. A music track takes about half a second,
/// too long for a frame, so a background task renders the effects and then the tracks in playing order
/// as soon as the bank is made. <see cref="TryGetClip"/> for a track that is not finished yet waits for
/// it (it never skips a track); made at start-up, the bank has finished long before the game scene asks,
/// because the loading scene alone lasts several seconds. Callers that must not wait can ask
/// <see cref="IsReady"/> first.
/// </remarks>
public sealed class SoundBank
{
    private static readonly string[] Effects =
        ["CLICK", "BUY", "SPREAD", "REWARD", "COLLECT", "POPUP", "KEYRING", "COLLECT2", "DEAD", "FISHING"];

    private static readonly string[] Tracks = MusicSynth.TrackNames();

    private static readonly Lazy<SoundBank> SharedBank = new(() => new SoundBank(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Dictionary<string, Lazy<SoundClip>> clips = new(StringComparer.Ordinal);

    /// <param name="renderInBackground">
    /// Start rendering every clip on a background task now. Without it each clip renders on the thread
    /// that first asks for it.
    /// </param>
    public SoundBank(bool renderInBackground = true)
    {
        // The dictionary is filled here and only read afterwards, so lookups need no lock; each Lazy makes
        // sure a clip is rendered once even when the background task and a caller race for it.
        foreach (string e in Effects)
            clips[e] = new Lazy<SoundClip>(() => EffectSynth.Render(e), LazyThreadSafetyMode.ExecutionAndPublication);
        foreach (string m in Tracks)
            clips[m] = new Lazy<SoundClip>(() => MusicSynth.Render(m), LazyThreadSafetyMode.ExecutionAndPublication);
        Rendered = renderInBackground ? Task.Run(RenderInOrder) : Task.CompletedTask;
    }

    /// <summary>One bank for the whole process, rendering in the background from its first use.</summary>
    public static SoundBank Shared => SharedBank.Value;

    /// <summary>Effect names; the position of each name is its effect index.</summary>
    public static IReadOnlyList<string> EffectNames => Effects;

    /// <summary>Music tracks in playing order.</summary>
    public static IReadOnlyList<string> MusicNames => Tracks;

    /// <summary>Completes when the background task has rendered everything (at once when there is none).</summary>
    public Task Rendered { get; }

    /// <summary>Whether <paramref name="name"/> is a known clip that is already rendered.</summary>
    public bool IsReady(string name) => clips.TryGetValue(name, out var lazy) && lazy.IsValueCreated;

    /// <summary>
    /// The samples of the clip <paramref name="name"/> (exact, case-sensitive). False for an unknown name.
    /// Waits while a music track is still being rendered. The array is shared: do not write to it.
    /// </summary>
    public bool TryGetClip(string name, out short[] samples, out int sampleRate)
    {
        if (name is null || !clips.TryGetValue(name, out var lazy))
        {
            samples = [];
            sampleRate = 0;
            return false;
        }
        var clip = lazy.Value;
        samples = clip.Samples;
        sampleRate = clip.SampleRate;
        return true;
    }

    /// <summary>The clip <paramref name="name"/>, rendering or waiting for it as needed.</summary>
    /// <exception cref="ArgumentException">No clip has that name.</exception>
    public SoundClip Clip(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!clips.TryGetValue(name, out var lazy))
            throw new ArgumentException($"Unknown sound '{name}'. Known: {string.Join(", ", Effects)}, {string.Join(", ", Tracks)}.", nameof(name));
        return lazy.Value;
    }

    /// <summary>Every clip: the effects in index order, then the music in playing order.</summary>
    public IReadOnlyList<SoundClip> All()
    {
        var all = new SoundClip[Effects.Length + Tracks.Length];
        // Tracks first: they are the long ones, so they should start before the short effects fill the cores.
        Parallel.For(0, all.Length, i =>
        {
            int k = all.Length - 1 - i;
            all[k] = Clip(k < Effects.Length ? Effects[k] : Tracks[k - Effects.Length]);
        });
        return all;
    }

    private void RenderInOrder()
    {
        // Effects first (all ten together take tens of milliseconds), then the first track, which plays first.
        foreach (string e in Effects) _ = clips[e].Value;
        foreach (string m in Tracks) _ = clips[m].Value;
    }
}
