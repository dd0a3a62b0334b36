using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Sky;

/// <summary>
/// One entry of the star book. A completed constellation shows its stars and its full line drawing; a tap
/// shows its name and description, which stay 5 s and then fade out over 5 s. Others show a faint drawing.
/// </summary>
public sealed class Dogam : Component
{
    public const float TextSeconds = 5f;
    public const float FadeSeconds = 5f;
    public const float FaintLines = 0.1f;

    public Label TextTitle = null!, TextSubTitle = null!;
    public GameObject Title = null!, SubTitle = null!;
    public Image lineImage = null!;
    public GameObject[] Stars = [];
    public bool On;
    public bool textOn;
    public float time;

    public override void Start()
    {
        textOn = false;
        time = 0f;
    }

    public override void Update()
    {
        for (int i = 0; i < Stars.Length; i++) Stars[i].SetActive(On);
        lineImage.color = lineImage.color.WithAlpha(On ? 1f : FaintLines);
        if (!textOn) return;
        time += Time.deltaTime;
        if (time > TextSeconds) FadeTexts();
    }

    /// <summary>
    /// A tap on the entry: a completed constellation shows its texts (a second tap restarts the 5 s); any
    /// other says, in a floating message, how to fill it in.
    /// </summary>
    public void ClickImage()
    {
        if (!On)
        {
            Gamemanager.instance.getHUDText(Languages.BookMessages.NotFilledYet);
            return;
        }
        Title.SetActive(true);
        SubTitle.SetActive(true);
        textOn = true;
        time = 0f;
        TextTitle.color = TextTitle.color.WithAlpha(1f);
        TextSubTitle.color = TextSubTitle.color.WithAlpha(1f);
    }

    private void FadeTexts()
    {
        float step = Time.deltaTime / FadeSeconds;
        TextSubTitle.color = TextSubTitle.color.WithAlpha(TextSubTitle.color.a - step);
        TextTitle.color = TextTitle.color.WithAlpha(TextTitle.color.a - step);
        if (TextSubTitle.color.a <= 0f && TextTitle.color.a <= 0f) Init();
    }

    public void Init()
    {
        time = 0f;
        Title.SetActive(false);
        SubTitle.SetActive(false);
        textOn = false;
    }
}
