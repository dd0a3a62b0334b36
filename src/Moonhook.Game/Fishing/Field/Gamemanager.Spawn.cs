using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Fishing;
using FieldStar = Moonhook.Game.Fishing.Stars;
using FlyInStar = Moonhook.Game.Fishing.CollectStar;

namespace Moonhook.Game.Shell;

/// <summary>
/// Spawning in the fishing game: the five spawn clocks, the difficulty tiers that shorten them as the
/// fishing game goes on, the six spawn operations and the fly-in stars after a credit.
/// </summary>
public sealed partial class Gamemanager
{
    // --- Spawn clocks and the star templates ------------------------------------------------------
    public float spawnTime, spawnTimeTot, spawnTimeXL, spawnTimeXLTot, spawnTimeRed, spawnTimeRedTot;
    public float spawnTimeEny, spawnTimeEnyTot, spawnTimeStars, spawnTimeStarsTot;
    public float spawnTimeColStar, spawnTimeColStarTot, spawnTimeColStarTot2;
    public Template[] Stars = [];

    // Scene elements of the field (set by FieldScene).
    /// <summary>Spawn markers 0, 1 and 2 below the hook.</summary>
    public Transform[] StarPosition = [];
    /// <summary>Templates of the fly-in stars after a credit.</summary>
    public Template[] CollectStar = [];

    public const float FlyInInterval = 0.05f, FlyInDuration = 2f, FlyInSpeed = 0.007f;

    /// <summary>
    /// Each frame of a fishing game once the swing has begun: advances the clocks of single stars, big
    /// stars, red stars, enemies and formations, in this order; a clock past its interval restarts and
    /// spawns one. In the tutorial the enemy clock waits for step 5.
    /// </summary>
    public void SpawnClocks()
    {
        if (gameSts != GameStates.Fishing || point == null || !point.start) return;
        float dt = Time.deltaTime;

        spawnTime += dt;
        if (spawnTime > spawnTimeTot) { spawnTime = 0f; SpawnStars(); }

        spawnTimeXL += dt;
        if (spawnTimeXL > spawnTimeXLTot) { spawnTimeXL = 0f; SpawnXLStars(); }

        spawnTimeRed += dt;
        if (spawnTimeRed > spawnTimeRedTot) { spawnTimeRed = 0f; SpawnRedStars(); }

        if (Tutorial || (TutorialStep.Length > 5 && TutorialStep[5]))
        {
            spawnTimeEny += dt;
            if (spawnTimeEny > spawnTimeEnyTot) { spawnTimeEny = 0f; SpawnEnemys(); }
        }

        spawnTimeStars += dt;
        if (spawnTimeStars > spawnTimeStarsTot) { spawnTimeStars = 0f; SpawnInGameStars(); }
    }

    /// <summary>
    /// Each frame of a fishing game, swing or not: the intervals of single stars, enemies and formations
    /// for the time played. The tutorial's tiers are shorter and keep the 20–40 s values until 60 s.
    /// </summary>
    public void DifficultyTiers()
    {
        if (Tutorial)
        {
            if (playTime < 60f) SetIntervals(0.05f, 1.8f, 10f);
            else if (playTime < 120f) SetIntervals(0.04f, 1.5f, 9f);
            else SetIntervals(0.03f, 1.2f, 8f);
        }
        else
        {
            if (playTime < 20f) SetIntervals(0.05f, 3f, 5f);
            else if (playTime < 40f) SetIntervals(0.03f, 2f, 4.5f);
            else if (playTime >= 60f) SetIntervals(0.02f, 1f, 4f);
        }
    }

    private void SetIntervals(float stars, float enemies, float formations)
    {
        spawnTimeTot = stars;
        spawnTimeEnyTot = enemies;
        spawnTimeStarsTot = formations;
    }

    // --- The six spawn operations; the random draws come in the order written. --------------------

    public void SpawnStars() => SpawnSingle(0, 4);

    public void SpawnXLStars() => SpawnSingle(4, 6);

    private void SpawnSingle(int firstKind, int endKind)
    {
        var rng = scene.services.random;
        var m = StarPosition[0].position;
        float x = rng.Range(m.X - 6f, m.X + 6f);
        float y = rng.Range(m.Y - 1f, m.Y + 1f);
        int kind = rng.Range(firstKind, endKind);
        float speed = rng.Range(1f, 2f);
        Place(ObjectPool.GetObject(kind), x, y, speed);
    }

    public void SpawnRedStars()
    {
        var rng = scene.services.random;
        var m = StarPosition[1].position;
        float x = rng.Range(m.X - 5.5f, m.X + 5.5f);
        float y = rng.Range(m.Y - 0.5f, m.Y + 0.5f);
        float speed = rng.Range(1f, 1.5f);
        Place(ObjectPool.GetObjectRed(), x, y, speed);
    }

    public void SpawnEnemys()
    {
        var rng = scene.services.random;
        var m1 = StarPosition[1].position;
        var m2 = StarPosition[2].position;
        float x = rng.Range(m2.X - 5.5f, m1.X + 5.5f);
        float y = rng.Range(m2.Y - 0.5f, m1.Y + 0.5f);
        int kind = rng.Range(0, 2);
        float speed = rng.Range(1f, 2f);
        float spin = rng.Range(10f, 20f);
        var enemy = kind == 1 ? ObjectPool.GetObjectEnemy2() : ObjectPool.GetObjectEnemy();
        enemy.transform.position = new Vector2(x, y);
        enemy.type = kind;
        enemy.speed = speed;
        enemy.rotateSpeed = spin;
    }

    public void SpawnInGameStars()
    {
        var rng = scene.services.random;
        var m1 = StarPosition[1].position;
        var m2 = StarPosition[2].position;
        float x = rng.Range(m2.X - 4.5f, m1.X + 4.5f);
        float y = rng.Range(m2.Y - 0.5f, m1.Y + 0.5f);
        int kind = rng.Range(0, Stars.Length);
        float speed = rng.Range(1.2f, 1.5f);
        var formation = ObjectPool.GetObjectStars(kind);
        formation.transform.position = new Vector2(x, y);
        formation.speed = speed;
        formation.Init();
    }

    public void SpawnCollectStars()
    {
        var rng = scene.services.random;
        float x = rng.Range(-2f, -0.5f);
        float y = rng.Range(10f, 10.5f);
        int k = rng.Range(0, CollectStar.Length);
        var go = scene.Instantiate(CollectStar[k]);
        var star = go.GetComponent<FlyInStar>()!;
        star.speed = FlyInSpeed;
        star.x = x;
        star.y = y;
    }

    private static void Place(FieldStar star, float x, float y, float speed)
    {
        star.transform.position = new Vector2(x, y);
        star.speed = speed;
    }

    /// <summary>
    /// The fly-in clock, run by the main loop each frame while <see cref="collect"/> is set: a fly-in
    /// star every 0.05 s for 2 s, then the clock rests and <see cref="collect"/> clears.
    /// </summary>
    public void CollectStarClock()
    {
        float dt = Time.deltaTime;
        spawnTimeColStar += dt;
        spawnTimeColStarTot2 -= dt;
        if (spawnTimeColStar > spawnTimeColStarTot)
        {
            SpawnCollectStars();
            spawnTimeColStar = 0f;
        }
        if (spawnTimeColStarTot2 <= 0f)
        {
            spawnTimeColStar = 0f;
            spawnTimeColStarTot2 = FlyInDuration;
            collect = false;
        }
    }
}
