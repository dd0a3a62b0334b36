using System.Globalization;
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Fishing;
using Moonhook.Game.Hosting;
using Moonhook.Game.Shell;

namespace Moonhook.Desktop.Simulation;

/// <summary>One fishing game to play: which, on what planet, by which bot, with what rod and skills.</summary>
public sealed record GameJob(int game, int seed, int planet, Policy policy, int rod, int skills, float maxSeconds)
{
    public string ToLine() => string.Join(' ', game, seed, planet, policy, rod, skills, maxSeconds.ToString("R", CultureInfo.InvariantCulture));

    public static GameJob Parse(string line)
    {
        var p = line.Split(' ');
        if (p.Length != 7) throw new FormatException($"a job has 7 fields, got '{line}'");
        return new GameJob(int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture),
            int.Parse(p[2], CultureInfo.InvariantCulture), Enum.Parse<Policy>(p[3]), int.Parse(p[4], CultureInfo.InvariantCulture),
            int.Parse(p[5], CultureInfo.InvariantCulture), float.Parse(p[6], CultureInfo.InvariantCulture));
    }
}

/// <summary>What one fishing game came to.</summary>
public sealed record GameResult(int game, int seed, Policy policy, int planet, string grade, int rod, float seconds, string end,
    int coins, int gold, int red, int enemiesField, int enemiesNear, int skillsUsed, int touches)
{
    public const string Header = "game,seed,policy,planet,grade,rod,seconds,end,tier,coins,gold,red,enemies_field,enemies_near,skills_used,touches";

    /// <summary>The spawn tier the game ended in, by its length: the field gets busier at 20, 40 and 60 s.</summary>
    public string tier => TierOf(seconds);

    public static string TierOf(float seconds) => seconds < 20f ? "0-20s" : seconds < 40f ? "20-40s" : seconds < 60f ? "40-60s" : "60s+";

    public static readonly string[] Tiers = ["0-20s", "20-40s", "40-60s", "60s+"];

    public string ToCsv() => string.Join(',', game, seed, policy, planet, grade, rod, seconds.ToString("F2", CultureInfo.InvariantCulture),
        end, tier, coins, gold, red, enemiesField, enemiesNear, skillsUsed, touches);

    public static GameResult ParseCsv(string line)
    {
        var p = line.Split(',');
        if (p.Length != 16) throw new FormatException($"a result has 16 fields, got '{line}'");
        int I(int i) => int.Parse(p[i], CultureInfo.InvariantCulture);
        return new GameResult(I(0), I(1), Enum.Parse<Policy>(p[2]), I(3), p[4], I(5), float.Parse(p[6], CultureInfo.InvariantCulture), p[7],
            I(9), I(10), I(11), I(12), I(13), I(14), I(15));
    }
}

/// <summary>
/// Plays fishing games of the real scene on the headless host: a fresh start on its own temporary data
/// folder for each game, the planet chosen and started through the game manager, and a bot's touches
/// given as pointer input. The game keeps its managers in statics, so only one of these runs in a process
/// at a time.
/// </summary>
public static class FishingRun
{
    /// <summary>A touch in the open sky, away from every control.</summary>
    public static readonly Vector2 Sky = new(540, 1300);

    /// <summary>A returning player with the tutorial done and today's check-in taken, on the main screen.</summary>
    public static HeadlessHost StartAtMainScreen(int seed, string? dataFolder = null, DateTime? clock = null)
    {
        var host = new HeadlessHost(seed: seed, startScene: "InGame", dataFolder: dataFolder, clock: clock);
        try
        {
            var gm = Gamemanager.instance;
            if (!gm.firstConnet)
            {
                gm.firstConnet = true;
                gm.lastConTime = gm.nowConTime;
                gm.canConReward = false;
            }
            gm.Tutorial = true;
            gm.selectLang = "EN";
            host.RunUntil(() => gm.gameSts == GameStates.MainScreen, 900, "main screen");
            host.Step();
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    public static GameResult Play(GameJob job)
    {
        using var host = StartAtMainScreen(job.seed);
        var gm = Gamemanager.instance;
        gm.tank = Gamemanager.Plus(gm.tank, job.rod * Game.Economy.RodUpgradeManager.Step);
        gm.tankLevel = Math.Min(job.rod, gm.tankPrice.Length);
        for (int i = 0; i < gm.SkillCnt.Length; i++) gm.SkillCnt[i] = job.skills;
        return PlayOne(host, job.planet, Bots.Make(job.policy), job.maxSeconds, job);
    }

    /// <summary>Plays one game from the main screen to its results; the catch is not credited.</summary>
    public static GameResult PlayOne(HeadlessHost host, int planet, IBot bot, float maxSeconds, GameJob? job = null)
    {
        var gm = Gamemanager.instance;
        gm.pCnt[planet] = Math.Max(gm.pCnt[planet], 1);
        gm.planetButtonManager.selectPlanet = planet;
        gm.StartInGameButton();
        host.RunUntil(() => gm.gameSts == GameStates.Fishing, 600, "fishing");

        var view = new FieldView();
        var enemies = new EnemyCounter();
        int skillsBefore = SkillsLeft(gm), touches = 0, popupsClosed = 0, start = host.Frame;
        bool release = false, capped = false;
        Vector2 releaseAt = Sky;
        while (gm.gameSts == GameStates.Fishing)
        {
            if (release)
            {
                host.Release(releaseAt);
                release = false;
            }
            else if ((host.Frame - start) % bot.LookEvery == 0)
            {
                // A popup over the field would take the touches: the player closes it and fishes on. The game's own
                // popups wait for the main screen, so any counted here is a fault.
                if (gm.StarComPopupObj.activeSelf || gm.LevelupPopup.activeSelf)
                {
                    if (gm.StarComPopupObj.activeSelf) gm.StarComPopup.ClosePopup();
                    if (gm.LevelupPopup.activeSelf) gm.ClickLevelupPopupExit();
                    popupsClosed++;
                }
                view.Read(host.Scene, gm, host.Frame);
                enemies.Look(view);
                var move = bot.Decide(view);
                GameObject? button = move switch { BotMove.Meteor => gm.SkillButton0, BotMove.BlackHole => gm.SkillButton1, _ => null };
                Vector2? at = move == BotMove.Touch ? Sky : button != null ? ScriptPlayer.ScreenCentre(button) : null;
                if (at is Vector2 p)
                {
                    host.Press(p);
                    releaseAt = p;
                    release = true;
                    if (move == BotMove.Touch) touches++;
                }
            }
            host.Step();
            if (gm.gameSts == GameStates.Fishing && gm.playTime >= maxSeconds)
            {
                capped = true;
                gm.EndInGame();
            }
        }
        if (release) host.Release(releaseAt);
        PopupsOverField += popupsClosed;
        string end = capped ? "time" : gm.clearSts ? "enemy" : "full";
        int p0 = planet;
        return new GameResult(job?.game ?? 0, job?.seed ?? 0, job?.policy ?? Policy.idle, p0, gm.pType[p0], job?.rod ?? 0,
            gm.playTime, end, Game.Progress.Saturating.Whole(gm.tempCoin), Game.Progress.Saturating.Whole(gm.tempGold), gm.tempRed,
            enemies.met, enemies.near, skillsBefore - SkillsLeft(gm), touches);
    }

    /// <summary>Popups this process's games closed over the fishing field.</summary>
    public static int PopupsOverField;

    private static int SkillsLeft(Gamemanager gm)
    {
        int n = 0;
        foreach (int c in gm.SkillCnt) n += c;
        return n;
    }

}

/// <summary>Counts each enemy trip once: an enemy object back from its pool is a new enemy.</summary>
public sealed class EnemyCounter
{
    private readonly HashSet<Enemy> current = new(), nearNow = new();
    private readonly List<Enemy> gone = new();
    public int met, near;

    public void Look(FieldView view)
    {
        gone.Clear();
        foreach (var e in current) if (!e.gameObject.activeInHierarchy) gone.Add(e);
        foreach (var e in gone)
        {
            current.Remove(e);
            nearNow.Remove(e);
        }
        for (int i = 0; i < view.enemyObjects.Count; i++)
        {
            var e = view.enemyObjects[i];
            if (current.Add(e)) met++;
            if (Vector2.Distance(view.enemies[i].at, view.zone) < view.reach + 1f && nearNow.Add(e)) near++;
        }
    }
}
