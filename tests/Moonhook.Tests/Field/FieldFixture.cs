using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Fishing;
using Moonhook.Game.Shell;
using Moonhook.Tests.Shell;

namespace Moonhook.Tests.Field;

/// <summary>The game scene in a fishing game, with the field's pools and counters at hand.</summary>
public sealed class FieldFixture : IDisposable
{
    public FieldFixture(bool tutorialDone = true, int seed = 1)
    {
        Game = new GameFixture(tutorialDone);
        Game.Host.Services.random.Reseed(seed);
    }

    public GameFixture Game { get; }
    public Gamemanager Gm => Game.Gm;
    public Scene Scene => Game.Scene;
    public ObjectPool Pool => ObjectPool.Instance;

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Fishing, with the swing not yet begun; the skill buttons are set up from the stocks.</summary>
    public FieldFixture ToFishing()
    {
        Game.ToMainScreen();
        Gm.StartGame();
        Step();
        return this;
    }

    /// <summary>Fishing with the swing begun (the first touch).</summary>
    public FieldFixture Swinging()
    {
        ToFishing();
        Game.TouchSky();
        return this;
    }

    public int IdleEnemies => Pool.poolingObjectQueueEnemy.Count + Pool.poolingObjectQueueEnemy2.Count;

    public int IdleSingleStars =>
        Pool.poolingObjectQueue0.Count + Pool.poolingObjectQueue1.Count + Pool.poolingObjectQueue2.Count +
        Pool.poolingObjectQueue3.Count + Pool.poolingObjectQueue4.Count + Pool.poolingObjectQueue5.Count;

    public int IdleFormations =>
        Pool.poolingObjectQueueStars0.Count + Pool.poolingObjectQueueStars1.Count + Pool.poolingObjectQueueStars2.Count +
        Pool.poolingObjectQueueStars3.Count + Pool.poolingObjectQueueStars4.Count + Pool.poolingObjectQueueStars5.Count +
        Pool.poolingObjectQueueStars6.Count + Pool.poolingObjectQueueStars7.Count + Pool.poolingObjectQueueStars8.Count;

    /// <summary>An enemy of the first kind placed where nothing else touches it.</summary>
    public Enemy EnemyAt(Vector2 at, int kind = 0)
    {
        var e = kind == 0 ? ObjectPool.GetObjectEnemy() : ObjectPool.GetObjectEnemy2();
        e.type = kind;
        e.transform.position = at;
        return e;
    }

    public void Dispose() => Game.Dispose();
}
