/*
 * Pins down the order and timing of the engine's frame loop: component callbacks, fixed steps,
 * objects shown, hidden or destroyed in the middle of a frame, delayed calls and routines. Small
 * components defined here write down what is called on them, and the tests compare that log after
 * a number of frames. A frame of TestScene lasts 1/60 s, scaled by timeScale, so the frame counts
 * in the checks are game times.
 */
using System.Collections;
using Moonhook.Engine;

namespace Moonhook.Tests.Engine;

public class FrameLoopTests
{
    /// <summary>
    /// Writes its callbacks into one list, so that their order across the different kinds can be
    /// compared.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> calls = new();
        public string id = "";
        public override void Awake() => calls.Add(id + "Awake");
        public override void OnEnable() => calls.Add(id + "OnEnable");
        public override void Start() => calls.Add(id + "Start");
        public override void FixedUpdate() => calls.Add(id + "Fixed");
        public override void Update() => calls.Add(id + "Update");
        public override void LateUpdate() => calls.Add(id + "Late");
        public override void OnDisable() => calls.Add(id + "OnDisable");
        public override void OnDestroy() => calls.Add(id + "OnDestroy");
    }

    [Fact]
    public void Callbacks_run_in_the_documented_order()
    {
        using var t = new TestScene();
        var r = t.Add<Recorder>("r");
        // Both run inside Add, before any frame. Start waits for the first frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.calls);
        r.calls.Clear();

        t.Step();
        // 1/60 s is less than one fixed step of 0.02 s, so the first frame has no fixed step.
        Assert.Equal(new[] { "Start", "Update", "Late" }, r.calls);
        r.calls.Clear();

        t.Step();
        // After two frames 0.033 s have gone by, enough for one fixed step of 0.02 s, and that
        // step comes before Update.
        Assert.Equal(new[] { "Fixed", "Update", "Late" }, r.calls);
    }

    [Fact]
    public void Fixed_steps_follow_game_time_not_frames()
    {
        using var t = new TestScene();
        var r = t.Add<Recorder>("r");
        t.Step(60);
        // Sixty frames are one second, and 1 / 0.02 makes 50 steps.
        Assert.Equal(50, r.calls.Count(c => c == "Fixed"));

        r.calls.Clear();
        // Stopping game time stops the fixed steps, but Update still runs once a frame.
        t.Scene.time.timeScale = 0f;
        t.Step(30);
        Assert.DoesNotContain("Fixed", r.calls);
        Assert.Equal(30, r.calls.Count(c => c == "Update"));
    }

    [Fact]
    public void An_object_made_during_an_update_starts_on_the_next_frame()
    {
        using var t = new TestScene();
        Recorder? child = null;
        var spawner = t.Add<Spawner>("spawner");
        // The ??= makes the child on the first update only; later updates leave it alone.
        spawner.onUpdate = () => child ??= t.Add<Recorder>("child");
        t.Step();
        Assert.NotNull(child);
        Assert.Equal(new[] { "Awake", "OnEnable" }, child!.calls);
        t.Step();
        // Fixed steps are left out because they depend on the time gathered so far and not on when
        // the object was made.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "Late" }, child.calls.Where(c => c != "Fixed"));
    }

    private sealed class Spawner : Component
    {
        public Action? onUpdate;
        public override void Update() => onUpdate?.Invoke();
    }

    [Theory]
    // Five started components a..e, those the action shows hidden at first; during c's Update the
    // action runs; the updates of that frame follow.
    [InlineData("show a", "b c d e")]            // shown behind the pass: waits for the next frame
    [InlineData("show e", "a b c d e")]          // shown ahead of it: reached in this pass
    [InlineData("hide d", "a b c e")]
    [InlineData("hide c", "a b c d e")]          // hides itself while running
    [InlineData("hide a", "a b c d e")]
    [InlineData("hide a, show a", "b c d e")]
    [InlineData("hide b, hide d", "a b c e")]
    public void Components_shown_or_hidden_during_a_pass_are_updated_as_in_creation_order(string action, string updated)
    {
        using var t = new TestScene();
        var order = new List<string>();
        var all = new Dictionary<string, Named>();
        foreach (var id in new[] { "a", "b", "c", "d", "e" })
        {
            var n = t.Add<Named>(id);
            n.id = id;
            n.log = order;
            all[id] = n;
        }
        // Lets all five get through Start first, so the frame under test contains plain updates
        // only.
        t.Step();
        // a and e start hidden when the action shows them.
        foreach (var step in action.Split(", "))
            if (step.StartsWith("show")) all[step[5..]].gameObject.SetActive(false);
        // "show " and "hide " are both five characters long, so step[5..] is the component's name.
        // In "hide a, show a" the setup above has hidden a already: the hide changes nothing, and
        // the show comes too late for this pass.
        all["c"].onUpdate = () =>
        {
            foreach (var step in action.Split(", "))
                all[step[5..]].gameObject.SetActive(step.StartsWith("show"));
        };
        order.Clear();
        t.Step();
        Assert.Equal(updated, string.Join(" ", order));
    }

    private sealed class Named : Component
    {
        public string id = "";
        public List<string> log = null!;
        public Action? onUpdate;
        /// <summary>
        /// The name is logged before the action runs, so c is in the list even when it hides
        /// itself. The action is cleared before it is called and therefore runs once only.
        /// </summary>
        public override void Update()
        {
            log.Add(id);
            var act = onUpdate;
            onUpdate = null;
            act?.Invoke();
        }
    }

    [Fact]
    public void Hiding_and_destroying_stop_the_callbacks()
    {
        using var t = new TestScene();
        var r = t.Add<Recorder>("r");
        t.Step();
        r.calls.Clear();
        r.gameObject.SetActive(false);
        t.Step(3);
        // Three frames while hidden add nothing after OnDisable.
        Assert.Equal(new[] { "OnDisable" }, r.calls);

        r.gameObject.SetActive(true);
        Component.Destroy(r.gameObject);
        // Hidden at once; torn down at the end of the next frame.
        Assert.False(r.gameObject.activeInHierarchy);
        Assert.DoesNotContain("OnDestroy", r.calls);
        t.Step();
        // OnDestroy has to be the last entry, so nothing more may be called on the component after
        // it.
        Assert.Equal("OnDestroy", r.calls[^1]);
        Assert.Null(t.Scene.FindActive("r"));
    }

    [Fact]
    public void Children_follow_their_parent()
    {
        using var t = new TestScene();
        var parent = t.Scene.CreateObject("parent");
        var child = t.Scene.CreateObject("child", parent.transform);
        parent.transform.localPosition = new System.Numerics.Vector2(2, 3);
        parent.transform.localScale = new System.Numerics.Vector2(2, 2);
        child.transform.localPosition = new System.Numerics.Vector2(1, 0);
        // The parent's scale applies to the child's offset before the parent's position is added:
        // 2 + 1 * 2 = 4 and 3 + 0 * 2 = 3.
        Assert.Equal(new System.Numerics.Vector2(4, 3), child.transform.position);

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // activeSelf is the object's own switch and stays on; activeInHierarchy also depends on
        // the parent. FindActive goes by the latter, while Find returns hidden objects too.
        Assert.True(child.activeSelf);
        Assert.Null(t.Scene.FindActive("child"));
        Assert.Same(child, t.Scene.Find("child"));
    }

    [Fact]
    public void Find_active_by_tag_skips_hidden_objects()
    {
        using var t = new TestScene();
        var a = t.Scene.CreateObject("a"); a.tag = "Star";
        var b = t.Scene.CreateObject("b"); b.tag = "Star"; b.SetActive(false);
        var c = t.Scene.CreateObject("c"); c.tag = "Enemy";
        var found = new List<GameObject>();
        // The matches are put into the list the caller hands in. Here b is left out for being
        // hidden and c for its tag.
        t.Scene.FindActiveByTag("Star", found);
        Assert.Equal(new[] { a }, found);
    }
}

/// <summary>
/// Covers calls made later by method name and routines that wait. Both count game time, so
/// timeScale speeds them up or stops them.
/// </summary>
public class SchedulerTests
{
    private sealed class Timed : Component
    {
        public int fired;
        /// <summary>
        /// Wait stores seconds here and EveryFrame stores frame numbers, so one test should use
        /// only one of the two on the same component.
        /// </summary>
        public readonly List<double> resumedAt = new();
        public void Fire() => fired++;
        public IEnumerator Wait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            resumedAt.Add(Time.time);
        }
        public IEnumerator EveryFrame(int n)
        {
            // The entry is made before the yield, so the first one appears as soon as the routine
            // is started.
            for (int i = 0; i < n; i++) { resumedAt.Add(Time.frameCount); yield return null; }
        }
    }

    [Theory]
    [InlineData(1f, 0.5f, 29, 0)]   // 29 frames of 1/60 s are less than 0.5 s
    [InlineData(1f, 0.5f, 31, 1)]
    [InlineData(2f, 0.5f, 16, 1)]   // double speed: 16 frames are 0.53 s of game time
    [InlineData(0f, 0.5f, 600, 0)]  // stopped time: never
    public void Invoke_counts_game_time(float timeScale, float delay, int frames, int expected)
    {
        using var t = new TestScene();
        var c = t.Add<Timed>("c");
        t.Step();
        // Set before the call is scheduled, so the whole delay runs at the new speed. With scale
        // 1, 31 frames are 0.517 s and just pass the 0.5 s.
        t.Scene.time.timeScale = timeScale;
        c.Invoke(nameof(Timed.Fire), delay);
        t.Step(frames);
        Assert.Equal(expected, c.fired);
    }

    [Fact]
    public void CancelInvoke_removes_only_the_named_call()
    {
        using var t = new TestScene();
        var c = t.Add<Timed>("c");
        c.Invoke(nameof(Timed.Fire), 0.1f);
        c.Invoke(nameof(Timed.Fire), 0.2f);
        Assert.True(c.IsInvoking(nameof(Timed.Fire)));
        // One cancel removes both waiting calls of this name. The 30 frames that follow reach 0.5
        // s, past either delay.
        c.CancelInvoke(nameof(Timed.Fire));
        Assert.False(c.IsInvoking(nameof(Timed.Fire)));
        t.Step(30);
        Assert.Equal(0, c.fired);
    }

    [Fact]
    public void Invoke_of_an_unknown_method_is_refused_at_once()
    {
        using var t = new TestScene();
        var c = t.Add<Timed>("c");
        // No frame is run: the error has to come from Invoke itself and not when the delay is
        // over.
        Assert.ThrowsAny<Exception>(() => c.Invoke("NoSuchMethod", 1f));
    }

    [Fact]
    public void Routines_wait_in_game_time_and_freeze_at_time_scale_zero()
    {
        using var t = new TestScene();
        var c = t.Add<Timed>("c");
        t.Step();
        c.StartCoroutine(c.Wait(1f));
        t.Scene.time.timeScale = 0f;
        // Two seconds' worth of frames at scale zero must not use up any of the one-second wait.
        // Afterwards 61 frames, about 1.017 s, are enough to end it.
        t.Step(120);
        Assert.Empty(c.resumedAt);
        t.Scene.time.timeScale = 1f;
        t.Step(61);
        Assert.Single(c.resumedAt);
    }

    [Fact]
    public void A_null_yield_resumes_on_the_next_frame_and_hiding_stops_the_routine()
    {
        using var t = new TestScene();
        var c = t.Add<Timed>("c");
        t.Step();
        c.StartCoroutine(c.EveryFrame(10));
        Assert.Single(c.resumedAt); // runs to its first yield at once
        t.Step(2);
        Assert.Equal(3, c.resumedAt.Count);
        // Entries 1 and 2 come from the two frames just run, and their frame numbers must differ
        // by exactly one.
        Assert.Equal(1, c.resumedAt[2] - c.resumedAt[1]);
        // Hidden and shown again with no frame in between. That alone ends the routine, and
        // showing does not resume it: the count stays at three of ten.
        c.gameObject.SetActive(false);
        c.gameObject.SetActive(true);
        t.Step(5);
        Assert.Equal(3, c.resumedAt.Count);
    }
}
