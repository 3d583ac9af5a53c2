namespace Zeltrak.Engine.Ui;

/// <summary>Finds what the mouse points at, and tells it of presses, drags and the wheel.</summary>
public static class Pointer
{
    /// <summary>How far a press must move to become a drag, in pixels.</summary>
    internal const float DragThreshold = 8f;

    private static SceneObject? hovered;
    private static SceneObject? pressed;
    private static SceneObject? dragged;
    private static bool dragging;
    private static PointerEvent now;

    /// <summary>
    /// Where the pointer stood when the mouse was last let out of its capture, while it has not moved since: a menu that
    /// opens over the aim (the pause panel) lights no control that merely lies where the captured pointer was held.
    /// </summary>
    private static Vector2? freedAt;

    /// <summary>The object under the pointer that blocks it, if any.</summary>
    public static SceneObject? Over { get; private set; }

    /// <summary>The topmost object that blocks the pointer at a screen point.</summary>
    public static SceneObject? HitAt(Vector2 screen)
    {
        for (var i = Canvas.BackToFront.Count - 1; i >= 0; i--)
            if (Canvas.BackToFront[i] is { TakesPointer: true, IsShown: true } canvas && HitOn(canvas, screen) is { } hit)
                return hit;
        return null;
    }

    /// <summary>
    /// What a press at a screen point would reach on the canvases behind the one that holds <paramref name="front"/>, as
    /// though that canvas were not there: what shows through a dim, which a press on the dim may pass on to.
    /// </summary>
    public static SceneObject? PressTargetBehind(Vector2 screen, SceneObject front)
    {
        var own = front.GetInParents<Canvas>()?.Root;
        var behind = false;
        for (var i = Canvas.BackToFront.Count - 1; i >= 0; i--)
        {
            var canvas = Canvas.BackToFront[i];
            if (canvas.Root == own)
            {
                behind = true;
                continue;
            }
            if (behind && canvas is { TakesPointer: true, IsShown: true } && HitOn(canvas, screen) is { } hit)
                return PressTarget(hit);
        }
        return null;
    }

    /// <summary>Whether a click at the middle of the thing would reach it, with nothing in front.</summary>
    internal static bool Reaches(SceneObject owner) => PressTarget(HitAt(owner.Rect.ScreenCentre)) == owner;

    /// <summary>The object that gets a press which lands on another.</summary>
    internal static SceneObject? PressTarget(SceneObject? hit)
    {
        for (var at = hit; at != null; at = at.Parent)
            if (Has<IPointerDown>(at) || Has<IPointerClick>(at) || Has<IPointerUp>(at))
                return at;
        return null;
    }

    internal static void Step()
    {
        now = now with { Position = Mouse.Position, Delta = Mouse.Position - now.Position };
        Over = Mouse.Captured ? null : HitAt(now.Position);
        if (Mouse.Captured)
            freedAt = now.Position;
        else if (freedAt is { } still && Vector2.Distance(still, now.Position) > 1f)
            freedAt = null;
        Hover(freedAt is null ? Listener<IPointerHover>(Over) : null);
        if (Mouse.Wheel != 0f)
            Tell<IPointerWheel>(Listener<IPointerWheel>(Over), static listener => listener.OnPointerWheel(Mouse.Wheel));

        if (Mouse.WasPressed())
            Press();
        else if (dragged != null && now.Delta != Vector2.Zero)
            Drag();
        if (!Mouse.IsHeld() && (pressed ?? dragged) != null)
            Release();
    }

    /// <summary>What blocks the pointer at a screen point on one canvas, inside the masks of any canvas that it sits in.</summary>
    private static SceneObject? HitOn(Canvas canvas, Vector2 screen) =>
        canvas.RayAt(screen) is var ray && UiMask.Admit(canvas.Object, ray) ? HitIn(canvas.Object, ray) : null;

    private static SceneObject? HitIn(SceneObject owner, Ray ray)
    {
        if (owner.Get<UiGroup>() is { Enabled: true, BlocksPointer: false })
            return null;
        if (owner.Get<UiMask>() is not { Enabled: true } mask || mask.Rect.IsMetBy(ray))
            for (var i = owner.Children.Count - 1; i >= 0; i--)
                if (Canvas.Continues(owner.Children[i]) && HitIn(owner.Children[i], ray) is { } hit)
                    return hit;

        for (var i = 0; i < owner.Components.Count; i++)
            if (owner.Components[i] is UiVisual { IsRunning: true, BlocksPointer: true } visual && visual.Rect.IsMetBy(ray))
                return UiGroup.Over(owner).BlocksPointer ? owner : null;
        return null;
    }

    private static void Hover(SceneObject? target)
    {
        if (target == hovered)
            return;
        Tell<IPointerHover>(hovered, static listener => listener.OnPointerHover(false));
        hovered = target;
        Tell<IPointerHover>(hovered, static listener => listener.OnPointerHover(true));
    }

    private static void Press()
    {
        Release();
        now = now with { PressPosition = now.Position };
        (pressed, dragged) = (PressTarget(Over), Listener<IPointerDrag>(Over));
        if (TextField.Focused is { } field && field.Object != pressed)
            field.EndEditing();
        Tell<IPointerDown>(pressed, static listener => listener.OnPointerDown(now));
    }

    private static void Drag()
    {
        if (dragging)
            Tell<IPointerDrag>(dragged, static listener => listener.OnPointerDrag(GesturePhase.Updated, now));
        else if (Vector2.Distance(now.Position, now.PressPosition) >= DragThreshold)
        {
            dragging = true;
            if (pressed != dragged)
                EndPress(clicks: false);
            Tell<IPointerDrag>(dragged, static listener => listener.OnPointerDrag(GesturePhase.Started, now));
        }
    }

    private static void Release()
    {
        // A press that became a drag of its own object is no click of it.
        EndPress(clicks: !(dragging && pressed == dragged) && PressTarget(Over) == pressed);
        if (dragging)
            Tell<IPointerDrag>(dragged, static listener => listener.OnPointerDrag(GesturePhase.Ended, now));
        (dragged, dragging) = (null, false);
    }

    private static void EndPress(bool clicks)
    {
        var target = pressed;
        pressed = null;
        Tell<IPointerUp>(target, static listener => listener.OnPointerUp(now));
        if (clicks)
            Tell<IPointerClick>(Listener<IPointerClick>(target), static listener => listener.OnPointerClick(now));
    }

    private static bool Has<T>(SceneObject owner)
    {
        for (var i = 0; i < owner.Components.Count; i++)
            if (owner.Components[i] is T and Component { IsRunning: true } and not IPassesPresses { TakesPresses: false })
                return true;
        return false;
    }

    private static SceneObject? Listener<T>(SceneObject? hit)
    {
        while (hit != null && !Has<T>(hit))
            hit = hit.Parent;
        return hit;
    }

    // The listeners are picked first, so that a click which closes its panel still reaches the button's sound. What they open is
    // opened from the canvas that they are on.
    private static void Tell<T>(SceneObject? owner, Action<T> call)
    {
        if (owner == null)
            return;
        using var opening = Canvas.ActFrom(owner);
        foreach (var listener in owner.Components.Where(component => component.IsRunning).OfType<T>().ToArray())
            Log.Guard(listener, call, listener);
    }
}
