using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Planets;

/// <summary>
/// The info panel of a planet: its name, its gravity (catch-circle size) and sensitivity (reversal
/// delay) as bars and marks. One sits in the planet choice, one in the fishing HUD.
/// </summary>
public sealed class PlanetInfo : Component
{
    public string onImage = "ui_mark_on";
    public string offImage = "ui_mark_off";
    /// <summary>Gravity marks, lit from the first.</summary>
    public Image[] grImage = new Image[6];
    /// <summary>Sensitivity marks, lit from the first.</summary>
    public Image[] seImage = new Image[3];
    public Label name = null!;
    /// <summary>Catch-circle size of the planet shown; 0 when none is shown.</summary>
    public float gra;
    /// <summary>Reversal delay of the planet shown; 0 when none is shown.</summary>
    public float sen;
    /// <summary>The planet shown on the panel's first frame (−1: none).</summary>
    public int index = -1;
    /// <summary>Gravity with the player's stat added, and of the planet alone (0 to 1).</summary>
    public Slider MyGraSlider = null!, GraSlider = null!;
    /// <summary>Sensitivity with the player's stat added, and of the planet alone (0 to 1).</summary>
    public Slider MySenSlider = null!, SenSlider = null!;

    public override void Start() => SetInGame(index);

    /// <summary>Shows planet <paramref name="input"/>, or nothing for −1.</summary>
    public void SetInGame(int input)
    {
        var gm = Gamemanager.instance;
        // An index outside the tables (a stale save, say) shows nothing rather than failing.
        if (input < 0 || input >= gm.pSize.Length || input >= gm.pSpeed.Length || input >= gm.pName.Length)
        {
            gra = 0f;
            sen = 0f;
            name.text = "";
            MyGraSlider.value = 0f;
            GraSlider.value = 0f;
            MySenSlider.value = 0f;
            SenSlider.value = 0f;
        }
        else
        {
            gra = gm.pSize[input];
            sen = gm.pSpeed[input];
            name.text = gm.pName[input];
        }
        SetInfo();
    }

    /// <summary>Redraws the bars and marks from <see cref="gra"/> and <see cref="sen"/>.</summary>
    public void SetInfo()
    {
        var gm = Gamemanager.instance;
        if (gra > 0f)
        {
            MyGraSlider.value = (gra + gm.myGravity) / 5f;
            GraSlider.value = gra / 5f;
        }
        else
        {
            MyGraSlider.value = 0f;
            GraSlider.value = 0f;
        }
        // A shorter delay reads as a higher sensitivity.
        if (sen > 0f)
        {
            MySenSlider.value = 1f - sen + gm.mySensitivy * 10f;
            SenSlider.value = 1f - sen;
        }
        else
        {
            MySenSlider.value = 0f;
            SenSlider.value = 0f;
        }

        int lit = GravityMarks(gra);
        for (int i = 0; i < grImage.Length; i++) grImage[i].sprite = i < lit ? onImage : offImage;
        lit = SensitivityMarks(sen);
        for (int i = 0; i < seImage.Length; i++) seImage[i].sprite = i < lit ? onImage : offImage;
    }

    /// <summary>Gravity marks lit for a catch-circle size: one per half unit from 1, six from 3.5.</summary>
    public static int GravityMarks(float gra)
    {
        if (gra >= 3.5f) return 6;
        if (gra >= 3f) return 5;
        if (gra >= 2.5f) return 4;
        if (gra >= 2f) return 3;
        if (gra >= 1.5f) return 2;
        if (gra >= 1f) return 1;
        return 0;
    }

    /// <summary>
    /// Sensitivity marks lit for a reversal delay. Planets come with exactly 0.1, 0.3 or 0.5 s; any
    /// other delay is not one of ours and lights none.
    /// </summary>
    public static int SensitivityMarks(float sen)
    {
        if (sen == 0.1f) return 3;
        if (sen == 0.3f) return 2;
        if (sen == 0.5f) return 1;
        return 0;
    }
}
