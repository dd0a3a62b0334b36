/*
 * Holds the rendered clips to measurable limits on length, peak, loudness and quiet edges, and
 * keeps the music below the effects. Peak and RmsDbfs turn samples into figures relative to 16-bit
 * full scale. Most tests share one bank, so a clip rendered for one serves the others; the racing
 * test makes its own without background rendering, because it must see a clip that is not ready
 * yet.
 */
using Moonhook.Assets.Audio;
using Moonhook.Game.Audio;

namespace Moonhook.Tests.Audio;

public class SoundBankTests
{
    // One bank for the whole class: a minute of music takes a while to render in a debug build.
    private static readonly SoundBank Bank = SoundBank.Shared;

    private const double FullScale = 32767.0;

    /// <summary>Each clip's length bounds in seconds: effects stay short, COLLECT shorter than a tenth of a second so ten a second never overlap.</summary>
    public static TheoryData<string, double, double> ClipLengths() => new()
    {
        { "CLICK", 0.02, 0.12 },
        { "BUY", 0.2, 1.0 },
        { "SPREAD", 0.5, 2.0 },
        { "REWARD", 0.5, 2.0 },
        { "COLLECT", 0.03, 0.1 },
        { "POPUP", 0.08, 0.4 },
        { "KEYRING", 0.2, 1.2 },
        { "COLLECT2", 0.08, 0.4 },
        { "DEAD", 0.2, 1.0 },
        { "FISHING", 0.4, 1.5 },
        { "music_0", 60, 150 },
        { "music_1", 60, 150 },
        { "music_2", 60, 150 },
    };

    [Theory]
    [MemberData(nameof(ClipLengths))]
    public void Every_clip_is_in_length_below_clipping_audible_and_free_of_edge_clicks(string name, double minSeconds, double maxSeconds)
    {
        Assert.True(Bank.TryGetClip(name, out short[] samples, out int rate));

        Assert.Equal(44100, rate);
        Assert.InRange(samples.Length / (double)rate, minSeconds, maxSeconds);
        // The peak must lie between about 1638 and 31128 of 32767, which leaves some headroom at
        // the top.
        Assert.InRange(Peak(samples), 0.05, 0.95);
        Assert.True(RmsDbfs(samples) > -40, $"{name} is nearly silent: {RmsDbfs(samples):0.0} dBFS RMS");
        // A clip that starts or stops away from zero clicks at every play.
        Assert.InRange(Math.Abs(samples[0]) / FullScale, 0, 0.01);
        Assert.InRange(Math.Abs(samples[^1]) / FullScale, 0, 0.01);
    }

    [Fact]
    public void Every_track_is_quieter_than_the_quietest_effect()
    {
        double quietestEffect = double.MaxValue;
        foreach (string e in SoundBank.EffectNames) quietestEffect = Math.Min(quietestEffect, RmsDbfs(Bank.Clip(e).Samples));

        foreach (string m in SoundBank.MusicNames)
        {
            double music = RmsDbfs(Bank.Clip(m).Samples);
            // Levels are negative decibels: with the quietest effect at -20, each track must lie
            // below -23.
            Assert.True(music < quietestEffect - 3, $"{m} at {music:0.0} dBFS RMS is not 3 dB under the quietest effect ({quietestEffect:0.0})");
        }
    }

    [Fact]
    public void The_game_names_the_clips_the_bank_makes()
    {
        // Order counts as well as content, because the game picks an effect's clip by index.
        Assert.Equal(EffectSound.Names, SoundBank.EffectNames);
        Assert.Equal(MusicTracks.Names, SoundBank.MusicNames);
        Assert.True(SoundBank.MusicNames.Count >= 3);
    }

    [Theory]
    [InlineData("popup")]
    [InlineData("music_3")]
    [InlineData("")]
    public void An_unknown_name_has_no_clip(string name)
    {
        Assert.False(Bank.TryGetClip(name, out short[] samples, out _));
        // A miss still hands out an empty array, not null.
        Assert.Empty(samples);
    }

    [Fact]
    public void Callers_racing_for_a_clip_all_get_the_one_rendering()
    {
        var fresh = new SoundBank(renderInBackground: false);
        var seen = new short[16][];

        // Each iteration writes its own slot of seen, so the array needs no lock.
        Parallel.For(0, seen.Length, i => Assert.True(fresh.TryGetClip("SPREAD", out seen[i], out _)));

        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.True(fresh.IsReady("SPREAD"));
        // REWARD was never asked for, so rendering SPREAD must not have made it.
        Assert.False(fresh.IsReady("REWARD"));
    }

    [Fact]
    public async Task Background_rendering_finishes_every_clip()
    {
        // A rendering that hangs fails the test with a timeout after two minutes.
        await Bank.Rendered.WaitAsync(TimeSpan.FromMinutes(2));
        foreach (string name in SoundBank.EffectNames) Assert.True(Bank.IsReady(name), name);
        foreach (string name in SoundBank.MusicNames) Assert.True(Bank.IsReady(name), name);
    }

    private static double Peak(short[] samples)
    {
        int peak = 0;
        // The cast comes first because Math.Abs on a short throws for -32768.
        foreach (short s in samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak / FullScale;
    }

    /// <summary>
    /// Takes the root mean square against full scale, in decibels: a constant 16384 gives about -6,
    /// silence gives negative infinity, and an empty array gives NaN, which fails every comparison.
    /// </summary>
    internal static double RmsDbfs(short[] samples)
    {
        double sum = 0;
        foreach (short s in samples) sum += (double)s * s;
        return 20 * Math.Log10(Math.Sqrt(sum / samples.Length) / FullScale);
    }
}
