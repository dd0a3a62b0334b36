using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Analytics;
using Moonhook.Game.Effects;
using Moonhook.Game.Fishing;
using Moonhook.Game.Hosting;
using Moonhook.Game.Planets;
using Moonhook.Game.Shell;
using Moonhook.Game.Sky;

namespace Moonhook.Tests;

/// <summary>
/// The whole game scene on the headless host, for every test that plays the game: named operations put it
/// into a state the way a player gets there (the main screen, a fishing game on a planet, its end and
/// credit), and helpers reach the field's pools, the catch zone, the planet choice and the sky.
/// Analytics events are recorded in memory.
/// </summary>
public sealed class GameFixture : IDisposable
{
    /// <summary>A Monday in the season the calendar tests start from.</summary>
    public static readonly DateTime Monday = new(2026, 12, 21, 10, 0, 0);

    /// <param name="tutorialDone">null keeps what the save says</param>
    /// <param name="lang">null keeps what the save says</param>
    public GameFixture(bool? tutorialDone = true, string? lang = "EN", string systemLanguage = "en", string? dataFolder = null,
        int seed = 1)
    {
        Host = new HeadlessHost(seed: seed, startScene: "InGame", systemLanguage: systemLanguage, dataFolder: dataFolder);
        Gm = Gamemanager.instance;
        Moonhook.Tests.Shell.ReturningPlayer.TookTodaysReward(Gm);
        if (tutorialDone is bool done) Gm.Tutorial = done;
        if (lang != null) Gm.selectLang = lang;
        Gm.analyticsManager.service = Analytics;
    }

    private GameFixture(string ownFolder)
    {
        this.ownFolder = ownFolder;
        Host = null!;
        Gm = null!;
    }

    /// <summary>
    /// A player whose tutorial is done, coming back on the days a test names: nothing runs until
    /// <see cref="Start"/>, and every start shares one data folder, removed at the end.
    /// </summary>
    public static GameFixture ComingBack() =>
        new(Path.Combine(Path.GetTempPath(), "moonhook-daily-" + Guid.NewGuid().ToString("N")));

    private readonly string? ownFolder;

    public HeadlessHost Host { get; private set; }
    public Gamemanager Gm { get; private set; }
    public RecordingAnalytics Analytics { get; private set; } = new();
    /// <summary>Floating messages by number, as the game asked for them (from <see cref="Start"/> on).</summary>
    public HudRecorder Hud { get; } = new();
    public Scene Scene => Host.Scene;
    public Camera Camera => Scene.mainCamera!;
    public Rabbit Rabbit => Gm.rabbit;
    public List<string> Played => Host.Audio.Played;
    public IEnumerable<string> Events => Analytics.Events.Select(e => e.Name);

    public void Step(int frames = 1) => Host.Run(frames);
    public void Seconds(float s) => Host.Run((int)MathF.Round(s / HeadlessHost.FrameSeconds));

    public T Find<T>(string name) where T : Component =>
        Scene.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} named '{name}'");

    public int CountPlayed(string clip)
    {
        int n = 0;
        foreach (var c in Host.Audio.Played) if (c == clip) n++;
        return n;
    }

    // --- Reaching a state ---------------------------------------------------------------------------

    /// <summary>Runs until the main screen shows (the logo and the opening pan take about 4.3 s).</summary>
    public GameFixture ToMainScreen()
    {
        Host.RunUntil(() => Gm.gameSts == GameStates.MainScreen, 400, "main screen");
        Step();
        return this;
    }

    /// <summary>
    /// The main screen with nothing on it yet: the day's check-in, offered at a first start, is closed, and
    /// the sounds and analytics events so far are forgotten, so a test sees only what it does.
    /// </summary>
    public GameFixture ToBareMainScreen()
    {
        ToMainScreen();
        if (Gm.DailyPopup.activeSelf) Gm.ClickDailyPopupExit();
        Gm.DayPopOpen = true;
        Analytics = new RecordingAnalytics();
        Gm.analyticsManager.service = Analytics;
        Played.Clear();
        return this;
    }

    /// <summary>
    /// Starts the game at <paramref name="clock"/> on the fixture's data folder and runs it to the main
    /// screen, after closing the running start; <paramref name="before"/> runs before the first frame.
    /// Only for <see cref="ComingBack"/>.
    /// </summary>
    public Gamemanager Start(DateTime clock, Action<Gamemanager>? before = null)
    {
        string folder = ownFolder ?? throw new InvalidOperationException("Start needs a fixture made by ComingBack");
        // One more frame first: the main screen saves every frame, so what the test did is kept.
        Host?.Run(1);
        Host?.Dispose();
        Directory.CreateDirectory(folder);
        Host = new HeadlessHost(startScene: "InGame", dataFolder: folder, clock: clock);
        var gm = Gm = Gamemanager.instance;
        gm.Tutorial = true;
        if (gm.selectLang == "") gm.selectLang = "EN";
        gm.hudMessages = Hud;
        before?.Invoke(gm);
        Host.RunUntil(() => gm.gameSts == GameStates.MainScreen, 400, "main screen");
        Host.Run(1);
        return gm;
    }

    /// <summary>
    /// Fishing from the main screen without a planet, as the start sequence ends: the swing not yet begun,
    /// the skill buttons set up from the stocks.
    /// </summary>
    public GameFixture ToFishing(float? switchSpeed = null)
    {
        ToMainScreen();
        Gm.StartGame();
        if (switchSpeed is float s) Gm.point.switchSpeed = s;
        Step();
        return this;
    }

    /// <summary>Fishing with the swing begun (the first touch).</summary>
    public GameFixture Swinging(float? switchSpeed = null)
    {
        ToFishing(switchSpeed);
        TouchSky();
        return this;
    }

    /// <summary>From the main screen: chooses the planet, presses start and waits for the fishing state.</summary>
    public GameFixture StartFishing(int planet = 12)
    {
        ToMainScreen();
        Gm.PlanetSelectPopup.SetActive(true);
        Launch(planet);
        Step();
        return this;
    }

    /// <summary>Quits the running fishing game from the pause popup, closes the results and waits for the credit.</summary>
    public void EndFishing()
    {
        QuitFromPause();
        CloseResultsAndWaitForCredit();
    }

    /// <summary>One fishing game from the main screen that brings home the coins: start, quit, close the results, credit.</summary>
    public void PlayFishingGame(int coins, int planet = 12)
    {
        Launch(planet);
        Gm.tempCoin = coins;
        EndFishing();
    }

    private void Launch(int planet)
    {
        Gm.pCnt[planet] = Math.Max(Gm.pCnt[planet], 1);
        Gm.planetButtonManager.selectPlanet = planet;
        Gm.StartInGameButton();
        Host.RunUntil(() => Gm.gameSts == GameStates.Fishing, 200, "fishing");
    }

    /// <summary>Quits from the pause popup as the player would.</summary>
    public void QuitFromPause()
    {
        Host.RunUntil(() => Gm.PauseButton.activeInHierarchy, 400, "pause button");
        Host.Click("PauseButton");
        Host.Click("EndInGame");
    }

    /// <summary>Closes the results popup and steps until the catch is credited.</summary>
    public void CloseResultsAndWaitForCredit()
    {
        Host.RunUntil(() => Gm.gameSts == GameStates.Results, 10, "results");
        Host.Click("EndGameClick");
        Host.RunUntil(() => Gm.gameSts == GameStates.MainScreen, 600, "credit");
    }

    /// <summary>A touch in the open sky, away from every control.</summary>
    public void TouchSky() => Host.Tap(new Vector2(540, 1300));

    // --- The field ----------------------------------------------------------------------------------

    public ObjectPool Pool => ObjectPool.Instance;

    public int IdleEnemies => Pool.poolingObjectQueueEnemy.Count + Pool.poolingObjectQueueEnemy2.Count;

    public int IdleSingleStars =>
        Pool.poolingObjectQueue0.Count + Pool.poolingObjectQueue1.Count + Pool.poolingObjectQueue2.Count +
        Pool.poolingObjectQueue3.Count + Pool.poolingObjectQueue4.Count + Pool.poolingObjectQueue5.Count;

    public int IdleFormations =>
        Pool.poolingObjectQueueStars0.Count + Pool.poolingObjectQueueStars1.Count + Pool.poolingObjectQueueStars2.Count +
        Pool.poolingObjectQueueStars3.Count + Pool.poolingObjectQueueStars4.Count + Pool.poolingObjectQueueStars5.Count +
        Pool.poolingObjectQueueStars6.Count + Pool.poolingObjectQueueStars7.Count + Pool.poolingObjectQueueStars8.Count;

    /// <summary>A pooled enemy of the kind placed where nothing else touches it.</summary>
    public Enemy EnemyAt(Vector2 at, int kind = 0)
    {
        var e = kind == 0 ? ObjectPool.GetObjectEnemy() : ObjectPool.GetObjectEnemy2();
        e.type = kind;
        e.transform.position = at;
        return e;
    }

    // --- The catch zone -----------------------------------------------------------------------------

    /// <summary>The shown catch zone.</summary>
    public GameObject Zone => Gm.needleObj.activeSelf ? Gm.needleObj : Gm.needle2Obj;

    /// <summary>The results popup's control that starts the next fishing game.</summary>
    public Button FishingButton => Gm.ButtonFishing.GetComponent<Button>()!;

    /// <summary>Puts stars onto the catch zone; they are taken in the next physics step.</summary>
    public Stars[] DropStars(int count, int type = 0, int size = 1)
    {
        var stars = new Stars[count];
        for (int i = 0; i < count; i++)
        {
            var go = Scene.CreateObject("TestStar");
            go.tag = "Star";
            go.transform.position = Zone.transform.position;
            go.AddComponent<CircleCollider2D>().radius = 0.2f;
            var star = go.AddComponent<Stars>();
            star.type = type;
            star.size = size;
            star.num = type == 2 ? 0 : 1;
            stars[i] = star;
        }
        return stars;
    }

    /// <summary>Drops stars and steps until the zone has taken them all.</summary>
    public void CatchStars(int count, int type = 0, int size = 1)
    {
        var stars = DropStars(count, type, size);
        Host.RunUntil(() => Array.TrueForAll(stars, s => !s.gameObject.activeInHierarchy), 10, "stars caught");
    }

    public Enemy DropEnemy()
    {
        var go = Scene.CreateObject("TestEnemy");
        go.tag = "Enemy";
        go.transform.position = Zone.transform.position;
        go.AddComponent<CircleCollider2D>().radius = 0.2f;
        return go.AddComponent<Enemy>();
    }

    /// <summary>Drops an enemy and waits the few frames a physics step can take.</summary>
    public Enemy HitWithEnemy()
    {
        var enemy = DropEnemy();
        Step(3);
        return enemy;
    }

    // --- The player and the planet choice -----------------------------------------------------------

    /// <summary>Sets the player's level, experience and stats in one go.</summary>
    public GameFixture Player(int level, float exp, float defExp, float gravity = 0f, float sensitivity = 0f, float lose = 0.5f,
        float get = 0f, float red = 0f)
    {
        Gm.level = level;
        Gm.exp = exp;
        Gm.defExp = defExp;
        Gm.myGravity = gravity;
        Gm.mySensitivy = sensitivity;
        Gm.myLose = lose;
        Gm.myGet = get;
        Gm.myRed = red;
        return this;
    }

    public string[] LevelUps() =>
        Analytics.Events.Where(e => e.Name == AnalyticsEvents.LevelUp)
            .Select(e => string.Join(",", e.Parameters.Select(p => p.Name + "=" + p.IntegerValue))).ToArray();

    public PlanetButtonManager Strip => Gm.planetButtonManager;
    public PlanetInfo Info => Strip.Info;

    /// <summary>Sets how many of each planet the player holds; all others none.</summary>
    public GameFixture Own(params (int planet, int count)[] held)
    {
        Array.Clear(Gm.pCnt);
        foreach (var (planet, count) in held) Gm.pCnt[planet] = count;
        return this;
    }

    /// <summary>Presses the main screen's start control and lets the new buttons have their first frame.</summary>
    public GameFixture OpenPlanetChoice()
    {
        Host.Click("StartButton");
        Step();
        return this;
    }

    public void ClosePlanetChoice()
    {
        Host.Click("ClickPlanetSelectPopupExit");
        Step();
    }

    public PlanetButton PlanetButton(int planet) =>
        Strip.ButtonOf(planet) ?? throw new InvalidOperationException($"no button for planet {planet}");

    // --- The sky ------------------------------------------------------------------------------------

    public Lumicle Current => Gm.lumicles[Gm.curLumicleNum];

    public int LitStars(Lumicle l)
    {
        int n = 0;
        foreach (var s in l.Star) if (s.activeSelf) n++;
        return n;
    }

    /// <summary>Keeps the sky paths from starting walks on their own.</summary>
    public void HoldSkyPaths() => Gm.skyTime = Gm.skyTime2 = Gm.skyTime3 = 1e6f;

    /// <summary>Marks constellation i complete as a finished save would, without its animation.</summary>
    public void MarkComplete(int i)
    {
        Gm.CSsts[i] = true;
        Gm.lumicles[i].sts = true;
        Gm.lumicles[i].gameObject.SetActive(false);
    }

    /// <summary>Whether the rabbit is playing one of its acts.</summary>
    public bool Locked => Rabbit.animOn || Rabbit.animOn2;

    public void Dispose()
    {
        Host?.Dispose();
        if (ownFolder != null)
            try { Directory.Delete(ownFolder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Floating messages by number, as the game asked for them.</summary>
public sealed class HudRecorder : IHudMessages
{
    public List<int> Numbers { get; } = new();
    public string? English(int number) { Numbers.Add(number); return "#" + number; }
    public string? Korean(int number) { Numbers.Add(number); return "#" + number; }
    public string? Japanese(int number) { Numbers.Add(number); return "#" + number; }
}
