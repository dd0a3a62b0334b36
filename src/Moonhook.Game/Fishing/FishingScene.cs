using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Fishing;

/// <summary>
/// The world of the game: the sky, the moon with the rabbit, the hook on its pivot at the rod's tip, the
/// rising field below and the camera that pans, follows and zooms.
/// </summary>
public static class FishingScene
{
    /// <summary>The pivot sits at the rod's tip, straight above the middle of the field.</summary>
    public static readonly Vector2 PivotPosition = new(0f, 8f);
    public const float RopeLength = 9f;
    /// <summary>Where the camera starts its opening pan: the pan climbs 6 units in its 4 s.</summary>
    public static readonly Vector2 CameraStart = new(0f, 4f);
    public const float FieldPieceHeight = 14f;
    /// <summary>How far a field piece's picture sits above the piece's own position.</summary>
    public const float FieldPictureLift = 6f;
    /// <summary>Lower edge of the sky's fade into the field: the field must cover everything below it.</summary>
    public const float SkyFadeBottom = 10f - 7.3f - 1.5f + 0.02f - 1.5f;

    public static void Build(SceneContext ctx)
    {
        var scene = ctx.scene;
        var gm = ctx.gm;

        var camObj = scene.CreateObject("Main Camera");
        camObj.transform.localPosition = CameraStart;
        camObj.AddComponent<Camera>();
        var cameraControl = camObj.AddComponent<CameraControl>();

        // The rising field: three pieces one view high, each piece's lower neighbour has the next index.
        var strip = scene.CreateObject("Background");
        var pieces = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            var piece = scene.CreateObject("BackgroundPiece" + i, strip.transform);
            piece.transform.localPosition = new Vector2(0f, 2f - i * FieldPieceHeight);
            // The picture sits higher than its piece: when the top piece wraps to the bottom, the new top
            // piece's picture still reaches above the sky fade, so no bare band opens between them.
            var picture = scene.CreateObject("Picture", piece.transform);
            picture.transform.localPosition = new Vector2(0f, FieldPictureLift);
            MirroredRow(picture, "field_bg_" + i, new Vector2(FieldPieceHeight * 9f / 16f, FieldPieceHeight + 0.02f), -200);
            pieces[i] = piece.transform;
        }
        var background = strip.AddComponent<Background>();
        background.sprites = pieces;
        background.startIndex = 2;
        background.endIndex = 0;
        background.speed = ctx.content.backgroundSpeed;

        // The main screen's sky covers the view above the moon; its lower edge fades into the field.
        var sky = scene.CreateObject("Sky");
        sky.transform.localPosition = new Vector2(0f, 10f);
        MirroredRow(sky, "sky_main", new Vector2(8.2f, 14.6f), -150);
        var fade = scene.CreateObject("SkyFade");
        fade.transform.localPosition = new Vector2(0f, SkyFadeBottom + 1.5f);
        MirroredRow(fade, "sky_fade", new Vector2(8.2f, 3f), -150);

        var moon = scene.CreateObject("Moon");
        moon.transform.localPosition = new Vector2(0f, 3.6f);
        Sprite(moon, "moon", new Vector2(6.4f, 6.4f), -50);

        // The rabbit sits on the moon's crown with its rod reaching out to the pivot.
        Effects.EffectsScene.BuildRabbit(ctx, PivotPosition);

        var pivot = scene.CreateObject("Point");
        pivot.transform.localPosition = PivotPosition;
        var point = pivot.AddComponent<Point>();
        point.defaultSpeed = ctx.content.hookDefaultSpeed;
        gm.point = point;
        Sprite(scene.CreateObject("HookPivot", pivot.transform), "hook_pivot", new Vector2(0.3f, 0.3f), 12);

        var rope = scene.CreateObject("Rope", pivot.transform);
        rope.transform.localPosition = new Vector2(0f, -RopeLength / 2f);
        // Behind the moon: the line drops past it into the field.
        Sprite(rope, "rope_segment", new Vector2(0.06f, RopeLength), -55);

        var hook = scene.CreateObject("Hook", pivot.transform);
        hook.transform.localPosition = new Vector2(0f, -RopeLength);
        Sprite(hook, "hook", new Vector2(0.45f, 0.68f), 13);
        cameraControl.target = hook;

        var circle = scene.CreateObject("NeedleCircle", hook.transform);
        circle.tag = "NeedleCircle";
        circle.AddComponent<CircleCollider2D>().radius = 1f;
        var circleImg = scene.CreateObject("NeedleCircleImg", circle.transform);
        Sprite(circleImg, "catch_circle", new Vector2(2f, 2f), 9);
        circle.SetActive(false);

        // The skills' objects: the meteor above the field, the black hole and its reach on the hook.
        gm.Skill0Obj = Hidden(scene, "Skill0Obj", null);
        gm.Skill1Obj = Hidden(scene, "Skill1Obj", null);
        gm.Skill1CircleObj = Hidden(scene, "Skill1CircleObj", hook.transform);

        var shooting = scene.CreateObject("ShootingStar");
        Sprite(shooting, "shooting_star", new Vector2(2.4f, 0.6f), -40).additive = true;
        gm.shootingStar = shooting.AddComponent<Effects.ShootingStar>();

        var paticles = scene.CreateObject("PaticleManager").AddComponent<Effects.PaticleManager>();
        var aurora = scene.CreateObject("BlueAurora", null, active: false);
        aurora.transform.localPosition = new Vector2(0f, 14f);
        for (int i = 0; i < 3; i++)
        {
            var curtain = scene.CreateObject("Curtain" + i, aurora.transform);
            curtain.transform.localPosition = new Vector2((i - 1) * 2.2f, i == 1 ? 0.6f : 0f);
            var r = Sprite(curtain, "particle_aurora", new Vector2(5f, 2.6f), -120);
            r.additive = true;
            r.color = Color.FromHex(i == 1 ? "#7FE8FF" : "#8C7CF0").WithAlpha(0f);
        }
        aurora.AddComponent<Effects.AuroraGlow>();
        paticles.effects[Effects.PaticleManager.AuroraEffect] = aurora;
        gm.paticleManager = paticles;
    }

    private static SpriteRenderer Sprite(GameObject go, string sprite, Vector2 size, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.size = size;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// A picture with mirrored copies at both sides, so the edges meet without a seam: the camera may stop
    /// up to 2 units off centre and zoom out to 8 during a fishing game.
    /// </summary>
    private static void MirroredRow(GameObject go, string sprite, Vector2 size, int order)
    {
        for (int side = -1; side <= 1; side++)
        {
            var column = side == 0 ? go : go.scene.CreateObject(go.name + (side < 0 ? "Left" : "Right"), go.transform);
            if (side != 0) column.transform.localPosition = new Vector2(side * (size.X - 0.01f), 0f);
            Sprite(column, sprite, size + new Vector2(0.02f, 0f), order).flipX = side != 0;
        }
    }

    private static GameObject Hidden(Scene scene, string name, Transform? parent)
    {
        return scene.CreateObject(name, parent, active: false);
    }
}
