/*
 * Compares the names the built scene uses with the names the art catalogue and the sound bank
 * offer, so a misspelt or missing asset fails here. SpritesOf walks the object tree and yields
 * each sprite name with its owner, which makes a failure easy to place. Sounds are read from the
 * managers' own lists, and the last test checks that music really starts playing.
 */
using Moonhook.Assets.Art;
using Moonhook.Assets.Audio;
using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Shell;

/// <summary>Every picture and sound the game scene asks for exists under its name.</summary>
[Collection("scene")]
public class SceneAssetsTests
{
    private static readonly ArtCatalog Art = new();

    private static IEnumerable<(string where, string sprite)> SpritesOf(Scene scene)
    {
        // A stack replaces recursion. Inactive objects are not filtered out, so closed popups are
        // checked as well.
        var stack = new Stack<Transform>();
        foreach (var root in scene.RootObjects) stack.Push(root.transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            foreach (var c in t.gameObject.Components)
            {
                switch (c)
                {
                    // The inner { } matches only a sprite that is not null, so components without
                    // a picture yield nothing.
                    case SpriteRenderer { sprite: { } s }: yield return (t.gameObject.name, s); break;
                    case Image { sprite: { } s }: yield return (t.gameObject.name, s); break;
                    case ParticleEffect { settings.sprite: { } s }: yield return (t.gameObject.name, s); break;
                }
            }
            for (int i = 0; i < t.childCount; i++) stack.Push(t.GetChild(i));
        }
    }

    [Fact]
    public void Every_sprite_of_the_game_scene_is_drawn_by_the_art_catalogue()
    {
        using var g = new GameFixture();
        g.Step(2);
        var missing = SpritesOf(g.Scene).Where(x => !Art.Contains(x.sprite)).Select(x => $"{x.where}: {x.sprite}").Distinct().ToList();
        Assert.Empty(missing);
        // These names sit in an array on the game manager, where the walk over components does not
        // look.
        foreach (var s in g.Gm.pSprite) Assert.True(Art.Contains(s), s);
    }

    [Fact]
    public void Every_sound_of_the_game_scene_is_in_the_sound_bank()
    {
        using var g = new GameFixture();
        g.Step();
        var bank = SoundBank.EffectNames.Concat(SoundBank.MusicNames).ToHashSet();
        Assert.All(g.Gm.soundManager.mainMusics, m => Assert.Contains(m, bank));
        Assert.All(g.Gm.eftSoundManager.effSound, e => Assert.Contains(e, bank));
        Assert.True(g.Gm.soundManager.mainMusics.Length >= 3);
        // The list must be exactly as long as EffectSound.Count, so a sound added on one side only
        // fails.
        Assert.Equal(EffectSound.Count, g.Gm.eftSoundManager.effSound.Length);
    }

    [Fact]
    public void The_music_starts_on_the_first_frame_of_the_game_scene()
    {
        using var g = new GameFixture();
        g.Step();
        Assert.Contains(g.Host.Audio.Played, p => p.StartsWith("music_0"));
    }
}
