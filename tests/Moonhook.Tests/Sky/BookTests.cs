/*
 * Drives the constellation book through clicks on the headless scene and reads the result from
 * DogamManager.instance and the game manager. OpenBook goes to the main screen, holds the sky
 * paths, sets the completion flags and clicks the book open; the tests then page, tap entries or
 * let time run. The state hangs on static instances, so the class sits in the "scene" collection,
 * whose tests xUnit does not run in parallel with each other.
 */
using Moonhook.Game.Sky;
using Xunit;

namespace Moonhook.Tests.Sky;

[Collection("scene")]
public class BookTests
{
    /// <summary>
    /// The flags in CSsts are set before the click because the entries take their completion from
    /// them on opening. The caller owns the fixture and must dispose it.
    /// </summary>
    private static GameFixture OpenBook(params int[] complete)
    {
        var f = new GameFixture();
        f.ToMainScreen();
        f.HoldSkyPaths();
        foreach (int i in complete) f.Gm.CSsts[i] = true;
        f.Host.Click("ClickDogamPopup");
        return f;
    }

    [Theory]
    [InlineData(1, 0, 4)]
    [InlineData(2, 5, 9)]
    [InlineData(8, 35, 39)]
    public void Each_page_shows_five_entries(int page, int first, int last)
    {
        using var f = OpenBook();
        var book = DogamManager.instance!;
        // The book opens on page 1, so page p takes p - 1 clicks. Page 8 then starts at entry 7 *
        // 5 = 35 and ends at 39.
        for (int p = 1; p < page; p++) f.Host.Click("NextPage");
        Assert.Equal(page, book.curPage);
        Assert.Equal((first, last), (book.pageStart, book.pageEnd));
        for (int i = 0; i < book.DogamObj.Length; i++)
            Assert.Equal(i >= first && i <= last, book.DogamObj[i].activeSelf);
        Assert.Equal($"{page} / 8", book.TextPage.text);
    }

    [Fact]
    public void The_page_buttons_stop_at_both_ends_but_always_sound()
    {
        using var f = OpenBook();
        var book = DogamManager.instance!;
        // Opening the book may sound too, so only the sounds after this point count.
        int before = f.Host.Audio.Played.Count;
        f.Host.Click("PrevPage");
        Assert.Equal(1, book.curPage);
        // Seven clicks reach page 8 and two more change nothing. With the PrevPage click that
        // makes 1 + 9 = 10 sounds.
        for (int i = 0; i < 9; i++) f.Host.Click("NextPage");
        Assert.Equal(8, book.curPage);
        Assert.Equal(10, f.Host.Audio.Played.Count - before);
    }

    [Fact]
    public void Opening_hides_the_dot_and_starts_at_page_1_with_completion_from_the_tables()
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        f.Gm.RedDot[0].SetActive(true);
        f.Gm.CSsts[1] = true;
        f.Host.Click("ClickDogamPopup");
        Assert.True(f.Gm.DogamPopup.activeSelf);
        Assert.True(f.Gm.popupSts);
        Assert.False(f.Gm.RedDot[0].activeSelf);
        var book = DogamManager.instance!;
        Assert.Equal(1, book.curPage);
        Assert.False(book.dogam[0].On);
        Assert.True(book.dogam[1].On);
        // On is set by the click itself, while the stars and the line colour are checked after one
        // more frame.
        f.Step();
        Assert.All(book.dogam[1].Stars, s => Assert.True(s.activeSelf));
        Assert.Equal(1f, book.dogam[1].lineImage.color.a);
        Assert.All(book.dogam[0].Stars, s => Assert.False(s.activeSelf));
        Assert.Equal(0.1f, book.dogam[0].lineImage.color.a, 3);

        // Leaving on page 2 makes the last assertion prove that reopening resets the page.
        f.Host.Click("NextPage");
        f.Host.Click("ClickDogamPopupExit");
        Assert.False(f.Gm.DogamPopup.activeSelf);
        Assert.False(f.Gm.popupSts);
        f.Host.Click("ClickDogamPopup");
        Assert.Equal(1, book.curPage);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_book_does_not_open_in_the_tutorial_or_over_another_popup(bool tutorial, bool popupOpen)
    {
        // Tutorial is true once the tutorial is done, so each row breaks just one of the two
        // conditions for opening.
        using var f = new GameFixture();
        f.ToMainScreen();
        f.Gm.Tutorial = tutorial;
        f.Gm.popupSts = popupOpen;
        f.Gm.ClickDogamPopup();
        Assert.False(f.Gm.DogamPopup.activeSelf);
    }

    [Fact]
    public void A_tapped_entry_shows_its_texts_for_5_s_then_fades_them_over_5_s()
    {
        using var f = OpenBook(0);
        var entry = DogamManager.instance!.dogam[0];
        f.Host.Click("ClickImage00");
        Assert.True(entry.Title.activeSelf && entry.SubTitle.activeSelf);
        f.Step(); // the language labels fill in on their first shown frame
        Assert.Equal("Orion", entry.TextTitle.text);
        Assert.NotEqual("", entry.TextSubTitle.text);
        // The checks fall at about 4.8, 7.3 and 10.1 s after the tap: before the fade, 2.3 s into
        // it (1 - 2.3 / 5 = 0.54) and just past its end.
        f.Seconds(4.8f);
        Assert.Equal(1f, entry.TextTitle.color.a);
        Assert.Equal(1f, entry.TextSubTitle.color.a);
        f.Seconds(2.5f);
        Assert.InRange(entry.TextTitle.color.a, 0.4f, 0.6f);
        Assert.True(entry.Title.activeSelf);
        f.Seconds(2.8f);
        Assert.False(entry.Title.activeSelf);
        Assert.False(entry.SubTitle.activeSelf);
        Assert.False(entry.textOn);
    }

    [Fact]
    public void A_second_tap_restarts_the_5_s_and_an_incomplete_entry_says_how_to_fill_it_instead()
    {
        using var f = OpenBook(0);
        var book = DogamManager.instance!;
        f.Host.Click("ClickImage00");
        f.Seconds(4f);
        f.Host.Click("ClickImage00");
        // This is 8 s after the first tap but 4 s after the second. Without the restart the alpha
        // would be down to about 0.4.
        f.Seconds(4f);
        Assert.Equal(1f, book.dogam[0].TextTitle.color.a);

        f.Host.Click("ClickImage01");
        Assert.False(book.dogam[1].Title.activeSelf);
        Assert.False(book.dogam[1].textOn);
        // ...but it says how to fill it in, so the tap is not lost.
        Assert.NotNull(f.Scene.FindActive("HUDText"));
    }
}
