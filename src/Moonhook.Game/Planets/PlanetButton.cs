using System.Globalization;
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Planets;

/// <summary>One planet of the strip: its picture in its grade's frame, the count held and the selection ring.</summary>
public sealed class PlanetButton : Component
{
    public PlanetButtonManager planetButtonManager = null!;
    /// <summary>Shows the planet's picture.</summary>
    public Image image = null!;
    /// <summary>Frames for the grades "C", "B", "A", "S", in this order.</summary>
    public string[] sprite = ["grade_frame_c", "grade_frame_b", "grade_frame_a", "grade_frame_s"];
    /// <summary>Shows the frame.</summary>
    public Image bImage = null!;
    public GameObject selectImage = null!;
    public Label cntText = null!;
    public PlanetInfo Info = null!;
    public string type = "";
    public int num;
    public bool sts;
    /// <summary>The count held when the button was made.</summary>
    public int cnt;

    /// <summary>Place in the strip, in strip units: left and top insets, width and height.</summary>
    public float left, top, width, height;

    private UiRect? rect;
    public UiRect? Rect => rect;

    public override void Start()
    {
        rect = GetComponent<UiRect>();
        transform.localScale = Vector2.One;
        int frame = GradeFrame(type);
        if (frame >= 0 && frame < sprite.Length) bImage.sprite = sprite[frame];
        cntText.text = CountText(cnt);
        selectImage.SetActive(false);
    }

    public override void Update()
    {
        if (sts)
        {
            selectImage.SetActive(true);
            transform.localScale = Vector2.One;
        }
        else selectImage.SetActive(false);
    }

    public void ClickButton()
    {
        var gm = Gamemanager.instance;
        if (gm.Tutorial)
        {
            if (sts)
            {
                sts = false;
                planetButtonManager.selectPlanet = -1;
                gm.eftSoundManager?.PlayEffSound("POPUP");
                Info.SetInGame(-1);
            }
            else planetButtonManager.Select(this);
            return;
        }
        // The tutorial takes one choice and no deselection.
        if (gm.TutorialStep[1]) return;
        gm.TutorialStep[1] = true;
        planetButtonManager.Select(this);
    }

    /// <summary>Index of the frame for a grade: "C" 0, "B" 1, "A" 2, "S" 3; −1 for anything else.</summary>
    public static int GradeFrame(string grade) => grade switch
    {
        "C" => 0,
        "B" => 1,
        "A" => 2,
        "S" => 3,
        _ => -1,
    };

    /// <summary>The count as shown on a button: the number below 999, "+999" from 999 on.</summary>
    public static string CountText(int count) => count < 999 ? count.ToString(CultureInfo.InvariantCulture) : "+999";
}
