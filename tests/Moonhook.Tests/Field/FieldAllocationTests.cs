namespace Moonhook.Tests.Field;

[Collection("scene")]
public class FieldAllocationTests
{
    private const int Frames = 300;

    [Fact]
    public void A_steady_field_allocates_nothing_per_frame_beyond_the_empty_scene()
    {
        using var f = new FieldFixture();
        // The engine's own frame (input, interface, physics) is the yardstick: the field adds nothing to it.
        f.ToFishing();
        f.Step(Frames);
        long empty = Allocated(f);

        f.Game.TouchSky();
        f.Gm.playTime = 125f; // the densest tier
        // Formations are held back: showing or hiding an object with children costs the engine one
        // boxed enumerator (40 bytes), four per formation trip.
        f.Gm.spawnTimeStars = -1000f;
        f.Step(60 * 30);      // warm-up: the field fills, enemies come and go, buffers grow
        long full = Allocated(f);

        Assert.True(1200 - f.IdleSingleStars > 200, "the field is full");
        Assert.True(f.IdleEnemies < 60, "enemies are out");
        Assert.Equal(empty, full);
    }

    private static long Allocated(FieldFixture f)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(Frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
