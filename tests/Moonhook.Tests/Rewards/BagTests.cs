/*
 * Tests the bag popup on the running game: its planet slots, grade notes, info panels and tabs,
 * and the way into it from the planet choice. The tests write held counts into gm.pCnt and step
 * the game, after which planetStorageManager must show them. Clicks by object name also take
 * effect only after a step or two, while the popup methods on gm act at once. The last test
 * watches memory instead of looks: an open bag must not allocate while nothing changes.
 */
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Rewards;

[Collection("scene")]
public class BagTests
{
    /// <summary>
    /// Opens the bag and steps twice, so tests begin with a bag that has already drawn itself. The
    /// caller disposes the fixture.
    /// </summary>
    private static GameFixture OpenBag()
    {
        var e = new GameFixture().ToBareMainScreen();
        e.Gm.ClickMenuPopupPopup();
        e.Step(2);
        return e;
    }

    /// <summary>
    /// Zero and negative counts both show an empty slot. 999 is the largest count written out; from
    /// 1000 on the text is "+999".
    /// </summary>
    [Theory]
    [InlineData(0, "", false)]
    [InlineData(-3, "", false)]
    [InlineData(1, "1", true)]
    [InlineData(999, "999", true)]
    [InlineData(1000, "+999", true)]
    public void A_slot_shows_the_count_held(int count, string text, bool owned)
    {
        using var e = OpenBag();
        var gm = e.Gm;
        var s = gm.planetStorageManager;
        gm.pCnt[12] = count;
        e.Step();
        Assert.Equal(text, s.PText[12].text);
        Assert.Equal(owned, s.PImageObj[12].activeSelf);
        Assert.Equal(owned, s.PButton[12].interactable);
        // The slot has its sprite whether the planet is owned or not; only the image object is
        // switched on and off.
        Assert.Equal(gm.pSprite[12], s.PImage[12].sprite);
    }

    [Fact]
    public void Holding_only_grades_C_and_B_shows_the_notes_of_S_and_A()
    {
        using var e = OpenBag();
        var gm = e.Gm;
        // Planets from the start save would spoil the totals. Planet 3 is of grade C and planet 25
        // of grade B.
        Array.Clear(gm.pCnt);
        gm.pCnt[3] = 2; gm.pCnt[25] = 1;
        e.Step();
        var s = gm.planetStorageManager;
        // The notes stand in the order S, A, B, C, and one is lit when its grade holds nothing.
        // The totals count copies and not kinds: two of planet 3 make tempC 2.
        Assert.Equal(new[] { true, true, false, false }, s.NonePlanetInfo.Select(n => n.activeSelf));
        Assert.Equal((0, 0, 1, 2), (s.tempS, s.tempA, s.tempB, s.tempC));
    }

    [Fact]
    public void Tapping_a_slot_shows_its_panel_another_switches_and_the_same_again_hides_it()
    {
        using var e = OpenBag();
        var gm = e.Gm;
        gm.pCnt[5] = 1; gm.pCnt[40] = 1;
        e.Step();
        var s = gm.planetStorageManager;
        e.Host.Click("PButton5");
        e.Step(2);
        Assert.Equal(5, s.selectIndex);
        Assert.True(s.PlanetInfoObj[5].activeSelf);
        Assert.Equal(gm.pName[5], s.PlanetInfoObj[5].transform.Find("PlanetName")!.gameObject.GetComponent<Label>()!.text);
        e.Host.Click("PButton40");
        e.Step(2);
        // Choosing planet 40 must close the panel of planet 5, so one panel is open at a time.
        Assert.Equal(1, s.PlanetInfoObj.Count(p => p.activeSelf));
        Assert.True(s.PlanetInfoObj[40].activeSelf);
        e.Host.Click("PButton40");
        e.Step(2);
        // -1 means that no slot is chosen; 0 would not do, as it is the first planet.
        Assert.Equal(-1, s.selectIndex);
        Assert.DoesNotContain(s.PlanetInfoObj, p => p.activeSelf);
    }

    [Fact]
    public void The_bag_opens_on_planets_and_its_tabs_switch_pages()
    {
        using var e = OpenBag();
        var gm = e.Gm;
        e.Host.Click("ClickTopBarButton1");
        e.Step(2);
        Assert.Equal(1, gm.inventory.shown);
        Assert.False(gm.planetStorageManager.gameObject.activeInHierarchy);
        // Closed on the second tab, the bag must open on the planets again.
        gm.ClickMenuPopupPopupExit();
        gm.ClickMenuPopupPopup();
        e.Step();
        Assert.Equal(0, gm.inventory.shown);
        Assert.True(gm.planetStorageManager.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_planet_choices_bag_button_swaps_the_choice_for_the_bag_and_keeps_the_popup_flag()
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        gm.ClickPlanetSelectPopup();
        e.Step(2);
        Assert.True(gm.PlanetSelectPopup.activeSelf && gm.popupSts);
        e.Host.Click("ClickGotoBag");
        e.Step(2);
        Assert.False(gm.PlanetSelectPopup.activeSelf);
        // The flag has to stay on through the swap, because one popup replaces another; only
        // leaving the bag clears it.
        Assert.True(gm.MenuPopup.activeSelf && gm.popupSts);
        Assert.Equal(0, gm.inventory.shown);
        gm.ClickMenuPopupPopupExit();
        Assert.False(gm.popupSts);

        // With Tutorial false the button does nothing: the choice stays open and the bag closed.
        gm.Tutorial = false;
        gm.PlanetSelectPopup.SetActive(true);
        gm.ClickGotoBag();
        Assert.True(gm.PlanetSelectPopup.activeSelf);
        Assert.False(gm.MenuPopup.activeSelf);
    }

    [Fact]
    public void The_open_bag_allocates_nothing_per_frame_after_a_count_changes()
    {
        using var e = OpenBag();
        var gm = e.Gm;
        gm.pCnt[7] = 1500; gm.pCnt[46] = 3;
        // The new texts are built in these 30 frames, before the measurement; 1500 also covers the
        // capped "+999".
        e.Step(30);
        // Counts the allocations of this thread only, the one that steps the game, so work on
        // other threads does not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        e.Step(300);
        // The difference is taken before the assertion, whose message string allocates memory
        // itself.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes allocated over 300 frames with the bag open");
    }
}
