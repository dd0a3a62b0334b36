/*
 * Poses the rabbit once per Tick and writes the result to its bones. Tick first reads triggers and
 * the "anim" integer, then builds a target from rest: PoseClip adds the base clip, ActClip the
 * triggered act and Ambient the idle life, as offsets that sum. The current pose then eases
 * towards that target, and Apply adds the rig's rest values and sets the joints. Clips are
 * functions of three clocks (poseTime, actTime, life), while blinks, twitches and firework shells
 * also keep their next time in fields. The thrown star, the shells and the fishing rod's
 * visibility skip the easing and act on the scene at once.
 */
using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Game.Effects;

/// <summary>How far each joint is from rest: rotations in degrees, positions in world units.</summary>
public struct RigPose
{
    public Vector2 bodyPos;
    public float bodyRot;
    public Vector2 bodyScale;
    public Vector2 headPos;
    public float headRot, earL, earR, armL, armR, rod;

    /// <summary>
    /// Scale is a factor, not an offset, so rest needs one here; a default RigPose has scale zero
    /// and would shrink the body to nothing.
    /// </summary>
    public static RigPose Rest => new() { bodyScale = Vector2.One };

    /// <summary>
    /// A joint field added to the struct must be blended here too, or it stays at zero in the
    /// result. Angles blend as plain numbers with no wrap at 360, and t is not clamped.
    /// </summary>
    public static RigPose Lerp(in RigPose a, in RigPose b, float t) => new()
    {
        bodyPos = Vector2.Lerp(a.bodyPos, b.bodyPos, t),
        bodyRot = a.bodyRot + (b.bodyRot - a.bodyRot) * t,
        bodyScale = Vector2.Lerp(a.bodyScale, b.bodyScale, t),
        headPos = Vector2.Lerp(a.headPos, b.headPos, t),
        headRot = a.headRot + (b.headRot - a.headRot) * t,
        earL = a.earL + (b.earL - a.earL) * t,
        earR = a.earR + (b.earR - a.earR) * t,
        armL = a.armL + (b.armL - a.armL) * t,
        armR = a.armR + (b.armR - a.armR) * t,
        rod = a.rod + (b.rod - a.rod) * t,
    };
}

/// <summary>Easing curves; every move of the rabbit goes through one of them.</summary>
public static class Ease
{
    public static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;
    /// <summary>
    /// Slope is zero at both ends, so moves start and stop softly: 0.25 gives 0.0625 * 2.5, about
    /// 0.16, and 0.5 gives 0.5.
    /// </summary>
    public static float InOut(float t) { t = Clamp01(t); return t * t * (3f - 2f * t); }
    public static float Out(float t) { t = Clamp01(t); return 1f - (1f - t) * (1f - t); }
    public static float In(float t) { t = Clamp01(t); return t * t; }
    /// <summary>
    /// Overshoots before it settles: 0 at t = 0, a peak of about 1.1 near t = 0.58, then back to
    /// exactly 1. Callers must cope with values above 1.
    /// </summary>
    public static float OutBack(float t)
    {
        t = Clamp01(t);
        const float c = 1.70158f;
        float u = t - 1f;
        return 1f + (c + 1f) * u * u * u + c * u * u;
    }

    /// <summary>0 → 1 between t0 and t1, eased in and out.</summary>
    public static float Span(float t, float t0, float t1) => InOut((t - t0) / (t1 - t0));

    /// <summary>Up from 0 to 1 over [a, b], held, then back to 0 over [c, d].</summary>
    public static float Hold(float t, float a, float b, float c, float d) =>
        t < b ? Span(t, a, b) : t < c ? 1f : 1f - Span(t, c, d);

    /// <summary>A quick up-and-down bump over [t0, t0 + length].</summary>
    public static float Bump(float t, float t0, float length)
    {
        float u = (t - t0) / length;
        return u <= 0f || u >= 1f ? 0f : MathF.Sin(u * MathF.PI);
    }
}

/// <summary>
/// The rabbit's clips in code: a pose by the animator's "anim" (0 idle, 1 cast and fish, 2 reel in,
/// 3 show a planet), an act on top of it by trigger, and always the small life of a resting rabbit:
/// breathing, blinking, ear twitches. Joints move smoothly towards each frame's target, so changes of
/// clip blend instead of jumping.
/// </summary>
public sealed class RabbitMotion(RabbitBones bones, GameRandom random) : AnimatorController
{
    /// <summary>
    /// Each length must outlast the last key time of its acts, or the act is cut off mid-move: the
    /// short ones are done by 2.5 s, the long ones by 5.6 s.
    /// </summary>
    public const float ShortActSeconds = 2.6f;
    public const float LongActSeconds = 5.7f;
    private const float Follow = 22f;

    /// <summary>
    /// Each name is also a case in ActClip and the clip name given to the animator, so the three
    /// must match. When several are set in one tick, all are consumed and the last in this order
    /// wins.
    /// </summary>
    private static readonly string[] Triggers = ["Firework", "NeckUp", "ThrowStar", "ShakeArm", "Hide", "UpMoon", "Slide", "NeckRight"];

    /// <summary>Bursts of the rabbit's own firework (optional).</summary>
    public ParticleEffect? firework;
    /// <summary>Centre of the moon, for sliding along its curve.</summary>
    public Vector2 moonCentre = new(0f, 3.6f);

    /// <summary>
    /// Read once at construction, so the root must already stand at its resting place by then.
    /// Apply puts the root back here every tick.
    /// </summary>
    private readonly Vector2 seat = bones.root.localPosition;
    private RigPose current = RigPose.Rest;
    private string act = "";
    private float actTime;
    /// <summary>
    /// No pose yet. The first Tick therefore sees a change to pose 0 or above and starts its clip,
    /// and the check for pose &gt;= 0 spares an act triggered in that same tick.
    /// </summary>
    private int pose = -1;
    private float poseTime;
    private float life;
    /// <summary>
    /// Blink and twitch times are on the life clock. The negative starting values lie in the past,
    /// so the rabbit begins with open eyes and still ears.
    /// </summary>
    private float nextBlink = 2.2f, blinkUntil = -1f;
    private float nextTwitch = 3.5f, twitchAt = -10f;
    private bool twitchLeft;
    private int fireworkShells;
    private float fireworkNext;

    public string Act => act;
    public int Pose => pose;

    public override void Tick(Animator animator, float dt)
    {
        life += dt;
        for (int i = 0; i < Triggers.Length; i++)
        {
            if (!animator.ConsumeTrigger(Triggers[i])) continue;
            act = Triggers[i];
            actTime = 0f;
            fireworkShells = 0;
            // Act time of the first shell. Firing the trigger again restarts the act and its three
            // shells from the beginning.
            fireworkNext = 1.3f;
            animator.Play(act);
        }
        int wanted = animator.GetInteger("anim");
        // Triggers are read before this, so after the first tick an act fired together with a pose
        // change is dropped in favour of the new pose.
        if (wanted != pose)
        {
            // A pose set by the game cuts an act short.
            if (pose >= 0) act = "";
            pose = wanted;
            poseTime = 0f;
            if (act.Length == 0) animator.Play(PoseName(pose));
        }
        poseTime += dt;
        bool eyesShut = false;
        // Starts again from rest each tick, because the clips add to it; keeping the old target
        // would pile the offsets up.
        var target = RigPose.Rest;
        PoseClip(ref target, ref eyesShut);
        if (act.Length > 0)
        {
            actTime += dt;
            float length = act is "Firework" or "Hide" or "UpMoon" or "Slide" ? LongActSeconds : ShortActSeconds;
            if (actTime >= length)
            {
                // The act's offsets simply leave the target from here on, and the easing below
                // carries the joints back to the pose.
                act = "";
                animator.Play(PoseName(pose));
            }
            else ActClip(ref target, ref eyesShut, dt);
        }
        // Runs after the clips because breathing multiplies the scale they have built up.
        Ambient(ref target, ref eyesShut);

        // The exponential makes the easing independent of frame rate: two steps of dt / 2 cover as
        // much as one of dt. At 60 frames per second each step closes about 31% of the gap.
        current = RigPose.Lerp(current, target, 1f - MathF.Exp(-dt * Follow));
        Apply(eyesShut);
    }

    private static string PoseName(int p) => p switch { 1 => "Fishing", 2 => "FishingEnd", 3 => "ShowPlanet", _ => "Idle" };

    private void PoseClip(ref RigPose p, ref bool eyesShut)
    {
        float t = poseTime;
        bool fishingRod = pose is 1 or 2;
        // Set every tick, so the rod also disappears as soon as the pose leaves 1 and 2, even
        // while an act plays on top.
        bones.fishingRod.SetActive(fishingRod);
        switch (pose)
        {
            case 1:
                // Wind the rod back over the shoulder, whip it out, let it settle with a wobble.
                float back = Ease.Span(t, 0f, 0.4f) * (1f - Ease.Span(t, 0.42f, 0.62f));
                // The overshoot of OutBack makes the wobble: whip reaches 1 at 0.62 s, dips to
                // about -0.1 near 1.03 s and ends at 0 at 1.32 s. The rod thus goes from +50 to
                // -32 degrees, then swings about 3 past rest.
                float whip = Ease.Span(t, 0.42f, 0.62f) * (1f - Ease.OutBack(Ease.Clamp01((t - 0.62f) / 0.7f)));
                p.rod += 50f * back - 32f * whip;
                p.armL += 38f * back - 18f * whip;
                p.armR += 30f * back - 22f * whip;
                p.bodyRot += 5f * back - 7f * whip;
                p.headRot += 4f * back - 6f * whip;
                p.earL += 14f * whip;
                p.earR += 14f * whip;
                // Then: watching the line, leaning in a little, the rod bobbing.
                float watch = Ease.Span(t, 1.0f, 1.6f);
                // Watch never fades out again, so the lean and the bobbing last until the pose
                // changes.
                p.bodyRot -= 3f * watch;
                p.rod += watch * 2.5f * MathF.Sin(t * 2.1f);
                break;
            case 2:
                // Reel in with the right paw, then a happy hop.
                float reel = Ease.Hold(t, 0f, 0.25f, 1.5f, 1.8f);
                // Paw and rod share the same sine, so they move in step, one stroke about every
                // 0.45 s.
                p.armR += reel * 22f * MathF.Sin(t * 14f);
                p.rod += reel * (14f + 4f * MathF.Sin(t * 14f));
                Hop(ref p, t, 1.75f, 0.55f, 0.22f);
                p.earL -= 10f * Ease.Bump(t, 1.9f, 0.4f);
                p.earR += 10f * Ease.Bump(t, 1.9f, 0.4f);
                p.rod += 8f * Ease.Span(t, 1.8f, 2.2f);
                break;
            case 3:
                // Surprise and joy: paws wide open, a little hop, a gentle bob while the planet shows.
                Hop(ref p, t, 0f, 0.45f, 0.18f);
                // Overshoots to 1.1, so the paws open to about 104 degrees before resting at 95
                // from 0.4 s on.
                float open = Ease.OutBack(Ease.Clamp01(t / 0.4f));
                p.armL -= 95f * open;
                p.armR += 95f * open;
                p.rod -= 12f * open;
                p.earL -= 8f * open;
                p.earR += 8f * open;
                // The Span factor fades the bob in; at 0.5 s the sine is already near its top and
                // would make the body jump.
                p.bodyPos.Y += 0.03f * MathF.Sin(t * 3f) * Ease.Span(t, 0.5f, 1f);
                p.headRot += 6f * MathF.Sin(t * 1.4f) * Ease.Span(t, 0.5f, 1f);
                break;
        }
    }

    private void ActClip(ref RigPose p, ref bool eyesShut, float dt)
    {
        float t = actTime;
        switch (act)
        {
            case "NeckUp":
            {
                float up = Ease.Hold(t, 0f, 0.5f, 1.9f, 2.5f);
                p.headPos.Y += 0.07f * up;
                p.headRot += up * (5f * MathF.Sin(t * 2.2f));
                p.earL += 16f * up;
                p.earR -= 16f * up;
                p.bodyScale.Y += 0.03f * up;
                // Combined with "or", so a clip can shut the eyes but never opens them against
                // another reason to keep them shut.
                eyesShut |= t is > 1.15f and < 1.3f;
                break;
            }
            case "ThrowStar":
            {
                float wind = Ease.Span(t, 0f, 0.45f) * (1f - Ease.Span(t, 0.45f, 0.65f));
                float fling = Ease.Span(t, 0.45f, 0.65f) * (1f - Ease.Span(t, 1.7f, 2.4f));
                // The arm goes from +40 degrees at 0.45 s to -175 at 0.65 s. ThrownStar lets go at
                // 0.6 s, inside that swing, so the two timings belong together.
                p.armL += 40f * wind - 175f * fling;
                p.bodyRot += 4f * wind - 5f * fling;
                float look = Ease.Hold(t, 0.55f, 0.9f, 1.8f, 2.4f);
                p.headRot += 12f * look;
                p.headPos.Y += 0.04f * look;
                ThrownStar(t);
                break;
            }
            case "ShakeArm":
            {
                float raise = Ease.Hold(t, 0f, 0.35f, 2.0f, 2.5f);
                // Subtracting 0.35 starts the wave at zero just when the arm is fully up; it then
                // swings between 124 and 176 degrees.
                p.armL -= raise * (150f + 26f * MathF.Sin((t - 0.35f) * 13f));
                p.bodyRot += raise * 3f * MathF.Sin((t - 0.35f) * 6.5f);
                p.headRot -= 7f * raise;
                p.earR -= 12f * raise;
                break;
            }
            case "NeckRight":
            {
                float tilt = Ease.Hold(t, 0f, 0.3f, 1.6f, 2.2f);
                p.headRot -= 14f * tilt;
                p.earL -= 10f * tilt;
                p.earR -= 20f * Ease.Bump(t, 0.35f, 0.3f) + 6f * tilt;
                p.bodyRot -= 3f * tilt;
                eyesShut |= t is > 0.9f and < 1.05f;
                break;
            }
            case "Hide":
            {
                // Ducks, ears flat, paws over the eyes; peeks once; pops back up.
                float duck = Ease.Hold(t, 0f, 0.45f, 4.7f, 5.3f);
                p.bodyScale += new Vector2(0.07f, -0.16f) * duck;
                p.headPos.Y -= 0.1f * duck;
                p.earL += 62f * duck;
                p.earR -= 62f * duck;
                float cover = Ease.Hold(t, 0.1f, 0.5f, 4.6f, 5.2f);
                float peek = Ease.Hold(t, 3.0f, 3.3f, 3.9f, 4.2f);
                p.armL += 118f * cover;
                p.armR -= 118f * cover * (1f - 0.7f * peek);
                p.rod -= 25f * cover;
                p.headRot -= 8f * peek;
                p.bodyPos.X += 0.015f * MathF.Sin(t * 40f) * cover * (1f - peek);
                // Shut from about 0.3 s to 4.9 s, except during the peek from 3.15 s to 4.05 s,
                // when the right paw drops to 30% of its cover.
                eyesShut |= cover > 0.5f && peek < 0.5f;
                float pop = Ease.Bump(t, 5.1f, 0.4f);
                p.bodyScale += new Vector2(-0.03f, 0.06f) * pop;
                break;
            }
            case "UpMoon":
            {
                // Two floaty moon hops, the second with a somersault.
                Hop(ref p, t, 0.2f, 1.3f, 0.7f);
                float airborne = Hop(ref p, t, 1.9f, 1.9f, 1.35f);
                if (airborne > 0f)
                {
                    // The turn runs from 2.15 s to 3.55 s, inside the second hop's air time of 1.9
                    // s to 3.8 s.
                    float spin = 360f * Ease.InOut((t - 2.15f) / 1.4f);
                    Spin(ref p, spin, new Vector2(0f, 0.85f));
                }
                float arms = Ease.Hold(t, 0.3f, 0.5f, 3.8f, 4.3f);
                p.armL -= 70f * arms;
                p.armR += 70f * arms;
                p.rod -= 15f * arms;
                float trail = Ease.Bump(t, 0.35f, 0.9f) + Ease.Bump(t, 2.05f, 1.5f);
                p.earL += 20f * trail;
                p.earR -= 20f * trail;
                eyesShut |= t is > 2.6f and < 3.3f;
                break;
            }
            case "Slide":
            {
                // Slides down the moon's side, bumps to a stop, then climbs back in three little hops.
                float down = Ease.In(Ease.Clamp01((t - 0.3f) / 1.1f));
                float back = Ease.Span(t, 2.2f, 4.6f);
                // Equals 24 * down * (1 - back): 24 degrees from 1.4 s to 2.2 s, and back at the
                // seat by 4.6 s.
                float angle = 24f * (down - back * down);
                // The sine covers three half waves in 2.4 s, and its absolute value makes each one
                // a hop of 0.8 s. The last factor stops the hops outside the climb.
                float steps = MathF.Abs(MathF.Sin((t - 2.2f) / 2.4f * 3f * MathF.PI)) * (t is > 2.2f and < 4.6f ? 1f : 0f);
                AlongMoon(ref p, angle);
                p.bodyPos.Y += 0.12f * steps;
                float whee = Ease.Hold(t, 0.3f, 0.6f, 1.5f, 1.9f);
                p.armL -= 80f * whee;
                p.armR += 40f * whee;
                p.earL += 30f * whee;
                p.earR += 20f * whee;
                float bonk = Ease.Bump(t, 1.45f, 0.35f);
                p.bodyScale += new Vector2(0.06f, -0.08f) * bonk;
                eyesShut |= t is > 1.45f and < 1.75f;
                p.headRot -= 6f * Ease.Hold(t, 4.6f, 4.8f, 5.0f, 5.4f) * MathF.Sin(t * 20f);
                break;
            }
            case "Firework":
            {
                // Lights a firework, cheers at the shells, then a late dud pops right on its head.
                float launch = Ease.Hold(t, 0.1f, 0.6f, 1.1f, 1.4f);
                p.armL -= 150f * launch;
                p.bodyScale += new Vector2(0.04f, -0.05f) * Ease.Bump(t, 0.2f, 0.5f);
                float cheer = Ease.Hold(t, 1.6f, 1.9f, 3.8f, 4.2f);
                p.armL -= 150f * cheer + 12f * cheer * MathF.Sin(t * 12f);
                p.armR += 150f * cheer + 12f * cheer * MathF.Sin(t * 12f + 1.5f);
                p.rod -= 18f * cheer;
                p.bodyPos.Y += 0.06f * cheer * MathF.Abs(MathF.Sin(t * 6f));
                p.headRot += 8f * cheer;
                Shells(t);
                // The dud, on the sound at 4.5 s: knocked over, dizzy, back up.
                float flop = Ease.Hold(t, 4.45f, 4.7f, 5.1f, 5.6f);
                Spin(ref p, 24f * flop, new Vector2(0f, 0.2f));
                p.earL += 40f * flop;
                p.earR += 30f * flop;
                p.headRot += 10f * flop * MathF.Sin(t * 9f);
                eyesShut |= flop > 0.4f;
                break;
            }
        }
    }

    /// <summary>Breathing, blinks and ear twitches, under every clip.</summary>
    private void Ambient(ref RigPose p, ref bool eyesShut)
    {
        float breath = MathF.Sin(life * (MathF.Tau / 3.4f));
        // Width shrinks a little as height grows, over a breath of 3.4 s.
        p.bodyScale *= new Vector2(1f - 0.006f * breath, 1f + 0.016f * breath);
        p.headRot += 1.8f * MathF.Sin(life * 0.55f);
        p.earL += 2.5f * MathF.Sin(life * 0.9f + 0.5f);
        p.earR -= 2.5f * MathF.Sin(life * 0.8f);

        if (life >= nextBlink)
        {
            blinkUntil = life + 0.13f;
            // Now and then a double blink.
            nextBlink = life + (random.value < 0.2f ? 0.3f : random.Range(2.4f, 5f));
        }
        eyesShut |= life < blinkUntil;

        if (life >= nextTwitch)
        {
            twitchAt = life;
            twitchLeft = random.value < 0.5f;
            nextTwitch = life + random.Range(3f, 7f);
        }
        // Two flicks: 16 degrees at first, then 9.6 from 0.18 s after the start. The ears take
        // opposite signs because they mirror each other.
        float flick = 16f * (Ease.Bump(life, twitchAt, 0.16f) + 0.6f * Ease.Bump(life, twitchAt + 0.18f, 0.14f));
        if (twitchLeft) p.earL += flick;
        else p.earR -= flick;
    }

    /// <summary>A floaty hop: squash, rise and fall, squash on landing. Returns the height share in the air.</summary>
    private static float Hop(ref RigPose p, float t, float start, float airTime, float height)
    {
        // The take-off squash begins 0.15 s before start, so a hop with start 0 comes in partway
        // through it. The landing squash lasts until 0.17 s after touchdown.
        float squash = Ease.Bump(t, start - 0.15f, 0.2f) + Ease.Bump(t, start + airTime - 0.05f, 0.22f);
        p.bodyScale += new Vector2(0.07f, -0.1f) * squash;
        float u = (t - start) / airTime;
        if (u <= 0f || u >= 1f) return 0f;
        // A parabola that is 0 at both ends and 1 halfway; a quarter of the way through it is
        // 0.75.
        float h = 4f * u * (1f - u);
        p.bodyPos.Y += height * h;
        p.bodyScale += new Vector2(-0.03f, 0.05f) * h;
        return h;
    }

    /// <summary>Turns the body by <paramref name="degrees"/> about a point above the seat instead of the seat.</summary>
    private static void Spin(ref RigPose p, float degrees, Vector2 about)
    {
        p.bodyRot += degrees;
        // Turning about another point is a turn about the pivot plus this shift. For 90 degrees
        // about (0, 0.85) the shift is (0.85, 0.85), which leaves that point where it was.
        p.bodyPos += about - RabbitRig.Rotate(about, degrees);
    }

    /// <summary>Moves the seat along the moon's rim by <paramref name="degrees"/> (positive: to the left, downhill).</summary>
    private void AlongMoon(ref RigPose p, float degrees)
    {
        var fromCentre = seat - moonCentre;
        // Rotating the line from the centre keeps its length, so the seat stays on the rim; the
        // equal body turn below keeps the rabbit square to it.
        p.bodyPos += RabbitRig.Rotate(fromCentre, degrees) - fromCentre;
        p.bodyRot += degrees;
    }

    private void ThrownStar(float t)
    {
        var star = bones.thrownStar;
        const float release = 0.6f, flight = 1.7f;
        // Negative while the star is still in the paw, then 0 to 1 in flight. It ends at 2.3 s,
        // before the act does.
        float u = (t - release) / flight;
        bool shown = t > 0.35f && u < 1f;
        star.enabled = shown;
        if (!shown) return;
        // The star hangs under the root, so the point on the arm goes through world space into the
        // root's. The arm still has the angle from the previous Apply.
        var hand = bones.root.InverseTransformPoint(bones.armLeft.TransformPoint(new Vector2(0f, -0.36f)));
        if (u < 0f)
        {
            star.transform.localPosition = hand;
            star.transform.localScale = Vector2.One * 0.8f;
            star.color = Color.white;
            return;
        }
        var up = new Vector2(-0.9f, 3.3f);
        // Sideways speed is constant while the rise slows down: halfway through, the star is 0.45
        // to the left and already 2.475 up.
        var pos = new Vector2(hand.X + up.X * u, hand.Y + up.Y * Ease.Out(u));
        star.transform.localPosition = pos;
        star.transform.localRotation = 360f * u;
        star.transform.localScale = Vector2.One * (0.8f - 0.4f * u);
        star.color = Color.white.WithAlpha(1f - Ease.In(u));
    }

    private void Shells(float t)
    {
        // Without a firework the act still plays, only with no bursts. At most one shell goes off
        // per tick.
        if (firework == null || fireworkShells >= 3 || t < fireworkNext) return;
        // Places the shells at (0.9, 3.1), (-1.1, 3.6) and (0.1, 4.1) from the root, each higher
        // than the one before.
        var offsets = new Vector2(fireworkShells == 1 ? -1.1f : 0.9f - fireworkShells * 0.4f, 3.1f + 0.5f * fireworkShells);
        firework.transform.position = bones.root.position + offsets;
        firework.Emit(fireworkShells == 2 ? 48 : 32);
        fireworkShells++;
        fireworkNext = t + 0.7f;
    }

    private void Apply(bool eyesShut)
    {
        var b = bones;
        b.root.localPosition = seat;
        b.body.localPosition = RabbitRig.PivotOffset(RabbitRig.Body) + current.bodyPos;
        b.body.localRotation = current.bodyRot;
        b.body.localScale = current.bodyScale;
        b.head.localPosition = RabbitRig.PivotOffset(RabbitRig.Head) + current.headPos;
        b.head.localRotation = current.headRot;
        b.earLeft.localRotation = RabbitRig.EarLeft.RestRotation + current.earL;
        b.earRight.localRotation = RabbitRig.EarRight.RestRotation + current.earR;
        b.armLeft.localRotation = RabbitRig.ArmLeft.RestRotation + current.armL;
        b.armRight.localRotation = RabbitRig.ArmRight.RestRotation + current.armR;
        b.rodGrip.localRotation = RabbitRig.SittingRodAngle + current.rod;
        b.eyesOpen.enabled = !eyesShut;
        b.eyesClosed.enabled = eyesShut;
        // ThrownStar runs only during its own act, so a throw cut short by another act or pose
        // needs its star hidden here.
        if (act != "ThrowStar") b.thrownStar.enabled = false;
    }
}
