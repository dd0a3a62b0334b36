using Moonhook.Game.Shell;

namespace Moonhook.Tests.Field;

[Collection("scene")]
public class FieldAllocationTests
{
    private const int Frames = 300;

    [Fact]
    public void A_steady_field_allocates_nothing_per_frame_beyond_the_empty_scene()
    {
        using var f = new GameFixture();
        // The engine's own frame (input, interface, physics) is the yardstick: the field adds nothing to it.
        f.ToFishing();
        f.Step(Frames);
        long empty = Allocated(f);

        // Catches are the catch zone's and the HUD's business (labels and effects); the field runs here
        // with the hook's catch switched off and a capacity it never reaches.
        f.Gm.tank = 1_000_000;
        f.Gm.NeedleCircle.gameObject.SetActive(false);
        f.Gm.needleObj.SetActive(false);
        f.Gm.needle2Obj.SetActive(false);
        f.TouchSky();
        f.Gm.playTime = 125f; // the densest tier
        // Formations are held back: the engine's show, hide and re-parent of an object with children
        // walks them with a boxed enumerator (40 bytes), four per formation trip.
        f.Gm.spawnTimeStars = -1000f;
        // Warm-up: the field fills, enemies come and go, the engine's lists grow to the field's size.
        f.Step(60 * 30);
        long full = Allocated(f);

        Assert.True(1200 - f.IdleSingleStars > 200, "the field is full");
        Assert.True(f.IdleEnemies < 60, "enemies are out");
        Assert.Equal(empty, full);
    }

    [Fact]
    public void A_whole_fishing_game_at_the_hardest_tier_allocates_nothing_per_frame_once_warm()
    {
        // Catches change the HUD's counters nearly every frame, enemies burst on the hook: all of it
        // from buffers made when the scene was built.
        using var f = new GameFixture(seed: 5);
        var gm = f.Gm;
        f.StartFishing(44);
        gm.tank = 1_000_000;
        f.TouchSky();
        gm.playTime = 125f;
        void Run(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // The life skill takes every hit, so the game goes on.
                gm.SelectSkill[2] = true;
                gm.skill2sts = false;
                f.Step();
            }
        }
        Run(60 * 30);
        float coins = gm.tempCoin;
        int hits = gm.DayQuest[7];
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(Frames);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(gm.tempCoin > coins, "coins were caught while measuring");
        Assert.Equal(GameStates.Fishing, gm.gameSts);
        Assert.True(gm.DayQuest[7] > hits, "enemies hit the hook while measuring");
        Assert.Equal(0, bytes);
    }

    private static long Allocated(GameFixture f)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(Frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
