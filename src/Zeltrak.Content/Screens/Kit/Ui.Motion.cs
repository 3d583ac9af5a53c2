namespace Zeltrak.Content.Screens.Kit;

public static partial class Ui
{
    // All of these run on real time, so that they also move while a mission is paused.
    extension(SceneObject thing)
    {
        /// <summary>Springs to its size each time it is shown.</summary>
        /// <param name="from">The point of its box that it grows from: the middle, or the end that a screen's edge is near.</param>
        public SceneObject PopsIn(float delay = 0f, float fromScale = 0.9f, Vector2? from = null) =>
            Pivoted(thing, from ?? Middle)
                .With(
                    new CanvasAnimation
                    {
                        UseUnScaledTime = true,
                        TimeAniScale = 0.2f,
                        DelayTimeAniScale = delay,
                        _tipoEase = EaseFunction.tipoEase.easeOutBack,
                        initial_scale = new Vector3(fromScale),
                    }
                );

        /// <summary>Fades in each time it is shown.</summary>
        public SceneObject FadesIn(float delay = 0f) =>
            thing
                .Group()
                .Object.With(
                    new CanvasAnimation
                    {
                        UseUnScaledTime = true,
                        AffectCanvasGroup = true,
                        TimeAniAlpha = 0.25f,
                        DelayTimeAniAlpha = delay,
                    }
                );

        /// <summary>Swells and shrinks a little, to ask for a click.</summary>
        public SceneObject Pulses(float seconds = 1.2f) =>
            PivotedInMiddle(thing)
                .With(
                    new CanvasAnimation
                    {
                        UseUnScaledTime = true,
                        TimeAniScale = seconds,
                        isLoopScale = true,
                        _tipoEase = EaseFunction.tipoEase.custom,
                        customCurveScale = Curve.Eased((0f, 0f), (0.5f, 1f), (1f, 0f)),
                        target_scale = new Vector3(1.06f),
                    }
                );

        /// <summary>Turns clockwise, once in so many seconds.</summary>
        public SceneObject Spins(float seconds) =>
            PivotedInMiddle(thing)
                .With(
                    new CanvasAnimation
                    {
                        UseUnScaledTime = true,
                        TimeAniRotating = seconds,
                        isLoopRotation = true,
                        isSlerp = false,
                        initial_rotation = Vector3.Zero,
                        target_rotation = new Vector3(0f, 0f, -360f),
                    }
                );
    }

    /// <summary>Makes it swell and turn about its middle, without moving it. What fits its contents keeps the side it hangs by.</summary>
    private static readonly Vector2 Middle = new(0.5f);

    private static SceneObject PivotedInMiddle(SceneObject thing) => Pivoted(thing, Middle);

    private static SceneObject Pivoted(SceneObject thing, Vector2 pivot)
    {
        if (thing.Get<ChildLayout>() is { FitsWidth: true } or { FitsHeight: true } || thing.Get<Label>() is { FitsWidth: true })
            return thing;
        var rect = thing.Rect;
        return rect.Anchor(
            rect.AnchorMin,
            rect.AnchorMax,
            pivot,
            rect.AnchoredPosition + rect.Size * (pivot - rect.Pivot),
            rect.Size
        ).Object;
    }
}
