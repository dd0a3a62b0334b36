using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Rewards;

/// <summary>
/// The two reward popups on their own canvas, above the shop and the draw results (a bonus taken in the
/// shop shows over it) and below the tutorial. Built hidden; the reward table shows them.
/// </summary>
public static class RewardScene
{
    public const int CanvasOrder = 58;
    /// <summary>Popups that open over another popup darken more, so the texts below do not read through.</summary>
    public const float OverPopupDim = 0.85f;

    /// <summary>Pictures of the small popup that show a reward; the other places stay empty.</summary>
    public static readonly int[] SmallPictures = [0, 1, 2, 3, 15, 16, 17, 18, 19];

    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        gm.rewardContent = RewardContent.Load(ctx.scene.services.contentFolder);
        var canvas = UiBuilder.Canvas(ctx.scene, "CanvasRewards", CanvasOrder).transform;
        BuildLarge(canvas, gm);
        BuildSmall(canvas, gm);
        TagDoubling(gm.EndGameADSButton.transform);
    }

    /// <summary>The results' doubling is a bonus like the others: its tag sits on the left, the caption moves over.</summary>
    private static void TagDoubling(Transform button)
    {
        var size = button.gameObject.GetComponent<UiRect>()!.size;
        var caption = button.Find("Text")!;
        float tagRight = -size.X / 2 + 20 + 170;
        caption.localPosition = new Vector2((tagRight + size.X / 2 - 12) / 2 + 6, 0);
        caption.gameObject.GetComponent<UiRect>()!.size = new Vector2(size.X / 2 - 12 - tagRight - 12, size.Y - 8);
        BonusTag(button, new Vector2(-size.X / 2 + 20 + 85, 0));
    }

    /// <summary>The "Bonus" tag of an offer, centred at <paramref name="at"/>: it grants at the press.</summary>
    public static void BonusTag(Transform parent, Vector2 at)
    {
        var tag = UiBuilder.Image(parent, "BonusTag", "ui_button_primary", at, new Vector2(170, 56));
        tag.type = ImageType.Sliced;
        tag.sliceBorder = 24f;
        tag.raycastTarget = false;
        var text = UiBuilder.Label(tag.transform, "Text", "Bonus", Vector2.Zero, new Vector2(160, 50), 30f, UiBuilder.GoldText, bold: true);
        Localise(text.transform, RewardMessages.Bonus);
    }

    private static void BuildLarge(Transform canvas, Gamemanager gm)
    {
        var (popup, panel) = UiBuilder.Popup(canvas, "RewardPopup", new Vector2(860, 940), "Reward", null, null);
        Darken(popup);
        Localise(panel.Find("Title")!, LangMessages.RewardTitle);
        var size = new Vector2(640, 512);
        GameObject Picture(string name, string sprite) => Hidden(UiBuilder.Image(panel, name, sprite, new Vector2(0, -10), size));
        gm.RewardGoldStar1000 = Picture("RewardGoldStar1000", "reward_gold_1000");
        gm.RewardGoldStar2000 = Picture("RewardGoldStar2000", "reward_gold_2000");
        gm.RewardGoldStar3000 = Picture("RewardGoldStar3000", "reward_gold_3000");
        gm.RewardRedStar100 = Picture("RewardRedStar100", "reward_red_100");
        gm.RewardKeyring = Picture("RewardKeyring", "reward_keyring");
        gm.RewardGoldStar4000 = Picture("RewardGoldStar4000", "reward_gold_4000");
        gm.RewardGoldStar6000 = Picture("RewardGoldStar6000", "reward_gold_6000");
        gm.RewardRedStar200 = Picture("RewardRedStar200", "reward_red_200");
        gm.TutoReward = Picture("TutoReward", "reward_tutorial");
        gm.TutoRewardAds = Picture("TutoRewardAds", "reward_tutorial_ads");
        var ok = UiBuilder.TextButton(panel, nameof(Gamemanager.ClickRewardPopupExit), "OK", new Vector2(0, 340), new Vector2(460, 130),
            gm.ClickRewardPopupExit);
        Localise(ok.transform.Find("Text")!, LangMessages.Ok);
        gm.RewardPopup = popup;
    }

    private static void BuildSmall(Transform canvas, Gamemanager gm)
    {
        var (popup, panel) = UiBuilder.Popup(canvas, "RewardPopup2", new Vector2(760, 800), "Reward", null, null);
        Darken(popup);
        Localise(panel.Find("Title")!, LangMessages.RewardTitle);
        gm.RewardImage = new GameObject[Gamemanager.RewardImageCount];
        var size = new Vector2(512, 384);
        for (int i = 0; i < gm.RewardImage.Length; i++)
        {
            // Pictures 4 to 14 belong to no reward: empty places that keep the numbering.
            string? sprite = Array.IndexOf(SmallPictures, i) >= 0 ? "reward_small_" + i.ToString("00") : null;
            var image = UiBuilder.Image(panel, "RewardImage" + i, sprite, new Vector2(0, -60), size);
            if (sprite == null) image.enabled = false;
            gm.RewardImage[i] = Hidden(image);
        }
        // The amount belongs to today's gold stars only, so it shows and hides with their picture.
        gm.RewardPopupGoldText = UiBuilder.Label(gm.RewardImage[Gamemanager.TodayGoldImage].transform, "RewardPopupGoldText", "",
            new Vector2(0, 230), new Vector2(500, 80), 60f, UiBuilder.Gold, bold: true);
        var ok = UiBuilder.TextButton(panel, nameof(Gamemanager.ClickRewardPopup2Exit), "OK", new Vector2(0, 300), new Vector2(420, 130),
            gm.ClickRewardPopup2Exit);
        Localise(ok.transform.Find("Text")!, LangMessages.Ok);
        gm.RewardPopup2 = popup;
    }

    private static GameObject Hidden(Image image)
    {
        image.raycastTarget = false;
        image.preserveAspect = true;
        image.gameObject.SetActive(false);
        return image.gameObject;
    }

    public static void Darken(GameObject popup)
    {
        var dim = popup.GetComponent<Image>()!;
        dim.color = dim.color.WithAlpha(OverPopupDim);
    }

    public static void Localise(Transform label, int message) => label.gameObject.AddComponent(new SetText { num = message });
}
