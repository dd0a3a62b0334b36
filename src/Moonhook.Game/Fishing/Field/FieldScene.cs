using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Fishing;

/// <summary>
/// The star field of the fishing game: spawn markers below the hook, the top boundary, the pools and
/// their templates, the fly-in stars, the meteor and black-hole pictures and the skill buttons of the HUD.
/// </summary>
public static class FieldScene
{
    /// <summary>Spawn markers: single and big stars at 0, red stars, enemies and formations between 1 and 2.</summary>
    public static readonly Vector2[] MarkerPositions = [new(0f, -10f), new(0f, -10.5f), new(0f, -10.5f)];
    /// <summary>The lower edge of the top boundary: the field ends just under the HUD.</summary>
    public const float TopBoundaryY = 5f;

    public const float BlackHoleSize = 2.3f, BlackHoleRingSize = 3.6f, BlackHoleReach = 1.45f;

    public static readonly Color MeteorColor = Color.FromHex("#FF8A3D");
    public static readonly Color BlackHoleColor = Color.FromHex("#6B4CFF");
    public static readonly Color LifeColor = Color.FromHex("#5FE3A1");

    public static void Build(SceneContext ctx)
    {
        var scene = ctx.scene;
        var gm = ctx.gm;

        gm.StarPosition = new Transform[MarkerPositions.Length];
        for (int i = 0; i < MarkerPositions.Length; i++)
        {
            var marker = scene.CreateObject("StarPosition" + i);
            marker.transform.localPosition = MarkerPositions[i];
            gm.StarPosition[i] = marker.transform;
        }

        scene.physics.IgnoreLayerCollision(FieldTags.FieldLayer, FieldTags.FieldLayer);
        var top = scene.CreateObject(FieldTags.StarCollider);
        top.tag = FieldTags.StarCollider;
        top.transform.localPosition = new Vector2(0f, TopBoundaryY + 0.5f);
        top.AddComponent<BoxCollider2D>().size = new Vector2(40f, 1f);

        BuildPool(scene, gm);

        gm.CollectStar = new Template[FieldTemplates.FlyInStarts.Length];
        for (int i = 0; i < gm.CollectStar.Length; i++) gm.CollectStar[i] = FieldTemplates.FlyIn(i);

        BuildMeteor(scene, gm);
        BuildBlackHole(scene, gm);
        BuildSkillButtons(ctx.inGame, gm);
    }

    private static void BuildPool(Scene scene, Gamemanager gm)
    {
        // Built hidden and woken last, so the pool fills from finished templates.
        var poolObj = scene.CreateObject("ObjectPool", null, active: false);
        var pool = poolObj.AddComponent<ObjectPool>();
        for (int k = 0; k < ObjectPool.SingleStarKinds; k++) pool.starTemplates[k] = FieldTemplates.Star(FieldTemplates.SingleStars[k]);
        pool.redTemplate = FieldTemplates.Star(FieldTemplates.RedStar);
        pool.enemyTemplate = FieldTemplates.Enemy(0);
        pool.enemyTemplate2 = FieldTemplates.Enemy(1);
        for (int k = 0; k < ObjectPool.FormationKinds; k++) pool.formationTemplates[k] = FieldTemplates.Formation(k);
        gm.Stars = pool.formationTemplates;
        poolObj.SetActive(true);
    }

    /// <summary>The meteor lives under the skill's world object (<c>Skill0Obj</c>) and streaks across whatever the camera sees.</summary>
    private static void BuildMeteor(Scene scene, Gamemanager gm)
    {
        var obj = gm.Skill0Obj;
        var meteors = new Transform[5];
        for (int i = 0; i < meteors.Length; i++)
        {
            var m = scene.CreateObject("Meteor" + i, obj.transform, active: false);
            var r = m.AddComponent<SpriteRenderer>();
            r.sprite = "skill_meteor";
            float s = 1f - 0.12f * (i % 3);
            r.size = new Vector2(1.1f * s, 2.2f * s);
            r.sortingOrder = FieldTemplates.MeteorOrder;
            meteors[i] = m.transform;
        }
        var animator = obj.AddComponent<Animator>();
        animator.controller = new MeteorShowerController(meteors);
        obj.AddComponent<SkillMeteor>();
    }

    /// <summary>The black hole sits on the hook: a turning swirl and a wider ring that swallows stars.</summary>
    private static void BuildBlackHole(Scene scene, Gamemanager gm)
    {
        var hook = gm.point.transform.Find("Hook") ?? gm.point.transform;

        var hole = gm.Skill1Obj;
        hole.transform.SetParent(hook);
        hole.transform.localPosition = Vector2.Zero;
        var holeLook = hole.AddComponent<SpriteRenderer>();
        holeLook.sprite = "skill_black_hole";
        holeLook.size = new Vector2(BlackHoleSize, BlackHoleSize);
        holeLook.sortingOrder = FieldTemplates.BlackHoleOrder;
        var swirl = hole.AddComponent<Swirl>();
        swirl.degreesPerSecond = -140f;
        swirl.breathe = 0.04f;

        var ring = gm.Skill1CircleObj;
        if (ring.transform.parent != hook) ring.transform.SetParent(hook);
        ring.transform.localPosition = Vector2.Zero;
        var ringLook = ring.AddComponent<SpriteRenderer>();
        ringLook.sprite = "skill_black_hole_circle";
        ringLook.size = new Vector2(BlackHoleRingSize, BlackHoleRingSize);
        ringLook.sortingOrder = FieldTemplates.BlackHoleOrder + 1;
        ringLook.additive = true;
        var ringSwirl = ring.AddComponent<Swirl>();
        ringSwirl.degreesPerSecond = 45f;
        ringSwirl.breathe = 0.07f;
        ring.AddComponent<CircleCollider2D>().radius = BlackHoleReach;
        ring.AddComponent<Skill>().paticleM = gm.paticleManager;
    }

    /// <summary>
    /// Skill buttons in the lower right of the HUD, away from the swing's middle: meteor and black hole
    /// are pressed; the life is a badge that shows while a life is in stock (it is spent by itself).
    /// Each shows its stock in a small pill.
    /// </summary>
    private static void BuildSkillButtons(Transform hud, Gamemanager gm)
    {
        gm.SkillCntText = new Label[3];
        var colors = new[] { MeteorColor, BlackHoleColor, LifeColor };
        var icons = new[] { "icon_meteor", "icon_black_hole", "icon_life" };
        var buttons = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var center = new Vector2(978f, 1370f + i * 175f);
            GameObject holder;
            if (i < 2)
            {
                int skill = i;
                holder = UiBuilder.Button(hud, "SkillButton" + i, null, center, new Vector2(168, 168), () => gm.ClickSkill(skill),
                    Color.clear).gameObject;
            }
            else
            {
                holder = UiBuilder.Element(hud, "SkillButton" + i, center, new Vector2(168, 168));
            }
            // A halo in the skill's colour behind a rounded panel plate, the icon on top.
            var halo = UiBuilder.Image(holder.transform, "Halo", "particle_glow", Vector2.Zero, new Vector2(240, 240), colors[i].WithAlpha(0.8f));
            halo.raycastTarget = false;
            var plate = UiBuilder.Image(holder.transform, "Plate", "ui_panel", Vector2.Zero, new Vector2(148, 148));
            plate.type = ImageType.Sliced;
            plate.sliceBorder = 56f;
            plate.raycastTarget = false;
            var icon = UiBuilder.Image(holder.transform, "Icon", icons[i], Vector2.Zero, new Vector2(112, 112));
            icon.preserveAspect = true;
            icon.raycastTarget = false;

            var pill = UiBuilder.Image(holder.transform, "CountPill", "ui_panel", new Vector2(-58, 56), new Vector2(84, 56), UiBuilder.Panel);
            pill.type = ImageType.Sliced;
            pill.sliceBorder = 24f;
            pill.raycastTarget = false;
            gm.SkillCntText[i] = UiBuilder.Label(pill.transform, "SkillCntText" + i, "0", Vector2.Zero, new Vector2(80, 52), 36f, Color.white, bold: true);
            holder.SetActive(false);
            buttons[i] = holder;
        }
        gm.SkillButton0 = buttons[0];
        gm.SkillButton1 = buttons[1];
        gm.SkillButton2 = buttons[2];
    }
}
