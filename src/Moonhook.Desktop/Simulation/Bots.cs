using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Fishing;
using Moonhook.Game.Shell;

namespace Moonhook.Desktop.Simulation;

/// <summary>How a simulated player touches the fishing field.</summary>
public enum Policy { idle, steady, skilled }

/// <summary>What a bot does this frame: nothing, a touch in the open sky, or one of the two skill buttons.</summary>
public enum BotMove { None, Touch, Meteor, BlackHole }

/// <summary>Something in the field as a bot sees it: where it is and what catching it is worth (enemies: 0).</summary>
public readonly record struct Sighting(Vector2 at, float worth);

/// <summary>
/// The fishing field as a player would read it off the screen, taken from the running scene: the catch
/// zone, which way it moves, the stars and enemies and which skills can be pressed.
/// </summary>
public sealed class FieldView
{
    public int frame;
    public Vector2 zone;
    /// <summary>Horizontal speed of the zone in units a second (positive: to the right).</summary>
    public float zoneDx;
    public float reach;
    public bool swinging, turning, shielded, meteorReady, blackHoleReady;
    public readonly List<Sighting> stars = new();
    public readonly List<Sighting> enemies = new();
    /// <summary>The enemies themselves, for counting the ones a game meets.</summary>
    public readonly List<Enemy> enemyObjects = new();

    private readonly List<GameObject> found = new();
    private Vector2 lastZone;
    private int lastFrame = -1;

    public void Read(Scene scene, Gamemanager gm, int frameNow)
    {
        var zoneObject = gm.needleObj.activeSelf ? gm.needleObj : gm.needle2Obj;
        zone = zoneObject.transform.position;
        zoneDx = lastFrame >= 0 && frameNow > lastFrame ? (zone.X - lastZone.X) / ((frameNow - lastFrame) / 60f) : 0f;
        lastZone = zone;
        lastFrame = frameNow;
        frame = frameNow;
        reach = gm.NeedleCircle.radius;
        swinging = gm.point.start;
        turning = !gm.point.angleUp;
        shielded = gm.skill0sts || gm.skill1sts;
        meteorReady = gm.SkillButton0.activeInHierarchy && gm.SkillCnt[Gamemanager.SkillMeteorIndex] > 0 && !shielded;
        blackHoleReady = gm.SkillButton1.activeInHierarchy && gm.SkillCnt[Gamemanager.SkillBlackHoleIndex] > 0 && !shielded;

        stars.Clear();
        scene.FindActiveByTag(FieldTags.Star, found);
        foreach (var go in found)
        {
            var s = go.GetComponent<Stars>();
            if (s == null || s.inZone) continue;
            float worth = s.type switch { Stars.Gold => 3f * s.size, Stars.Red => 5f * Math.Max(1, s.size), _ => s.size };
            stars.Add(new Sighting(go.transform.position, worth));
        }
        enemies.Clear();
        enemyObjects.Clear();
        scene.FindActiveByTag(FieldTags.Enemy, found);
        foreach (var go in found)
        {
            var e = go.GetComponent<Enemy>();
            if (e == null || !e.sts) continue;
            enemies.Add(new Sighting(go.transform.position, 0f));
            enemyObjects.Add(e);
        }
    }
}

/// <summary>A simulated player's hand on the fishing field.</summary>
public interface IBot
{
    /// <summary>Frames between looks at the field (the view is read only on those frames).</summary>
    int LookEvery { get; }
    BotMove Decide(FieldView view);
}

public static class Bots
{
    public static IBot Make(Policy policy) => policy switch
    {
        Policy.idle => new IdleBot(),
        Policy.steady => new SteadyBot(),
        _ => new SkilledBot(),
    };
}

/// <summary>Starts the swing with the first touch and never touches again.</summary>
public sealed class IdleBot : IBot
{
    public int LookEvery => 6;
    public BotMove Decide(FieldView view) => view.swinging ? BotMove.None : BotMove.Touch;
}

/// <summary>Touches at a fixed rhythm, whatever the field holds.</summary>
public sealed class SteadyBot : IBot
{
    public const int Rhythm = 45;
    private int lastTouch = int.MinValue / 2;
    public int LookEvery => 1;

    public BotMove Decide(FieldView view)
    {
        if (view.swinging && view.frame - lastTouch < Rhythm) return BotMove.None;
        lastTouch = view.frame;
        return BotMove.Touch;
    }
}

/// <summary>
/// Reads the field every tenth of a second: fires a skill when an enemy is about to reach the zone,
/// turns the hook away from an enemy ahead, and turns it back when the stars behind are clearly worth
/// more than those ahead.
/// </summary>
public sealed class SkilledBot : IBot
{
    /// <summary>How far below the zone the bot looks: stars drift up to the hook from there.</summary>
    public const float LookBelow = 3f, LookAside = 4f;
    private int lastTouch = int.MinValue / 2;
    public int LookEvery => 6;

    public BotMove Decide(FieldView v)
    {
        if (!v.swinging) return Touch(v);
        if (!v.shielded && (v.meteorReady || v.blackHoleReady))
        {
            foreach (var e in v.enemies)
            {
                var d = e.at - v.zone;
                if (MathF.Abs(d.X) < v.reach + 1.2f && d.Y > -2.2f && d.Y < 0.4f)
                    return v.meteorReady ? BotMove.Meteor : BotMove.BlackHole;
            }
        }
        // A touch slows the swing and turns it a moment later; wait for the turn before judging again.
        if (v.turning || v.frame - lastTouch < 30) return BotMove.None;
        float dir = MathF.Sign(v.zoneDx);
        if (MathF.Abs(v.zoneDx) < 0.3f) return BotMove.None;
        if (!v.shielded)
        {
            foreach (var e in v.enemies)
            {
                var d = e.at - v.zone;
                float ahead = d.X * dir;
                if (d.Y > -1.6f && d.Y < 0.5f && ahead > -0.3f && ahead < v.reach + 1.5f) return Touch(v);
            }
        }
        float worthAhead = 0f, worthBehind = 0f;
        foreach (var s in v.stars)
        {
            var d = s.at - v.zone;
            if (d.Y < -LookBelow || d.Y > 0.5f) continue;
            float side = d.X * dir;
            float weight = s.worth / (1f + 0.3f * MathF.Abs(d.X));
            if (side >= 0f && side < LookAside) worthAhead += weight;
            else if (side < 0f && side > -LookAside) worthBehind += weight;
        }
        return worthBehind > worthAhead * 1.5f + 2f ? Touch(v) : BotMove.None;
    }

    private BotMove Touch(FieldView v)
    {
        lastTouch = v.frame;
        return BotMove.Touch;
    }
}
