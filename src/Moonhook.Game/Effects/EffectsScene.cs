/*
 * Assembles the presentation objects of the game scene and stores them in the fields of the game
 * manager, where game code reaches them. BuildRabbit has to run before Build, because the fishing
 * line hangs from a rod tip looked up under the manager's rabbit. Build then adds the line, the
 * shooting star's animator, the particle effects, the message template and the touch sparkle.
 * Objects made elsewhere are looked up by name or through the manager, and a missing one makes its
 * step skip work instead of failing.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Effects;

/// <summary>
/// The presentation pieces of the game scene: the rigged rabbit, the fishing line, the particle effects,
/// the shooting star's streak, the floating-message template and the touch sparkle.
/// </summary>
public static class EffectsScene
{
    /// <summary>Sorting order of the rabbit's first part; the line (11) and the rod-tip knob (12) lie behind it.</summary>
    public const int RabbitOrder = 20;
    /// <summary>Floating messages draw above every other canvas.</summary>
    public const int HudCanvasOrder = 90;
    public static readonly Vector2 HudStart = new(540f, 1000f);

    /// <summary>
    /// The rabbit on the moon's crown, placed so that its rod's tip at rest is at <paramref name="rodTip"/>
    /// (the hook's pivot).
    /// </summary>
    public static Rabbit BuildRabbit(SceneContext ctx, Vector2 rodTip)
    {
        var scene = ctx.scene;
        // The root goes where the resting tip's offset lands on the pivot: a tip resting at (1, 2)
        // from the root and wanted at (0, 5) puts the root at (-1, 3).
        var bones = RabbitBones.Build(scene, null, rodTip - RabbitRig.RestRodTip, RabbitOrder);
        var root = bones.root.gameObject;
        var animator = root.AddComponent<Animator>();
        var motion = new RabbitMotion(bones, scene.services.random);
        var moon = scene.Find("Moon");
        // Without a Moon object the motion keeps its own centre.
        if (moon != null) motion.moonCentre = moon.transform.position;

        var fireworkObject = scene.CreateObject("RabbitFirework", root.transform);
        var firework = fireworkObject.AddComponent<ParticleEffect>();
        // 20 - 12 gives order 8, so the sparks draw behind the line (11), the knob (12) and the
        // rabbit.
        firework.settings = ParticlePresets.FireworkShell(ParticlePresets.Gold, RabbitOrder - 12);
        motion.firework = firework;

        // Rabbit.Start looks the animator up again on this same object, so the controller must sit
        // on the one added here; a second animator would leave the poses without a motion.
        animator.controller = motion;
        var rabbit = root.AddComponent<Rabbit>();
        rabbit.anim = animator;
        ctx.gm.rabbit = rabbit;
        ctx.gm.RobObj = bones.restRod;
        return rabbit;
    }

    public static void Build(SceneContext ctx)
    {
        // Finds its rod tip through gm.rabbit, so with no rabbit built this step leaves without
        // making a line.
        BuildRope(ctx);
        BuildShootingStar(ctx);
        BuildParticles(ctx);
        BuildHudText(ctx);
        BuildTouchSparkle(ctx);
    }

    private static void BuildRope(SceneContext ctx)
    {
        var scene = ctx.scene;
        var hook = scene.Find("Hook");
        var tip = ctx.gm.rabbit?.transform.Find("RabbitRodTip");
        // Leaves before anything is hidden, so the scene keeps its straight line and knob when the
        // curved one can't be made; gm.ropeAnimation is then not assigned.
        if (hook == null || tip == null) return;
        // The straight line under the pivot gives way to the curved one from the rod's tip.
        var straight = scene.Find("Rope")?.GetComponent<SpriteRenderer>();
        if (straight != null) straight.enabled = false;
        // The rod's own tip carries the line; a knob fixed at the pivot would float off it whenever the rod moves.
        var knob = scene.Find("HookPivot")?.GetComponent<SpriteRenderer>();
        if (knob != null) knob.enabled = false;
        // Created inactive and switched on only after both ends are set, so the rope is not
        // enabled without a tip and a hook.
        var line = scene.CreateObject("RopeAnimation", null, active: false);
        line.AddComponent<Animator>();
        var rope = line.AddComponent<RopeAnimation>();
        rope.rodTip = tip;
        rope.hook = hook.transform;
        line.SetActive(true);
        // The line rests until the first cast.
        rope.IdleAnim();
        ctx.gm.ropeAnimation = rope;

        // A glint wakes at the rod's tip every second.
        var glint = scene.CreateObject("RodGlint", tip);
        // As a child of the tip, the glint follows the rod through each pose.
        glint.AddComponent<ParticleEffect>().settings = ParticlePresets.RodGlint();
        glint.AddComponent<ParticleReplay>();
    }

    private static void BuildShootingStar(SceneContext ctx)
    {
        var star = ctx.gm.shootingStar;
        if (star == null) return;
        var streak = star.GetComponent<SpriteRenderer>();
        // A star without a sprite gets no animator from here, since the clip needs the renderer to
        // work on.
        if (streak == null) return;
        streak.enabled = false;
        var animator = star.gameObject.AddComponent<Animator>();
        // The clip holds the very renderer switched off above, so the streak starts hidden and the
        // clip has the reference to show it.
        animator.controller = new ShootingStarClip(streak);
        star.anim = animator;
    }

    private static void BuildParticles(SceneContext ctx)
    {
        var scene = ctx.scene;
        // A manager already present is kept, along with any effect objects registered in it
        // beforehand; the blue aurora below depends on that.
        var pm = ctx.gm.paticleManager ?? scene.CreateObject("PaticleManager").AddComponent<PaticleManager>();
        ctx.gm.paticleManager = pm;

        (pm.particleGold, pm.particle_particleGold) = Burst(scene, "particleGold", ParticlePresets.GoldBurst());
        (pm.particleStar, pm.particle_particleStar) = Burst(scene, "particleStar", ParticlePresets.StarBurst());
        (pm.particleBlue, pm.particle_particleBlue) = Burst(scene, "particleBlue", ParticlePresets.BlueBurst());
        (pm.particleRed, pm.particle_particleRed) = Burst(scene, "particleRed", ParticlePresets.RedBurst());
        (pm.particleClick, pm.particle_particleClick) = Burst(scene, "particleClick", ParticlePresets.ClickBurst());

        (pm.firework1, pm.particle_firework1) = Fireworks(scene, "firework1",
            [ParticlePresets.Red, ParticlePresets.Gold, ParticlePresets.RedLight, ParticlePresets.GoldLight]);
        (pm.firework2, pm.particle_firework2) = Fireworks(scene, "firework2",
            [ParticlePresets.Gold, ParticlePresets.GoldLight, ParticlePresets.Violet, Color.white]);
        (pm.aurora1, pm.particle_aurora1) = Aurora(scene, "aurora1", ParticlePresets.GoldLight, ParticlePresets.Pink, null);
        (pm.aurora2, pm.particle_aurora2) = Aurora(scene, "aurora2", ParticlePresets.Mint, ParticlePresets.Violet, null);
        (pm.aurora3, pm.particle_aurora3) = Aurora(scene, "aurora3", ParticlePresets.Ice, ParticlePresets.Violet, pm.effects[PaticleManager.AuroraEffect]);
        // PaticleManager.EffectObject prefers the named fields and falls back on this array.
        // Filling both keeps them naming the same objects. Slot 4 may only be written after the
        // aurora3 call has read it.
        pm.effects[PaticleManager.Firework1] = pm.firework1;
        pm.effects[PaticleManager.Firework2] = pm.firework2;
        pm.effects[PaticleManager.Aurora1] = pm.aurora1;
        pm.effects[PaticleManager.Aurora2] = pm.aurora2;
        pm.effects[PaticleManager.AuroraEffect] = pm.aurora3;
    }

    private static (GameObject, ParticleEffect) Burst(Scene scene, string name, ParticleSettings settings)
    {
        // Stays active at its default place; PaticleManager moves the object to the event's
        // position just before playing it.
        var go = scene.CreateObject(name);
        var p = go.AddComponent<ParticleEffect>();
        p.settings = settings;
        return (go, p);
    }

    /// <summary>A display high in the main screen's sky, one emitter per shell colour.</summary>
    private static (GameObject, ParticleEffect) Fireworks(Scene scene, string name, Color[] colours)
    {
        // Hidden until PaticleOn activates it; each activation restarts FireworkShow's countdown
        // at 0.35 s.
        var go = scene.CreateObject(name, null, active: false);
        go.transform.localPosition = new Vector2(0f, 13.6f);
        var shells = new ParticleEffect[colours.Length];
        for (int i = 0; i < colours.Length; i++)
        {
            var shell = scene.CreateObject(name + "Shell" + i, go.transform);
            shells[i] = shell.AddComponent<ParticleEffect>();
            shells[i].settings = ParticlePresets.FireworkShell(colours[i]);
        }
        go.AddComponent<FireworkShow>().shells = shells;
        // The first shell stands for the whole display: PaticleOn clears and plays it, while
        // FireworkShow emits from all the shells in turn. An empty colour list would throw here.
        return (go, shells[0]);
    }

    /// <summary>Curtains of light with motes rising through them; <paramref name="existing"/> is reused when given.</summary>
    private static (GameObject, ParticleEffect) Aurora(Scene scene, string name, Color main, Color side, GameObject? existing)
    {
        // A reused object keeps its own position and look: the curtains and AuroraGlow are made
        // only for a new one, but motes are added either way.
        var go = existing;
        if (go == null)
        {
            go = scene.CreateObject(name, null, active: false);
            go.transform.localPosition = new Vector2(0f, 14.2f);
            for (int i = 0; i < 3; i++)
            {
                var curtain = scene.CreateObject("Curtain" + i, go.transform);
                // Indices 0, 1, 2 give x = -2.2, 0, 2.2, with the middle curtain 0.6 higher.
                curtain.transform.localPosition = new Vector2((i - 1) * 2.2f, i == 1 ? 0.6f : 0f);
                var r = curtain.AddComponent<SpriteRenderer>();
                r.sprite = "particle_aurora";
                r.size = new Vector2(5f, 2.6f);
                // Below the motes' order of -110, so they draw over the curtains.
                r.sortingOrder = -120;
                r.additive = true;
                // The middle curtain takes the main colour and the outer two the side colour;
                // alpha 0 keeps them invisible until something raises it.
                r.color = (i == 1 ? main : side).WithAlpha(0f);
            }
            go.AddComponent<AuroraGlow>();
        }
        var motes = scene.CreateObject(name + "Motes", go.transform);
        motes.transform.localPosition = new Vector2(0f, -0.6f);
        var p = motes.AddComponent<ParticleEffect>();
        p.settings = ParticlePresets.AuroraMotes(main, side, new Vector2(3.2f, 0.9f));
        return (go, p);
    }

    private static void BuildHudText(SceneContext ctx)
    {
        var canvas = UiBuilder.Canvas(ctx.scene, "CanvasHUDText", HudCanvasOrder).transform;
        // Stays inactive because it is only the pattern that message copies are made from.
        var template = UiBuilder.Element(canvas, "HUDText", HudStart, new Vector2(1000f, 140f), active: false);
        var plate = UiBuilder.Image(template.transform, "MessagePlate", "ui_panel", new Vector2(0f, 2f), new Vector2(940f, 112f),
            Color.FromHex("#0B1026").WithAlpha(0.85f));
        plate.type = ImageType.Sliced;
        plate.sliceBorder = 40f;
        // The plate is 940 wide, so it must not catch touches meant for controls beneath it.
        plate.raycastTarget = false;
        // Same box, size and weight as the text, only offset by (3, 4); change one label and the
        // other has to follow, or the shadow stops matching.
        var shadow = UiBuilder.Label(template.transform, "MessageShadow", "", new Vector2(3f, 4f), new Vector2(1000f, 140f), 52f,
            Color.FromHex("#0B1026").WithAlpha(0.7f));
        shadow.bold = true;
        var text = UiBuilder.Label(template.transform, "MessageText", "", Vector2.Zero, new Vector2(1000f, 140f), 52f, Color.white);
        text.bold = true;
        template.AddComponent(new UIHUDText
        {
            movespeed = 70f,
            alphaSpeed = 1.1f,
            destroyTime = 2.2f,
            text = text,
            shadow = shadow,
            plate = plate,
        });
        // Must be set before gm.HudTexts is first read, since the pool is created then and takes
        // the template once.
        ctx.gm.HUDText = template;
    }

    private static void BuildTouchSparkle(SceneContext ctx)
    {
        var scene = ctx.scene;
        var go = scene.CreateObject("TouchSparkle");
        var place = scene.CreateObject("TouchSparklePlace", go.transform);
        var effect = place.AddComponent<ParticleEffect>();
        effect.settings = ParticlePresets.TouchSparkle();
        var sparkle = go.AddComponent<TouchSparkle>();
        // The emitter sits on a child, so it can be moved to the finger without moving the object
        // that carries the component.
        sparkle.placement = place.transform;
        sparkle.effect = effect;
        sparkle.dragPlayMode = true;
    }
}
