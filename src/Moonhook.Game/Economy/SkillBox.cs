using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Economy;

/// <summary>
/// One skill of the shop's skill section: its charges, and a click that picks it for the section's two
/// buttons and shows its name and description in the section's shared labels.
/// </summary>
public sealed class SkillBox : Component
{
    public BuySkillButton buySkillButton = null!;
    public BuySkillButton adsSkillButton = null!;
    public int type;
    public Label CntText = null!;
    public GameObject selectImage = null!;
    public bool sts;
    public string skillTitle = "", skillSubTitle = "";
    public Label SkillTitleText = null!, SkillSubTitleText = null!;
    /// <summary>The other boxes of the section; a click here clears their selection.</summary>
    public SkillBox[] others = [];

    private int shownCount = int.MinValue;

    public override void Start()
    {
        SetSkill();
        if (type == 0) WriteShared();
    }

    public override void Update()
    {
        SetSkill();
        // The highlight is the skill the buy button buys: the meteor before any choice, and a second tap
        // on the chosen box keeps it (it used to clear the highlight while Buy still bought that skill).
        sts = buySkillButton.type == type;
        selectImage.SetActive(sts);
        // The box the buttons buy keeps the shared labels in the chosen language, also after a switch.
        if (buySkillButton.type == type) WriteShared();
    }

    public void SetSkill()
    {
        var gm = Gamemanager.instance;
        int c = (uint)type < (uint)gm.SkillCnt.Length ? gm.SkillCnt[type] : 0;
        int shown = c <= 0 ? 0 : c > 999 ? 1000 : c;
        if (shown != shownCount)
        {
            shownCount = shown;
            CntText.text = shown == 1000 ? "+999" : shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        var lm = LangManager.instance;
        if (lm == null) return;
        var table = lm.LabelTable(gm.selectLang);
        skillTitle = Entry(table, LangMessages.SkillNameBase + type);
        skillSubTitle = Entry(table, LangMessages.SkillInfoBase + type);
    }

    public void ClickButton()
    {
        sts = true;
        foreach (var other in others) other.UnClickButton();
        buySkillButton.type = type;
        adsSkillButton.type = type;
        WriteShared();
        Gamemanager.instance.eftSoundManager.PlayEffSound(EffectSound.POPUP);
    }

    public void UnClickButton() => sts = false;

    private void WriteShared()
    {
        string font = LangCodes.FontHint(Gamemanager.instance.selectLang);
        SkillTitleText.text = skillTitle;
        SkillTitleText.language = font;
        SkillSubTitleText.text = skillSubTitle;
        SkillSubTitleText.language = font;
    }

    private static string Entry(string?[] table, int num) => (uint)num < (uint)table.Length ? table[num] ?? "" : "";
}

/// <summary>The skill section's buttons: buy one charge of the chosen skill, or take the skill bundle.</summary>
public sealed class BuySkillButton : Component
{
    public const int Buy = 0, Bundle = 1;
    public int type;
    public int btnType;

    private static readonly string[] BoughtLines = ["유성 구매", "블랙홀 구매", "생명 구매"];

    public override void Start() => type = 0;

    public void ClickBuyButton()
    {
        if (type is < 0 or > 2) return;
        var gm = Gamemanager.instance;
        if (btnType != Buy)
        {
            gm.rewardOfferManager.ShowRewardAd(Gamemanager.SkillBundleReward);
            return;
        }
        int price = gm.rewardContent.skillPrice;
        var log = scene.services.log;
        if (gm.starGold < price)
        {
            log.Debug("재화 부족");
            gm.getHUDText(Effects.BuiltInHudMessages.NotEnoughStars);
            return;
        }
        if ((uint)type >= (uint)gm.SkillCnt.Length) return;
        gm.starGold -= price;
        gm.SkillCnt[type] = Gamemanager.Plus(gm.SkillCnt[type], 1);
        log.Debug(BoughtLines[type]);
        gm.eftSoundManager.PlayEffSound(EffectSound.BUY);
    }
}

/// <summary>The rod section: the capacity, the next level's price and the upgrade button.</summary>
public sealed class RodUpgradeManager : Component
{
    public const int Step = 100;
    public Label TotCountText = null!, PriceText = null!;
    public GameObject UButtonObj = null!, PriceTextObj = null!, UButtonTextObj = null!;
    /// <summary>Shown where the hidden controls were once every level is bought.</summary>
    public GameObject fullyUpgraded = null!;

    public override void Start() => SetData();
    public override void OnEnable() => SetData();

    /// <summary>The level on sale, or −1 when the rod is fully upgraded (a level outside the prices counts as that).</summary>
    public static int LevelOnSale(Gamemanager gm) => gm.tankLevel >= 0 && gm.tankLevel < gm.tankPrice.Length ? gm.tankLevel : -1;

    public void SetData()
    {
        var gm = Gamemanager.instance;
        if (gm == null) return;
        TotCountText.SetNumber(gm.tank);
        int level = LevelOnSale(gm);
        bool onSale = level >= 0;
        // Stored as the change of the purse (−300); the player reads what it costs (300).
        if (onSale) PriceText.SetNumber(-(long)gm.tankPrice[level]);
        UButtonObj.SetActive(onSale);
        PriceTextObj.SetActive(onSale);
        UButtonTextObj.SetActive(onSale);
        fullyUpgraded.SetActive(!onSale);
    }

    public void ClickUpgrade()
    {
        var gm = Gamemanager.instance;
        int level = LevelOnSale(gm);
        if (level >= 0)
        {
            int p = gm.tankPrice[level];
            if ((long)gm.starGold + p >= 0)
            {
                gm.starGold += p;
                gm.tank = Gamemanager.Plus(gm.tank, Step);
                gm.tankLevel += 1;
                gm.eftSoundManager.PlayEffSound(EffectSound.BUY);
            }
            else gm.getHUDText(Effects.BuiltInHudMessages.NotEnoughStars);
        }
        SetData();
    }
}
