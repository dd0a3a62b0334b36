using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Effects;

/// <summary>
/// Puts an interface control over a world object, once: 0.3 s after the logo has gone, when the camera
/// stands where the main screen shows it.
/// </summary>
public sealed class ButtonPosition : Component
{
    public const float Delay = 0.3f;

    public Transform? target;
    /// <summary>The last screen position given to the control.</summary>
    public Vector2 pos;
    /// <summary>The placement is already scheduled.</summary>
    public bool set;

    public override void Start() => set = false;

    public override void Update()
    {
        if (set || Gamemanager.instance == null || Gamemanager.instance.gameSts == GameStates.Logo) return;
        Invoke(nameof(SetTrans), Delay);
        set = true;
    }

    public void SetTrans()
    {
        var cam = scene.mainCamera;
        if (target == null || cam == null) return;
        pos = cam.WorldToScreenPoint(target.position);
        transform.position = pos;
    }
}
