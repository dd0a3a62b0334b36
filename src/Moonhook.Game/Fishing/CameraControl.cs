using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Fishing;

/// <summary>
/// The main camera: pans up from the logo to the main screen once per launch, stands at (0, 10) on the
/// main screen, and follows the hook through a fishing game (see <see cref="Follow"/>).
/// </summary>
public sealed class CameraControl : Component
{
    public const float MainScreenHeight = 10f;
    public const float PanSeconds = 4f;

    public GameObject? target;
    public bool intro;
    public float speed;
    public float time;

    private Camera cam = null!;

    public override void Awake() => cam = GetComponent<Camera>()!;

    public override void Start()
    {
        intro = false;
        speed = 0.5f;
    }

    public override void LateUpdate()
    {
        var gm = Gamemanager.instance;
        float dt = Time.deltaTime;
        if (intro || gm.gameSts != GameStates.Logo)
        {
            switch (gm.gameSts)
            {
                case GameStates.Fishing or GameStates.Ending or GameStates.Results:
                    if (target != null) Follow(target.transform.position, gm.NeedleCircle == null ? 0f : gm.NeedleCircle.radius);
                    break;
                case GameStates.MainScreen:
                    transform.position = new Vector2(0f, MainScreenHeight);
                    cam.orthographicSize = 7f;
                    break;
            }
            return;
        }

        var pos = transform.position;
        var goal = new Vector2(pos.X, MainScreenHeight);
        transform.position = MoveTowards(pos, goal, speed * dt);
        speed += 0.5f * dt;
        time += dt;
        if (time >= PanSeconds && !intro)
        {
            intro = true;
            Invoke(nameof(SetGameSts), 0.3f);
        }
    }

    /// <summary>
    /// Inside the band the camera sits on the hook. Outside it keeps the height where it left the hook and
    /// stays at the band's edge, sliding out only as far as keeps the whole catch circle and a margin in
    /// the picture at the swing's ends; both meet at the band's edge, so the picture never jumps.
    /// </summary>
    private void Follow(Vector2 hook, float circleRadius)
    {
        if (hook.X > -FollowBand && hook.X < FollowBand)
        {
            transform.position = hook;
            return;
        }
        float halfWidth = cam.orthographicSize * Letterbox.PictureAspect;
        float side = MathF.Sign(hook.X);
        float need = MathF.Abs(hook.X) + circleRadius + CircleMargin - halfWidth;
        transform.position = transform.position with { X = side * MathF.Max(FollowBand, need) };
    }

    public const float FollowBand = 2f;
    /// <summary>World units kept free between the catch circle's edge and the picture's side.</summary>
    public const float CircleMargin = 0.3f;

    public void SetGameSts() => Gamemanager.instance.gameSts = GameStates.MainScreen;

    /// <summary>Fits the 9:16 picture into the window; the desktop host does this for every window size.</summary>
    public void SetResolution() => cam.rect = Letterbox.Fit(Scene.ScreenSize.X, Scene.ScreenSize.Y);

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxStep || len == 0f ? to : from + d / len * maxStep;
    }
}
