using System.Diagnostics;
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Daily;
using Moonhook.Game.Economy.Gacha;
using Moonhook.Game.Economy.Keyrings;
using Moonhook.Game.Fishing;
using Moonhook.Game.Quests;
using Moonhook.Game.Languages;
using Moonhook.Game.Rewards;
using Moonhook.Game.Shell;
using Moonhook.Game.Subtitles;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Dev;

/// <summary>Every table and language text of a content folder, read and checked together.</summary>
public sealed record ContentSet(GameContent Game, RewardContent Rewards, GachaContent Gacha, QuestTable Quests, CalendarTable Calendar,
    FreeRewardTable FreeRewards, KeyringTable Keyrings, LangTable Total, LangTable StarNames, LangTable Subtitles)
{
    /// <summary>Fields a line of each language resource must have, and the lines the game reads.</summary>
    /// <summary>Each resource's fields per line, how many optional ones may follow (the constellations' Japanese pair), and its least lines.</summary>
    public static readonly (string name, int fields, int optional, int lines)[] LangShapes =
    [
        (LangResources.TotalLang, 3, 0, LangMessages.Count),
        (LangResources.StarsNameLang, 4, 2, GameContent.ConstellationCount),
        (LangResources.SubTitleLang, 3, 0, 1),
    ];

    /// <summary>Reads everything; the first fault is a <see cref="GameContentException"/> naming the file and the entry.</summary>
    public static ContentSet Read(string folder, ITextResources texts)
    {
        var game = GameContent.Load(folder);
        var rewards = RewardContent.Load(folder);
        var gacha = GachaContent.Load(folder);
        var quests = QuestTable.Load(folder);
        var calendar = CalendarTable.Load(folder);
        string calendarFile = Path.Combine(folder, CalendarTable.FileName);
        calendar.CheckKeyrings(game.freshInstall.keyringCount, calendarFile);
        calendar.CheckDoubled(rewards.checkInDoubled, calendarFile);
        var freeRewards = FreeRewardTable.Load(folder);
        var keyrings = KeyringTable.Load(folder);
        keyrings.CheckAgainst(game, Path.Combine(folder, KeyringTable.FileName));
        var tables = new LangTable[LangShapes.Length];
        for (int i = 0; i < LangShapes.Length; i++)
        {
            var (name, required, optional, lines) = LangShapes[i];
            string? text;
            try { text = texts.Load(name); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new GameContentException($"lang/{name}.txt: cannot be read ({e.Message})"); }
            if (text == null) throw new GameContentException($"lang/{name}.txt: missing");
            var table = LangTable.Parse(text);
            if (table.LineCount < lines) throw new GameContentException($"lang/{name}.txt: {table.LineCount} lines, the game needs {lines}");
            for (int line = 0; line < table.LineCount; line++)
            {
                int fields = table.FieldCount(line);
                if (fields != required && fields != required + optional)
                    throw new GameContentException($"lang/{name}.txt line {line + 1}: {fields} fields, each line needs {required}"
                        + (optional > 0 ? $" or {required + optional}" : "") + " (separated by '|')");
                for (int f = 0; f < fields; f++)
                    if (string.IsNullOrWhiteSpace(table.Field(line, f)))
                        throw new GameContentException($"lang/{name}.txt line {line + 1}: field {f + 1} is empty");
            }
            tables[i] = table;
        }
        return new ContentSet(game, rewards, gacha, quests, calendar, freeRewards, keyrings, tables[0], tables[1], tables[2]);
    }
}

/// <summary>
/// Live content of a development run (--dev): a change under content/ is read and checked a moment after
/// the last write, then put into the running game. Texts and the values the rules read each time take
/// effect at once, the rest at the next fishing game. A bad edit is one log line and a strip across the
/// top of the picture; the last good content stays until the file is mended.
/// </summary>
public sealed class LiveContent : Component
{
    /// <summary>Set by the desktop for --dev; without it the game scene gets no live content.</summary>
    public static ContentWatcher? Watcher;

    public ContentWatcher watcher = null!;
    public Gamemanager gm = null!;
    public GameObject strip = null!;
    public Label stripText = null!;
    /// <summary>The fault shown now, or null while the content is good.</summary>
    public string? error;
    /// <summary>Reloads that were put into the game.</summary>
    public int applied;

    public static void Attach(SceneContext ctx)
    {
        if (Watcher == null) return;
        var canvas = UiBuilder.Canvas(ctx.scene, "CanvasDevContent", 999).transform;
        var bar = UiBuilder.Image(canvas, "ContentErrorStrip", null, new Vector2(540, 80), new Vector2(1080, 160), Color.FromHex("#8E1B24").WithAlpha(0.94f));
        bar.raycastTarget = false;
        var text = UiBuilder.Label(bar.transform, "ContentErrorText", "", Vector2.Zero, new Vector2(1040, 150), 30f);
        text.wrap = true;
        bar.gameObject.SetActive(false);
        var live = ctx.scene.CreateObject("LiveContent").AddComponent<LiveContent>();
        live.watcher = Watcher;
        live.gm = ctx.gm;
        live.strip = bar.gameObject;
        live.stripText = text;
    }

    public override void Update()
    {
        if (watcher.TakeChange(Stopwatch.GetTimestamp())) Reload();
    }

    /// <summary>Reads and checks the whole folder; puts it into the game when good, shows the fault when not.</summary>
    public void Reload()
    {
        var log = scene.services.log;
        ContentSet set;
        try
        {
            set = ContentSet.Read(watcher.Folder, scene.services.texts);
            // The keyrings' pictures and the saved keyring list are made for the count the game started with.
            if (gm.keyringTable != null && set.Keyrings.Count != gm.keyringTable.Count)
                throw new GameContentException($"{KeyringTable.FileName}: {set.Keyrings.Count} keyrings, the running game has {gm.keyringTable.Count}; a new count takes a restart");
        }
        catch (GameContentException e)
        {
            error = e.Message;
            log.Warning($"content: {e.Message}; the last good content stays");
            // The folder is known to whoever edits it; the strip keeps its room for the fault.
            stripText.text = e.Message.Replace(watcher.Folder + Path.DirectorySeparatorChar, "");
            strip.SetActive(true);
            return;
        }
        Apply(set);
        applied++;
        if (error != null) log.Info("content: mended, the fault is gone");
        error = null;
        strip.SetActive(false);
        log.Info("content: reloaded");
    }

    private void Apply(ContentSet set)
    {
        var texts = scene.services.texts;
        LangResources.Replace(texts, LangResources.TotalLang, set.Total);
        LangResources.Replace(texts, LangResources.StarsNameLang, set.StarNames);
        LangResources.Replace(texts, LangResources.SubTitleLang, set.Subtitles);
        LangManager.instance?.GetLangFile();
        gm.SetCNameLang();
        ForEach<TypingText>(t =>
        {
            set.Subtitles.CopyColumn(0, t.en_Message);
            set.Subtitles.CopyColumn(1, t.ko_Message);
            set.Subtitles.CopyColumn(2, t.ja_Message);
        });

        // Saved progress (constellation totals) and the fresh-install state are left as they are.
        var c = set.Game;
        for (int i = 0; i < c.planets.Count && i < gm.pType.Length; i++)
        {
            var p = c.planets[i];
            gm.pType[i] = p.type; gm.pName[i] = p.name; gm.pSize[i] = p.size; gm.pSpeed[i] = p.speed; gm.pSprite[i] = p.sprite;
        }
        for (int i = 0; i < c.constellations.Count && i < gm.CStype.Length; i++) gm.CStype[i] = c.constellations[i].type;
        gm.skill0TimeTot = c.skill0TimeTot;
        gm.skill1TimeTot = c.skill1TimeTot;
        gm.reviewUrl_AOS = c.reviewUrl;
        if (gm.point != null) gm.point.defaultSpeed = c.hookDefaultSpeed;
        ForEach<Background>(b => b.speed = c.backgroundSpeed);
        gm.rewardContent = set.Rewards;
        gm.gachaContent = set.Gacha;
        gm.questTable = set.Quests;
        gm.calendarTable = set.Calendar;
        gm.freeRewardTable = set.FreeRewards;
        gm.keyringTable = set.Keyrings;
    }

    private void ForEach<T>(Action<T> act) where T : Component
    {
        var stack = new Stack<Transform>();
        foreach (var root in scene.RootObjects) stack.Push(root.transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.gameObject.GetComponent<T>() is T found) act(found);
            foreach (var child in t.Children) stack.Push(child);
        }
    }
}
