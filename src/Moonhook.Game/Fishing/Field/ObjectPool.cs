using Moonhook.Engine;

namespace Moonhook.Game.Fishing;

/// <summary>
/// The idle stars, formations and enemies of the field, filled when the scene starts so that a fishing
/// game creates nothing. Idle objects are hidden children of the pool; an object handed out has no
/// parent until it comes back. An empty pool never refuses: it makes one more. The operations are
/// static and work on <see cref="Instance"/>.
/// </summary>
public sealed class ObjectPool : Component
{
    public const int SingleStarKinds = 6;
    public const int FormationKinds = 9;
    public const int StarsPerKind = 200, RedStars = 10, FormationsPerKind = 10, EnemiesPerKind = 30;

    public static ObjectPool Instance = null!;

    // Templates, set in the scene: single stars 0..5, the red star, two enemies, formations 0..8.
    public Template[] starTemplates = new Template[SingleStarKinds];
    public Template redTemplate = null!;
    public Template enemyTemplate = null!, enemyTemplate2 = null!;
    public Template[] formationTemplates = new Template[FormationKinds];

    public readonly Queue<Stars> poolingObjectQueue0 = new(), poolingObjectQueue1 = new(), poolingObjectQueue2 = new(),
        poolingObjectQueue3 = new(), poolingObjectQueue4 = new(), poolingObjectQueue5 = new();
    public readonly Queue<Stars> poolingObjectQueueRed = new();
    public readonly Queue<Enemy> poolingObjectQueueEnemy = new(), poolingObjectQueueEnemy2 = new();
    public readonly Queue<InGameStars> poolingObjectQueueStars0 = new(), poolingObjectQueueStars1 = new(),
        poolingObjectQueueStars2 = new(), poolingObjectQueueStars3 = new(), poolingObjectQueueStars4 = new(),
        poolingObjectQueueStars5 = new(), poolingObjectQueueStars6 = new(), poolingObjectQueueStars7 = new(),
        poolingObjectQueueStars8 = new();

    private Queue<Stars>[] starQueues = [];
    private Queue<InGameStars>[] formationQueues = [];

    /// <summary>Every enemy the pool ever made, idle or not: the meteor sweeps this list.</summary>
    public readonly List<Enemy> allEnemies = new();

    /// <summary>Every star the pool ever made, singles, red stars and formation members, idle or not.</summary>
    public readonly List<Stars> allStars = new();

    /// <summary>Stars on the field being pulled by the catch circle now.</summary>
    public static int PulledStars()
    {
        if (Instance == null) return 0;
        int n = 0;
        foreach (var s in Instance.allStars)
            if (s.inZone && s.gameObject.activeInHierarchy) n++;
        return n;
    }

    public override void Awake()
    {
        Instance = this;
        starQueues = [poolingObjectQueue0, poolingObjectQueue1, poolingObjectQueue2, poolingObjectQueue3, poolingObjectQueue4, poolingObjectQueue5];
        formationQueues = [poolingObjectQueueStars0, poolingObjectQueueStars1, poolingObjectQueueStars2, poolingObjectQueueStars3,
            poolingObjectQueueStars4, poolingObjectQueueStars5, poolingObjectQueueStars6, poolingObjectQueueStars7, poolingObjectQueueStars8];

        for (int kind = 0; kind < SingleStarKinds; kind++)
            for (int i = 0; i < StarsPerKind; i++) starQueues[kind].Enqueue(CreateStar(starTemplates[kind]));
        for (int i = 0; i < RedStars; i++) poolingObjectQueueRed.Enqueue(CreateStar(redTemplate));
        for (int kind = 0; kind < FormationKinds; kind++)
            for (int i = 0; i < FormationsPerKind; i++) formationQueues[kind].Enqueue(CreateFormation(kind));
        for (int i = 0; i < EnemiesPerKind; i++) poolingObjectQueueEnemy.Enqueue(CreateEnemy(enemyTemplate));
        for (int i = 0; i < EnemiesPerKind; i++) poolingObjectQueueEnemy2.Enqueue(CreateEnemy(enemyTemplate2));
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null!;
    }

    // --- Taking -------------------------------------------------------------------------------------

    /// <summary>A single star of kind 0..4; any other kind is a big star of kind 5.</summary>
    public static Stars GetObject(int kind) => Instance.Get(kind);

    private Stars Get(int kind)
    {
        if (kind < 0 || kind > 4) kind = 5;
        return TakeStar(starQueues[kind], starTemplates[kind]);
    }

    public static Stars GetObjectRed() => Instance.TakeStar(Instance.poolingObjectQueueRed, Instance.redTemplate);

    public static Enemy GetObjectEnemy() => Instance.TakeEnemy(Instance.poolingObjectQueueEnemy, Instance.enemyTemplate);

    public static Enemy GetObjectEnemy2() => Instance.TakeEnemy(Instance.poolingObjectQueueEnemy2, Instance.enemyTemplate2);

    /// <summary>A formation of kind 0..7; any other kind is kind 8.</summary>
    public static InGameStars GetObjectStars(int kind) => Instance.GetFormation(kind);

    private InGameStars GetFormation(int kind)
    {
        if (kind < 0 || kind > 7) kind = 8;
        var queue = formationQueues[kind];
        var f = queue.Count > 0 ? queue.Dequeue() : CreateFormation(kind);
        TakeOut(f.gameObject);
        f.Init();
        return f;
    }

    private Stars TakeStar(Queue<Stars> queue, Template template)
    {
        var s = queue.Count > 0 ? queue.Dequeue() : CreateStar(template);
        TakeOut(s.gameObject);
        return s;
    }

    private Enemy TakeEnemy(Queue<Enemy> queue, Template template)
    {
        var e = queue.Count > 0 ? queue.Dequeue() : CreateEnemy(template);
        TakeOut(e.gameObject);
        return e;
    }

    private static void TakeOut(GameObject go)
    {
        go.transform.SetParent(null);
        go.SetActive(true);
    }

    // --- Returning ----------------------------------------------------------------------------------

    /// <summary>
    /// Back by the star's kind: 0..5 to their pools, a formation member (6) is only hidden, a red star
    /// (7) goes to the red pool.
    /// </summary>
    public static void ReturnObject(Stars star) => Instance.Return(star);

    private void Return(Stars star)
    {
        switch (star.num)
        {
            case >= 0 and < SingleStarKinds:
                Put(star.gameObject, star, starQueues[star.num]);
                break;
            case Stars.FormationMember:
                star.inZone = false;
                star.gameObject.SetActive(false);
                break;
            default:
                Put(star.gameObject, star, poolingObjectQueueRed);
                break;
        }
    }

    public static void ReturnObjectRed(Stars star) => Instance.Put(star.gameObject, star, Instance.poolingObjectQueueRed);

    public static void ReturnObjectEnemy(Enemy enemy) => Instance.PutEnemy(enemy, Instance.poolingObjectQueueEnemy);

    public static void ReturnObjectEnemy2(Enemy enemy) => Instance.PutEnemy(enemy, Instance.poolingObjectQueueEnemy2);

    public static void ReturnObjectStars(InGameStars formation) => Instance.ReturnFormation(formation);

    private void ReturnFormation(InGameStars formation)
    {
        int kind = Math.Clamp(formation.type, 0, FormationKinds - 1);
        if (IsIdle(formation.gameObject)) return;
        Park(formation.gameObject);
        formationQueues[kind].Enqueue(formation);
    }

    private void Put(GameObject go, Stars star, Queue<Stars> queue)
    {
        // Two rules can send the same star home in one step (the catch zone and the top boundary);
        // it must join its queue once, or it would be handed out twice.
        if (IsIdle(go)) return;
        star.inZone = false;
        star.ResetLook();
        Park(go);
        queue.Enqueue(star);
    }

    private void PutEnemy(Enemy enemy, Queue<Enemy> queue)
    {
        if (IsIdle(enemy.gameObject)) return;
        enemy.ResetForPool();
        Park(enemy.gameObject);
        queue.Enqueue(enemy);
    }

    private bool IsIdle(GameObject go) => !go.activeSelf && go.transform.parent == transform;

    private void Park(GameObject go)
    {
        go.SetActive(false);
        go.transform.SetParent(transform);
    }

    // --- Making -------------------------------------------------------------------------------------

    private GameObject Create(Template template)
    {
        var go = scene.Instantiate(template, transform);
        go.SetActive(false);
        return go;
    }

    private Stars CreateStar(Template template)
    {
        var s = Create(template).GetComponent<Stars>()!;
        allStars.Add(s);
        return s;
    }

    private InGameStars CreateFormation(int kind)
    {
        var f = Create(formationTemplates[kind]).GetComponent<InGameStars>()!;
        foreach (var member in f.star)
            if (member.GetComponent<Stars>() is { } s) allStars.Add(s);
        return f;
    }

    private Enemy CreateEnemy(Template template)
    {
        var e = Create(template).GetComponent<Enemy>()!;
        allEnemies.Add(e);
        return e;
    }
}
