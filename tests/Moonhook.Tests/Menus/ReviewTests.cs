/*
 * Covers the two ways out of the review prompt. Both hide it and clear popupSts, but only the rate
 * button may pass an address to the shell, and only if it is an http or https one. A refused
 * address leaves a log line instead.
 */
namespace Moonhook.Tests.Menus;

[Collection("scene")]
public class ReviewTests
{
    [Fact]
    public void Not_now_closes_the_prompt_and_opens_nothing()
    {
        using var m = new MenuFixture();
        int sounds = m.SoundCount;
        m.Gm.OpenReviewPopup();
        Assert.True(m.Gm.popupSts);
        Assert.True(m.Gm.ReviewPopup.activeSelf);

        m.Tap("CloseReviewPopup");

        Assert.False(m.Gm.popupSts);
        Assert.False(m.Gm.ReviewPopup.activeSelf);
        Assert.Empty(m.Shell.OpenedUrls);
        Assert.Equal(sounds, m.SoundCount);
    }

    [Theory]
    [InlineData(MenuFixture.StoreUrl, true)]
    [InlineData("http://moonhook.example/review", true)]
    [InlineData("HTTPS://moonhook.example/", true)]
    [InlineData("", false)]
    [InlineData("market://details?id=com.moonhook.game", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("calc.exe", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https://", false)]
    public void Rate_closes_the_prompt_and_opens_only_web_addresses(string url, bool opened)
    {
        using var m = new MenuFixture();
        m.Gm.reviewUrl_AOS = url;
        m.Gm.OpenReviewPopup();

        m.Tap("OpenPlayStore");

        Assert.False(m.Gm.popupSts);
        Assert.False(m.Gm.ReviewPopup.activeSelf);
        // Compared with the input string, so the address must arrive unchanged, capitals included.
        if (opened) Assert.Equal([url], m.Shell.OpenedUrls);
        else
        {
            Assert.Empty(m.Shell.OpenedUrls);
            Assert.Contains(m.Log.Lines, l => l.Contains("not opening the store page"));
        }
    }
}
