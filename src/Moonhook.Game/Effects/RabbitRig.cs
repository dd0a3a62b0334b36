using System.Numerics;
using Moonhook.Engine;
using Moonhook.Shapes;

namespace Moonhook.Game.Effects;

/// <summary>
/// The rabbit's geometry in world units: the rig's parts as the art draws them (one design box, one pixel
/// scale for all parts) and where the game sits the rabbit.
/// </summary>
public static class RabbitRig
{
    /// <summary>Texture pixels per world unit: the sitting rabbit is 2.2 units (about 150 window px) tall.</summary>
    public const float PixelsPerUnit = RabbitRigGeometry.Height / 2.3f;

    public static readonly RigPart Body = RabbitRigGeometry.Part(RabbitRigGeometry.Body);
    public static readonly RigPart Head = RabbitRigGeometry.Part(RabbitRigGeometry.Head);
    public static readonly RigPart EarLeft = RabbitRigGeometry.Part(RabbitRigGeometry.EarLeft);
    public static readonly RigPart EarRight = RabbitRigGeometry.Part(RabbitRigGeometry.EarRight);
    public static readonly RigPart Eyes = RabbitRigGeometry.Part(RabbitRigGeometry.EyesOpen);
    public const string EyesClosed = RabbitRigGeometry.EyesClosed;
    public static readonly RigPart Rod = RabbitRigGeometry.Part(RabbitRigGeometry.Rod);
    public static readonly RigPart ArmLeft = RabbitRigGeometry.Part(RabbitRigGeometry.ArmLeft);
    public static readonly RigPart ArmRight = RabbitRigGeometry.Part(RabbitRigGeometry.ArmRight);

    /// <summary>
    /// The rod's angle as the rabbit sits on our moon: steeper than the art's 40° so that the rabbit sits
    /// on the moon's rim, not above it, while the tip stays over the middle of the field.
    /// </summary>
    public const float SittingRodAngle = 63f;

    /// <summary>Where the line leaves the rod, 0..1 of the rod texture.</summary>
    public const float RodTipX = RabbitRigGeometry.RodTipX, RodTipY = RabbitRigGeometry.RodTipY;

    /// <summary>The rod tip from the grip, in world units along the rod (before its rotation).</summary>
    public static Vector2 RodTipFromGrip => new((RodTipX - Rod.PivotX) * Rod.Width / PixelsPerUnit, (Rod.PivotY - RodTipY) * Rod.Height / PixelsPerUnit);

    /// <summary>The rod tip from the seat with every part at rest, in world units.</summary>
    public static Vector2 RestRodTip => Units(Rod.OffsetX, Rod.OffsetY) + Rotate(RodTipFromGrip, SittingRodAngle);

    /// <summary>The pivot's position from its parent's origin, in world units.</summary>
    public static Vector2 PivotOffset(RigPart p) => Units(p.OffsetX, p.OffsetY);

    /// <summary>
    /// The sprite's centre from the part's pivot: the renderer draws a sprite centred on its object, so
    /// the sprite sits on a child this far from the pivot.
    /// </summary>
    public static Vector2 SpriteOffset(RigPart p) => Units((0.5f - p.PivotX) * p.Width, (p.PivotY - 0.5f) * p.Height);

    public static Vector2 SpriteSize(RigPart p) => Units(p.Width, p.Height);

    public static Vector2 Units(float px, float py) => new(px / PixelsPerUnit, py / PixelsPerUnit);

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}

/// <summary>The rabbit's jointed parts in the scene: each is a pivot object the clips turn and move.</summary>
public sealed class RabbitBones
{
    public required Transform root, body, head, earLeft, earRight, eyes, armLeft, armRight, rodGrip, rodTip;
    public required SpriteRenderer bodySprite, eyesOpen, eyesClosed;
    /// <summary>The rod in the rabbit's hands while it is not fishing (the game manager's RobObj).</summary>
    public required GameObject restRod;
    /// <summary>The same rod held while casting and fishing, shown by the fishing poses.</summary>
    public required GameObject fishingRod;
    /// <summary>A small star the rabbit tosses; hidden between throws.</summary>
    public required SpriteRenderer thrownStar;

    /// <summary>
    /// Builds the rig under <paramref name="parent"/>: the root sits where the rabbit touches the moon.
    /// Sorting orders start at <paramref name="baseOrder"/>.
    /// </summary>
    public static RabbitBones Build(Scene scene, Transform? parent, Vector2 seat, int baseOrder)
    {
        var root = scene.CreateObject("Rabbit", parent);
        root.transform.localPosition = seat;
        var body = Joint(scene, "RabbitBody", root.transform, RabbitRig.Body);
        var bodySprite = PartSprite(scene, body, RabbitRig.Body, baseOrder);
        var head = Joint(scene, "RabbitHead", body, RabbitRig.Head);
        PartSprite(scene, head, RabbitRig.Head, baseOrder);
        var earLeft = Joint(scene, "RabbitEarLeft", head, RabbitRig.EarLeft);
        PartSprite(scene, earLeft, RabbitRig.EarLeft, baseOrder);
        var earRight = Joint(scene, "RabbitEarRight", head, RabbitRig.EarRight);
        PartSprite(scene, earRight, RabbitRig.EarRight, baseOrder);
        var eyes = Joint(scene, "RabbitEyes", head, RabbitRig.Eyes);
        var open = PartSprite(scene, eyes, RabbitRig.Eyes, baseOrder);
        var closed = PartSprite(scene, eyes, RabbitRig.Eyes with { Sprite = RabbitRig.EyesClosed }, baseOrder);
        closed.gameObject.name = "rabbit_eyes_closed";
        closed.enabled = false;

        var grip = Joint(scene, "RabbitRodGrip", body, RabbitRig.Rod with { RestRotation = RabbitRig.SittingRodAngle });
        var restRod = PartSprite(scene, grip, RabbitRig.Rod, baseOrder).gameObject;
        restRod.name = "RobObj";
        var fishingRod = PartSprite(scene, grip, RabbitRig.Rod, baseOrder).gameObject;
        fishingRod.name = "FishingRod";
        fishingRod.SetActive(false);
        var tip = scene.CreateObject("RabbitRodTip", grip).transform;
        tip.localPosition = RabbitRig.RodTipFromGrip;

        var armLeft = Joint(scene, "RabbitArmLeft", body, RabbitRig.ArmLeft);
        PartSprite(scene, armLeft, RabbitRig.ArmLeft, baseOrder);
        var armRight = Joint(scene, "RabbitArmRight", body, RabbitRig.ArmRight);
        PartSprite(scene, armRight, RabbitRig.ArmRight, baseOrder);

        var star = scene.CreateObject("RabbitThrownStar", root.transform);
        var starSprite = star.AddComponent<SpriteRenderer>();
        starSprite.sprite = "star_coin_0";
        starSprite.size = new Vector2(0.42f, 0.42f);
        starSprite.sortingOrder = baseOrder + 9;
        starSprite.enabled = false;

        return new RabbitBones
        {
            root = root.transform, body = body, head = head, earLeft = earLeft, earRight = earRight, eyes = eyes,
            armLeft = armLeft, armRight = armRight, rodGrip = grip, rodTip = tip,
            bodySprite = bodySprite, eyesOpen = open, eyesClosed = closed,
            restRod = restRod, fishingRod = fishingRod, thrownStar = starSprite,
        };
    }

    private static Transform Joint(Scene scene, string name, Transform parent, RigPart part)
    {
        var t = scene.CreateObject(name, parent).transform;
        t.localPosition = RabbitRig.PivotOffset(part);
        t.localRotation = part.RestRotation;
        return t;
    }

    private static SpriteRenderer PartSprite(Scene scene, Transform joint, RigPart part, int baseOrder)
    {
        var go = scene.CreateObject(part.Sprite, joint);
        go.transform.localPosition = RabbitRig.SpriteOffset(part);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = part.Sprite;
        r.size = RabbitRig.SpriteSize(part);
        r.sortingOrder = baseOrder + part.Order;
        return r;
    }
}
