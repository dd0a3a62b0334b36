using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Fishing;

/// <summary>
/// The pivot of the hook: swings it like a pendulum. The first touch of a fishing game starts the
/// swing; every later touch slows it and turns it back after <see cref="switchSpeed"/> seconds. While the
/// swing is out at the side the camera widens towards 8, and narrows back to 7 in the middle.
/// </summary>
public sealed class Point : Component
{
    public float angle = 35f;
    public float speed;
    public float defaultSpeed = 2f;
    public bool left;
    public bool start;
    public bool touch;
    public float switchSpeed = 0.5f;
    public float sinF = 0.5f;
    public float lerpTime;
    public bool angleUp = true;
    public float angleSlow;

    /// <summary>The camera whose orthographic size the swing drives; the scene's main camera when unset.</summary>
    public Camera? zoomCamera;

    public override void Awake() => speed = defaultSpeed;

    public override void Update()
    {
        var gm = Gamemanager.instance;
        float dt = Time.deltaTime;
        if (gm.gameSts == GameStates.MainScreen)
        {
            start = false;
            lerpTime = 0f;
            angleUp = true;
            angle = 35f;
            speed = defaultSpeed;
        }
        if (gm.gameSts == GameStates.Fishing && (Input.GetMouseButtonDown(0) && !Input.IsPointerOverGameObject() || Input.spaceTouchDown))
        {
            if (start)
            {
                angleUp = false;
                Invoke(nameof(swichPoint), switchSpeed);
            }
            start = true;
            if (!gm.Tutorial && gm.TutorialStep.Length > 3) gm.TutorialStep[3] = true;
        }
        if (gm.gameSts == GameStates.Results)
        {
            start = false;
            angleSlow = 18f;
        }
        if (gm.gameSts == GameStates.Results && angle == 0f && !gm.EndGamePopup.activeSelf) gm.gameSts = GameStates.Credit;
        if (!start && gm.gameSts == GameStates.Results) angle -= dt * angleSlow;

        // Fixed steps per frame, as the game has always done at 60 frames per second.
        if (angleUp && speed < defaultSpeed) speed += 0.02f;
        if (!angleUp && speed > 0.1f) speed -= 0.03f;

        if (angle <= 0f)
        {
            angle = 0f;
            lerpTime = 0f;
        }

        if (start)
        {
            lerpTime += left ? speed * dt : -speed * dt;
            float t = (MathF.Sin(lerpTime) + 1f) / 2f;
            sinF = t;
            touch = t > 0.7f || t < 0.3f;
            transform.localRotation = SwingRotation(angle, t);
        }
        else
        {
            transform.localRotation = SwingRotation(angle, 0.5f);
        }

        var cam = zoomCamera ?? scene.mainCamera;
        if (cam == null) return;
        if (touch)
        {
            if (cam.orthographicSize < 8f) cam.orthographicSize += 2f * dt;
            else touch = false;
        }
        if (!touch && cam.orthographicSize > 7f) cam.orthographicSize -= 2.5f * dt;
    }

    /// <summary>Turns the swing back: the phase runs the other way and the speed climbs again.</summary>
    public void swichPoint()
    {
        angleUp = true;
        left = !left;
    }

    /// <summary>
    /// The rotation, in degrees, of the normalised blend of the rotations by +angle and −angle about the
    /// view axis with weight t: t = 0 gives +angle, 0.5 hangs straight down, 1 gives −angle.
    /// </summary>
    public static float SwingRotation(float angle, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float half = angle * (MathF.PI / 360f);
        // Both rotations share the same w, so the blend keeps it and scales z by (1 − 2t).
        float z = (1f - 2f * t) * MathF.Sin(half);
        float w = MathF.Cos(half);
        return 2f * MathF.Atan2(z, w) * (180f / MathF.PI);
    }
}
