/*
 * Checks the drawn sprites against the catalogue that declares them and against the names the game
 * asks for. RenderedArt supplies the catalogue and the finished images, and xUnit creates it once
 * for the class, so the tests share one set of pixels and must not change it. Some tests look at
 * names and their ranges, others measure the pixels for size, opacity, seams, likeness and edge
 * colour. The last ones call the catalogue again to check how it hands sprites over and whether a
 * second drawing matches the first.
 */
using Moonhook.Assets.Art;
using Moonhook.Shapes;

namespace Moonhook.Tests.Art;

public sealed class ArtCatalogTests : IClassFixture<RenderedArt>
{
    private readonly RenderedArt _art;

    public ArtCatalogTests(RenderedArt art) => _art = art;

    /// <summary>
    /// One case per catalogue name, so a failure names the sprite. The size comes from Describe and
    /// the pixels from the rendering, and the two must agree.
    /// </summary>
    [Theory]
    [MemberData(nameof(RenderedArt.AllNames), MemberType = typeof(RenderedArt))]
    public void Every_sprite_has_its_declared_size_and_something_visible(string name)
    {
        var img = _art.Images[name];
        var (w, h, slice) = _art.Catalog.Describe(name);
        Assert.Equal((w, h, slice), (img.Width, img.Height, img.SliceBorder));
        Assert.Equal(w * h * 4, img.Rgba.Length);
        int visible = 0;
        // Starts at 3 and moves by 4 to read only the alpha byte of each RGBA pixel. Alpha up to
        // 16 counts as invisible.
        for (int i = 3; i < img.Rgba.Length; i += 4)
            if (img.Rgba[i] > 16) visible++;
        // More than one pixel in 200 must be visible: a 100 by 100 sprite needs at least 51. An
        // empty drawing of the right size fails here.
        Assert.True(visible > w * h / 200, $"{name}: only {visible} of {w * h} pixels are visible");
    }

    /// <summary>Every name the game can ask for through SpriteNames must exist, or it draws a grey square.</summary>
    public static IEnumerable<object[]> NamesTheGameUses()
    {
        var names = new List<string>
        {
            SpriteNames.SkyMain, SpriteNames.Moon, SpriteNames.Logo, SpriteNames.UiSliderTrack, SpriteNames.UiSliderFill,
            SpriteNames.UiSliderKnob, SpriteNames.UiPanel, SpriteNames.UiButtonPrimary, SpriteNames.UiButtonSecondary,
            SpriteNames.StarRed, SpriteNames.StarMember, SpriteNames.StarFlyIn, SpriteNames.ShootingStar, SpriteNames.CatchCircle,
            SpriteNames.RabbitEyesClosed, SpriteNames.GachaRabbitRest, SpriteNames.GachaRabbitDraw, SpriteNames.SpaceMan,
            SpriteNames.SpaceShip, SpriteNames.RewardKeyring, SpriteNames.RewardTutorial, SpriteNames.RewardTutorialAds,
            SpriteNames.NotificationDot, SpriteNames.TutorialArrow, SpriteNames.SkillBlackHoleCircle,
        };
        // The loops take their limits from the SpriteNames counts, so raising a count brings the
        // new indices under test without an edit here.
        for (int i = 0; i < SpriteNames.FieldPieceCount; i++) names.Add(SpriteNames.FieldPiece(i));
        for (int i = 0; i < SpriteNames.SingleStarKindCount; i++) names.Add(SpriteNames.SingleStar(i));
        for (int i = 0; i < 2; i++) names.Add(SpriteNames.Enemy(i));
        for (int i = 0; i < 3; i++) { names.Add(SpriteNames.SkillIcon(i)); names.Add(SpriteNames.MiniPlanet(i)); }
        for (int i = 0; i < SpriteNames.PlanetCount; i++) names.Add(SpriteNames.Planet(i));
        foreach (var g in "CBAS") names.Add(SpriteNames.GradeFrame(g));
        for (int i = 0; i < SpriteNames.ConstellationCount; i++) { names.Add(SpriteNames.Constellation(i)); names.Add(SpriteNames.ConstellationLines(i)); }
        for (int i = 0; i < SpriteNames.KeyringCount; i++) names.Add(SpriteNames.Keyring(i));
        for (int i = 0; i < SpriteNames.LevelBadgeCount; i++) names.Add(SpriteNames.LevelBadge(i));
        foreach (var a in SpriteNames.RewardGoldAmounts) names.Add(SpriteNames.RewardGold(a));
        foreach (var a in SpriteNames.RewardRedAmounts) names.Add(SpriteNames.RewardRed(a));
        foreach (var i in SpriteNames.RewardSmallIndices) names.Add(SpriteNames.RewardSmall(i));
        // The rabbit's sprite names come from its rig, so a part added there is checked too.
        foreach (var p in RabbitRigGeometry.Parts) names.Add(p.Sprite);
        return names.Select(n => new object[] { n });
    }

    /// <summary>
    /// The name is also the assertion message, which tells a missing sprite from the others at
    /// once.
    /// </summary>
    [Theory]
    [MemberData(nameof(NamesTheGameUses))]
    public void Names_the_game_uses_are_in_the_catalogue(string name) => Assert.True(_art.Catalog.Contains(name), name);

    /// <summary>
    /// Lookup is exact: a capital letter or a trailing space makes another name, and planet_50 lies
    /// one past the last planet. Contains answers false for these, while Render and Describe throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("planet_50")]
    [InlineData("Moon")]
    [InlineData("moon ")]
    public void Unknown_names_throw_and_are_not_contained(string name)
    {
        Assert.False(_art.Catalog.Contains(name));
        Assert.Throws<KeyNotFoundException>(() => _art.Catalog.Render(name));
        Assert.Throws<KeyNotFoundException>(() => _art.Catalog.Describe(name));
    }

    /// <summary>
    /// The calls are wrapped in lambdas because they throw. Made directly, they would fail while
    /// the cases are being listed and not inside the test.
    /// </summary>
    public static IEnumerable<object[]> OutOfRangeNameCalls() => new (string, Func<string>)[]
    {
        ("planet -1", () => SpriteNames.Planet(-1)),
        ("planet 50", () => SpriteNames.Planet(50)),
        ("constellation 40", () => SpriteNames.Constellation(40)),
        ("badge 50", () => SpriteNames.LevelBadge(50)),
        ("keyring 6", () => SpriteNames.Keyring(6)),
        ("grade X", () => SpriteNames.GradeFrame('X')),
        ("gold 5000", () => SpriteNames.RewardGold(5000)),
        ("small reward 4", () => SpriteNames.RewardSmall(4)),
        ("single star 6", () => SpriteNames.SingleStar(6)),
    }.Select(c => new object[] { c.Item1, c.Item2 });

    [Theory]
    [MemberData(nameof(OutOfRangeNameCalls))]
    public void Name_functions_refuse_indices_outside_their_range(string what, Func<string> call)
    {
        // Requires the exact exception type and a parameter name, so an index error from an array
        // inside would not pass.
        var e = Assert.Throws<ArgumentOutOfRangeException>(call);
        Assert.False(string.IsNullOrEmpty(e.ParamName), what);
    }

    /// <summary>
    /// The rows are the first and last index of each band: C is 0 to 19, B 20 to 34, A 35 to 44 and
    /// S 45 to 49. A limit moved by one breaks a row.
    /// </summary>
    [Theory]
    [InlineData(0, 'C')]
    [InlineData(19, 'C')]
    [InlineData(20, 'B')]
    [InlineData(34, 'B')]
    [InlineData(35, 'A')]
    [InlineData(44, 'A')]
    [InlineData(45, 'S')]
    [InlineData(49, 'S')]
    public void Planet_grades_follow_the_index_bands(int index, char grade) => Assert.Equal(grade, SpriteNames.PlanetGrade(index));

    [Fact]
    public void The_main_sky_is_portrait_nine_by_sixteen()
    {
        var sky = _art.Images[SpriteNames.SkyMain];
        // Cross-multiplied to stay in whole numbers: 1080 by 1920 gives 17280 on both sides, where
        // a division could hide a remainder.
        Assert.Equal(sky.Width * 16, sky.Height * 9);
        // Each pixel must be fully opaque, otherwise whatever lies behind the sky would show
        // through.
        Assert.All(Enumerable.Range(0, sky.Width * sky.Height), i => Assert.Equal(255, sky.Rgba[i * 4 + 3]));
    }

    /// <summary>A field piece must continue into itself and into every other piece, or the scrolling shows a seam.</summary>
    public static IEnumerable<object[]> FieldPiecePairs() =>
        from a in Enumerable.Range(0, SpriteNames.FieldPieceCount)
        from b in Enumerable.Range(0, SpriteNames.FieldPieceCount)
        select new object[] { a, b };

    /// <summary>
    /// Covers both orders of two pieces and each piece under itself, since the top of one and the
    /// bottom of the other are different rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(FieldPiecePairs))]
    public void Field_pieces_join_without_a_seam(int upper, int lower)
    {
        var top = _art.Images[SpriteNames.FieldPiece(upper)];
        var below = _art.Images[SpriteNames.FieldPiece(lower)];
        // The last row of the upper piece meets the first row of the piece below it.
        double across = RenderedArt.RowDistance(top, top.Height - 1, below, 0);
        // Two neighbouring rows inside one piece differ by about this much; a seam would stand out far beyond it.
        double inside = RenderedArt.RowDistance(top, top.Height / 2, top, top.Height / 2 + 1);
        // The allowance is relative to the piece's own texture: with 4.0 between inner rows, up to
        // 7.0 is accepted across the join.
        Assert.True(across <= inside + 3.0, $"seam between piece {upper} and {lower}: {across:F2} across vs {inside:F2} inside");
    }

    [Fact]
    public void The_fifty_planets_are_pairwise_different()
    {
        var planets = Enumerable.Range(0, SpriteNames.PlanetCount).Select(i => _art.Images[SpriteNames.Planet(i)]).ToArray();
        var closest = (A: -1, B: -1, D: double.MaxValue);
        // The inner loop starts after the outer index, so a planet is never compared with itself
        // and each pair is measured once: 1225 pairs for 50 planets. Only the closest pair is
        // kept, because if that one is far enough apart the rest are too.
        for (int a = 0; a < planets.Length; a++)
        for (int b = a + 1; b < planets.Length; b++)
        {
            double d = RenderedArt.Distance(planets[a], planets[b]);
            if (d < closest.D) closest = (a, b, d);
        }
        Assert.True(closest.D > 3, $"planets {closest.A} and {closest.B} look alike (distance {closest.D:F2})");
    }

    [Theory]
    [InlineData("particle_glow")]
    [InlineData("particle_sparkle")]
    [InlineData("catch_circle")]
    public void Soft_white_edges_stay_white_in_straight_alpha(string name)
    {
        // Premultiplied pixels handed to a straight-alpha blender show as dark fringes: catch that mix-up.
        var img = _art.Images[name];
        for (int i = 0; i < img.Rgba.Length; i += 4)
        {
            byte a = img.Rgba[i + 3];
            // Only half-transparent pixels can reveal the mix-up. Nearly clear ones carry too
            // little colour and nearly solid ones hardly change. White at alpha 100 stays 255 in
            // straight alpha but would read 100 if premultiplied, below the limit of 180.
            if (a is < 8 or > 200) continue;
            Assert.True(img.Rgba[i] > 180 && img.Rgba[i + 1] > 180, $"{name}: pixel {i / 4} is ({img.Rgba[i]},{img.Rgba[i + 1]},{img.Rgba[i + 2]},{a})");
        }
    }

    [Theory]
    [InlineData("ui_panel")]
    [InlineData("ui_button_primary")]
    [InlineData("ui_button_secondary")]
    [InlineData("ui_tab_on")]
    [InlineData("ui_tab_off")]
    public void Nine_slice_pieces_leave_a_middle_to_stretch(string name)
    {
        var img = _art.Images[name];
        // The border must exist and leave a centre: with a shorter side of 64 the limit is 31, so
        // at least two pixels remain between the borders.
        Assert.InRange(img.SliceBorder, 1, Math.Min(img.Width, img.Height) / 2 - 1);
    }

    [Fact]
    public void Render_all_hands_every_sprite_once_on_the_calling_thread()
    {
        // Noted before the call, so that the callback can be compared with it. The list is filled
        // without a lock, which is only correct while the callbacks stay on this thread.
        int thread = Environment.CurrentManagedThreadId;
        var seen = new List<string>();
        _art.Catalog.RenderAll((name, _) =>
        {
            Assert.Equal(thread, Environment.CurrentManagedThreadId);
            seen.Add(name);
        });
        // Both lists are sorted, so the order of delivery is free, but a sprite missing or handed
        // over twice makes them differ.
        Assert.Equal(_art.Catalog.Names.OrderBy(n => n, StringComparer.Ordinal), seen.OrderBy(n => n, StringComparer.Ordinal));
    }

    [Fact]
    public void Rendering_is_deterministic()
    {
        // Compares the bytes drawn for the fixture with a fresh drawing of the same name, for a
        // planet, a field piece and a constellation.
        foreach (var name in new[] { SpriteNames.Planet(7), SpriteNames.FieldPiece(1), SpriteNames.Constellation(0) })
            Assert.Equal(_art.Images[name].Rgba, _art.Catalog.Render(name).Rgba);
    }
}
