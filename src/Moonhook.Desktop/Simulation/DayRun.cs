/*
 * Plays one simulated player through a number of days and reports one DayRow for each. Play gives
 * the player a temporary data folder, decides which days they come, and runs each session as a new
 * HeadlessHost on that folder, so progress passes from session to session through the saves.
 * Session ends by putting the player's standing in the thread-static field last, which Snapshot
 * combines with the day's counts; both must therefore run on the same thread, Session first.
 * PlayerJob and DayRow also turn themselves into text lines and back, so that jobs and results can
 * be handed between workers.
 */
using System.Globalization;
using Moonhook.Game.Hosting;
using Moonhook.Game.Shell;

namespace Moonhook.Desktop.Simulation;

/// <summary>A kind of player: how often they come, how long they stay and what they do besides fishing.</summary>
public sealed record Habit(string name, int daysInTen, int sessions, int games, Policy policy, bool takesOffers, bool claimsQuests,
    bool doublesCatch, bool drawsRed)
{
    /// <summary>
    /// The games count is per session, not per day: Daily plays up to 2 x 4 = 8 games on a day,
    /// Keen up to 4 x 8 = 32.
    /// </summary>
    public static readonly Habit Casual = new("casual", 6, 1, 3, Policy.steady, false, false, false, false);
    public static readonly Habit Daily = new("daily", 10, 2, 4, Policy.steady, true, true, true, false);
    /// <summary>
    /// Four sessions use up SessionHours. A habit with more would index past its end in Play, so
    /// add hours along with sessions.
    /// </summary>
    public static readonly Habit Keen = new("keen", 10, 4, 8, Policy.skilled, true, true, true, true);
    public static readonly Habit[] All = [Casual, Daily, Keen];

    /// <summary>
    /// Names must match exactly, case included.
    /// </summary>
    public static Habit Of(string name) => All.FirstOrDefault(h => h.name == name)
        ?? throw new OptionException($"--player '{name}': players are casual, daily, keen (or all)");

    /// <summary>Local hours at which the sessions of a day begin.</summary>
    public static readonly int[] SessionHours = [9, 13, 19, 22];
}

/// <summary>One simulated player's first days.</summary>
public sealed record PlayerJob(int player, string habit, int seed, int days, float maxSeconds)
{
    /// <summary>
    /// Fields are parted by blanks, so a habit name must not contain one. The "R" format and the
    /// invariant culture let maxSeconds come back unchanged on any machine.
    /// </summary>
    public string ToLine() => string.Join(' ', player, habit, seed, days, maxSeconds.ToString("R", CultureInfo.InvariantCulture));

    public static PlayerJob Parse(string line)
    {
        var p = line.Split(' ');
        if (p.Length != 5) throw new FormatException($"a player job has 5 fields, got '{line}'");
        return new PlayerJob(int.Parse(p[0], CultureInfo.InvariantCulture), p[1], int.Parse(p[2], CultureInfo.InvariantCulture),
            int.Parse(p[3], CultureInfo.InvariantCulture), float.Parse(p[4], CultureInfo.InvariantCulture));
    }
}

/// <summary>Where a player stands at the end of a day.</summary>
public sealed record DayRow(int player, string habit, int day, bool played, int games, int level, int coins, int gold, int red,
    int planets, int constellations, int rod, int draws, int waitedGames)
{
    /// <summary>
    /// The column order is shared by ToCsv and ParseCsv, which reads by position. A new field must
    /// be added in all three places and in the count of 14.
    /// </summary>
    public const string Header = "player,habit,day,played,games,level,coins,gold,red,planets,constellations,rod,draws,no_planet";

    public string ToCsv() => string.Join(',', player, habit, day, played ? 1 : 0, games, level, coins, gold, red, planets, constellations, rod, draws, waitedGames);

    public static DayRow ParseCsv(string line)
    {
        var p = line.Split(',');
        if (p.Length != 14) throw new FormatException($"a day row has 14 fields, got '{line}'");
        int I(int i) => int.Parse(p[i], CultureInfo.InvariantCulture);
        return new DayRow(I(0), p[1], I(2), I(3) == 1, I(4), I(5), I(6), I(7), I(8), I(9), I(10), I(11), I(12), I(13));
    }
}

/// <summary>
/// A player's first days through the real scene: each session a fresh start of the game on the player's
/// own data folder at the session's local time, so the day check, the check-in calendar, the quests and
/// the free rewards run by their own rules; between fishing games the player claims, buys and draws
/// through the game manager's operations and closes popups with the back key.
/// </summary>
public static class DayRun
{
    /// <summary>
    /// A Monday, so simulated days 1 to 7 are one calendar week and day 8 is a Monday again.
    /// </summary>
    public static readonly DateTime FirstDay = new(2027, 1, 4, 0, 0, 0, DateTimeKind.Local);

    public static List<DayRow> Play(PlayerJob job)
    {
        var habit = Habit.Of(job.habit);
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-days-" + Guid.NewGuid().ToString("N"));
        var rows = new List<DayRow>();
        int draws = 0;
        try
        {
            bool first = true;
            for (int day = 1; day <= job.days; day++)
            {
                // Day 1 is always played. Later days depend only on the seed and the day, so a job
                // repeats exactly: with daysInTen 6, remainders 0 to 5 mean the player comes and 6
                // to 9 that they stay away.
                bool plays = day == 1 || GamePlan.Mix((ulong)(uint)job.seed, (ulong)day) % 10 < (ulong)habit.daysInTen;
                // These start again each day, while draws is declared outside the loop and keeps
                // growing over the whole run.
                int games = 0, waited = 0;
                if (plays)
                {
                    for (int s = 0; s < habit.sessions; s++)
                    {
                        var at = FirstDay.AddDays(day - 1).AddHours(Habit.SessionHours[s]);
                        // Eight numbers are set aside for each day, so sessions never share one
                        // while there are at most eight: day 2, session 1 gives 17, and day 3
                        // starts at 24.
                        var (g, d, w) = Session(habit, GamePlan.SeedOf(job.seed, day * 8 + s), folder, at, first, job.maxSeconds);
                        first = false;
                        games += g;
                        draws += d;
                        waited += w;
                    }
                }
                // Days off get a row too, with no games and the standing of the latest session, so
                // each player has a row for every day.
                rows.Add(Snapshot(job, habit, day, plays, games, draws, waited, folder, first));
            }
            return rows;
        }
        finally
        {
            // Deleting a folder that was never made or is still in use raises an IOException;
            // swallowing it keeps the clean-up from replacing the rows or an earlier exception.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The player's standing as the saves hold it (read by starting the game once more, off the clock).</summary>
    private static DayRow Snapshot(PlayerJob job, Habit habit, int day, bool played, int games, int draws, int waited, string folder, bool never)
    {
        // A player without any session yet has no standing to copy, so the row holds zeros.
        if (never) return new DayRow(job.player, habit.name, day, played, games, 0, 0, 0, 0, 0, 0, 0, draws, waited);
        // Starts no game: it copies what the latest Session left in last and sets the identity,
        // day and counts over it.
        return last! with { player = job.player, habit = habit.name, day = day, played = played, games = games, draws = draws, waitedGames = waited };
    }

    /// <summary>
    /// One value per thread, so players simulated side by side on different threads do not
    /// overwrite each other's standing.
    /// </summary>
    [ThreadStatic] private static DayRow? last;

    /// <summary>One session: start, the day's claims, the games, buying and drawing, leave. Returns games played, draws and games given up for want of a planet.</summary>
    private static (int games, int draws, int waited) Session(Habit habit, int seed, string folder, DateTime at, bool newPlayer, float maxSeconds)
    {
        using var host = new HeadlessHost(seed: seed, startScene: "InGame", dataFolder: folder, clock: at);
        var gm = Gamemanager.instance;
        if (newPlayer)
        {
            gm.Tutorial = true;
            gm.selectLang = "EN";
        }
        host.RunUntil(() => gm.gameSts == GameStates.MainScreen, 900, "main screen");
        host.Run(30);
        if (newPlayer) gm.ClickTutoRewardPopupExit();

        if (gm.canConReward) gm.ConnetQuestReward();
        CloseAll(host);
        int draws = 0, games = 0, waited = 0;
        if (habit.takesOffers) TakeFreeRewards(host);
        var bot = Bots.Make(habit.policy);
        for (int g = 0; g < habit.games; g++)
        {
            int planet = BestPlanet(gm);
            if (planet < 0)
            {
                draws += DrawForPlanets(host, habit);
                planet = BestPlanet(gm);
            }
            if (planet < 0)
            {
                // The present game and the rest of the session are given up together: with 8 games
                // planned and none possible at g = 5, 3 are counted.
                waited += habit.games - g;
                break;
            }
            // Each game gets a new bot because the bots remember the frame of their last touch,
            // which must not carry over.
            var result = FishingRun.PlayOne(host, planet, Bots.Make(habit.policy), maxSeconds);
            if (Environment.GetEnvironmentVariable("MOONHOOK_SIM_TRACE") == "1")
                Console.Error.WriteLine($"{habit.name} {at:MM-dd HH} game {g}: planet {planet} {result.end} {result.seconds:F1} s, {result.coins} coins, {result.gold} gold, capacity {gm.FishingCapacity}, purse {gm.starCoin}");
            host.RunUntil(() => gm.gameSts == GameStates.Results, 30, "results");
            // The doubling button is pressed only while the results are showing, so this must come
            // before EndGameClick. After that, the next game waits for the main screen and for the
            // fishing button to be usable again.
            if (habit.doublesCatch && gm.EndGameADSButton.activeInHierarchy) gm.EndGameADSClick();
            host.Run(2);
            gm.EndGameClick();
            host.RunUntil(() => gm.gameSts == GameStates.MainScreen, 900, "credit");
            host.RunUntil(() => gm.ButtonFishing.GetComponent<Moonhook.Engine.Button>()!.interactable, 600, "fishing button back");
            host.Run(30);
            CloseAll(host);
            games++;
            // Claims come before BuyRods, so any gold they pay can go towards a rod at once.
            if (habit.claimsQuests) ClaimQuests(host);
            BuyRods(host);
        }
        if (habit.drawsRed) draws += DrawRed(host);
        if (habit.claimsQuests) ClaimQuests(host);
        if (habit.takesOffers) TakeFreeRewards(host);
        CloseAll(host);
        host.Run(10);
        // Only the values read from gm count here; Snapshot sets the others. They are read after
        // the last claims and draws, and while the host is still alive.
        last = new DayRow(0, habit.name, 0, true, 0, gm.level, gm.starCoin, gm.starGold, gm.starRed, Held(gm), Completed(gm), gm.tankLevel, 0, 0);
        // The next session opens the same folder, so progress must be saved before the host is
        // disposed.
        gm.SaveOnLeaving();
        return (games, draws, waited);
    }

    public static int Held(Gamemanager gm)
    {
        int n = 0;
        // A negative count is taken as zero, so it cannot cancel planets held elsewhere: 2, -1 and
        // 3 give 5.
        foreach (int c in gm.pCnt) n += Math.Max(0, c);
        return n;
    }

    public static int Completed(Gamemanager gm) => gm.CSsts.Count(c => c);

    /// <summary>The planet of the highest grade the player holds (planets are ordered by grade), or −1.</summary>
    public static int BestPlanet(Gamemanager gm)
    {
        // Searches from the top, so counts of 2, 0, 1, 0 give planet 2.
        for (int p = gm.pCnt.Length - 1; p >= 0; p--) if (gm.pCnt[p] > 0) return p;
        return -1;
    }

    /// <summary>Gold draws when the bag is empty: ten at once when affordable, else one.</summary>
    private static int DrawForPlanets(HeadlessHost host, Habit habit)
    {
        var gm = Gamemanager.instance;
        var price = gm.gachaContent;
        int before = Held(gm);
        // Tries ten for gold, then one for gold, then one for red, and takes the first that can be
        // paid. Casual players skip the tenfold draw; when nothing is affordable, no draw is made.
        if (gm.starGold >= price.tenfold.gold.gold && habit != Habit.Casual) gm.GachaPlay10(Game.Economy.Gacha.GachaContent.GoldKind);
        else if (gm.starGold >= price.single.gold.gold) gm.GachaPlay1(Game.Economy.Gacha.GachaContent.GoldKind);
        else if (gm.starRed >= price.single.red.red) gm.GachaPlay1(Game.Economy.Gacha.GachaContent.RedKind);
        host.Run(5);
        CloseAll(host);
        // Counts purchases, not planets: a tenfold draw is 1, and a draw that adds no planet is 0.
        return Held(gm) > before ? 1 : 0;
    }

    private static int DrawRed(HeadlessHost host)
    {
        var gm = Gamemanager.instance;
        int n = 0;
        // At most five tenfold draws a session, each counted as one. The limit also ends the loop
        // should the red stars not go down.
        while (gm.starRed >= gm.gachaContent.tenfold.red.red && n < 5)
        {
            gm.GachaPlay10(Game.Economy.Gacha.GachaContent.RedKind);
            host.Run(5);
            CloseAll(host);
            n++;
        }
        return n;
    }

    /// <summary>Every rod level the gold pays for, through the shop's upgrade control (prices are kept as negative amounts).</summary>
    private static void BuyRods(HeadlessHost host)
    {
        var gm = Gamemanager.instance;
        int onSale = Game.Economy.RodUpgradeManager.LevelOnSale(gm);
        // Prices are negative, so adding one gives the gold left: 500 with a price of -300 leaves
        // 200 and is affordable, 200 leaves -100 and is not. The sum is done in long so that it
        // cannot overflow. A negative level means there is nothing to buy, and the shop stays
        // closed.
        if (onSale < 0 || (long)gm.starGold + gm.tankPrice[onSale] < 0) return;
        gm.ClickShopPopup();
        if (gm.ShopPopup.activeSelf) gm.shoppopup.ClickTopBarButton(Game.Economy.ShopScene.RodTab);
        host.Run(2);
        // Looked up only after the rod tab has been opened and had two frames to appear, since
        // FindActive looks for active objects. If it is not found, the loop is skipped and the
        // shop is still closed below.
        var upgrade = host.Scene.FindActive("UButtonObj")?.GetComponent<Moonhook.Engine.Button>();
        for (int i = 0; i < 20 && upgrade != null; i++)
        {
            // Read again on each pass, because a purchase changes both the level on sale and the
            // gold.
            int level = Game.Economy.RodUpgradeManager.LevelOnSale(gm);
            if (level < 0 || (long)gm.starGold + gm.tankPrice[level] < 0) break;
            int before = gm.tankLevel;
            upgrade.Click();
            // A click that did not raise the level bought nothing, so further clicks are
            // pointless.
            if (gm.tankLevel == before) break;
        }
        gm.ClickShopPopupExit();
        host.Run(2);
    }

    private static void ClaimQuests(HeadlessHost host)
    {
        var gm = Gamemanager.instance;
        gm.ClickQuestPopup();
        host.Run(3);
        for (int i = 0; i < gm.DayQuestReward.Length; i++) gm.RewardDayQuest(i);
        host.Run(2);
        // The second pass, after two more frames, picks up any daily quest that became claimable
        // through the first.
        for (int i = 0; i < gm.DayQuestReward.Length; i++) gm.RewardDayQuest(i);
        for (int i = 0; i < gm.AccQuestReward.Length; i++) gm.RewardAccQuest(i);
        gm.ClickQuestPopupExit();
        host.Run(2);
        CloseAll(host);
    }

    private static void TakeFreeRewards(HeadlessHost host)
    {
        var gm = Gamemanager.instance;
        for (int i = 0; i < gm.FreeRewardOn.Length; i++)
        {
            if (gm.FreeRewardOn[i]) continue;
            gm.FreeRewardClick(i);
            host.Run(5);
            // Closes what the reward opened before the next one is clicked.
            CloseAll(host);
        }
    }

    /// <summary>Closes whatever is open the way a player does: the back key, a few times, then the popups it leaves.</summary>
    public static void CloseAll(HeadlessHost host)
    {
        var gm = Gamemanager.instance;
        // Gives up after eight rounds, so a popup that will not close cannot hang the run;
        // something may then still be open.
        for (int i = 0; i < 8 && AnyOpen(gm); i++)
        {
            // One popup is handled per round and the state is then checked again. The branch for
            // TutoRewardPopup must clear popupSts as well as hide the object, or AnyOpen would
            // stay true.
            if (gm.LevelupPopup.activeSelf) gm.ClickLevelupPopupExit();
            else if (gm.StarComPopupObj.activeSelf) gm.StarComPopup.ClosePopup();
            else if (gm.TutoRewardPopup.activeSelf) { gm.TutoRewardPopup.SetActive(false); gm.popupSts = false; }
            else host.BackKey();
            host.Run(3);
        }
    }

    /// <summary>
    /// CloseAll stops as soon as this is false, so a new popup that does not set popupSts must be
    /// listed here.
    /// </summary>
    private static bool AnyOpen(Gamemanager gm) =>
        gm.popupSts || gm.RewardPopup.activeSelf || gm.RewardPopup2.activeSelf || gm.GachaPopup1.activeSelf || gm.GachaPopup2.activeSelf ||
        gm.GachaBackgroundPopup.activeSelf || gm.LevelupPopup.activeSelf || gm.StarComPopupObj.activeSelf || gm.SettingPopup.activeSelf ||
        gm.TutoRewardPopup.activeSelf;
}
