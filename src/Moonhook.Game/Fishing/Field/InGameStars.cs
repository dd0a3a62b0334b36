using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Fishing;

/// <summary>
/// A formation: a fixed group of member stars that drifts up as one body. Its members are children,
/// so they ride along; each keeps its offset from the formation's position.
/// </summary>
public sealed class InGameStars : Component
{
    /// <summary>A formation that has drifted this high goes back to its pool, caught or not.</summary>
    public const float TopHeight = 8f;

    public int type;
    public GameObject[] star = [];
    public float[] initTranX = [];
    public float[] initTranY = [];
    public float speed;

    private Stars?[] members = [];

    public override void Awake()
    {
        if (members.Length != star.Length) Prepare();
    }

    /// <summary>
    /// Records each member's place in the template as its offset, once, when the formation is made (so
    /// the first trip out allocates nothing).
    /// </summary>
    public void Prepare()
    {
        if (initTranX.Length != star.Length || initTranY.Length != star.Length)
        {
            initTranX = new float[star.Length];
            initTranY = new float[star.Length];
            for (int i = 0; i < star.Length; i++)
            {
                var local = star[i].transform.localPosition;
                initTranX[i] = local.X;
                initTranY[i] = local.Y;
            }
        }
        members = new Stars?[star.Length];
        for (int i = 0; i < star.Length; i++) members[i] = star[i].GetComponent<Stars>();
    }

    /// <summary>Shows every member again at its place around the formation's position.</summary>
    public void Init()
    {
        var at = transform.position;
        for (int i = 0; i < star.Length; i++)
        {
            var m = star[i];
            // A member still being pulled when its formation left comes back as a plain member.
            if (i < members.Length && members[i] is { } s)
            {
                s.inZone = false;
                s.ResetLook();
            }
            m.SetActive(true);
            m.transform.position = new System.Numerics.Vector2(initTranX[i] + at.X, initTranY[i] + at.Y);
        }
    }

    public override void FixedUpdate()
    {
        if (Gamemanager.instance.gameSts is not (GameStates.Fishing or GameStates.Ending or GameStates.Results)) return;
        var p = transform.localPosition;
        if (transform.position.Y >= TopHeight)
        {
            ObjectPool.ReturnObjectStars(this);
            return;
        }
        p.Y += speed * Time.fixedDeltaTime;
        transform.localPosition = p;
    }
}
