using System.Numerics;

namespace Moonhook.Engine;

/// <summary>
/// Pointer routing for the canvases: which element is under the pointer, presses and clicks on buttons,
/// slider drags and strip scrolling. Canvases with a higher sorting order come first; inside a canvas
/// the element drawn last (deeper, later sibling) is on top.
/// </summary>
public sealed class UiSystem
{
    /// <summary>
    /// Horizontal travel that a press must exceed to become a strip drag; exactly 16 still counts
    /// as a click.
    /// </summary>
    private const float DragThreshold = 16f;
    private readonly Scene scene;
    private Canvas[] order = new Canvas[8];
    private int orderCount;
    private Button? pressedButton;
    private Slider? draggedSlider;
    private ScrollStrip? pressedStrip;
    private bool stripDragging;
    private Vector2 pressStart;
    private Vector2 lastPointer;

    internal UiSystem(Scene scene) => this.scene = scene;

    /// <summary>The control pressed last, by pointer or key (for the state file); null before the first.</summary>
    public GameObject? lastPressed { get; private set; }

    internal void NotePressed(GameObject control) => lastPressed = control;

    /// <summary>The topmost element under the pointer at the start of this frame, if any.</summary>
    public GameObject? hovered { get; private set; }

    internal void UpdatePointerOver()
    {
        SortCanvases();
        // Only a press and the wheel act on what lies under the pointer; on other frames the walk over
        // every shown element would find something nobody asks about.
        var input = scene.input;
        if (!input.pointerDown && input.wheel == 0)
        {
            hovered = null;
            input.pointerOverUi = false;
            return;
        }
        hovered = HitTest(scene.input.mousePosition);
        scene.input.pointerOverUi = hovered != null;
    }

    private void SortCanvases()
    {
        var list = scene.Canvases;
        if (order.Length < list.Count) Array.Resize(ref order, list.Count * 2);
        // The array is reused between calls, so entries at or past orderCount are stale and must
        // not be read.
        orderCount = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.live) continue;
            int j = orderCount++;
            // insertion by sorting order, highest first; equal orders keep creation order reversed
            while (j > 0 && order[j - 1].sortingOrder <= c.sortingOrder) { order[j] = order[j - 1]; j--; }
            // Example: canvases A, B and C created with orders 0, 5 and 0 end up as B, C, A.
            order[j] = c;
        }
    }

    /// <summary>The topmost live element taking pointer events at a screen point.</summary>
    public GameObject? HitTest(Vector2 point)
    {
        for (int i = 0; i < orderCount; i++)
        {
            var hit = HitIn(order[i].transform, point);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? HitIn(Transform t, Vector2 point)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return null;
        // Children go before their parent and later siblings before earlier ones, the reverse of
        // drawing order. A child can be hit outside its parent's rectangle, since the parent's
        // bounds are not tested first.
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var hit = HitIn(t.GetChild(i), point);
            if (hit != null) return hit;
        }
        if (!TakesPointer(go)) return null;
        var rect = go.GetComponent<UiRect>();
        return rect != null && rect.Contains(point) ? go : null;
    }

    private static bool TakesPointer(GameObject go)
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case Image img when img.enabled && img.raycastTarget: return true;
                // Checks enabled, not interactable, so a button that cannot be clicked still
                // blocks what lies beneath it.
                case Button b when b.enabled: return true;
                case Slider s when s.enabled: return true;
                case ScrollStrip st when st.enabled: return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Climbs from the hit element to the nearest enabled T, so pressing a picture inside a button
    /// finds the button. A disabled match is passed over and the climb goes on.
    /// </summary>
    private static T? InParents<T>(GameObject? go) where T : Component
    {
        for (var t = go?.transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null && c.enabled) return c;
        }
        return null;
    }

    internal void ProcessEvents()
    {
        var input = scene.input;
        var pos = input.mousePosition;
        if (input.wheel != 0)
        {
            var strip = InParents<ScrollStrip>(hovered);
            strip?.ScrollBy(input.wheel * strip.wheelStep);
        }

        if (input.pointerDown)
        {
            pressStart = pos;
            lastPointer = pos;
            stripDragging = false;
            pressedButton = InParents<Button>(hovered);
            draggedSlider = InParents<Slider>(hovered);
            pressedStrip = InParents<ScrollStrip>(hovered);
            if (draggedSlider != null) { pressedButton = null; pressedStrip = null; DragSlider(draggedSlider, pos); }
            if (pressedButton != null) pressedButton.isPressed = pressedButton.interactable;
        }
        else if (input.pointerHeld)
        {
            if (draggedSlider != null) DragSlider(draggedSlider, pos);
            if (pressedStrip != null)
            {
                if (!stripDragging && MathF.Abs(pos.X - pressStart.X) > DragThreshold)
                {
                    stripDragging = true;
                    if (pressedButton != null) { pressedButton.isPressed = false; pressedButton = null; }
                }
                if (stripDragging) pressedStrip.ScrollBy(pos.X - lastPointer.X);
            }
            lastPointer = pos;
        }

        if (input.pointerUp)
        {
            if (draggedSlider != null) DragSlider(draggedSlider, pos);
            var button = pressedButton;
            pressedButton = null;
            draggedSlider = null;
            pressedStrip = null;
            stripDragging = false;
            if (button != null)
            {
                button.isPressed = false;
                var rect = button.GetComponent<UiRect>();
                if (button.live && rect != null && rect.Contains(pos))
                {
                    NotePressed(button.gameObject);
                    button.Click();
                }
            }
        }
    }

    private static void DragSlider(Slider slider, Vector2 pos)
    {
        if (!slider.interactable || !slider.live) return;
        var rect = slider.GetComponent<UiRect>();
        if (rect == null) return;
        float w = rect.WorldSize.X;
        if (w <= 0) return;
        // Maps the pointer to a fraction of the width, clamped at the ends: centre 540 and width
        // 400 put the left edge at 340, so x = 440 gives 0.25.
        float t = Math.Clamp((pos.X - (rect.Center.X - w / 2f)) / w, 0f, 1f);
        slider.value = slider.minValue + t * (slider.maxValue - slider.minValue);
    }
}
