/*
 * Checks that the volume sliders reach the sound managers, the audio sources and the stored
 * preferences, and that quitting saves the player record. A restart is played out by disposing one
 * MenuFixture and building another over the same data folder.
 */
using Moonhook.Game.Audio;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Menus;

[Collection("scene")]
public class SettingsTests
{
    [Theory]
    [InlineData("backVolume", SoundManager.PreferenceKey, "eftvol", 0f)]
    [InlineData("backVolume", SoundManager.PreferenceKey, "eftvol", 0.25f)]
    [InlineData("eftVolume", EftSoundManager.PreferenceKey, "backvol", 0f)]
    [InlineData("eftVolume", EftSoundManager.PreferenceKey, "backvol", 0.75f)]
    public void A_volume_slider_applies_stores_and_survives_a_restart(string slider, string key, string otherKey, float moved)
    {
        // The test owns this folder: a fixture deletes only a folder it made itself, so the data
        // outlives the first one and is removed in the finally block.
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-menu-volume-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Disposed before the second fixture starts, as a real restart would be, and because
            // both set the static game manager instance.
            using (var first = new MenuFixture(folder))
            {
                // A first launch starts at full volume on both sliders.
                Assert.Equal(1f, first.Slider("backVolume").value);
                Assert.Equal(1f, first.Slider("eftVolume").value);

                first.Gm.ClickSettingPopup();
                first.TouchSlider(slider, moved);

                // Compared to three decimals, because the value comes from a touch position worked
                // out in floats.
                Assert.Equal(moved, first.Slider(slider).value, 3);
                Assert.Equal(moved, slider == "backVolume" ? first.Gm.soundManager.backVol : first.Gm.eftSoundManager.eftVol, 3);
                var source = slider == "backVolume" ? first.Gm.soundManager.audioSource : first.Gm.eftSoundManager.audioSource;
                Assert.Equal(moved, source.volume, 3);
                // The default of −1 tells a missing key from a stored volume of 0, which is one of
                // the cases.
                Assert.Equal(moved, first.Services.preferences.GetFloat(key, -1f), 3);
                Assert.False(first.Services.preferences.HasKey(otherKey));
            }

            using var restarted = new MenuFixture(folder);
            Assert.Equal(moved, restarted.Slider(slider).value, 3);
            var managerVolume = slider == "backVolume" ? restarted.Gm.soundManager.backVol : restarted.Gm.eftSoundManager.eftVol;
            Assert.Equal(moved, managerVolume, 3);
            // The untouched slider has no stored value, so it comes back at full volume.
            Assert.Equal(1f, restarted.Slider(slider == "backVolume" ? "eftVolume" : "backVolume").value);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_sound_components_are_the_ones_the_sliders_drive()
    {
        using var m = new MenuFixture();
        Assert.Same(m.Slider("backVolume"), m.Gm.soundManager.backVolume);
        Assert.Same(m.Slider("eftVolume"), m.Gm.eftSoundManager.eftVolume);
    }

    [Fact]
    public void Quit_writes_only_the_player_record_and_closes()
    {
        using var m = new MenuFixture();
        string record = Path.Combine(m.DataFolder, "playerData.json");
        // No record exists beforehand, so the one read below must come from the quit button.
        Assert.False(File.Exists(record));
        m.Gm.starGold = 4321;
        m.Gm.ClickSettingPopup();
        m.Tap("ExitGame");

        // One line of Base64 over the record's JSON, holding the state at the moment of quitting.
        string json = System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(record).Trim()));
        Assert.Contains("4321", json);
        Assert.False(File.Exists(Path.Combine(m.DataFolder, "playerData2.json")));
        Assert.True(m.Shell.QuitRequested);
    }
}
