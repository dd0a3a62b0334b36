/*
 * Checks that music and effects volumes follow their sliders, survive a restart and stay between 0
 * and 1. A restart is played by building a second scene over the same data folder, where the
 * preferences file carries the values across. Each test makes its own folder name and deletes the
 * folder at the end.
 */
using Moonhook.Game.Audio;

namespace Moonhook.Tests.Audio;

public class VolumeTests
{
    public enum Channel { Music, Effects }

    [Theory]
    [InlineData(Channel.Effects, 0f)]
    [InlineData(Channel.Effects, 0.4f)]
    [InlineData(Channel.Music, 0f)]
    [InlineData(Channel.Music, 0.65f)]
    public void A_moved_slider_sets_the_volume_now_and_after_a_restart(Channel channel, float moved)
    {
        // The scene creates this folder but, having been given it, does not delete it on disposal;
        // that is what lets the second scene find the saved volume.
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-volume-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new TestScene(dataFolder: folder))
            {
                var (back, eft) = (first.NewSlider("BackVolume"), first.NewSlider("EftVolume"));
                var (music, effects) = AudioObjects.Create(first.Scene, back, eft, ["a"]);
                // The music clip has to be started by this frame, because the first entry in the
                // started list is taken as the music voice below.
                first.Step();
                effects.PlayEffSound(EffectSound.CLICK);
                var playing = channel == Channel.Music ? first.Audio.Started[0] : first.Audio.Last;

                (channel == Channel.Music ? back : eft).value = moved;
                first.Step();

                Assert.Equal(moved, first.Audio.VolumeOf(playing.Voice));
                Assert.Equal(moved, channel == Channel.Music ? music.backVol : effects.eftVol);
            }

            // The first scene is already disposed here, so the values can only come from the
            // folder.
            using var restarted = new TestScene(dataFolder: folder);
            var (back2, eft2) = (restarted.NewSlider("BackVolume"), restarted.NewSlider("EftVolume"));
            var (music2, effects2) = AudioObjects.Create(restarted.Scene, back2, eft2, ["a"]);
            restarted.Step();

            // Picks the moved channel and the untouched one; the latter must still be at 1, which
            // shows that the two settings do not overwrite each other.
            var (slider, vol, other, otherVol, source) = channel == Channel.Music
                ? (back2, music2.backVol, eft2, effects2.eftVol, music2.audioSource)
                : (eft2, effects2.eftVol, back2, music2.backVol, effects2.audioSource);
            Assert.Equal(moved, vol);
            Assert.Equal(moved, slider.value);
            Assert.Equal(moved, source.volume);
            Assert.Equal(1f, otherVol);
            Assert.Equal(1f, other.value);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// 1e39 is beyond the range of a float (about 3.4e38) but must still end at 1.
    /// </summary>
    [Theory]
    [InlineData("5", 1f)]
    [InlineData("-2", 0f)]
    [InlineData("1e39", 1f)]
    public void A_stored_volume_outside_0_to_1_is_held_to_the_ends(string stored, float expected)
    {
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-volume-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            // The file must exist before the scene is built, since the scene's constructor opens
            // the preferences. The effects value of 0.5 is within range and must pass through
            // unchanged.
            File.WriteAllText(Path.Combine(folder, Moonhook.Game.Hosting.ServicesFactory.PreferencesFile),
                $"{{ \"{SoundManager.PreferenceKey}\": {stored}, \"{EftSoundManager.PreferenceKey}\": 0.5 }}");
            using var scene = new TestScene(dataFolder: folder);
            var (music, effects) = AudioObjects.Create(scene.Scene, scene.NewSlider("BackVolume"), scene.NewSlider("EftVolume"), ["a"]);
            scene.Step();

            Assert.Equal(expected, music.backVol);
            Assert.Equal(expected, music.audioSource.volume);
            Assert.Equal(0.5f, effects.eftVol);
        }
        finally
        {
            // A file still held open must not turn a finished test into a failure or hide the real
            // one.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
