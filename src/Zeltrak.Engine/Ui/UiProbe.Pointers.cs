namespace Zeltrak.Engine.Ui;

public static partial class UiProbe
{
    /// <summary>How far apart, in pixels, the points along a pointer's line are looked at.</summary>
    private const float PointerStep = 4f;

    /// <summary>
    /// The lessons' pointers that do not point at the control that their lessons name: one whose control is not found or not
    /// shown, and one whose line, from its middle the way it points to the screen's edge, meets another control before its
    /// own, or none at all. What stands behind the pointer itself (the screen it lies on) is no control that it points at.
    /// </summary>
    private static IEnumerable<string> PointerFaults(List<Pressable> controls)
    {
        var screen = new Rect(Vector2.Zero, Display.Size);
        foreach (var pointer in LessonPointer.Shown())
        {
            var name = pointer.TargetName.Length > 0 ? pointer.TargetName : pointer.Target?.Path ?? "?";
            if (pointer.Points() is not { ActiveInTree: true } target)
            {
                yield return $"The pointer {pointer.Object.Path} points at {name}, which does not show";
                continue;
            }
            // One that a mask cuts away, as an arrow over a mission scrolled out of the map's view, shows nothing.
            var own = OnScreen(pointer.Object);
            if (own.Width <= 0f || own.Height <= 0f)
                continue;
            var start = pointer.Rect.ToScreen(pointer.Rect.Area.Center);
            var way = pointer.Rect.ToScreen(pointer.Rect.Area.Center + pointer.Direction) - start;
            if (way.LengthSquared() <= 0f)
                continue;
            way = Vector2.Normalize(way);
            var aimed = OnScreen(target);
            var others = controls
                .Where(control =>
                    !Nested(control.Object, target)
                    && !Nested(control.Object, pointer.Object)
                    && !OnScreen(control.Object).Contains(start)
                )
                .Select(control => (control, area: OnScreen(control.Object)))
                .ToList();
            string? fault =
                $"The pointer {pointer.Object.Path} points at nothing {Where(own)}, not at {target.Path} {Where(aimed)}";
            for (var point = start; screen.Contains(point); point += way * PointerStep)
            {
                if (own.Contains(point))
                    continue;
                if (aimed.Contains(point))
                {
                    fault = null;
                    break;
                }
                if (others.FirstOrDefault(other => other.area.Contains(point)) is { control: { } first })
                {
                    fault =
                        $"The pointer {pointer.Object.Path} points at {Name(first)} {Where(OnScreen(first.Object))}, not at {target.Path} {Where(aimed)}";
                    break;
                }
            }
            if (fault is not null)
                yield return fault;
        }
    }
}

public static partial class UiProbe
{
    /// <summary>The most of its control's area that a picture may take and still be one of its icons, not its face.</summary>
    private const float IconShare = 0.25f;

    /// <summary>How many of its label's lines high an icon set among its words stands at most.</summary>
    private const float IconLines = 2f;

    /// <summary>
    /// The icons of a control that lie over the letters of the control's own label, as a currency's sign over the last letter
    /// of a word that grew long in another language. A picture that takes much of its control (a card's art, a crate on a
    /// tile) is the control's face and carries its words by design.
    /// </summary>
    private static IEnumerable<string> IconsOverOwnLabels(
        List<Pressable> controls,
        List<Label> labels,
        Dictionary<SceneObject, int> order
    )
    {
        foreach (var control in controls)
        {
            var area = OnScreen(control.Object);
            var own = labels.Where(label => OwnerOf(label.Object, controls) == control).ToList();
            if (own.Count == 0)
                continue;
            foreach (
                var icon in control
                    .Object.GetAllInChildren<Image>()
                    .Where(image =>
                        image.IsRunning
                        && image.Sprite is not null
                        && image.Alpha * UiGroup.Over(image.Object).Alpha >= FaintestAlpha
                        && OwnerOf(image.Object, controls) == control
                    )
            )
            {
                var picture = OnScreen(icon.Object);
                if (
                    picture.Width <= 0f
                    || picture.Width * picture.Height > IconShare * area.Width * area.Height
                    || HiddenInControl(icon, picture, control.Object, order)
                )
                    continue;
                foreach (var label in own)
                {
                    // One taller than two of the label's lines is a picture that the label is set on, as a tag over a skill's
                    // emblem, not a sign set beside its words.
                    if (picture.Height > IconLines * GlyphHeight(label))
                        continue;
                    var overlap = picture.Intersect(TextOnScreen(label));
                    if (overlap.Width > Slack && overlap.Height > Slack)
                        yield return $"The icon {icon.Object.Path} lies over \"{label.PlainText}\" of its own {Name(control)}";
                }
            }
        }
    }

    /// <summary>
    /// Whether a panel of the same control, drawn after the icon, covers its middle: the face that a locked look lays over
    /// the open one hides that one's icon with the rest of it.
    /// </summary>
    private static bool HiddenInControl(Image icon, Rect picture, SceneObject control, Dictionary<SceneObject, int> order) =>
        control
            .GetAllInChildren<Image>()
            .Any(cover =>
                cover.IsRunning
                && cover.Plate is not null
                && cover.Alpha * UiGroup.Over(cover.Object).Alpha >= OpaqueAlpha
                && !icon.Object.IsBelow(cover.Object)
                && order.TryGetValue(cover.Object, out var front)
                && order.TryGetValue(icon.Object, out var back)
                && front > back
                && OnScreen(cover.Object).Contains(picture.Center)
            );

    /// <summary>How opaque a panel is at least to hide what lies under it.</summary>
    private const float OpaqueAlpha = 0.9f;

    /// <summary>The nearest control at or above an object, of those given.</summary>
    private static Pressable? OwnerOf(SceneObject owner, List<Pressable> controls)
    {
        for (var above = owner; above is not null; above = above.Parent)
            if (controls.FirstOrDefault(control => control.Object == above) is { } found)
                return found;
        return null;
    }
}
