/*
 * Pins how an effect name becomes a sound: the name's index in EffectSound picks the clip at the
 * same index of effSound. Each test gets a manager from NewEffects, plays by name and reads the
 * voices and clips that TracingAudio recorded. A name outside the table still makes a sound, that
 * of the clip the source already holds.
 */
using Moonhook.Game.Audio;

namespace Moonhook.Tests.Audio;

public class EffectTests
{
    public static TheoryData<string, int> NamesAndIndices()
    {
        var data = new TheoryData<string, int>();
        for (int i = 0; i < EffectSound.Names.Count; i++) data.Add(EffectSound.Names[i], i);
        return data;
    }

    /// <summary>Clips named apart from the effects, so a wrong index shows as the wrong clip.</summary>
    private static EftSoundManager NewEffects(TestScene t, string? initialClip = null)
    {
        // The object stays inactive until its source and clip table are in place, so activation
        // and the frame after it find a complete manager.
        var go = t.Scene.CreateObject(nameof(EftSoundManager), active: false);
        go.AddComponent<Moonhook.Engine.AudioSource>().clip = initialClip;
        var effects = go.AddComponent(new EftSoundManager
        {
            effSound = ["clip0", "clip1", "clip2", "clip3", "clip4", "clip5", "clip6", "clip7", "clip8", "clip9"],
        });
        go.SetActive(true);
        t.Step();
        return effects;
    }

    [Theory]
    [MemberData(nameof(NamesAndIndices))]
    public void Each_name_plays_the_clip_at_its_index(string name, int index)
    {
        using var t = new TestScene();
        var effects = NewEffects(t);

        effects.PlayEffSound(name);

        Assert.Equal("clip" + index, t.Audio.Last.Clip);
        Assert.Equal(index, EffectSound.IndexOf(name));
    }

    [Fact]
    public void A_popup_during_the_reward_fanfare_cuts_it_off()
    {
        // The reward lasts 1.2 s and the popup comes after 6 frames, or 0.1 s, so the reward
        // cannot have ended by itself.
        using var t = new TestScene(new Dictionary<string, double> { ["clip3"] = 1.2, ["clip5"] = 0.2 });
        var effects = NewEffects(t);

        effects.PlayEffSound(EffectSound.REWARD);
        // Kept now, because Last moves on to the popup's voice.
        var reward = t.Audio.Last;
        t.Step(6);
        effects.PlayEffSound(EffectSound.POPUP);

        Assert.False(t.Audio.IsPlaying(reward.Voice));
        Assert.Equal("clip5", t.Audio.Last.Clip);
        Assert.True(t.Audio.IsPlaying(t.Audio.Last.Voice));
    }

    /// <summary>
    /// The lookup is exact: other case, a trailing space, an empty name and null all miss.
    /// </summary>
    [Theory]
    [InlineData("popup")]
    [InlineData("Popup")]
    [InlineData("POPUP ")]
    [InlineData("")]
    [InlineData(null)]
    public void A_name_not_in_the_table_replays_the_previous_clip(string? name)
    {
        using var t = new TestScene();
        var effects = NewEffects(t);
        effects.PlayEffSound(EffectSound.KEYRING);

        effects.PlayEffSound(name);

        Assert.Equal(["clip6", "clip6"], t.Audio.Clips);
    }

    [Fact]
    public void Before_any_effect_an_unknown_name_plays_the_sources_own_clip()
    {
        using var t = new TestScene();
        var effects = NewEffects(t, initialClip: "clip0");

        effects.PlayEffSound("nothing");

        Assert.Equal(["clip0"], t.Audio.Clips);
    }
}
