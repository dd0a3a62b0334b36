/*
 * Checks where the planet buttons stand in their strip, in which order, and how the strip scrolls
 * inside its view. Positions are tested twice, as the layout values that the buttons and the strip
 * report and as the real rectangles of their UiRect components, with U converting between the two.
 * Each test sets the planets held before it opens the choice, because the strip is rebuilt at the
 * opening. The offset falls towards MinOffset as the strip moves to its right end.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Planets;

namespace Moonhook.Tests.Planets;

[Collection("scene")]
public sealed class PlanetStripTests
{
    /// <summary>
    /// Scale from layout units, such as an inset of 20, to the world sizes that UiRect reports.
    /// </summary>
    private const float U = PlanetButtonManager.UnitPx;

    [Fact]
    public void Two_owned_planets_stand_at_insets_20_and_140_in_a_strip_260_wide()
    {
        // The first button stands at 20 and the next one 120 further on, its width of 100 plus a
        // gap of 20. Two buttons therefore need 20 + 2 * 120 = 260, which leaves a margin of 20 at
        // the right.
        using var f = new GameFixture().ToMainScreen().Own((3, 1), (40, 2)).OpenPlanetChoice();

        var b40 = f.PlanetButton(40);
        var b3 = f.PlanetButton(3);
        Assert.Equal((20f, 10f, 100f, 100f), (b40.left, b40.top, b40.width, b40.height));
        Assert.Equal((140f, 10f, 100f, 100f), (b3.left, b3.top, b3.width, b3.height));
        Assert.Equal(260f, f.Strip.width);
        Assert.Equal(260f * U, f.Strip.scroll!.contentWidth, 3);

        // The insets are where the buttons really are, measured from the strip's left edge.
        var strip = f.Strip.GetComponent<UiRect>()!;
        // A UiRect gives its centre and size, so a left edge is the centre less half the width.
        float stripLeft = strip.Center.X - strip.WorldSize.X / 2;
        Assert.Equal(260f * U, strip.WorldSize.X, 3);
        Assert.Equal(20f * U, Left(b40) - stripLeft, 3);
        Assert.Equal(140f * U, Left(b3) - stripLeft, 3);
        Assert.Equal(100f * U, b3.GetComponent<UiRect>()!.WorldSize.X, 3);
        // ... and the strip starts at the left edge of its view.
        var view = f.Strip.scroll.GetComponent<UiRect>()!;
        Assert.Equal(view.Center.X - view.WorldSize.X / 2, stripLeft, 3);
    }

    [Fact]
    public void The_arrows_scroll_the_strip_to_its_ends_and_every_planet_comes_into_view()
    {
        // Fifty buttons make a strip of 20 + 50 * 120 = 6020 units.
        using var f = new GameFixture().ToMainScreen().Own(Enumerable.Range(0, 50).Select(p => (p, 1)).ToArray()).OpenPlanetChoice();
        var scroll = f.Strip.scroll!;
        var view = scroll.GetComponent<UiRect>()!;
        var seen = new HashSet<int>();
        // Records the buttons that lie wholly inside the view at the current offset. Both edges
        // must fit, with a slack of 1 for rounding; a button cut by the view's edge has to wait
        // for another scroll position.
        void Look()
        {
            float l = view.Center.X - view.WorldSize.X / 2, r = view.Center.X + view.WorldSize.X / 2;
            foreach (var b in f.Strip.Buttons)
            {
                var rect = b.GetComponent<UiRect>()!;
                if (rect.Center.X - rect.WorldSize.X / 2 >= l - 1 && rect.Center.X + rect.WorldSize.X / 2 <= r + 1) seen.Add(b.num);
            }
        }
        Look();
        // The loop ends when the right arrow is no longer active, which marks the end of the
        // strip. The bound of 40 clicks keeps a strip that never gets there from hanging the test;
        // the offset check below then fails.
        for (int i = 0; i < 40 && f.Scene.FindActive("PlanetStripMoreRight") != null; i++)
        {
            f.Host.Click("PlanetStripMoreRight");
            Look();
        }
        Assert.Equal(scroll.MinOffset, scroll.offset, 1);
        Assert.Equal(50, seen.Count);
        f.Host.Click("PlanetStripMoreLeft");
        // Offsets grow to the left, so a step back from the right end must lie above MinOffset.
        Assert.True(scroll.offset > scroll.MinOffset, "the left arrow scrolls back");
    }

    /// <summary>
    /// Covers no planets at all, both ends of the index range, neighbours such as 19 and 20, and a
    /// set given in falling order, so that the layout can't depend on the order in which planets
    /// were handed out.
    /// </summary>
    public static TheoryData<int[]> OwnedSets => new()
    {
        Array.Empty<int>(),
        new[] { 3, 40 },
        new[] { 0, 19, 20, 44, 49 },
        new[] { 49, 0 },
    };

    [Theory]
    [MemberData(nameof(OwnedSets))]
    public void The_highest_index_stands_leftmost_with_one_button_per_planet_held(int[] owned)
    {
        using var f = new GameFixture().ToMainScreen().Own(owned.Select(p => (p, 5)).ToArray()).OpenPlanetChoice();

        var expected = owned.OrderByDescending(p => p).ToArray();
        Assert.Equal(expected, f.Strip.Buttons.Select(b => b.num).ToArray());
        Assert.Equal(expected.Select(p => "PlanetButton" + p), f.Strip.Buttons.Select(b => b.gameObject.name));
        var xs = f.Strip.Buttons.Select(b => b.GetComponent<UiRect>()!.Center.X).ToArray();
        // Sorting changes nothing only if the positions already rise in list order, which ties the
        // order of Buttons to the order on screen.
        Assert.Equal(xs.OrderBy(x => x), xs);
        // With no planets the strip keeps its margin of 20; five planets give 20 + 5 * 120 = 620.
        Assert.Equal(20f + 120f * owned.Length, f.Strip.width);
        Assert.Equal(owned.Length == 0, f.Strip.emptyNote!.activeSelf);
        Assert.All(f.Strip.Buttons, b => Assert.Equal(PlanetButtonManager.ButtonTag, b.gameObject.tag));
    }

    [Fact]
    public void Each_opening_rebuilds_from_the_planets_held_now()
    {
        using var f = new GameFixture().ToMainScreen().Own((3, 1), (40, 2)).OpenPlanetChoice();
        f.ClosePlanetChoice();
        f.Own((7, 1));
        f.OpenPlanetChoice();
        f.Step(); // the destroyed buttons are gone at the end of the frame

        Assert.Equal(new[] { 7 }, f.Strip.Buttons.Select(b => b.num));
        Assert.Null(f.Scene.Find("PlanetButton40"));
        Assert.Null(f.Scene.Find("PlanetButton3"));
        Assert.Equal(140f, f.Strip.width);
    }

    [Fact]
    public void A_strip_wider_than_its_view_scrolls_and_shows_only_the_buttons_inside()
    {
        // Twelve planets take 20 + 12 * 120 = 1460 units, more than the view shows. Planet 11
        // stands at the left end and planet 0 at the right.
        var owned = Enumerable.Range(0, 12).Select(p => (p, 1)).ToArray();
        using var f = new GameFixture().ToMainScreen().Own(owned).OpenPlanetChoice();
        var scroll = f.Strip.scroll!;
        var first = f.PlanetButton(11).gameObject;
        var last = f.PlanetButton(0).gameObject;
        Assert.True(first.activeSelf);
        Assert.False(last.activeSelf);

        scroll.ScrollBy(-100000f); // as far right as it goes, as a long drag or many wheel turns would
        f.Step();

        // The request goes far beyond the strip, so ending exactly on MinOffset shows that
        // ScrollBy stops at the limit.
        Assert.Equal(scroll.MinOffset, scroll.offset);
        Assert.False(first.activeSelf);
        Assert.True(last.activeSelf);
        // A button scrolled into view is pressed like any other.
        f.Host.Click("PlanetButton0");
        // Planet 0 is a real choice here, distinct from the -1 of an empty one.
        Assert.Equal(0, f.Strip.selectPlanet);
    }

    private static float Left(PlanetButton b)
    {
        var r = b.GetComponent<UiRect>()!;
        return r.Center.X - r.WorldSize.X / 2;
    }
}
