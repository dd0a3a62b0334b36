using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Sky;

/// <summary>
/// One constellation of the sky. While it is the one being filled its stars light as the coins pass equal
/// shares of its total; when the last lights, its lines and picture fade in, it rises a little and
/// shrinks away, and the next frame after that completes it. A completed one walks the sky paths and
/// answers a touch on its picture. Positions are in the sky's own frame (its parent, the sky root).
/// </summary>
public sealed class Lumicle : Component
{
    /// <summary>Per sky path (0, 1, 2): scale at the start of a walk, speed in units per second.</summary>
    public static readonly float[] PathStartScale = [0.45f, 0.35f, 0.45f];
    /// <summary>Sky units over which a walk fades in after its start and out before its end.</summary>
    public const float WalkFadeDistance = 0.6f;
    public static readonly float[] PathSpeed = [0.08f, 0.1f, 0.07f];

    public const float LineFadeRate = 0.5f;
    public const float PictureFadeRate = 1.5f;
    public const float HoldSeconds = 2.5f;
    public const float ShrinkRate = 0.4f;
    public const float RiseRate = 0.4f;
    public const float GoneScale = 0.1f;
    public const float TouchSeconds = 1f;
    /// <summary>The completing constellation drifts toward this point of the sky frame, and only from below y 7 and right of x −0.5.</summary>
    public static readonly Vector2 RiseTarget = new(0f, 8f);
    public const float RiseBelowY = 7f;
    public const float RiseRightOfX = -0.5f;

    public GameObject[] Star = [];
    public SpriteRenderer lineDisplay = null!;
    public SpriteRenderer pictureDisplay = null!;
    public bool setImage;
    /// <summary>The picture at rest [0] and while touched [1].</summary>
    public string[] clickImage = ["", ""];

    public int type;
    public int num;
    public int totCnt;
    public int curCnt;
    public bool sts;
    public bool move, move2, move3;
    public Transform[] SkyPosition = [], SkyPosition2 = [], SkyPosition3 = [];
    public int curPos;
    public float showTime, imgTime, showTime2;
    public bool showLine, showImage;
    public bool set1;
    public float showingTime;
    public bool init;
    public bool click;
    public float clickTime;
    public bool popupOpen;

    // The first time the object is shown; done on activation rather than at the next frame's start so that
    // a new current constellation is never drawn for one frame with its stars lit.
    public override void Awake()
    {
        if (sts) return;
        for (int i = 0; i < Star.Length; i++) Star[i].SetActive(false);
        lineDisplay.alpha = 0.1f;
        pictureDisplay.alpha = 0f;
    }

    public override void Update()
    {
        if (!sts) Filling();
        else Walking();
    }

    /// <summary>Star j lights at its share of the total; the last one only at the total itself.</summary>
    public static int Threshold(int totCnt, int starCount, int j) => j < starCount - 1 ? totCnt / starCount * (j + 1) : totCnt;

    private void Filling()
    {
        int n = Star.Length;
        if (n == 0) return;
        for (int j = 0; j < n; j++)
        {
            if (Star[j].activeSelf) continue;
            if (curCnt >= Threshold(totCnt, n, j)) Star[j].SetActive(true);
        }
        if (!Star[n - 1].activeSelf) return;
        if (set1) Complete();
        else LumicleOn();
    }

    /// <summary>Lines fade in over 2 s, then the picture over 0.67 s during a 2.5 s hold; then it rises and shrinks away.</summary>
    private void LumicleOn()
    {
        float dt = Time.deltaTime;
        if (!showLine)
        {
            showTime += LineFadeRate * dt;
            if (showTime >= 1f)
            {
                showTime = 1f;
                showLine = true;
            }
            lineDisplay.alpha = showTime;
            if (!showLine) return;
        }
        if (!showImage)
        {
            imgTime += PictureFadeRate * dt;
            if (imgTime >= 1f)
            {
                imgTime = 1f;
                showImage = true;
            }
            pictureDisplay.alpha = imgTime;
        }
        if (showTime2 < HoldSeconds)
        {
            showTime2 += dt;
            return;
        }
        if (set1) return;
        var p = transform.localPosition;
        if (p.Y <= RiseBelowY && p.X >= RiseRightOfX) transform.localPosition = MoveTowards(p, RiseTarget, RiseRate * dt);
        var s = transform.localScale;
        if (s.X >= GoneScale)
        {
            transform.localScale = new Vector2(s.X - ShrinkRate * dt, s.Y - ShrinkRate * dt);
        }
        else
        {
            set1 = true;
            gameObject.SetActive(false);
        }
    }

    /// <summary>The frame after the completion animation: experience, the book's dot, the next constellation.</summary>
    private void Complete()
    {
        var gm = Gamemanager.instance;
        gm.exp = Progress.Saturating.AddFloat(gm.exp, gm.curLumicleNum * 100f + 100f);
        popupOpen = true;
        sts = true;
        if (gm.RedDot.Length > 0) gm.RedDot[0].SetActive(true);
        gm.curLumicleNum += 1;
        if ((uint)num < (uint)gm.CSsts.Length) gm.CSsts[num] = true;
        gameObject.SetActive(false);
    }

    private void Walking()
    {
        if (!init) Showing();
        if (move) Move();
        if (move2) Move2();
        if (move3) Move3();
        Touch();
    }

    /// <summary>Fades a walk in. The clock is never reset, so only the first walk after start-up fades.</summary>
    public void Showing()
    {
        showingTime += 0.5f * Time.deltaTime;
        float a = MathF.Min(showingTime, 1f);
        lineDisplay.alpha = a;
        pictureDisplay.alpha = a;
        if (showingTime >= 1f) init = true;
    }

    public void Init() => StartWalk(0);
    public void Init2() => StartWalk(1);
    public void Init3() => StartWalk(2);

    /// <summary>Starts a walk on path 0, 1 or 2 at that path's first marker.</summary>
    public void StartWalk(int path)
    {
        float scale = PathStartScale[path];
        transform.localScale = new Vector2(scale, scale);
        transform.localPosition = Markers(path)[0].localPosition;
        curPos = 0;
        gameObject.SetActive(true);
        if (path == 0) move = true;
        else if (path == 1) move2 = true;
        else move3 = true;
    }

    public void Move() => Advance(0);
    public void Move2() => Advance(1);
    public void Move3() => Advance(2);

    private Transform[] Markers(int path) => path == 0 ? SkyPosition : path == 1 ? SkyPosition2 : SkyPosition3;

    private void Advance(int path)
    {
        var markers = Markers(path);
        float step = PathSpeed[path] * Time.deltaTime;
        if (curPos == 0)
        {
            var target = markers[1].localPosition;
            transform.localPosition = MoveTowards(transform.localPosition, target, step);
            if (Reached(transform.localPosition, target)) curPos = 1;
        }
        if (curPos == 1)
        {
            var target = markers[2].localPosition;
            transform.localPosition = MoveTowards(transform.localPosition, target, step);
            if (Reached(transform.localPosition, target))
            {
                curPos = 2;
                Arrive(path);
                return;
            }
        }
        // After the first fade-in, every walk fades in from its start and out towards its end.
        if (init)
        {
            var here = transform.localPosition;
            float fromStart = Vector2.Distance(here, markers[0].localPosition), toEnd = Vector2.Distance(here, markers[2].localPosition);
            float a = Math.Clamp(MathF.Min(fromStart, toEnd) / WalkFadeDistance, 0f, 1f);
            lineDisplay.alpha = a;
            pictureDisplay.alpha = a;
        }
    }

    private void Arrive(int path)
    {
        var gm = Gamemanager.instance;
        if (path == 0) gm.onSkyCnt -= 1;
        else if (path == 1) gm.onSkyCnt2 -= 1;
        else gm.onSkyCnt3 -= 1;
        move = move2 = move3 = false;
        init = false;
        lineDisplay.alpha = 0f;
        pictureDisplay.alpha = 0f;
        gameObject.SetActive(false);
    }

    /// <summary>
    /// Presents the newly completed constellation, once, on the bare main screen; the game manager calls it
    /// while <see cref="popupOpen"/> is set, since the constellation is often hidden or in a fishing game then.
    /// </summary>
    public void PopupOpen()
    {
        var gm = Gamemanager.instance;
        if (!gm.WaitingPopupsMayOpen) return;
        popupOpen = false;
        gm.StarComPopupObj.SetActive(true);
        gm.StarComPopup.OpenPopup(num);
        gm.popupSts = true;
    }

    private void Touch()
    {
        if (Input.GetMouseButtonDown(0) && setImage)
        {
            var hit = scene.physics.RaycastFromScreen(Input.mousePosition);
            if (hit != null && hit.gameObject == gameObject)
            {
                click = true;
                ShowPicture(1);
            }
        }
        if (!click) return;
        clickTime += Time.deltaTime;
        if (clickTime > TouchSeconds)
        {
            click = false;
            clickTime = 0f;
            ShowPicture(0);
        }
    }

    // The art has one picture per constellation; the touched one is drawn as light on the sky.
    private void ShowPicture(int i)
    {
        pictureDisplay.sprite = clickImage[i];
        pictureDisplay.additive = i == 1;
    }

    public void SetActiveSts() => gameObject.SetActive(true);

    public bool GetMove() => move;
    public bool GetMove2() => move2;
    public bool GetMove3() => move3;

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        if (len <= maxStep || len == 0f) return to;
        return from + d / len * maxStep;
    }

    private static bool Reached(Vector2 p, Vector2 m) => Close(p.X, m.X) && Close(p.Y, m.Y);

    private static bool Close(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
