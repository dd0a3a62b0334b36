using System.Numerics;

namespace Moonhook.Engine;

/// <summary>
/// One scene: its objects, clock, input, physics, scheduler and camera, and the frame loop that runs
/// them. The window and the headless host both drive a scene only through <see cref="Step"/>.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly List<Component> components = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<Canvas> canvases = new();
    private readonly List<Component> renderables = new();
    private readonly CallList fixedCalls = new(), updateCalls = new(), lateCalls = new();
    private int nextObjectId = 1;
    private int nextComponentOrder;
    private double fixedAccumulator;
    private bool wasPaused;

    public Scene(string name, EngineServices services)
    {
        this.name = name;
        this.services = services;
        physics = new PhysicsWorld(this);
        scheduler = new Scheduler(this);
        ui = new UiSystem(this);
        focus = new UiFocus(this);
        uiScaler = new UiScaler(this);
    }

    public string name { get; }
    public EngineServices services { get; }
    public GameTime time { get; } = new();
    public InputState input { get; } = new();
    public PhysicsWorld physics { get; }
    public Scheduler scheduler { get; }
    public UiSystem ui { get; }
    public UiFocus focus { get; }
    public UiScaler uiScaler { get; }
    /// <summary>The player asked for less motion: no shake or flash, gentler particles and popups.</summary>
    public bool reducedMotion { get; set; }
    /// <summary>A look drawn in place of every sprite that has one: sprite X is drawn as X + this suffix where that exists.</summary>
    public string? spriteVariant { get; set; }
    public Camera? mainCamera { get; set; }
    /// <summary>The host that runs this scene; scenes ask it to load the next one.</summary>
    public GameHost? host { get; internal set; }
    public bool unloaded { get; private set; }

    /// <summary>The picture's size in reference pixels; the window letterboxes it.</summary>
    public static readonly Vector2 ScreenSize = new(1080f, 1920f);

    public IReadOnlyList<GameObject> RootObjects => roots;
    public IReadOnlyList<Canvas> Canvases => canvases;
    /// <summary>World-space drawables (sprites, world labels, particles) in creation order.</summary>
    public IReadOnlyList<Component> Renderables => renderables;
    public int ObjectCount { get; private set; }

    internal int NextObjectId() => nextObjectId++;
    internal bool Contains(GameObject go) => !go.destroyed && !unloaded;

    public GameObject CreateObject(string name, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(this, name);
        ObjectCount++;
        if (!active) go.SetActive(false);
        if (parent == null) { roots.Add(go); go.RefreshActive(); }
        else go.transform.SetParent(parent);
        return go;
    }

    /// <summary>Creates an object from a template (a function that builds it) under an optional parent.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null) => template.Build(this, parent);

    internal void OnRootParentChanged(GameObject go, bool isRoot)
    {
        if (isRoot) { if (!roots.Contains(go)) roots.Add(go); }
        else roots.Remove(go);
    }

    internal void Register(Component c)
    {
        c.order = nextComponentOrder++;
        components.Add(c);
        switch (c)
        {
            case Canvas canvas: canvases.Add(canvas); break;
            case SpriteRenderer or ParticleEffect or Label: renderables.Add(c); break;
        }
        if (c is Collider2D col) physics.Add(col);
        OnComponentActivityChanged(c, c.gameObject.activeInHierarchy && c.enabled);
    }

    internal void OnComponentActivityChanged(Component c, bool live)
    {
        if (c.live == live) return;
        c.live = live;
        Track(c, live);
        if (live)
        {
            if (!c.awoken) { c.awoken = true; c.Awake(); }
            if (!c.live) return; // Awake may deactivate its own object
            c.OnEnable();
            if (!c.started && !pendingStart.Contains(c)) pendingStart.Add(c);
        }
        else
        {
            c.OnDisable();
            if (!c.gameObject.activeInHierarchy) scheduler.StopAll(c);
        }
    }

    /// <summary>Destroys an object and its children at the end of the frame; it is hidden at once.</summary>
    public void Destroy(GameObject go)
    {
        if (go.destroyed) return;
        MarkDestroyed(go);
        go.RefreshActive();
        pendingDestroy.Add(go);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.destroyed = true;
        for (int i = 0; i < go.transform.childCount; i++) MarkDestroyed(go.transform.GetChild(i).gameObject);
    }

    /// <summary>
    /// One frame, always in this order:
    /// 1. clock and input snapshot (with application pause changes);
    /// 2. first-frame <c>Start</c> of components that became live since the last frame;
    /// 3. fixed steps of 0.02 s of game time: <c>FixedUpdate</c>, then trigger enter/leave events;
    /// 4. user-interface events (presses, clicks, sliders, scrolling);
    /// 5. <c>Update</c>;
    /// 6. delayed calls and routines that are due;
    /// 7. <c>LateUpdate</c> (the camera follows here);
    /// 8. destruction of the objects destroyed during the frame.
    /// </summary>
    public void Step(float unscaledDt, RawInput raw)
    {
        if (unloaded) return;
        stepping = true;
        try { StepFrame(unscaledDt, raw); }
        finally { stepping = false; }
    }

    internal bool stepping;

    private void StepFrame(float unscaledDt, RawInput raw)
    {
        time.Advance(unscaledDt);
        input.Snapshot(raw);
        focus.TouchTarget();
        if (raw.paused != wasPaused)
        {
            wasPaused = raw.paused;
            ForEachLive(static (c, p) => c.OnApplicationPause(p), raw.paused);
        }
        uiScaler.Update();
        ui.UpdatePointerOver();

        RunStarts();

        fixedAccumulator += time.deltaTime;
        // A few steps at most per frame so a slow frame cannot spiral.
        int steps = 0;
        while (fixedAccumulator >= time.fixedDeltaTime - 1e-7 && steps < 8)
        {
            fixedAccumulator -= time.fixedDeltaTime;
            steps++;
            fixedCalls.Run(static c => c.FixedUpdate(), nextComponentOrder);
            physics.Step();
        }
        if (steps == 8) fixedAccumulator = 0;

        ui.ProcessEvents();
        focus.Process();
        updateCalls.Run(static c => c.Update(), nextComponentOrder);
        scheduler.RunDue();
        lateCalls.Run(static c => c.LateUpdate(), nextComponentOrder);
        CommitDestroys();
        time.EndFrame();
    }

    private void RunStarts()
    {
        // Components made live during a Start get their own Start in the same pass.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.started || !c.live) continue;
            c.started = true;
            c.Start();
        }
        pendingStart.Clear();
    }

    /// <summary>Puts a component into, or takes it out of, the lists of the frame hooks it overrides.</summary>
    private void Track(Component c, bool live)
    {
        int hooks = c.hooks < 0 ? c.hooks = FrameHooks.Of(c) : c.hooks;
        if ((hooks & FrameHooks.Fixed) != 0) { if (live) fixedCalls.Add(c); else fixedCalls.Remove(c); }
        if ((hooks & FrameHooks.Update) != 0) { if (live) updateCalls.Add(c); else updateCalls.Remove(c); }
        if ((hooks & FrameHooks.Late) != 0) { if (live) lateCalls.Add(c); else lateCalls.Remove(c); }
        if (c is Collider2D col) physics.SetLive(col, live);
    }

    private void ForEachLive(Action<Component, bool> call, bool arg)
    {
        // Components added during the pass wait for the next frame (their Start comes first).
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.live && c.started) call(c, arg);
        }
    }

    private int destroyedSinceCompact;

    private void CommitDestroys(bool compactNow = false)
    {
        if (pendingDestroy.Count > 0)
        {
            for (int i = 0; i < pendingDestroy.Count; i++) DestroyNow(pendingDestroy[i]);
            destroyedSinceCompact += pendingDestroy.Count;
            pendingDestroy.Clear();
            canvases.RemoveAll(static c => c.gameObject.destroyed);
        }
        // Destroyed components are never live, so every walk skips them; the long lists (all components,
        // drawables, colliders) are compacted in batches rather than on every frame a fly-in star goes.
        if (destroyedSinceCompact == 0 || (destroyedSinceCompact < 256 && !compactNow)) return;
        destroyedSinceCompact = 0;
        components.RemoveAll(static c => c.gameObject.destroyed);
        renderables.RemoveAll(static c => c.gameObject.destroyed);
        physics.RemoveDestroyed();
    }

    private void DestroyNow(GameObject go)
    {
        for (int i = go.transform.childCount - 1; i >= 0; i--) DestroyNow(go.transform.GetChild(i).gameObject);
        foreach (var c in go.Components)
        {
            scheduler.StopAll(c);
            scheduler.CancelInvoke(c, null);
            if (c.awoken) c.OnDestroy();
        }
        if (go.transform.parent != null && !go.transform.parent.gameObject.destroyed) go.transform.SetParent(null);
        roots.Remove(go);
        ObjectCount--;
    }

    /// <summary>Active objects with the tag, appended to <paramref name="into"/> (cleared first).</summary>
    public void FindActiveByTag(string tag, List<GameObject> into)
    {
        into.Clear();
        foreach (var root in roots) CollectTagged(root, tag, into);
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindTagged(root, tag);
            if (found != null) return found;
        }
        return null;
    }

    private static void CollectTagged(GameObject go, string tag, List<GameObject> into)
    {
        if (!go.activeInHierarchy) return;
        if (go.tag == tag) into.Add(go);
        for (int i = 0; i < go.transform.childCount; i++) CollectTagged(go.transform.GetChild(i).gameObject, tag, into);
    }

    private static GameObject? FindTagged(GameObject go, string tag)
    {
        if (!go.activeInHierarchy) return null;
        if (go.tag == tag) return go;
        for (int i = 0; i < go.transform.childCount; i++)
        {
            var found = FindTagged(go.transform.GetChild(i).gameObject, tag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first object with the name that is active in the hierarchy (scripts press controls by name).</summary>
    public GameObject? FindActive(string objectName)
    {
        foreach (var root in roots)
        {
            var found = FindNamed(root, objectName, activeOnly: true);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first object with the name, shown or hidden.</summary>
    public GameObject? Find(string objectName)
    {
        foreach (var root in roots)
        {
            var found = FindNamed(root, objectName, activeOnly: false);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindNamed(GameObject go, string objectName, bool activeOnly)
    {
        if (activeOnly && !go.activeInHierarchy) return null;
        if (go.name == objectName) return go;
        foreach (var child in go.transform.Children)
        {
            var found = FindNamed(child.gameObject, objectName, activeOnly);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Tears the scene down: every component gets OnDestroy once.</summary>
    public void Unload()
    {
        if (unloaded) return;
        foreach (var root in roots.ToArray()) Destroy(root);
        CommitDestroys(compactNow: true);
        unloaded = true;
    }
}
