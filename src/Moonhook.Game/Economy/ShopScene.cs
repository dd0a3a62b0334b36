/*
 * Assembles the shop popup in code and wires its controls to the components and the Gamemanager
 * that drive them afterwards. Build makes the panel, the purses and the tab strip first, then
 * passes each page to its own builder. The builders place everything by hand from the page's top
 * edge, with y growing downwards. The draw page and the gift page share one ShopFreeRewards, and
 * each fills its own part of it. Controls needed later are left in fields of the Gamemanager or of
 * the components added here, so the builders keep nothing themselves.
 */
using System.Globalization;
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Economy.Gacha;
using Moonhook.Game.Languages;
using Moonhook.Game.Rewards;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Economy;

/// <summary>
/// The shop popup: the two purses, five tabs (skills, rod, planet draws, free gifts, bonus) and their
/// pages. Built hidden under the popup canvas.
/// </summary>
public static class ShopScene
{
    /// <summary>
    /// These numbers index the caption, page, rabbit and tab image arrays in Build, so a new or
    /// moved tab needs the constants, the captions and the rabbit pictures changed together.
    /// </summary>
    public const int SkillsTab = 0, RodTab = 1, DrawTab = 2, FreeTab = 3, BonusTab = 4;
    /// <summary>
    /// Index into the Gamemanager's RedDot array, not a tab number.
    /// </summary>
    public const int FreeGiftDot = 5;
    private static readonly Vector2 PanelSize = new(1000, 1720);
    private static readonly Vector2 PageSize = new(940, 1300);
    /// <summary>
    /// Centre of a page within the panel. With a height of 1300 a page runs from −460 to 840, which
    /// is 50 below the tab strip's lower edge at −510 and 20 above the panel's bottom at 860.
    /// </summary>
    private const float PageY = 190f;

    /// <summary>
    /// Needs gm's rewardContent, gachaContent and RedDot in place beforehand, because prices and
    /// chances are written into labels during the build, and the free gifts' dot is moved.
    /// </summary>
    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        var (popup, panel) = UiBuilder.Popup(ctx.popups, "ShopPopup", PanelSize, "Shop",
            nameof(Gamemanager.ClickShopPopupExit), gm.ClickShopPopupExit);
        RewardScene.Localise(panel.Find("Title")!, LangMessages.Shop);
        (gm.TextTotGoldShop, gm.TextTotRedShop) = Purses(panel, -PanelSize.Y / 2 + 190);

        // Created before the buttons because their click handlers capture it; its arrays are
        // filled only after the loop has made every page, rabbit and tab image.
        var tabs = popup.AddComponent<Inventory>();
        (string english, int message)[] captions =
        [
            ("Skills", LangMessages.ShopSkills), ("Rod", RewardMessages.RodTab), ("Planet draw", LangMessages.ShopDraw),
            ("Free gifts", LangMessages.ShopFreeGifts), ("Bonus", RewardMessages.Bonus),
        ];
        var pages = new GameObject[captions.Length];
        var rabbits = new GameObject[captions.Length];
        var tabImages = new Image[captions.Length];
        string[] rabbitPictures = ["rabbit", "rabbit_good", "gacha_rabbit_rest", "rabbit_good", "rabbit"];
        for (int i = 0; i < captions.Length; i++)
        {
            // A for loop has one variable for all its rounds, so a handler capturing i would pass
            // 5 from every tab; the copy keeps each button's own number.
            int tab = i;
            // Tabs are 186 wide and 192 apart, giving centres at −384, −192, 0, 192 and 384 with a
            // gap of 6.
            var button = UiBuilder.Button(panel, "ClickTopBarButton" + i, Inventory.TabOff, new Vector2(-384 + i * 192, -PanelSize.Y / 2 + 300),
                new Vector2(186, 100), () => tabs.ClickTopBarButton(tab));
            button.GetComponent<Image>()!.sliceBorder = 30f;
            var caption = UiBuilder.Label(button.transform, "Text", captions[i].english, Vector2.Zero, new Vector2(176, 90), 30f, bold: true);
            caption.wrap = true;
            RewardScene.Localise(caption.transform, captions[i].message);
            tabImages[i] = button.GetComponent<Image>()!;
            // Only the skills page starts active, which matches SkillsTab being 0.
            pages[i] = UiBuilder.Element(panel, "ShopPage" + i, new Vector2(0, PageY), PageSize, active: i == 0);
            // The five rabbits are stacked on the same spot in the panel's top left corner, one
            // for each tab.
            rabbits[i] = Inventory.TabRabbit(panel, "ShopRabbit" + i, rabbitPictures[i], new Vector2(-PanelSize.X / 2 + 110, -PanelSize.Y / 2 + 110), 150f);
        }
        tabs.UIRabbit = rabbits;
        tabs.Popup = pages;
        tabs.tabs = tabImages;
        // Differs from ShopPopup, set at the end, only in case: this field holds the tab
        // component, the other the popup's object.
        gm.shoppopup = tabs;

        BuildSkills(pages[SkillsTab].transform, gm);
        BuildRod(pages[RodTab].transform);
        // Has to exist before the next two calls: BuildDraws fills freeDraw, paidDraw and texts 0
        // and 1, and BuildFreeGifts fills freeGift and texts 2 and 3.
        var free = popup.AddComponent<ShopFreeRewards>();
        BuildDraws(pages[DrawTab].transform, gm, free);
        BuildFreeGifts(pages[FreeTab].transform, free);
        BuildBonus(pages[BonusTab].transform, gm);

        // The dot of the free gifts sits on their tab.
        if (gm.RedDot.Length > FreeGiftDot)
        {
            // The dot already exists and is only moved here; with a RedDot array of five entries
            // or fewer the step is skipped. The position is set after the new parent so that it
            // counts from the tab's centre, and (80, −40) lies near the top right corner of a 186
            // by 100 tab.
            var dot = gm.RedDot[FreeGiftDot].transform;
            dot.SetParent(tabImages[FreeTab].transform);
            dot.localPosition = new Vector2(80, -40);
        }
        gm.ShopPopup = popup;
    }

    /// <summary>The gold and red purses under a popup's title.</summary>
    public static (Label gold, Label red) Purses(Transform panel, float y)
    {
        // Makes one purse and returns its number label, which the caller must keep to update the
        // amount. At x ±165 and 300 wide, the two pills leave 30 between them.
        Label Pill(string name, string icon, float x, Color color)
        {
            var pill = UiBuilder.Image(panel, name + "Pill", "ui_panel", new Vector2(x, y), new Vector2(300, 90));
            pill.type = ImageType.Sliced;
            pill.sliceBorder = 34f;
            pill.raycastTarget = false;
            UiBuilder.Image(pill.transform, "Icon", icon, new Vector2(-112, 0), new Vector2(76, 76)).raycastTarget = false;
            return UiBuilder.Label(pill.transform, name, "0", new Vector2(30, 0), new Vector2(210, 76), 42f, color, bold: true);
        }
        // Takes the label suffix from the name of the panel's parent, so the panel must already
        // have one. Any popup not called ShopPopup gets "Bag", and renaming the shop popup would
        // rename its purse labels too.
        string owner = panel.parent!.gameObject.name == "ShopPopup" ? "Shop" : "Bag";
        return (Pill("TextTotGold" + owner, "icon_gold", -165, UiBuilder.Gold), Pill("TextTotRed" + owner, "icon_red", 165, UiBuilder.Red));
    }

    /// <summary>
    /// The two buttons and the shared labels are made before the boxes, because each box holds
    /// references to them and writes the chosen skill into both buttons on a click.
    /// </summary>
    private static void BuildSkills(Transform page, Gamemanager gm)
    {
        float top = -PageSize.Y / 2;
        var title = UiBuilder.Label(page, "SkillTitleText", "", new Vector2(0, top + 400), new Vector2(860, 80), 54f, UiBuilder.Gold, bold: true);
        var sub = UiBuilder.Label(page, "SkillSubTitleText", "", new Vector2(0, top + 520), new Vector2(840, 160), 38f, UiBuilder.Muted);
        sub.wrap = true;

        // Made without a handler: the click belongs to a component that can only be added once the
        // button exists, so onClick is set a few lines down.
        var buyButton = UiBuilder.TextButton(page, "buySkillButton", "Buy", new Vector2(0, top + 720), new Vector2(620, 140), null);
        CaptionLeft(buyButton, LangMessages.Buy);
        // The price is written once, at build time, while BuySkillButton reads skillPrice again on
        // each click; a price changed in between would not show here.
        GachaScene.PriceMark(buyButton.transform, "Price", "icon_gold", gm.rewardContent.skillPrice.ToString(CultureInfo.InvariantCulture))
            .SetActive(true);
        var buy = buyButton.gameObject.AddComponent(new BuySkillButton { btnType = BuySkillButton.Buy });
        buyButton.onClick = buy.ClickBuyButton;

        // Runs the same component class as the buy button; btnType Bundle sends its click to the
        // reward offer instead of the purse.
        var bundleButton = UiBuilder.TextButton(page, "SkillRewardButton", "Skill bundle: one of each skill", new Vector2(0, top + 900),
            new Vector2(760, 150), null, primary: false, fontSize: 38f);
        var bundleText = bundleButton.transform.Find("Text")!;
        bundleText.gameObject.GetComponent<Label>()!.wrap = true;
        // Below the tag at the button's top edge, so the caption never runs under it.
        bundleText.gameObject.GetComponent<UiRect>()!.size = new Vector2(700, 84);
        bundleText.localPosition = new Vector2(0, 14);
        RewardScene.Localise(bundleText, LangMessages.SkillBundle);
        RewardScene.BonusTag(bundleButton.transform, new Vector2(-330, -70));
        var again = UiBuilder.Label(page, "SkillRewardAgain", "Back after your next fishing trip", new Vector2(0, top + 1010),
            new Vector2(800, 50), 34f, UiBuilder.Muted);
        RewardScene.Localise(again.transform, RewardMessages.BackAfterFishing);
        // Shows the "Back after your next fishing trip" line whenever the bundle button is not
        // interactable, so whoever disables the button need not touch the note.
        page.gameObject.AddComponent(new TakenNote { button = bundleButton, note = again.gameObject });
        var bundle = bundleButton.gameObject.AddComponent(new BuySkillButton { btnType = BuySkillButton.Bundle });
        bundleButton.onClick = bundle.ClickBuyButton;
        gm.SkillRewardButton = bundleButton;

        var boxes = new SkillBox[3];
        // The order is the skill number: i becomes SkillBox.type, which indexes SkillCnt and the
        // skill names. BuySkillButton accepts only 0 to 2, so a fourth box needs that range and
        // its log lines extended as well.
        string[] icons = ["icon_meteor", "icon_black_hole", "icon_life"];
        for (int i = 0; i < boxes.Length; i++)
        {
            var button = UiBuilder.Button(page, "SkillBox" + i, "ui_panel", new Vector2(-290 + i * 290, top + 170), new Vector2(260, 260), null);
            button.GetComponent<Image>()!.sliceBorder = 40f;
            UiBuilder.Image(button.transform, "Icon", icons[i], new Vector2(0, -25), new Vector2(150, 150)).raycastTarget = false;
            var count = UiBuilder.Label(button.transform, "CntText", "0", new Vector2(0, 90), new Vector2(220, 56), 42f, bold: true);
            // At 280 against the box's 260, the frame sticks out 10 on each side. It starts
            // hidden, and SkillBox.Update turns it on for the skill the buy button is set to.
            var select = UiBuilder.Image(button.transform, "selectImage", "ui_select", Vector2.Zero, new Vector2(280, 280));
            select.raycastTarget = false;
            select.type = ImageType.Sliced;
            select.gameObject.SetActive(false);
            var box = button.gameObject.AddComponent(new SkillBox
            {
                type = i, CntText = count, selectImage = select.gameObject, buySkillButton = buy, adsSkillButton = bundle,
                SkillTitleText = title, SkillSubTitleText = sub,
            });
            button.onClick = box.ClickButton;
            boxes[i] = box;
        }
        // Needs a second pass, since the first box cannot know the later ones while they are still
        // being made.
        foreach (var box in boxes) box.others = boxes.Where(b => b != box).ToArray();
    }

    /// <summary>
    /// Lays out both states of the rod page at once; RodUpgradeManager.SetData then shows either
    /// the price and button or the "Fully upgraded" line.
    /// </summary>
    private static void BuildRod(Transform page)
    {
        float top = -PageSize.Y / 2;
        var caption = UiBuilder.Label(page, "RodTitle", "Rod upgrade", new Vector2(0, top + 90), new Vector2(800, 80), 54f, UiBuilder.Gold, bold: true);
        RewardScene.Localise(caption.transform, LangMessages.RodUpgrade);
        var rod = UiBuilder.Image(page, "RodPicture", "rabbit_rod", new Vector2(0, top + 340), new Vector2(360, 360));
        rod.raycastTarget = false;
        rod.preserveAspect = true;
        var capacity = UiBuilder.Label(page, "CapacityCaption", "Capacity", new Vector2(0, top + 580), new Vector2(600, 60), 40f, UiBuilder.Muted);
        RewardScene.Localise(capacity.transform, RewardMessages.Capacity);
        UiBuilder.Image(page, "CapacityIcon", "icon_coin", new Vector2(-130, top + 670), new Vector2(80, 80)).raycastTarget = false;
        var total = UiBuilder.Label(page, "TotCountText", "0", new Vector2(50, top + 670), new Vector2(240, 80), 60f, UiBuilder.Gold,
            TextAlign.Left, bold: true);

        // Icon and number share one parent so that SetData can hide the whole price with a single
        // call.
        var priceObj = UiBuilder.Element(page, "PriceTextObj", new Vector2(0, top + 790), new Vector2(400, 80));
        UiBuilder.Image(priceObj.transform, "Icon", "icon_gold", new Vector2(-130, 0), new Vector2(70, 70)).raycastTarget = false;
        var price = UiBuilder.Label(priceObj.transform, "PriceText", "", new Vector2(60, 0), new Vector2(260, 70), 48f, UiBuilder.Gold,
            TextAlign.Left, bold: true);

        // Added before the button because the button takes its ClickUpgrade as handler.
        var manager = page.gameObject.AddComponent<RodUpgradeManager>();
        var upgrade = UiBuilder.TextButton(page, "UButtonObj", "Upgrade", new Vector2(0, top + 940), new Vector2(560, 150), manager.ClickUpgrade);
        var upgradeText = upgrade.transform.Find("Text")!;
        RewardScene.Localise(upgradeText, LangMessages.Upgrade);
        // Sits at 860, between the price at 790 and the button at 940, and so overlaps the space
        // they occupy; only one of the two states may be active.
        var full = UiBuilder.Label(page, "FullyUpgraded", "Fully upgraded", new Vector2(0, top + 860), new Vector2(800, 90), 52f, UiBuilder.Gold,
            bold: true);
        RewardScene.Localise(full.transform, LangMessages.FullyUpgraded);
        // SetData uses all six of these fields without a null check, so each must be assigned
        // before it first runs with a Gamemanager present.
        manager.TotCountText = total;
        manager.PriceText = price;
        manager.PriceTextObj = priceObj;
        manager.UButtonObj = upgrade.gameObject;
        manager.UButtonTextObj = upgradeText.gameObject;
        manager.fullyUpgraded = full.gameObject;
    }

    /// <summary>
    /// Places the paid draws first, then lays the free buttons over two of them, reading the
    /// positions from the finished paid buttons.
    /// </summary>
    private static void BuildDraws(Transform page, Gamemanager gm, ShopFreeRewards free)
    {
        float top = -PageSize.Y / 2;
        var g = gm.gachaContent;
        var size = new Vector2(430, 130);
        void Section(string name, string english, int message, GachaContent.Row[] rows, float y)
        {
            var head = UiBuilder.Label(page, name, english, new Vector2(0, y), new Vector2(800, 64), 46f, UiBuilder.Gold, bold: true);
            RewardScene.Localise(head.transform, message);
            // Chances counts both ends of a row's roll range, so rolls 1 to 60 give 60 − 1 + 1 =
            // 60%. The figure is a true percentage only while the table spans 100 rolls.
            UiBuilder.Label(page, name + "Chances", Chances(rows), new Vector2(0, y + 56), new Vector2(800, 44), 32f, UiBuilder.Muted);
        }

        Section("GoldDrawTitle", "Gold star draw", LangMessages.GoldDraw, g.tables.gold, top + 50);
        // The argument of GachaPlay1 and GachaPlay10 picks the purse: 1 for the gold draw, 2 for
        // the red one. The object name is the method's name followed by that argument.
        DrawButton(page, "GachaPlay11", "Draw 1", LangMessages.DrawOne, g.single.gold, new Vector2(-225, top + 200), size, () => gm.GachaPlay1(1));
        var goldTen = DrawButton(page, "GachaPlay101", "Draw 10", LangMessages.DrawTen, g.tenfold.gold, new Vector2(225, top + 200), size,
            () => gm.GachaPlay10(1));

        Section("RedDrawTitle", "Red star draw", LangMessages.RedDraw, g.tables.red, top + 360);
        var redOne = DrawButton(page, "GachaPlay12", "Draw 1", LangMessages.DrawOne, g.single.red, new Vector2(-225, top + 510), size,
            () => gm.GachaPlay1(2));
        DrawButton(page, "GachaPlay102", "Draw 10", LangMessages.DrawTen, g.tenfold.red, new Vector2(225, top + 510), size, () => gm.GachaPlay10(2));

        (string english, int message)[] fixedCaptions =
            [("10 grade C planets", LangMessages.GradeCTen), ("10 grade B planets", LangMessages.GradeBTen), ("10 grade A planets", LangMessages.GradeATen)];
        // Captions are matched to FixedKinds by position, so both lists must keep the same order
        // and there must be a caption for each kind. FixedOf must also find an entry for each
        // kind, as its price is read at once.
        for (int i = 0; i < GachaContent.FixedKinds.Length; i++)
        {
            int kind = GachaContent.FixedKinds[i];
            DrawButton(page, "NoneGachaPlay" + kind, fixedCaptions[i].english, fixedCaptions[i].message, g.FixedOf(kind)!.price,
                new Vector2(0, top + 720 + i * 165), new Vector2(880, 140), () => gm.NoneGachaPlay(kind));
        }

        // Free draws take the place of the red single draw and of the gold ten-fold draw while they are free.
        free.paidDraw = [redOne.gameObject, goldTen.gameObject];
        free.freeDraw = new Button[2];
        for (int i = 0; i < 2; i++)
        {
            var over = free.paidDraw[i].transform;
            // Same place and size as the paid button it covers. It starts hidden, disabled and
            // without a handler, so the paid draw stays in use until the code driving the timers
            // changes that.
            var button = UiBuilder.TextButton(page, "FreeRewardClick" + i, "Free Reward", over.localPosition, size, null);
            RewardScene.Localise(button.transform.Find("Text")!, LangMessages.FreeReward);
            button.interactable = false;
            button.gameObject.SetActive(false);
            free.freeDraw[i] = button;
            // A button is 130 high, so its lower edge is 65 below the centre; a label 40 high
            // centred at 88 begins 3 below it.
            free.texts[i] = UiBuilder.Label(page, "FreeRewardText" + i, "", over.localPosition + new Vector2(0, 88), new Vector2(420, 40),
                30f, UiBuilder.Muted);
        }
    }

    /// <summary>"C 60% · B 30% · A 10%": each row's grade and its share of the rolls.</summary>
    public static string Chances(GachaContent.Row[] rows) =>
        string.Join(" · ", rows.Select(r => GameContent.GradeOfIndex(r.from) + " " +
            (r.rollTo - r.rollFrom + 1).ToString(CultureInfo.InvariantCulture) + "%"));

    private static Button DrawButton(Transform page, string name, string english, int message, GachaContent.Price price, Vector2 at,
        Vector2 size, Action onClick)
    {
        var button = UiBuilder.TextButton(page, name, english, at, size, onClick, fontSize: 38f);
        var text = button.transform.Find("Text")!;
        // The width cancels out, leaving the caption's centre at −100 for any button. At 430 wide
        // the caption covers −200 to 0, and at 880 it covers −425 to 225, with the price centred
        // 110 from the right edge.
        text.localPosition = new Vector2(-size.X / 2 + (size.X - 220) / 2 + 10, 0);
        text.gameObject.GetComponent<UiRect>()!.size = new Vector2(size.X - 230, size.Y - 10);
        text.gameObject.GetComponent<Label>()!.wrap = true;
        RewardScene.Localise(text, message);
        var mark = GachaScene.PriceMark(button.transform, "Price", price.IsRed ? "icon_red" : "icon_gold",
            price.Amount.ToString(CultureInfo.InvariantCulture));
        mark.transform.localPosition = new Vector2(size.X / 2 - 110, 0);
        mark.SetActive(true);
        return button;
    }

    /// <summary>
    /// Makes the two gift cards disabled and without a handler; ShopFreeRewards exposes them so
    /// that the timer code can switch them on.
    /// </summary>
    private static void BuildFreeGifts(Transform page, ShopFreeRewards free)
    {
        float top = -PageSize.Y / 2;
        (string picture, string english, int message)[] gifts =
            [("reward_small_17", "10 red stars", RewardMessages.FreeRedGift), ("reward_small_18", "500 gold stars", RewardMessages.FreeGoldGift)];
        free.freeGift = new Button[2];
        for (int i = 0; i < gifts.Length; i++)
        {
            // Gifts continue the numbering after the two free draws, so card 0 is reward 2 and
            // writes texts[2]. The texts array has four places, which these two use up.
            int n = i + 2;
            var card = UiBuilder.Button(page, "FreeRewardClick" + n, "ui_panel", new Vector2(0, top + 200 + i * 340), new Vector2(860, 300), null);
            card.GetComponent<Image>()!.sliceBorder = 44f;
            card.interactable = false;
            var pic = UiBuilder.Image(card.transform, "Picture", gifts[i].picture, new Vector2(-250, 0), new Vector2(300, 225));
            pic.raycastTarget = false;
            pic.preserveAspect = true;
            var caption = UiBuilder.Label(card.transform, "Caption", gifts[i].english, new Vector2(150, -50), new Vector2(480, 70), 44f, bold: true);
            RewardScene.Localise(caption.transform, gifts[i].message);
            free.texts[n] = UiBuilder.Label(card.transform, "FreeRewardText" + n, "", new Vector2(150, 50), new Vector2(480, 60), 38f, UiBuilder.Gold,
                bold: true);
            free.freeGift[i] = card;
        }
    }

    private static void BuildBonus(Transform page, Gamemanager gm)
    {
        float top = -PageSize.Y / 2;
        // Builds one daily card and returns its button, with the amount label as an out value
        // because each caller fills it differently. The "Come back tomorrow" line follows the
        // button's interactable state through TakenNote.
        Button Card(string name, string icon, string english, int message, float y, Action onClick, out Label amount)
        {
            var card = UiBuilder.Button(page, name, "ui_panel", new Vector2(0, y), new Vector2(860, 300), onClick);
            card.GetComponent<Image>()!.sliceBorder = 44f;
            UiBuilder.Image(card.transform, "Icon", icon, new Vector2(-280, 0), new Vector2(180, 180)).raycastTarget = false;
            var caption = UiBuilder.Label(card.transform, "Caption", english, new Vector2(110, -70), new Vector2(560, 70), 44f, bold: true);
            RewardScene.Localise(caption.transform, message);
            amount = UiBuilder.Label(card.transform, "Amount", "", new Vector2(110, 10), new Vector2(560, 70), 54f, UiBuilder.Gold, bold: true);
            var taken = UiBuilder.Label(card.transform, "Taken", "Come back tomorrow", new Vector2(110, 90), new Vector2(560, 56), 36f, UiBuilder.Muted);
            RewardScene.Localise(taken.transform, RewardMessages.ComeBackTomorrow);
            card.gameObject.AddComponent(new TakenNote { button = card, note = taken.gameObject });
            RewardScene.BonusTag(card.transform, new Vector2(-350, -120));
            return card;
        }
        gm.AdsStarGoldBtn = Card("AdsStarGoldBtn", "icon_gold", "Today's gold stars", LangMessages.TodayGold, top + 200, gm.ClickAdsStarGold,
            out var goldAmount);
        // Left empty here and handed to the Gamemanager to fill, unlike the red amount below,
        // which is written once from redGift.
        gm.ShopGoldRewardText = goldAmount;
        gm.AdsStarRedBtn = Card("AdsStarRedBtn", "icon_red", "Today's red stars", LangMessages.TodayRed, top + 540, gm.ClickAdsStarRed,
            out var redAmount);
        redAmount.text = "x " + gm.rewardContent.redGift.ToString(CultureInfo.InvariantCulture);
    }


    /// <summary>
    /// Moves the caption off centre to leave room for the price: centred at −110 and 360 wide, it
    /// covers −290 to 70 on the 620 wide buy button.
    /// </summary>
    private static void CaptionLeft(Button button, int message)
    {
        var text = button.transform.Find("Text")!;
        text.localPosition = new Vector2(-110, 0);
        text.gameObject.GetComponent<UiRect>()!.size = new Vector2(360, 120);
        RewardScene.Localise(text, message);
    }
}

/// <summary>
/// The shop's free-reward controls, for the free-reward timers to drive: the free draws over the paid
/// draws they replace (red single, gold ten-fold), the two free gifts, and one label per free reward.
/// </summary>
public sealed class ShopFreeRewards : Component
{
    /// <summary>
    /// freeDraw[i] stands over paidDraw[i], and texts[i] belongs to that pair; freeGift[i] goes
    /// with texts[i + 2].
    /// </summary>
    public Button[] freeDraw = [];
    public GameObject[] paidDraw = [];
    public Button[] freeGift = [];
    /// <summary>
    /// Allocated up front because two page builders each write half of it; an entry is null until
    /// its builder has run.
    /// </summary>
    public Label[] texts = new Label[4];
}

/// <summary>Says why a daily bonus button does nothing: it is taken until tomorrow.</summary>
public sealed class TakenNote : Component
{
    public Button button = null!;
    public GameObject note = null!;

    /// <summary>
    /// Reads the button's state on every update, so the note also disappears by itself once the
    /// button is enabled again. Both fields must be set before the first update.
    /// </summary>
    public override void Update() => note.SetActive(!button.interactable);
}
