/*
 * Tests the floating messages: which text a number gives, how a message moves and fades, and how
 * the pool uses its copies again. The first tests run the whole game through GameFixture. The
 * later ones use BareScene, which holds little more than a template, so that allocations can be
 * measured and the fade speed chosen. Time passes only when a test steps the game or scene, so
 * positions and lifetimes can be worked out in frames.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Effects;
using Moonhook.Game.Hosting;

namespace Moonhook.Tests.Effects;

[Collection("scene")]
public class FloatingTextTests
{
    /// <summary>
    /// FR stands for a language without texts of its own and must give the English one.
    /// </summary>
    [Theory]
    [InlineData("EN", 127, "Choose a planet first.")]
    [InlineData("KO", 127, "먼저 행성을 골라 주세요.")]
    [InlineData("JA", 119, "星が足りません。")]
    [InlineData("FR", 121, "Today's reward is already taken. See you tomorrow!")]
    public void A_numbered_message_is_in_the_chosen_language_and_English_otherwise(string lang, int number, string expected)
    {
        using var g = new GameFixture(lang: lang).ToMainScreen();
        g.Gm.getHUDText(number);
        g.Step();
        var hud = Assert.Single(g.Gm.HudTexts.Copies);
        Assert.Equal(expected, hud.text.text);
        Assert.Equal(UIHUDText.UiLayer, hud.text.sortingLayer);
        Assert.Equal(UIHUDText.UiOrder, hud.text.sortingOrder);
    }

    [Fact]
    public void An_unknown_number_floats_an_empty_text()
    {
        // One number is far too high and one is negative. Neither may throw, and the copies must
        // hold empty text, not null.
        using var g = new GameFixture().ToMainScreen();
        g.Gm.getHUDText(5000);
        g.Gm.getHUDText(-1);
        g.Step();
        Assert.All(g.Gm.HudTexts.Copies, h => Assert.Equal("", h.text.text));
    }

    [Fact]
    public void A_message_rises_fades_and_goes_after_its_lifetime_while_others_live_on()
    {
        using var g = new GameFixture().ToMainScreen();
        var template = g.Gm.HUDText.GetComponent<UIHUDText>()!;
        g.Gm.getHUDText2("first");
        var first = g.Gm.HudTexts.Copies[0];
        var start = first.transform.localPosition;
        // The second message starts when the first has lived half its time. After another half and
        // 0.05 s the first is over its lifetime, while the second is little more than halfway.
        g.Seconds(template.destroyTime / 2f);
        g.Gm.getHUDText2("second");
        var second = g.Gm.HudTexts.Copies[1];

        Assert.True(first.transform.localPosition.Y < start.Y, "it rises (the canvas's y runs down)");
        // The range leaves out both ends: the message has begun to fade but can still be seen.
        Assert.InRange(first.text.color.a, 0.01f, 0.99f);
        g.Seconds(template.destroyTime / 2f + 0.05f);
        Assert.False(first.showing);
        Assert.False(first.text.enabled);
        Assert.True(second.showing);
        Assert.Equal(1, g.Gm.HudTexts.Showing);
    }

    [Fact]
    public void A_gone_message_is_shown_again_for_the_next_one()
    {
        using var g = new GameFixture().ToMainScreen();
        var template = g.Gm.HUDText.GetComponent<UIHUDText>()!;
        g.Gm.getHUDText2("one");
        // Waits past the lifetime so that the first copy is free. The pool must then show it again
        // and not make a second one.
        g.Seconds(template.destroyTime + 0.1f);
        g.Gm.getHUDText2("two");
        g.Step();

        var hud = Assert.Single(g.Gm.HudTexts.Copies);
        Assert.Equal("two", hud.text.text);
        // One frame has already faded the text a little, so the value is compared to one decimal
        // place.
        Assert.Equal(1f, hud.text.color.a + 0.02f, 1);
        // The height is one frame's rise from the template's place, which shows that the copy did
        // not go on from where the first message ended.
        Assert.Equal(template.transform.localPosition.Y - template.movespeed / 60f, hud.transform.localPosition.Y, 1);
    }

    /// <summary>A bare scene with only a floating-message template, so nothing else allocates.</summary>
    private static (Scene scene, HudTextPool pool, GameObject template) BareScene(float alphaSpeed = 1f, float destroyTime = 0.5f)
    {
        var services = ServicesFactory.Create(Path.GetTempPath(), 1, new ManualClock(DateTime.Now), new SimulatedAudio(() => 0), new HeadlessShell("t", "en"), GameLog.InMemory());
        var scene = new Scene("HudTest", services);
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var template = scene.CreateObject("HUDText", canvas.transform, active: false);
        template.transform.localPosition = new Vector2(540, 1000);
        template.AddComponent<UiRect>();
        var label = scene.CreateObject("Label", template.transform).AddComponent<Label>();
        template.AddComponent(new UIHUDText { movespeed = 60f, alphaSpeed = alphaSpeed, destroyTime = destroyTime, text = label });
        return (scene, new HudTextPool(template), template);
    }

    [Fact]
    public void With_the_pool_warm_floating_messages_allocate_nothing()
    {
        var (scene, pool, _) = BareScene();
        var input = new RawInput();
        const string text = "Not enough stars.";
        // Three messages at once make the pool create three copies. The 60 steps last a second,
        // longer than the lifetime of 0.5 s, so all three are free before measuring starts.
        for (int i = 0; i < 3; i++) pool.Show(text);
        for (int i = 0; i < 60; i++) scene.Step(1f / 60f, input);

        // The same frames with no message, so only what the messages cost is compared.
        long quiet = Measure(() => { for (int i = 0; i < 40; i++) scene.Step(1f / 60f, input); });
        // Two messages fit in the three free copies, and 40 steps outlast their 30-step lifetime,
        // so each round begins with a full pool again.
        long busy = Measure(() =>
        {
            pool.Show(text);
            pool.Show(text);
            for (int i = 0; i < 40; i++) scene.Step(1f / 60f, input);
        });

        // The count is unchanged after ten rounds, so no copy was added.
        Assert.Equal(3, pool.Count);
        Assert.Equal(quiet, busy);
        scene.Unload();
    }

    /// <summary>
    /// Adds up the bytes allocated by this thread over ten rounds. Work on other threads is not
    /// counted, so the frames must run on the calling one.
    /// </summary>
    private static long Measure(Action frames)
    {
        long total = 0;
        for (int round = 0; round < 10; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            total += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return total;
    }

    [Fact]
    public void A_fade_faster_than_a_frame_hides_the_text_at_once_but_it_still_rises_until_it_goes()
    {
        // A step of 1/60 s at speed 120 gives 2, more than the whole range of alpha, so one step
        // must land on exactly 0 and not below.
        var (scene, pool, template) = BareScene(alphaSpeed: 120f, destroyTime: 0.5f);
        var input = new RawInput();
        var hud = pool.Show("gone");
        scene.Step(1f / 60f, input);
        Assert.Equal(0f, hud.text.color.a);
        float y = hud.transform.localPosition.Y;
        for (int i = 0; i < 10; i++) scene.Step(1f / 60f, input);
        Assert.True(hud.transform.localPosition.Y < y);
        Assert.True(hud.showing);
        // Eleven steps so far are within the 30 of the lifetime, and 41 are beyond it. Being
        // invisible does not end a message early.
        for (int i = 0; i < 30; i++) scene.Step(1f / 60f, input);
        Assert.False(hud.showing);
        Assert.Equal(template.transform.localPosition, pool.Show("again").transform.localPosition);
        scene.Unload();
    }
}
