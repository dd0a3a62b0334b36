/*
 * Builds the quest popup's element tree and hands its controls to Gamemanager, whose quest checks
 * then keep bars, counts, buttons and check marks up to date. Build loads the quest table, makes
 * the panel with its two tabs, then fills the pages through BuildDayPage and BuildAccPage, which
 * share Row. A control's array index is its quest number, the same one the counters and claim
 * states use. Taps travel back through the claim callbacks to RewardDayQuest and RewardAccQuest,
 * which decide whether anything is paid.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Languages;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Quests;

/// <summary>
/// The quest popup: a day tab with nine rows and a cumulative tab with six. A row has the quest's
/// caption, a bar, its "n / T" count, the red stars it pays and a claim button that a check mark
/// replaces once claimed. Built hidden; wires the game manager's quest controls.
/// </summary>
public static class QuestScene
{
    /// <summary>
    /// Distance between row centres. Row makes the background 12 shorter, so nine rows take 8 × 132
    /// + 120 = 1176 of the page's 1200; a larger pitch or a tenth row needs a taller page.
    /// </summary>
    private const float RowPitch = 132f;
    private const float RowWidth = 900f;

    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        // Must come before the pages are built: their rows read the pay from the table, and the
        // quest checks read the targets from it later.
        gm.questTable = QuestTable.Load(ctx.scene.services.contentFolder);
        var (popup, panel) = UiBuilder.Popup(ctx.popups, "QuestPopup", new Vector2(980, 1480), "Quests",
            nameof(Gamemanager.ClickQuestPopupExit), gm.ClickQuestPopupExit);
        panel.Find("Title")!.gameObject.AddComponent(new SetText { num = LangMessages.Quests });
        gm.QuestPopup = popup;

        var tabs = popup.AddComponent<Inventory>();
        int[] tabMessages = [LangMessages.DayQuests, LangMessages.AccQuests];
        string[] tabCaptions = ["Daily quests", "Lifetime quests"];
        var pages = new GameObject[2];
        var rabbits = new GameObject[2];
        var tabImages = new Image[2];
        for (int i = 0; i < 2; i++)
        {
            // The click handler needs its own copy: a for loop has a single i, so a handler
            // capturing it would see 2 after the loop, whichever tab was tapped.
            int tab = i;
            var button = UiBuilder.Button(panel, "ClickTopBarButton" + i, i == 0 ? Inventory.TabOn : Inventory.TabOff,
                new Vector2(-215 + i * 430, -545), new Vector2(400, 100), () => tabs.ClickTopBarButton(tab));
            UiBuilder.Label(button.transform, "Text", tabCaptions[i], Vector2.Zero, new Vector2(380, 90), 40f, bold: true)
                .gameObject.AddComponent(new SetText { num = tabMessages[i] });
            tabImages[i] = button.GetComponent<Image>()!;
            // The first page starts active, matching the tab sprite and rabbit chosen for index 0.
            // The three must agree, or the popup shows one tab lit over the other's page.
            pages[i] = UiBuilder.Element(panel, "QuestPage" + i, new Vector2(0, 112), new Vector2(RowWidth, 1200), active: i == 0);
            var rabbit = UiBuilder.Image(panel, "QuestRabbit" + i, i == 0 ? "rabbit" : "rabbit_good", new Vector2(-380, -655), new Vector2(120, 120));
            rabbit.raycastTarget = false;
            rabbit.preserveAspect = true;
            rabbit.gameObject.SetActive(i == 0);
            rabbits[i] = rabbit.gameObject;
        }
        tabs.Popup = pages;
        tabs.UIRabbit = rabbits;
        tabs.tabs = tabImages;
        gm.questpopup = tabs;

        BuildDayPage(pages[0].transform, gm);
        BuildAccPage(pages[1].transform, gm);
    }

    /// <summary>
    /// Makes nine rows, but the button, check and bar arrays hold only the eight ordinary quests.
    /// The all-clear goes into its own two fields, and only the count labels cover all nine.
    /// </summary>
    private static void BuildDayPage(Transform page, Gamemanager gm)
    {
        var t = gm.questTable;
        int n = QuestTable.DayCount;
        gm.DayQuestRewardBtn = new GameObject[QuestTable.AllClear];
        gm.DayQuestRewardButton = new Button[QuestTable.AllClear];
        gm.DayQuestRewardChk = new GameObject[QuestTable.AllClear];
        gm.DayQuestRewardSlider = new Slider[QuestTable.AllClear];
        gm.DayQuestRewardText = new Label[n];
        // Centres the rows on the page, with y growing downwards: for nine rows top is -8 × 132 /
        // 2 = -528 and the last row lies at +528.
        float top = -(n - 1) * RowPitch / 2f;
        for (int i = 0; i < n; i++)
        {
            // A per-row copy for the claim callback. With i itself every button would pass 9,
            // which RewardDayQuest rejects as out of range.
            int quest = i;
            bool allClear = i == QuestTable.AllClear;
            var row = Row(page, "DayQuestRow" + i, top + i * RowPitch, LangMessages.DayQuestBase + i,
                allClear ? t.allClearRed : t.claimRed, withBar: !allClear,
                allClear ? nameof(Gamemanager.DayQuestAllBtn) : nameof(Gamemanager.RewardDayQuest) + i, () => gm.RewardDayQuest(quest));
            gm.DayQuestRewardText[i] = row.count;
            if (allClear)
            {
                gm.DayQuestAllBtn = row.button;
                gm.AllClearMark = row.check;
                // Index 8 lies past the end of the eight-entry arrays filled below, and this row
                // has no bar to store.
                continue;
            }
            gm.DayQuestRewardBtn[i] = row.button.gameObject;
            gm.DayQuestRewardButton[i] = row.button;
            gm.DayQuestRewardChk[i] = row.check;
            gm.DayQuestRewardSlider[i] = row.bar!;
        }
    }

    private static void BuildAccPage(Transform page, Gamemanager gm)
    {
        int n = QuestTable.AccCount;
        gm.AccQuestRewardBtn = new GameObject[n];
        gm.AccQuestRewardButton = new Button[n];
        gm.AccQuestRewardChk = new GameObject[n];
        gm.AccQuestRewardSlider = new Slider[n];
        gm.AccQuestRewardText = new Label[n];
        // Uses the day page's row count on purpose of alignment: six rows start at the same -528
        // and end at 132, so the first row stays put when the tab changes.
        float top = -(QuestTable.DayCount - 1) * RowPitch / 2f;
        for (int i = 0; i < n; i++)
        {
            int quest = i;
            var row = Row(page, "AccQuestRow" + i, top + i * RowPitch, LangMessages.AccQuestBase + i, gm.questTable.claimRed, withBar: true,
                nameof(Gamemanager.RewardAccQuest) + i, () => gm.RewardAccQuest(quest));
            gm.AccQuestRewardBtn[i] = row.button.gameObject;
            gm.AccQuestRewardButton[i] = row.button;
            gm.AccQuestRewardChk[i] = row.check;
            gm.AccQuestRewardSlider[i] = row.bar!;
            gm.AccQuestRewardText[i] = row.count;
        }
    }

    /// <summary>
    /// Builds one row and returns the parts that change later; caption, pay and icon stay as built.
    /// The bar is null exactly when withBar is false, which is what lets callers with a bar use it
    /// unchecked.
    /// </summary>
    private static (Button button, GameObject check, Slider? bar, Label count) Row(Transform page, string name, float y, int message,
        int pay, bool withBar, string buttonName, Action claim)
    {
        var bg = UiBuilder.Image(page, name, "ui_panel", new Vector2(0, y), new Vector2(RowWidth, RowPitch - 12), Color.white.WithAlpha(0.55f));
        bg.type = ImageType.Sliced;
        bg.sliceBorder = 30f;
        bg.raycastTarget = false;
        var row = bg.transform;

        // Top line: the caption across the row; bottom line: bar, count and pay; the claim button at the right.
        var caption = UiBuilder.Label(row, "Caption", "", new Vector2(-95, -26), new Vector2(670, 54), 32f, align: TextAlign.Left);
        caption.gameObject.AddComponent(new SetText { num = message });

        Slider? bar = null;
        if (withBar)
        {
            bar = UiBuilder.Element(row, "Bar", new Vector2(-265, 28), new Vector2(330, 24)).AddComponent<Slider>();
            // SetBar supplies counter / target as a fraction, so 3 of 4 arrives as 0.75. The
            // slider only displays progress and must not react to dragging.
            bar.minValue = 0f;
            bar.maxValue = 1f;
            bar.interactable = false;
        }
        // Without a bar the count moves to the left edge in its place. The text stands until the
        // quest checks first write the real numbers.
        var count = UiBuilder.Label(row, "Count", "0 / 0", withBar ? new Vector2(-30, 28) : new Vector2(-365, 28), new Vector2(130, 44), 30f,
            UiBuilder.Muted, withBar ? TextAlign.Center : TextAlign.Left);

        UiBuilder.Image(row, "PayIcon", "icon_red", new Vector2(70, 28), new Vector2(44, 44)).raycastTarget = false;
        UiBuilder.Label(row, "Pay", "x " + pay, new Vector2(130, 28), new Vector2(90, 44), 30f, UiBuilder.Red, TextAlign.Left, bold: true);

        var button = UiBuilder.TextButton(row, buttonName, "Claim", new Vector2(355, 0), new Vector2(170, 92), claim, fontSize: 32f);
        button.transform.Find("Text")!.gameObject.AddComponent(new SetText { num = LangMessages.Claim });
        // Starts as an unreached quest: button disabled, check hidden. The check shares the
        // button's position, so ShowQuestState hides the button when it shows the mark; the
        // all-clear's button is only disabled.
        button.interactable = false;
        var check = UiBuilder.Image(row, "Check", "ui_check", new Vector2(355, 0), new Vector2(84, 84));
        check.raycastTarget = false;
        check.gameObject.SetActive(false);
        return (button, check.gameObject, bar, count);
    }
}
