/*
 * Builds the daily and gift popups once for a scene and leaves the working parts on the
 * Gamemanager, whose methods then run them. Build first loads and cross-checks the two tables,
 * since the shop wiring and the day cards read them. Button presses go straight to Gamemanager
 * methods, or to its reward offer manager for the gift bonuses. Each day card carries a ConReward,
 * which sets its check mark and frame from the Gamemanager's state every frame, and a DayCaption,
 * which rewrites its text after a language change.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Daily;

/// <summary>
/// The daily popup (seven day cards, the take and doubling buttons) and the two visitor gift popups,
/// built hidden; loads the calendar and free-reward tables.
/// </summary>
public static class DailyScene
{
    /// <summary>
    /// Needs the Gamemanager's reward content, gacha content and shop popup in place beforehand, as
    /// the checks and WireShop read them. Content that disagrees between tables throws
    /// GameContentException here, while the scene is built, instead of at a player's press.
    /// </summary>
    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        string folder = ctx.scene.services.contentFolder;
        gm.calendarTable = CalendarTable.Load(folder);
        string calendarFile = Path.Combine(folder, CalendarTable.FileName);
        // The path serves only to name the file in error messages. These two checks are separate
        // from the one in Load because they compare the calendar with other content, which the
        // table cannot see when it is parsed alone.
        gm.calendarTable.CheckKeyrings(ctx.content.freshInstall.keyringCount, calendarFile);
        gm.calendarTable.CheckDoubled(gm.rewardContent.checkInDoubled, calendarFile);
        gm.freeRewardTable = FreeRewardTable.Load(folder);

        // Must follow the load above, because it compares the free rewards with the draw prices.
        WireShop(gm, Path.Combine(folder, FreeRewardTable.FileName));
        gm.DailyPopup = BuildDailyPopup(ctx);
        (gm.GiftPopup, gm.SpaceManGiftText) = BuildGiftPopup(ctx, "GiftPopup", LangMessages.SpaceManGift,
            "A space traveller brought you gold stars.", "reward_small_00", nameof(Gamemanager.ClickGiftPopupExit), gm.ClickGiftPopupExit, 0);
        (gm.GiftPopup2, _) = BuildGiftPopup(ctx, "GiftPopup2", LangMessages.SpaceShipGift,
            "A passing ship dropped off a present.", "reward_small_01", nameof(Gamemanager.ClickGiftPopup2Exit), gm.ClickGiftPopup2Exit, 1);
    }

    /// <summary>The shop's free draws (in place of two paid draws), its two gift cards and the four countdowns.</summary>
    private static void WireShop(Gamemanager gm, string file)
    {
        var t = gm.freeRewardTable;
        var g = gm.gachaContent;
        // A free draw grants what its draw costs, so the balance ends where it was.
        if (t.rewards[0].red != g.single.red.Amount || !g.single.red.IsRed)
            throw new GameContentException($"{file}: rewards[0]: grants {t.rewards[0].red} red stars, but the red single draw costs {g.single.red.Amount}");
        // Reward 1 is played as a gold ten-fold draw by FreeRewardClick, so a price in red stars
        // would not use up the gold granted for it.
        if (t.rewards[1].gold != g.tenfold.gold.Amount || g.tenfold.gold.IsRed)
            throw new GameContentException($"{file}: rewards[1]: grants {t.rewards[1].gold} gold stars, but the gold ten-fold draw costs {g.tenfold.gold.Amount}");

        // The price checks above run even when the shop has no such component. In that case the
        // Gamemanager keeps its empty arrays, and FreeRewardCheck tests their lengths before it
        // touches a button or label.
        var shop = gm.ShopPopup.GetComponent<Economy.ShopFreeRewards>();
        if (shop == null) return;
        gm.FreeRewardOrgBtn = shop.paidDraw;
        gm.FreeRewardBtn = new GameObject[shop.freeDraw.Length];
        for (int i = 0; i < shop.freeDraw.Length; i++)
        {
            // Each handler needs its own copy. A lambda capturing i would see its final value, so
            // with two draws both buttons would call FreeRewardClick(2), the first gift.
            int n = i;
            shop.freeDraw[i].onClick = () => gm.FreeRewardClick(n);
            shop.freeDraw[i].interactable = true;
            gm.FreeRewardBtn[i] = shop.freeDraw[i].gameObject;
        }
        // Whether a gift can be pressed is not set here: FreeRewardCheck switches it with the
        // state of the timer.
        gm.FreeRewardGiftBtn = shop.freeGift;
        for (int i = 0; i < shop.freeGift.Length; i++)
        {
            // Gifts follow the draws in the reward table, so card 0 is reward 2 and card 1 is
            // reward 3.
            int n = FreeRewardTable.DrawCount + i;
            shop.freeGift[i].onClick = () => gm.FreeRewardClick(n);
        }
        // Indexed by free reward, draws first and then gifts, unlike the two button arrays, which
        // each start at 0.
        gm.FreeRewardText = shop.texts;
    }

    /// <summary>The picture of a calendar image name (the large reward popup's element names).</summary>
    public static string Sprite(string image) => image switch
    {
        "RewardGoldStar1000" => "reward_gold_1000",
        "RewardGoldStar2000" => "reward_gold_2000",
        "RewardGoldStar3000" => "reward_gold_3000",
        "RewardRedStar100" => "reward_red_100",
        _ => "reward_keyring",
    };

    private static GameObject BuildDailyPopup(SceneContext ctx)
    {
        var gm = ctx.gm;
        var (popup, panel) = UiBuilder.Popup(ctx.popups, "DailyPopup", new Vector2(960, 1200), "7-day check-in",
            nameof(Gamemanager.ClickDailyPopupExit), gm.ClickDailyPopupExit);
        panel.Find("Title")!.gameObject.AddComponent(new SetText { num = LangMessages.DailyTitle });

        var days = gm.calendarTable.days;
        for (int d = 0; d < days.Count; d++)
        {
            // Four cards on the first row, three on the second; the last day's card is wider.
            bool first = d < 4;
            // CalendarTable's check has already fixed the count at seven, so the last card is d =
            // 6 and the second row holds d = 4 to 6.
            float w = d == days.Count - 1 ? 300 : 200;
            // First row: -330, -110, 110, 330. Second row: -260, -30, and 200 + 40 = 240 for the
            // last card, whose extra 100 of width would otherwise run into its neighbour.
            float x = first ? -330 + d * 220 : -260 + (d - 4) * 230 + (d == days.Count - 1 ? 40 : 0);
            float y = first ? -240 : 110;
            var card = UiBuilder.Image(panel, "ConReward" + d, "ui_panel", new Vector2(x, y), new Vector2(w, 320), Color.white.WithAlpha(0.6f));
            card.type = ImageType.Sliced;
            card.sliceBorder = 30f;
            card.raycastTarget = false;
            var c = card.transform;
            UiBuilder.Label(c, "DayText", DayCaption(d, "en"), new Vector2(0, -120), new Vector2(w - 20, 56), 36f, bold: true)
                .gameObject.AddComponent(new DayCaption { day = d });
            // The table's check admits only the names in CalendarTable.Images, so Sprite's
            // fallback picture is reached just by "RewardKeyring".
            var pic = UiBuilder.Image(c, "Picture", Sprite(days[d].image), new Vector2(0, 30), new Vector2(w - 20, 180));
            pic.preserveAspect = true;
            pic.raycastTarget = false;
            // Larger than the 320-high card by 16 each way, so the frame shows around its edge.
            var frame = UiBuilder.Image(c, "TodayFrame", "ui_select", Vector2.Zero, new Vector2(w + 16, 336), UiBuilder.Gold);
            frame.type = ImageType.Sliced;
            frame.sliceBorder = 40f;
            frame.raycastTarget = false;
            frame.gameObject.SetActive(false);
            var check = UiBuilder.Image(c, "CheckImage", "ui_check", new Vector2(0, 30), new Vector2(130, 130));
            check.raycastTarget = false;
            check.gameObject.SetActive(false);
            var con = card.gameObject.AddComponent<ConReward>();
            // Counted from 0, as ConReward uses it both as an index into ConQuest and to compare
            // with curConQuest.
            con.num = d;
            con.CheckImage = check.gameObject;
            con.TodayFrame = frame.gameObject;
        }

        var take = UiBuilder.TextButton(panel, nameof(Gamemanager.ConnetQuestReward), "Claim", new Vector2(-200, 410), new Vector2(340, 140),
            gm.ConnetQuestReward, primary: false);
        take.transform.Find("Text")!.gameObject.AddComponent(new SetText { num = LangMessages.Claim });
        // Unlike the claim button, this credits nothing itself: DayilyAdsReward hands over to the
        // reward offer manager when a day can be taken.
        var twice = UiBuilder.TextButton(panel, nameof(Gamemanager.DayilyAdsReward), "Double it", new Vector2(200, 410), new Vector2(340, 140),
            gm.DayilyAdsReward);
        twice.transform.Find("Text")!.gameObject.AddComponent(new SetText { num = LangMessages.DoubleIt });
        // Doubling is a bonus like the others: it grants at the press.
        Rewards.RewardScene.BonusTag(twice.transform, new Vector2(0, -100));
        return popup;
    }

    /// <summary>
    /// Day counts from 0 and is shown from 1, so day 0 gives "Day 1". Also called by the DayCaption
    /// component when the language changes.
    /// </summary>
    public static string DayCaption(int day, string? lang)
    {
        string n = (day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Without a language manager the pattern is empty, and a translation lacking {0} would
        // lose the number; both fall back to the English form.
        string pattern = LangManager.instance is { } lm ? lm.LabelText(DailyMessages.DayNumber, lang) : "";
        return pattern.Contains("{0}") ? pattern.Replace("{0}", n) : "Day " + n;
    }

    /// <summary>
    /// The offer number does double duty: it picks the amount's source, name and colour, and it is
    /// the number the bonus button passes to ShowRewardAd. The amount label is returned because
    /// ClickGiftPopup rewrites the space man's; Build discards the ship's.
    /// </summary>
    private static (GameObject popup, Label amount) BuildGiftPopup(SceneContext ctx, string name, int bodyMessage, string body, string sprite,
        string exitName, Action exit, int offer)
    {
        var gm = ctx.gm;
        var (popup, panel) = UiBuilder.Popup(ctx.popups, name, new Vector2(920, 980), "A gift for you!", exitName, exit);
        var title = panel.Find("Title")!;
        // The longest title (Japanese) keeps clear of the close button.
        title.gameObject.GetComponent<Label>()!.fontSize = 50f;
        title.gameObject.AddComponent(new SetText { num = LangMessages.GiftTitle });
        var text = UiBuilder.Label(panel, "Body", body, new Vector2(0, -250), new Vector2(800, 130), 40f, UiBuilder.Muted);
        text.wrap = true;
        text.gameObject.AddComponent(new SetText { num = bodyMessage });
        var pic = UiBuilder.Image(panel, "Picture", sprite, new Vector2(0, -20), new Vector2(320, 240));
        pic.preserveAspect = true;
        pic.raycastTarget = false;
        // The space man's amount follows the level (set at each opening); the ship's is fixed.
        var amount = UiBuilder.Label(panel, offer == 0 ? "SpaceManGiftText" : "SpaceShipGiftText",
            "x " + (offer == 0 ? gm.rewardContent.GoldGiftAt(gm.level) : gm.rewardContent.redGift).ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(0, 150), new Vector2(400, 70), 48f, offer == 0 ? UiBuilder.Gold : UiBuilder.Red, bold: true);
        // Capturing offer directly is fine here, as it is a parameter and each call has its own.
        var take = UiBuilder.TextButton(panel, "ShowRewardAd" + offer, "Bonus", new Vector2(0, 330), new Vector2(440, 140),
            () => gm.rewardOfferManager.ShowRewardAd(offer));
        take.transform.Find("Text")!.gameObject.AddComponent(new SetText { num = Rewards.RewardMessages.Bonus });
        return (popup, amount);
    }
}

/// <summary>A day card's caption, "Day n" in the chosen language; rebuilt only when the language changes.</summary>
public sealed class DayCaption : Component
{
    public int day;
    /// <summary>
    /// Null until the first rebuild, so the caption made by Build is replaced as soon as a language
    /// is selected and the language manager exists.
    /// </summary>
    private string? shownLang;

    public override void Update()
    {
        var gm = Gamemanager.instance;
        // Leaving before shownLang is set matters when the manager is missing: the language stays
        // unrecorded, so the next frame tries again.
        if (shownLang == gm.selectLang || LangManager.instance is null) return;
        shownLang = gm.selectLang;
        var label = GetComponent<Label>()!;
        label.text = DailyScene.DayCaption(day, gm.selectLang);
        // Goes with the text, so that the font hint matches the language just written.
        label.language = LangCodes.FontHint(gm.selectLang);
    }
}
