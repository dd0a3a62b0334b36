/*
 * Runs the loading scene headlessly, one frame at a time, and checks its version label, its
 * language, the pulse of its text and the moment the game scene takes over. Each test builds its
 * own HeadlessHost, steps it and looks labels up in whatever scene is current at that point.
 * Elapsed time is the number of frames stepped times HeadlessHost.FrameSeconds.
 */
using Moonhook.Engine;
using Moonhook.Game.Hosting;

namespace Moonhook.Tests.Startup;

[Collection("scene")]
public class LoadingSceneTests
{
    private static Label LabelNamed(HeadlessHost h, string name) => h.Scene.FindActive(name)!.GetComponent<Label>()!;

    [Fact]
    public void Shows_the_version_and_the_local_sign_in_keeps_it()
    {
        using var h = new HeadlessHost(version: "1.2.3");
        h.Step();
        Assert.Equal("Loading", h.Scene.name);
        Assert.Equal("ver.1.2.3", LabelNamed(h, "VerText").text);
        h.Run(10);
        Assert.Equal("ver.1.2.3", LabelNamed(h, "VerText").text);
    }

    [Fact]
    public void The_game_scene_comes_after_three_seconds_and_not_before()
    {
        using var h = new HeadlessHost();
        // -1 stands for not seen yet. The loop ends at the first InGame frame, or after 400 frames
        // so that a missing switch fails the test instead of hanging it.
        int switchedAt = -1;
        for (int f = 0; f < 400 && switchedAt < 0; f++)
        {
            h.Step();
            // The step has already run while f still counts from 0, so f + 1 is the number of
            // frames played.
            if (h.Scene.name == "InGame") switchedAt = f + 1;
        }
        Assert.True(switchedAt > 0, "the game scene never came");
        Assert.InRange(switchedAt * HeadlessHost.FrameSeconds, 3f, 3.2f);
    }

    [Theory]
    [InlineData("en-GB", "Loading the night sky…", "en")]
    [InlineData("ko-KR", "밤하늘을 불러오는 중…", "ko")]
    [InlineData("ja", "夜空を読み込んでいます…", "ja")]
    [InlineData("fr", "Loading the night sky…", "en")]
    public void The_loading_text_speaks_the_devices_language(string system, string text, string face)
    {
        using var h = new HeadlessHost(systemLanguage: system);
        var label = LabelNamed(h, "LoadText");
        Assert.Equal((text, face), (label.text, label.language));
    }

    [Fact]
    public void The_loading_text_pulses_from_one_to_half_and_back()
    {
        using var h = new HeadlessHost();
        var text = LabelNamed(h, "LoadText");
        var alphas = new List<float>();
        for (int f = 0; f < 150; f++)
        {
            h.Step();
            alphas.Add(text.color.a);
        }
        // Only the first 70 frames are searched, so the low point of the second pulse cannot be
        // taken for the first.
        int lowest = alphas.IndexOf(alphas.Take(70).Min());
        Assert.Equal(0.5f, alphas[lowest], 0.03f);
        Assert.InRange(lowest * HeadlessHost.FrameSeconds, 0.4f, 0.6f);
        // back up to full near one second, then the cycle starts over
        Assert.Equal(1f, alphas.Skip(50).Take(30).Max(), 0.03f);
        Assert.True(alphas.Skip(70).Take(40).Min() < 0.6f, "the pulse did not repeat");
        // one frame past a second may overshoot 1 slightly before the cycle restarts; drawing clamps it
        Assert.All(alphas, a => Assert.InRange(a, 0.45f, 1.02f));
    }
}
