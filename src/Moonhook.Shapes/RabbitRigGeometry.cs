namespace Moonhook.Shapes;

/// <summary>
/// One part of the rabbit rig, whose texture is <see cref="Width"/> × <see cref="Height"/> pixels.
/// <see cref="PivotX"/>/<see cref="PivotY"/> are in 0..1 of the part's texture (x right, y down) — the
/// point it turns about. <see cref="OffsetX"/>/<see cref="OffsetY"/> say
/// where that pivot rests, in texture pixels from the pivot of <see cref="Parent"/> (or of the body when
/// Parent is null), x right and y up. <see cref="RestRotation"/> is the angle at rest in degrees,
/// counter-clockwise positive; poses add to it. Parts are drawn in ascending <see cref="Order"/>.
/// </summary>
public sealed record RigPart(string Sprite, int Width, int Height, float PivotX, float PivotY, float OffsetX, float OffsetY,
    float RestRotation, int Order, string? Parent);

/// <summary>
/// How the rabbit's parts fit together, for the art that draws them and the game that moves them. All
/// parts share one pixel scale: the sitting rabbit is <see cref="HeightPx"/> texture pixels from ear tips
/// to feet, so world size = pixels / pixels-per-unit. The body's pivot is the middle of its seat, where
/// the rabbit touches the moon. Every part is drawn in one design box (rig space, pixels, y down); the
/// part table is derived from it.
/// </summary>
public static class RabbitRigGeometry
{
    /// <summary>Ear tips to feet at rest, in texture pixels.</summary>
    public const float HeightPx = 416f;

    /// <summary>Where the fishing line leaves the rod: 0..1 of the rod texture.</summary>
    public const float RodTipX = 0.975f, RodTipY = 0.5f;

    public const string Body = "rabbit_body", Head = "rabbit_head", EarLeft = "rabbit_ear_left", EarRight = "rabbit_ear_right",
        EyesOpen = "rabbit_eyes_open", EyesClosed = "rabbit_eyes_closed", Rod = "rabbit_rod", ArmLeft = "rabbit_arm_left",
        ArmRight = "rabbit_arm_right";

    public static RigPart Part(string sprite)
    {
        foreach (var p in Parts)
            if (p.Sprite == sprite) return p;
        throw new KeyNotFoundException($"'{sprite}' is not a part of the rabbit rig");
    }

    // Rig space: the design box every part is drawn in (pixels, y down).
    public const float Width = 320, Height = 440;
    public static readonly (float X, float Y) BodyPivot = (160, 428);
    public static readonly (float X, float Y) HeadPivot = (160, 298);
    public static readonly (float X, float Y) EarLeftPivot = (128, 174), EarRightPivot = (192, 174);
    public static readonly (float X, float Y) ArmLeftPivot = (108, 312), ArmRightPivot = (212, 312);
    public static readonly (float X, float Y) EyesCenter = (160, 226);
    public static readonly (float X, float Y) RodGrip = (182, 358);
    public const float EarLeftRest = 12f, EarRightRest = -10f, ArmLeftRest = 28f, ArmRightRest = -30f, RodRest = 40f;

    // Part textures: their box in rig space (or in part space for ears, arms and rod).
    public static readonly (float X, float Y, int W, int H) BodyBox = (62, 266, 196, 176);
    public static readonly (float X, float Y, int W, int H) HeadBox = (58, 140, 204, 176);
    public static readonly (float X, float Y, int W, int H) EyesBox = (104, 204, 112, 44);
    public static readonly (float X, float Y, int W, int H) EarBox = (-32, -162, 64, 180);
    public static readonly (float X, float Y, int W, int H) ArmBox = (-24, -14, 48, 86);
    public static readonly (float X, float Y, int W, int H) RodBox = (-30, -20, 320, 40);

    public static readonly IReadOnlyList<RigPart> Parts = Build();

    private static RigPart[] Build()
    {
        RigPart InRig(string s, (float X, float Y, int W, int H) box, (float X, float Y) pivot, (float X, float Y) parentPivot,
            float rest, int order, string? parent) =>
            new(s, box.W, box.H, (pivot.X - box.X) / box.W, (pivot.Y - box.Y) / box.H, pivot.X - parentPivot.X, parentPivot.Y - pivot.Y, rest, order, parent);
        RigPart InPart(string s, (float X, float Y, int W, int H) box, (float X, float Y) pivot, (float X, float Y) parentPivot,
            float rest, int order, string? parent) =>
            new(s, box.W, box.H, -box.X / box.W, -box.Y / box.H, pivot.X - parentPivot.X, parentPivot.Y - pivot.Y, rest, order, parent);
        return new[]
        {
            InPart(EarLeft, EarBox, EarLeftPivot, HeadPivot, EarLeftRest, 0, Head),
            InPart(EarRight, EarBox, EarRightPivot, HeadPivot, EarRightRest, 1, Head),
            InRig(Body, BodyBox, BodyPivot, BodyPivot, 0, 2, null),
            InRig(Head, HeadBox, HeadPivot, BodyPivot, 0, 3, null),
            InRig(EyesOpen, EyesBox, EyesCenter, HeadPivot, 0, 4, Head),
            InPart(Rod, RodBox, RodGrip, BodyPivot, RodRest, 5, null),
            InPart(ArmLeft, ArmBox, ArmLeftPivot, BodyPivot, ArmLeftRest, 6, null),
            InPart(ArmRight, ArmBox, ArmRightPivot, BodyPivot, ArmRightRest, 7, null),
        };
    }
}
