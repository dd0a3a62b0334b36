/*
 * Pins the music playlist and the starting volumes against simulated audio. AudioObjects.Create
 * builds the music and effect managers, stepping the TestScene moves the simulated time, and the
 * list of started clips shows which track ran when. A frame that finds the music silent starts the
 * next track, so stopping the music acts as a skip.
 */
using Moonhook.Game.Audio;

namespace Moonhook.Tests.Audio;

public class MusicTests
{
    /// <summary>
    /// Lengths in seconds: one round takes 1.0 + 0.5 + 0.75 = 2.25 s, the earliest moment the
    /// fourth start can come.
    /// </summary>
    private static readonly Dictionary<string, double> ThreeTracks = new() { ["a"] = 1.0, ["b"] = 0.5, ["c"] = 0.75 };

    [Fact]
    public void First_launch_plays_at_full_volume_and_both_sliders_show_it()
    {
        using var t = new TestScene();
        // The data folder is new, so no volume is saved and both channels start at 1.
        var (music, effects) = AudioObjects.Create(t.Scene, t.NewSlider("BackVolume"), t.NewSlider("EftVolume"), ["a"]);
        t.Step();

        Assert.Equal(1f, music.backVol);
        Assert.Equal(1f, music.backVolume!.value);
        Assert.Equal(1f, t.Audio.VolumeOf(t.Audio.Last.Voice));
        Assert.Equal(1f, effects.eftVol);
        Assert.Equal(1f, effects.eftVolume!.value);
        Assert.Equal(1f, effects.audioSource.volume);
    }

    [Fact]
    public void Tracks_play_in_order_and_the_first_follows_the_last()
    {
        using var t = new TestScene(ThreeTracks);
        var (music, _) = AudioObjects.Create(t.Scene, null, null, ["a", "b", "c"]);

        t.StepUntil(() => t.Audio.Started.Count == 4, 400, "fourth track start");

        Assert.Equal(["a", "b", "c", "a"], t.Audio.Clips);
        Assert.Equal(0, music.n);
        // "a" is heard from the first frame and each track starts in the frame its predecessor is seen to end.
        Assert.InRange(t.Seconds, 2.25, 2.25 + 2 * TestScene.FrameSeconds);
        // A looping source would never fall silent, and the next track would never start.
        Assert.False(music.audioSource.loop);
    }

    [Fact]
    public void Stopping_the_music_moves_on_to_the_next_track_one_frame_later()
    {
        using var t = new TestScene(ThreeTracks);
        var (music, _) = AudioObjects.Create(t.Scene, null, null, ["a", "b", "c"]);
        t.Step();

        music.StopMainMusic();
        Assert.False(music.audioSource.isPlaying);
        t.Step();

        Assert.Equal(["a", "b"], t.Audio.Clips);
        Assert.Equal(1, music.n);
        Assert.True(music.audioSource.isPlaying);
    }

    [Fact]
    public void Playing_while_music_plays_does_not_restart_the_track()
    {
        using var t = new TestScene(ThreeTracks);
        var (music, _) = AudioObjects.Create(t.Scene, null, null, ["a", "b"]);
        t.Step();

        music.PlayMainMusic();
        t.Step();

        Assert.Equal(["a"], t.Audio.Clips);
    }

    [Fact]
    public void An_empty_track_list_plays_nothing()
    {
        using var t = new TestScene();
        var (music, _) = AudioObjects.Create(t.Scene, t.NewSlider("BackVolume"), null, []);

        // Two seconds of frames, then direct calls to stop and play: none of them may index into
        // the empty list.
        t.Step(120);
        music.StopMainMusic();
        music.PlayMainMusic();
        t.Step();

        Assert.Empty(t.Audio.Started);
        Assert.Equal(0, music.n);
    }
}
