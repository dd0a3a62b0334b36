using System.Numerics;

namespace Moonhook.Engine;

/// <summary>
/// Marks a component whose object acts on a touch in the world (a visitor's gift, a keyring): the focus
/// takes it like a control when a touch at its collider's centre would reach it, and pressing it touches
/// there, through the same path a finger takes.
/// </summary>
public interface ITouchTarget;

/// <summary>
/// Keyboard (and pad) focus over the controls. A control can take the focus when it is a shown,
/// interactable button or slider (or a world <see cref="ITouchTarget"/>) that a touch at its centre would reach: while a popup covers the
/// screen only the popup's controls qualify, and a screen or popup built later is covered without any
/// registration. Tab and Shift+Tab go through them in reading order (rows top to bottom, left to right
/// in a row); the arrows go to the nearest control that way (Left and Right change a focused slider);
/// Enter or Space press. A pointer press drops the focus; until a key asks for it there is none.
/// </summary>
public sealed class UiFocus
{
    /// <summary>Centres closer than this in height belong to one row of reading order.</summary>
    private const float RowTolerance = 48f;
    /// <summary>How long Space stays quiet after the field stopped taking it.</summary>
    private const double SpaceQuietSeconds = 1.0;
    private const int MaxRemembered = 8;

    private readonly Scene scene;
    private readonly List<Entry> found = new();
    private readonly List<Component> remembered = new();
    private Vector2 lastCentre;
    private double spaceQuietUntil;

    internal UiFocus(Scene scene) => this.scene = scene;

    /// <summary>The focused button, slider or world thing (<see cref="ITouchTarget"/>); null when there is none.</summary>
    public Component? current { get; private set; }

    /// <summary>The focused control's object name, empty when none (for the state file).</summary>
    public string currentName => current != null && current.isActiveAndEnabled ? current.gameObject.name : "";

    /// <summary>
    /// Whether Space is the field's touch this frame (the game sets it for the fishing field). Space then
    /// presses nothing, and stays quiet for a second after, so the swing's taps do not press a control
    /// that has just opened.
    /// </summary>
    public Func<bool>? spaceIsFieldTouch;

    /// <summary>Whether Space acts as the field's touch this frame.</summary>
    public bool spaceTouch { get; private set; }

    /// <summary>Focuses a control (or clears the focus with null), scrolling its strip to show it.</summary>
    public void Focus(Component? control)
    {
        current = control;
        if (control == null) return;
        if (TryGetScreenRect(out var c, out _)) lastCentre = c;
        ScrollIntoView(control);
    }

    internal void Process()
    {
        var input = scene.input;
        double now = scene.time.unscaledTime;
        spaceTouch = spaceIsFieldTouch?.Invoke() == true;
        if (spaceTouch) spaceQuietUntil = now + SpaceQuietSeconds;
        input.spaceTouchDown = spaceTouch && input.GetKeyDown(KeyCode.Space);

        if (input.pointerDown && !touching)
        {
            current = null;
            remembered.Clear();
        }
        if (current != null) KeepReachable();

        bool shift = input.shiftHeld;
        if (input.GetKeyDown(KeyCode.Tab)) Step(shift ? -1 : 1);
        else if (input.GetKeyDown(KeyCode.Left)) Arrow(-1, 0);
        else if (input.GetKeyDown(KeyCode.Right)) Arrow(1, 0);
        else if (input.GetKeyDown(KeyCode.Up)) Arrow(0, -1);
        else if (input.GetKeyDown(KeyCode.Down)) Arrow(0, 1);
        else if (input.GetKeyDown(KeyCode.Enter) || input.GetKeyDown(KeyCode.Space) && now >= spaceQuietUntil) Press();
    }

    /// <summary>Every control that can take the focus now, in reading order.</summary>
    public IReadOnlyList<Component> Controls()
    {
        Collect();
        var list = new Component[found.Count];
        for (int i = 0; i < list.Length; i++) list[i] = found[i].control;
        return list;
    }

    /// <summary>Whether a touch at the control's centre would reach it (inside its strip's view when it scrolls).</summary>
    public bool IsReachable(Component control)
    {
        if (!control.isActiveAndEnabled || !Interactable(control)) return false;
        if (control is ITouchTarget) return WorldPoint(control) is not null;
        var rect = control.GetComponent<UiRect>();
        if (rect == null) return false;
        var size = rect.WorldSize;
        if (size.X <= 0 || size.Y <= 0) return false;
        var point = rect.Center;
        var strip = StripOf(control);
        if (strip != null && strip.GetComponent<UiRect>() is UiRect view)
        {
            // An item scrolled out of view is reachable when its strip is: focusing it scrolls it in.
            var half = view.WorldSize * 0.5f;
            point.X = Math.Clamp(point.X, view.Center.X - half.X + 1, view.Center.X + half.X - 1);
        }
        if (point.X < 0 || point.Y < 0 || point.X > Scene.ScreenSize.X || point.Y > Scene.ScreenSize.Y) return false;
        var hit = scene.ui.HitTest(point);
        if (hit == null) return false;
        if (strip != null && !point.Equals(rect.Center)) return IsUnder(hit.transform, strip.transform);
        return IsUnder(hit.transform, control.transform) && OwnControl(hit) == control;
    }

    private static bool Interactable(Component c) => c switch
    {
        Button b => b.interactable,
        Slider s => s.interactable,
        ITouchTarget => true,
        _ => false,
    };

    /// <summary>The button or slider a touch on this object works.</summary>
    private static Component? OwnControl(GameObject hit)
    {
        for (var t = hit.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Button { enabled: true } or Slider { enabled: true }) return comps[i];
        }
        return null;
    }

    /// <summary>The element directly under the canvas that holds this one (a popup, or a control of the screen).</summary>
    private static Transform RootOf(Transform t)
    {
        while (t.parent != null && t.parent.gameObject.GetComponent<Canvas>() == null) t = t.parent;
        return t;
    }

    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t; p != null; p = p.parent)
            if (p == ancestor) return true;
        return false;
    }

    private static ScrollStrip? StripOf(Component c)
    {
        for (var t = c.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<ScrollStrip>() is ScrollStrip { enabled: true } s) return s;
        return null;
    }

    /// <summary>
    /// A focused control that went away (a popup opened over it, it was hidden) is remembered and the
    /// focus moves to the nearest reachable control; when a remembered one can be reached again (the
    /// popup closed) the focus goes back to it.
    /// </summary>
    private void KeepReachable()
    {
        if (current != null && IsReachable(current))
        {
            if (TryGetScreenRect(out var c, out _)) lastCentre = c;
            return;
        }
        if (current != null && remembered.Count < MaxRemembered && !remembered.Contains(current)) remembered.Add(current);
        for (int i = remembered.Count - 1; i >= 0; i--)
        {
            var c = remembered[i];
            if (c.gameObject.destroyed) { remembered.RemoveAt(i); continue; }
            if (!IsReachable(c)) continue;
            remembered.RemoveRange(i, remembered.Count - i);
            Focus(c);
            return;
        }
        // Near the earliest remembered control still shown (an opener that can no longer act); near the lost
        // one when the focus stays inside the same popup or element (an item of a list went away); else the
        // first control in reading order, since a new popup's first control is the safe one (never its quit).
        Transform? lostRoot = current != null ? RootOf(current.transform) : null;
        Vector2? near = null;
        for (int i = 0; i < remembered.Count; i++)
        {
            if (remembered[i].isActiveAndEnabled && !Interactable(remembered[i]) && remembered[i].GetComponent<UiRect>() is UiRect shown)
            {
                near = shown.Center;
                break;
            }
        }
        Collect();
        Component? best = null;
        if (near == null && lostRoot != null)
            foreach (var e in found)
                if (RootOf(e.control.transform) == lostRoot) { near = lastCentre; break; }
        if (near is Vector2 point)
        {
            float bestD = float.MaxValue;
            foreach (var e in found)
            {
                float d = Vector2.DistanceSquared(e.centre, point);
                if (d < bestD) { bestD = d; best = e.control; }
            }
        }
        else if (found.Count > 0) best = found[0].control;
        if (best == null) current = null;
        else Focus(best);
    }

    private void Step(int dir)
    {
        Collect();
        if (found.Count == 0) { current = null; return; }
        int at = IndexOf(current);
        int next = at < 0 ? (dir > 0 ? 0 : found.Count - 1) : (at + dir + found.Count) % found.Count;
        Focus(found[next].control);
    }

    private void Arrow(int dx, int dy)
    {
        if (current is Slider slider && dy == 0)
        {
            slider.value += dx * (slider.maxValue - slider.minValue) / 10f;
            return;
        }
        Collect();
        if (found.Count == 0) { current = null; return; }
        int at = IndexOf(current);
        if (at < 0) { Focus(found[0].control); return; }
        var from = found[at].centre;
        var dir = new Vector2(dx, dy);
        Component? best = null;
        float bestScore = float.MaxValue;
        foreach (var e in found)
        {
            if (e.control == current) continue;
            var d = e.centre - from;
            float along = Vector2.Dot(d, dir);
            if (along <= 4f) continue;
            float across = MathF.Abs(dx != 0 ? d.Y : d.X);
            // Straight ahead wins over a nearer control off to the side.
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = e.control; }
        }
        if (best != null) Focus(best);
    }

    private void Press()
    {
        if (current == null || !IsReachable(current))
        {
            Step(1);
            return;
        }
        if (current is Button b)
        {
            scene.ui.NotePressed(b.gameObject);
            b.Click();
        }
        else if (current is ITouchTarget && WorldPoint(current) is Vector2 p)
        {
            scene.ui.NotePressed(current.gameObject);
            touchAt = p;
            touchPhase = 1;
        }
    }

    private Vector2 touchAt;
    private int touchPhase;
    private bool touching;

    /// <summary>At the start of a frame: a press of a world target touches its point, down this frame and up the next.</summary>
    internal void TouchTarget()
    {
        touching = touchPhase != 0;
        if (touchPhase == 0) return;
        scene.input.Touch(touchAt, down: touchPhase == 1);
        touchPhase = touchPhase == 1 ? 2 : 0;
    }

    /// <summary>
    /// Where a touch reaches a world target: its collider's centre on screen, inside the picture, with no
    /// interface element over it and the collider itself the one a touch finds there; null otherwise.
    /// </summary>
    private Vector2? WorldPoint(Component target)
    {
        var cam = scene.mainCamera;
        var collider = target.GetComponent<Collider2D>();
        if (cam == null || collider == null || !collider.isActiveAndEnabled) return null;
        var p = cam.WorldToScreenPoint(collider.WorldCenter);
        if (p.X < 0 || p.Y < 0 || p.X > Scene.ScreenSize.X || p.Y > Scene.ScreenSize.Y) return null;
        if (scene.ui.HitTest(p) != null) return null;
        return collider.OverlapPoint(cam.ScreenToWorldPoint(p)) ? p : null;
    }

    /// <summary>The focused control's place on screen: its rectangle, or a world target's collider seen through the camera.</summary>
    public bool TryGetScreenRect(out Vector2 centre, out Vector2 size)
    {
        centre = size = default;
        if (current == null || !current.isActiveAndEnabled) return false;
        if (current is ITouchTarget)
        {
            var cam = scene.mainCamera;
            if (cam == null || current.GetComponent<Collider2D>() is not Collider2D col) return false;
            col.GetBounds(out var min, out var max);
            var a = cam.WorldToScreenPoint(min);
            var b = cam.WorldToScreenPoint(max);
            centre = (a + b) / 2;
            size = Vector2.Abs(b - a);
            return true;
        }
        if (current.GetComponent<UiRect>() is not UiRect r) return false;
        centre = r.Center;
        size = r.WorldSize;
        return true;
    }

    private int IndexOf(Component? c)
    {
        if (c == null) return -1;
        for (int i = 0; i < found.Count; i++)
            if (found[i].control == c) return i;
        return -1;
    }

    private void ScrollIntoView(Component control)
    {
        var strip = StripOf(control);
        if (strip?.GetComponent<UiRect>() is not UiRect view || control.GetComponent<UiRect>() is not UiRect item) return;
        const float margin = 12f;
        float viewLeft = view.Center.X - view.WorldSize.X / 2, viewRight = view.Center.X + view.WorldSize.X / 2;
        float left = item.Center.X - item.WorldSize.X / 2, right = item.Center.X + item.WorldSize.X / 2;
        if (left < viewLeft) strip.ScrollBy(viewLeft - left + margin);
        else if (right > viewRight) strip.ScrollBy(viewRight - right - margin);
    }

    private readonly struct Entry(Component control, Vector2 centre, float rowY)
    {
        public readonly Component control = control;
        public readonly Vector2 centre = centre;
        public readonly float rowY = rowY;
        public Entry WithRow(float y) => new(control, centre, y);
    }

    private static readonly Comparison<Entry> ByHeight = (a, b) => a.centre.Y.CompareTo(b.centre.Y);
    private static readonly Comparison<Entry> ByReading = (a, b) =>
        a.rowY != b.rowY ? a.rowY.CompareTo(b.rowY) : a.centre.X.CompareTo(b.centre.X);

    private void Collect()
    {
        found.Clear();
        var canvases = scene.Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].live) CollectIn(canvases[i].transform);
        var colliders = scene.physics.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var go = colliders[i].gameObject;
            if (!go.activeInHierarchy || go.GetComponent<ITouchTarget>() is not Component target || !target.enabled) continue;
            if (IndexOf(target) < 0 && WorldPoint(target) is Vector2 p) found.Add(new Entry(target, p, p.Y));
        }
        if (found.Count == 0) return;
        found.Sort(ByHeight);
        // A row starts at its highest control; the others within the tolerance join it.
        float rowY = found[0].centre.Y;
        for (int i = 0; i < found.Count; i++)
        {
            if (found[i].centre.Y - rowY > RowTolerance) rowY = found[i].centre.Y;
            found[i] = found[i].WithRow(rowY);
        }
        found.Sort(ByReading);
    }

    private void CollectIn(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not (Button or Slider) || !comps[i].enabled) continue;
            if (IsReachable(comps[i]) && go.GetComponent<UiRect>() is UiRect r) found.Add(new Entry(comps[i], r.Center, r.Center.Y));
            break;
        }
        for (int i = 0; i < t.childCount; i++) CollectIn(t.GetChild(i));
    }
}
