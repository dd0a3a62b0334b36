using System.Globalization;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Sky;

/// <summary>The main screen's bar of the constellation being filled: gathered coins against its total.</summary>
public sealed class CountingSlider : Component
{
    public const string AllCompleteText = "0/0";

    /// <summary>A horizontally filled picture.</summary>
    public Image starBar = null!;
    public Label sliderText = null!;

    /// <summary>
    /// int.MinValue marks that no counts are on the label, so the next valid pair is written.
    /// </summary>
    private int shownCur = int.MinValue, shownTot = int.MinValue;

    public override void Update()
    {
        var gm = Gamemanager.instance;
        int n = gm.curLumicleNum;
        if (n >= 0 && n < gm.CStotCnt.Length && n < gm.CScurCnt.Length)
        {
            int cur = gm.CScurCnt[n], tot = gm.CStotCnt[n];
            if (cur != shownCur || tot != shownTot)
            {
                shownCur = cur;
                shownTot = tot;
                // A catch can carry the count past the total; the surplus stays unused, so the label stops at the total.
                int shown = tot > 0 ? Math.Clamp(cur, 0, tot) : cur;
                sliderText.text = shown.ToString(CultureInfo.InvariantCulture) + " / " + tot.ToString(CultureInfo.InvariantCulture);
            }
            starBar.fillAmount = tot > 0 ? Math.Clamp((float)cur / tot, 0f, 1f) : 0f;
        }
        else
        {
            shownCur = shownTot = int.MinValue;
            sliderText.text = AllCompleteText;
            starBar.fillAmount = 0f;
        }
    }
}
