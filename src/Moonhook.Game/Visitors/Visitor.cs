using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Visitors;

/// <summary>How a visitor drifts: straight towards a point at a fixed speed, arriving exactly.</summary>
public static class Drift
{
    public const float Speed = 0.5f;
    public const float WaitSeconds = 30f;

    /// <summary>
    /// One frame of a visit: arriving (0) → waiting (1, gift shown with the menu, 30 s of main-screen time,
    /// never leaving with a popup open) → leaving (2, gift hidden); true on the frame it is back at its entry.
    /// </summary>
    public static bool Step(Transform t, float dt, ref int sts, ref float spawnTime, GameObject gift, float spwnX, float spwnY, float stopX, float stopY)
    {
        var gm = Gamemanager.instance;
        if (sts == SpaceMan.Arriving && Towards(t, stopX, stopY, dt)) sts = SpaceMan.Waiting;
        if (sts == SpaceMan.Waiting)
        {
            gift.SetActive(!gm.HideMenu);
            if (gm.gameSts == GameStates.MainScreen) spawnTime += dt;
            if (spawnTime > WaitSeconds && !gm.popupSts)
            {
                sts = SpaceMan.Leaving;
                spawnTime = 0f;
            }
        }
        if (sts != SpaceMan.Leaving) return false;
        gift.SetActive(false);
        if (!Towards(t, spwnX, spwnY, dt)) return false;
        sts = SpaceMan.Gone;
        t.gameObject.SetActive(false);
        return true;
    }

    /// <summary>Moves <paramref name="t"/> towards the point; true once it is there.</summary>
    public static bool Towards(Transform t, float x, float y, float dt)
    {
        var goal = new Vector2(x, y);
        var pos = t.position;
        var d = goal - pos;
        float len = d.Length();
        float step = Speed * dt;
        if (len <= step || len < 1e-5f)
        {
            t.position = goal;
            return true;
        }
        t.position = pos + d / len * step;
        return false;
    }
}

/// <summary>
/// The space man (type 0) or the space ship (type 1): comes in from its entry point, waits at its point
/// with its gift for 30 s of main-screen time (never leaving while a popup is open), and drifts out again.
/// </summary>
public sealed class SpaceMan : Component
{
    public const int Gone = -1, Arriving = 0, Waiting = 1, Leaving = 2;

    public GameObject GiftObj = null!;
    public int type;
    public int sts = Gone;
    public float spawnTime;
    public float spwnX, spwnY, stopX, stopY;

    public void Init()
    {
        gameObject.SetActive(true);
        sts = Arriving;
        spawnTime = 0f;
        GiftObj.SetActive(false);
    }

    public void Exit() => sts = Leaving;

    public override void Update()
    {
        if (!Drift.Step(transform, Time.deltaTime, ref sts, ref spawnTime, GiftObj, spwnX, spwnY, stopX, stopY)) return;
        var gm = Gamemanager.instance;
        if (type == 0) gm.SpaceManSts = false;
        else gm.SpaceShipSts = false;
    }
}

/// <summary>
/// A little planet with a face that visits like the space man; a tap on it (not through a control) opens
/// its friend popup <see cref="num"/>.
/// </summary>
public sealed class MiniPlanet : Component, ITouchTarget
{
    public Effects.Rabbit? rabbit;
    private Effects.Rabbit? Rabbit => rabbit ?? Gamemanager.instance.rabbit;
    public GameObject GiftObj = null!;
    public int num;
    public int type;
    public int sts = SpaceMan.Gone;
    public float spawnTime;
    public float spwnX, spwnY, stopX, stopY;
    /// <summary>Opens the popup by itself 2 s later; no control of the game sets it.</summary>
    public bool click;
    public float time;
    public bool reward;

    public void Init()
    {
        gameObject.SetActive(true);
        sts = SpaceMan.Arriving;
        spawnTime = 0f;
        reward = false;
    }

    public void ClickRewardButton()
    {
        var gm = Gamemanager.instance;
        gm.ClickFriendPopupExit(num);
        sts = SpaceMan.Leaving;
        reward = true;
        Rabbit?.Idle();
    }

    public override void Update()
    {
        var gm = Gamemanager.instance;
        float dt = Time.deltaTime;
        if (Drift.Step(transform, dt, ref sts, ref spawnTime, GiftObj, spwnX, spwnY, stopX, stopY))
        {
            gm.MiniPlanetSts = false;
            return;
        }

        // A press over a control belongs to the control, as for the hook.
        if (sts != SpaceMan.Leaving && !click && Input.GetMouseButtonDown(0) && !Input.IsPointerOverGameObject()
            && gm.gameSts == GameStates.MainScreen && !gm.popupSts)
        {
            var hit = scene.physics.RaycastFromScreen(Input.mousePosition);
            if (hit != null && hit.gameObject == gameObject)
            {
                gm.popupSts = true;
                Rabbit?.ShowPlanet();
                gm.ClickFriendPopup(num);
            }
        }
        if (click)
        {
            time += dt;
            if (time >= 2f)
            {
                time = 0f;
                click = false;
                gm.ClickFriendPopup(num);
            }
        }
    }
}
