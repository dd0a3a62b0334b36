using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Daily;

/// <summary>
/// One day of the daily popup: its check mark shows exactly when that day's reward has been taken, and
/// its frame marks the day that can be taken now.
/// </summary>
public sealed class ConReward : Component
{
    public int num;
    public GameObject CheckImage = null!;
    public GameObject? TodayFrame;

    public override void Update()
    {
        var gm = Gamemanager.instance;
        CheckImage.SetActive((uint)num < (uint)gm.ConQuest.Length && gm.ConQuest[num]);
        TodayFrame?.SetActive(gm.canConReward && gm.curConQuest == num);
    }
}

/// <summary>
/// A visitor's gift: a press that begins on it on the bare main screen opens its visitor's gift popup
/// (type 0 the space man's, 1 the space ship's).
/// </summary>
public sealed class Gift : Component, ITouchTarget
{
    public int type;

    public override void Update()
    {
        var gm = Gamemanager.instance;
        if (gm.gameSts != GameStates.MainScreen || gm.popupSts || !Input.GetMouseButtonDown(0) || Input.IsPointerOverGameObject()) return;
        var hit = scene.physics.RaycastFromScreen(Input.mousePosition);
        if (hit != null && hit.gameObject == gameObject) ClickGift();
    }

    public void ClickGift()
    {
        var gm = Gamemanager.instance;
        if (type == 0) gm.ClickGiftPopup();
        else if (type == 1) gm.ClickGiftPopup2();
    }
}
