using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Economy.Gacha;

/// <summary>One planet picture of a result popup, framed by its grade: C, B, A, S.</summary>
public sealed class GachaImage : Component
{
    public int num;
    public Image image = null!;
    /// <summary>Frames for the grades C, B, A, S, in this order.</summary>
    public string[] sprite = ["grade_frame_c", "grade_frame_b", "grade_frame_a", "grade_frame_s"];
    public Image bImage = null!;

    public override void Update() => bImage.sprite = sprite[FrameOf(num)];

    /// <summary>The frame of planet <paramref name="index"/> by its band.</summary>
    public static int FrameOf(int index) => index < 20 ? 0 : index < 35 ? 1 : index < 45 ? 2 : 3;
}

/// <summary>The single draw's result: the planet and a button that buys the same draw again.</summary>
public sealed class GachaPopup : Component
{
    public UiRect rect = null!;
    public int type;
    public GachaImage gachaImage = null!;
    public GameObject Star1 = null!, Star2 = null!;
    public int num;

    public override void Awake() => rect = GetComponent<UiRect>()!;

    public void CreateBtn(int input)
    {
        var gm = Gamemanager.instance;
        num = input;
        gachaImage.image.sprite = (uint)input < (uint)gm.pSprite.Length ? gm.pSprite[input] : null;
        gachaImage.num = input;
        Star1.SetActive(type == GachaContent.GoldKind);
        Star2.SetActive(type == GachaContent.RedKind);
    }

    public void ClickReButton() => Gamemanager.instance.GachaPlay1(type);
}

/// <summary>The ten-fold draw's result: ten planets and a button that buys the same draw again.</summary>
public sealed class GachaPopup2 : Component
{
    public UiRect rect = null!;
    public int type;
    public GachaImage[] gachaImage = [];
    public GameObject Star1 = null!, Star2 = null!;
    public int[] num = new int[Gamemanager.DrawCount];

    public override void Awake() => rect = GetComponent<UiRect>()!;

    public void CreateBtn(int[] input)
    {
        var gm = Gamemanager.instance;
        num = input;
        for (int i = 0; i < gachaImage.Length && i < input.Length; i++)
        {
            int p = input[i];
            gachaImage[i].image.sprite = (uint)p < (uint)gm.pSprite.Length ? gm.pSprite[p] : null;
            gachaImage[i].num = p;
        }
        Star1.SetActive(type == GachaContent.GoldKind);
        Star2.SetActive(type == GachaContent.RedKind);
    }

    public void ClickReButton()
    {
        var gm = Gamemanager.instance;
        if (Array.IndexOf(GachaContent.FixedKinds, type) >= 0) gm.NoneGachaPlay(type);
        else gm.GachaPlay10(type);
    }
}
